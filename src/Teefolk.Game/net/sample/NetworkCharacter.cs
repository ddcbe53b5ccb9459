/*
 * Spawns and runs a player's character. A descriptor calls SpawnWhenReady on its ticks until the
 * character exists, and the two then refer to each other. On the state authority, OnTick turns a
 * player's or bot's input into movement and shots. OnFrame shows the descriptor's name and colour,
 * and fades out the white flash that each shot sets off through firedProjectileFlag.
 */
using Tovari.NetplayKit.Input;

namespace Tovari.NetplayKit;

/// <summary>The sample game's character: it walks, and fires two kinds of projectile.</summary>
public sealed partial class NetworkCharacter : NetworkComponent
{
    private const float WalkSpeed = 5;
    private const float SecondsBetweenShots = 0.5f;
    private const float ProjectileSeconds = 5;
    private const float ThrowSpeed = 10;
    private const float SpawnDistance = 3;
    private const float SpawnHeight = 1;

    public required Template projectileTemplate;
    public required Template physicsProjectileTemplate;
    public required CharacterMotor motor;
    public required MeshRenderer body;
    public required Label nameLabel;

    private Vector3 forward;

    [Replicated] public partial TickTimer fireDelay { get; set; }
    [Replicated(OnChanged = nameof(OnProjectileSpawned))] public partial bool firedProjectileFlag { get; set; }
    [Replicated] public partial ButtonSet buttonsPrevious { get; set; }
    [Replicated] public partial PlayerDescriptor? player { get; set; }

    /// <summary>Gives a descriptor its character, once, when this peer has loaded the game's world.</summary>
    public static void SpawnWhenReady(PlayerDescriptor descriptor, Template template)
    {
        var manager = NetworkManager.Instance;
        // The character reference makes repeated calls harmless: once it is set, later ticks stop
        // here.
        if (!descriptor.HasStateAuthority || descriptor.character is not null || descriptor.hasLeft) return;
        if (!manager.loader.isGame || manager.session is not { loadedWorld: true }) return;

        Log.Info("Spawning player character");
        var position = (Rng.InsideUnitCircle.Normalized * SpawnDistance).AtHeight(SpawnHeight);
        descriptor.character = descriptor.Runner.Spawn<NetworkCharacter>(
            template, position, inputAuthority: descriptor.Object.InputAuthority,
            beforeSpawn: spawned => spawned.player = descriptor).Object;
        descriptor.inputEnabled = true;
    }

    protected override void OnCreate() => forward = Node.Forward;

    protected override void OnTick()
    {
        if (!HasStateAuthority || !TryGetOrders(out var input)) return;

        var pressed = input.buttons.PressedSince(buttonsPrevious);
        // Stored before the cooldown check, so a press made during the cooldown is used up, and a
        // held button fires only once.
        buttonsPrevious = input.buttons;

        var direction = input.move.Normalized;
        motor.Move(direction * WalkSpeed * NetworkRunner.TickLength);
        // Keeps the last walking direction while standing still, so a shot still has a way to go.
        if (direction != Vector3.Zero) forward = direction;

        if (!fireDelay.ExpiredOrNotRunning(Runner)) return;
        // Primary wins when both buttons go down in the same tick.
        if (pressed.IsSet(BasicButtons.Primary))
            Fire<NetworkProjectile>(projectileTemplate, shot => shot.Init(ProjectileSeconds));
        else if (pressed.IsSet(BasicButtons.Secondary))
            Fire<NetworkProjectilePhysics>(physicsProjectileTemplate, shot => shot.Init(forward * ThrowSpeed));
    }

    protected override void OnFrame()
    {
        if (player is not { } owner) return;

        nameLabel.Text = owner.username;
        body.Tint = Color.Lerp(body.Tint, owner.color, Time.Delta);
    }

    private bool TryGetOrders(out Shooter input)
    {
        // A bot without an input provider never reaches GetInput, so the out value must already be
        // set.
        input = default;
        return player switch
        {
            { isBot: true } bot => Node.Get<BotInputProvider>()?.GetInput(bot, Runner, out input) == true,
            { inputEnabled: true } => TryGetInput(out input),
            _ => false,
        };
    }

    private void Fire<T>(Template template, Action<T> init) where T : Component
    {
        fireDelay = TickTimer.FromSeconds(Runner, SecondsBetweenShots);
        Runner.Spawn(template, Node.Position + forward, Quaternion.LookRotation(forward), Object.InputAuthority, init);
        // Flipped, not set to true, because the callback needs a changed value: a second shot
        // would otherwise leave it true and cause no flash.
        firedProjectileFlag = !firedProjectileFlag;
    }

    private void OnProjectileSpawned() => body.Tint = Color.White;
}
