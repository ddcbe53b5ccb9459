namespace Teefolk.Game;

// What every peer sees and hears of a shot.
public sealed partial class GolfBall
{
    private const float SoftestBounce = 5;
    private const float LoudestBounce = 25;

    private static EffectsManager effects => EffectsManager.Instance;
    private static SoundManager sounds => SoundManager.Instance;
    private static GolfBall? followedBall => GolfCameraController.Instance?.player?.golfBall;

    /// <summary>The match's display, for the local player's ball only.</summary>
    private GameUI? display => isMain ? GameManager.Instance?.gameUI : null;

    private bool hasMaxPower => BoosterManager.Instance is { usingMaxPower: true } && isMain;

    /// <summary>The player's own ball is heard in full, another by its distance from the ball in view.</summary>
    public void Play(AudioSource? sound)
    {
        if (isMain) sounds.PlaySoundHelper(sound);
        else PlayFromAfar(sound);
    }

    // A putt takes its golfer's name as it leaves, for it may roll to its stop without a bounce; a flight takes it where it lands.
    // Every peer sees the ball on the green at the hit, since it still lies where it was hit.
    private void OnRpc_HitEffects()
    {
        if (isMain) sounds.PlayHitSound();
        else PlayFromAfar(sounds.hitSound);
        if (onGreen) ShowNameOfGolfer();
    }

    private void OnRpc_OnCollisionEnter(Vector3 normal)
    {
        var speed = averageVel.Length();
        if (speed > SoftestBounce)
        {
            effects.SpawnBounce(Node.Position, Vector3.One, normal);
            if (isMain)
            {
                HapticManager.Instance.HapticLight();
                sounds.PlayBounceSound(Maths.Clamp(speed / LoudestBounce, 0.25f, 1));
            }
            else
            {
                PlayFromAfar(sounds.bounceSound);
            }
        }

        if (!HasStateAuthority) phys.CheckGroundPhysicsMesh();
        KickUpGround(scale: 1, normal);
        ShowNameOfGolfer();
    }

    private void ShowNameOfGolfer()
    {
        if (!hitWater && player?.nameText is { IsLive: true, Visible: true }) ShowNameText();
    }

    // Sent whenever the ball is made ready, which is how other peers learn that the next hazard counts again.
    private void OnRpc_HideUsername()
    {
        HideNameText();
        triggered = false;
    }

    private void OnRpc_HitWaterEffects()
    {
        effects.SpawnSplash(Node.Position, Vector3.One);
        display?.Water();
        if (isMain) sounds.PlayWaterSound();
        else PlayFromAfar(sounds.waterSound);
    }

    private void OnRpc_Teleport()
    {
        DisableTrail();
        ClearTrail();
        if (Node.IsLive) StartRoutine(CoWaitForTeleport());
    }

    /// <summary>Other peers show the jump a little late, and a trail must not be drawn across it.</summary>
    private IEnumerable<Wait> CoWaitForTeleport()
    {
        do yield return Wait.Frame;
        while (sync.IsTeleportPending);

        yield return Wait.Frame;
        EnableTrail();
        ClearTrail();
        yield return Wait.For(Wait1FrameThenResetBall());
    }

    private void CelebrateHole(Vector3 hole)
    {
        effects.SpawnHoleInOne(hole, new Vector3(0.7f));
        HapticManager.Instance.HapticMedium();
        if (isMain) sounds.PlayHoleSound();
        else if (followedBall is not null && Camera.Main is { } camera) PlayHeardAt(camera.Node, sounds.holeSound);
    }

    private void KickUpGround(float scale, Vector3 up)
    {
        if (IsOnRough()) effects.SpawnRough(Node.Position, new Vector3(scale), up);
        else if (IsOnSand()) effects.SpawnSand(Node.Position, new Vector3(scale), up);
    }

    private void AnnounceLie()
    {
        if (IsOnRough()) display?.Rough();
        else if (IsOnSand()) display?.Sand();
        else if (onGreen && !hitWhileOnGreen) display?.Green();
    }

    private void PlayFromAfar(AudioSource? sound)
    {
        if (followedBall is { } followed) PlayHeardAt(followed.Node, sound);
    }

    private void PlayHeardAt(Node listener, AudioSource? sound) =>
        sounds.PlaySoundHelper(sound, Vector3.Distance(listener.Position, Node.Position));
}
