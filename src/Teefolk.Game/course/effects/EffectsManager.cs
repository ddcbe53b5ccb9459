/*
 * Builds effects from templates and hands back their nodes. Effects other than floating texts go
 * through the private Spawn, which places, scales and, if asked, turns them before they join the
 * active scene. Floating texts are spawned by their own templates and then told what to show. A
 * single manager claims the singleton on creation, and callers reach it through Instance.
 */
namespace Teefolk.Game;

/// <summary>Spawns one-shot effects, which remove themselves when they have run out.</summary>
public sealed class EffectsManager : Component
{
    private const float RingScalePerRadius = 3;

    public required Template confettiPrefab;
    public required Template streamersPrefab;
    public required Template groundExplosionPrefab;
    public required Template explosionPrefab;
    public required Template<FloatingText> floatingTextPrefab;
    public required Template<FloatingText> floatingTextFrontPrefab;
    public required Template hitPrefab;
    public required Template ringPrefab;
    public required Template smokeRingPrefab;
    public required Template bouncePrefab;
    public required Template splashPrefab;
    public required Template holeInOnePrefab;
    public required Template sandPrefab;
    public required Template roughPrefab;

    /// <summary>
    /// Shared by both text templates and only ever raised: the first text gets 1, the next 2,
    /// whichever template each comes from.
    /// </summary>
    private int floatingTextIndex = 1;

    public static EffectsManager Instance => Singleton.Require<EffectsManager>();

    public Node SpawnConfetti(Vector3 position, Vector3 scale, Vector3? up = null) => Spawn(confettiPrefab, position, scale, up);

    public Node SpawnStreamers(Vector3 position, Vector3 scale, Vector3 up) => Spawn(streamersPrefab, position, scale, up);

    public Node SpawnExplosion(Vector3 position, Vector3 scale) => Spawn(explosionPrefab, position, scale);

    public Node SpawnHit(Vector3 position, Vector3 scale) => Spawn(hitPrefab, position, scale);

    public Node SpawnSmokeRing(Vector3 position, Vector3 scale, Vector3 up) => Spawn(smokeRingPrefab, position, scale, up);

    public Node SpawnBounce(Vector3 position, Vector3 scale, Vector3 up) => Spawn(bouncePrefab, position, scale, up);

    public Node SpawnSplash(Vector3 position, Vector3 scale) => Spawn(splashPrefab, position, scale);

    public Node SpawnHoleInOne(Vector3 position, Vector3 scale) => Spawn(holeInOnePrefab, position, scale);

    public Node SpawnRough(Vector3 position, Vector3 scale, Vector3 up) => Spawn(roughPrefab, position, scale, up);

    public Node SpawnSand(Vector3 position, Vector3 scale, Vector3 up) => Spawn(sandPrefab, position, scale, up);

    public Node SpawnGroundExplosion(Vector3 position, Vector3 scale, Vector3 up)
    {
        var effect = Spawn(groundExplosionPrefab, position, scale);
        // This effect is turned by its forward axis, so Spawn gets no up. An up of (0, 1, 0) gives
        // a forward of (0, -1, 0).
        effect.Forward = -up;
        return effect;
    }

    public Node SpawnRing(Vector3 position, float radius, Color color, float lifetime)
    {
        // A radius of 2 gives a scale of 6 on each axis.
        var effect = Spawn(ringPrefab, position, new Vector3(RingScalePerRadius * radius));
        // The ring template must carry its emitter where Require finds it from the effect's node,
        // since colour and lifetime are set per ring.
        var particles = effect.Require<ParticleEmitter>();
        (particles.Color, particles.Lifetime) = (color, lifetime);
        return effect;
    }

    /// <summary>Each text draws above those spawned before it; a <paramref name="front"/> one also above the scenery.</summary>
    public Node SpawnFloatingText(
        Vector3 position, Vector3 scale, string text, Color color, Color outlineColor, Vector3 moveTo, float duration, bool front)
    {
        var floating = (front ? floatingTextFrontPrefab : floatingTextPrefab).Spawn(position, Quaternion.Identity);
        // Show starts the routine that destroys the node once the duration has run out, so callers
        // must not rely on the returned node after that.
        floating.Show(text, scale, color, outlineColor, moveTo, duration);
        floating.SetSortingOrder(floatingTextIndex++);
        return floating.Node;
    }

    protected override void OnCreate()
    {
        // A later manager removes itself, so the first one stays the instance that callers get.
        if (Singleton.Of<EffectsManager>() is null) Singleton.Claim(this);
        else Remove();
    }

    private static Node Spawn(Template template, Vector3 position, Vector3 scale, Vector3? up = null)
    {
        var effect = template.Build().At(position).Scaled(scale);
        // Without an up, the effect keeps the rotation its template was built with.
        if (up is { } axis) effect.Up = axis;
        return Scenes.Active.Add(effect);
    }
}
