/*
 * Defines the particle effects and floating texts that EffectsManager holds as templates. Manager
 * names each effect and gives it a function that lists its emitters, and Effect wraps that
 * function in a template. The larger recipes have methods of their own, while the short ones are
 * written in place. Floating text is built separately, since it needs a canvas and a label instead
 * of emitters.
 */
namespace Teefolk.Content;

/// <summary>The one-shot effects, sized for a ball at scale 1.</summary>
public static class EffectsContent
{
    private static readonly Color Gold = Color.Hex(0xFFD84A);
    private static readonly Color[] Fire = [Color.Hex(0xFFE45C), Color.Hex(0xFF9A2E), Color.Hex(0xFF5B3A)];
    private static readonly Color[] Water = [Color.White, Color.Hex(0xC8F2FF), Color.Hex(0x8ADCFF)];
    private static readonly Color[] Grass = [Color.Hex(0x2F9440), Color.Hex(0x5CC246), Color.Hex(0x9BE15D)];
    private static readonly Color[] Dust = [Color.Hex(0xFFF0C2), Color.Hex(0xF2D68F), Color.Hex(0xDDB86A)];

    public static Node Manager() => new("Effects")
    {
        new EffectsManager
        {
            // The recipes are lambdas, so their emitters are created when a template builds its
            // node and not when the manager is made. Two instances of an effect thus do not share
            // emitter objects. The ring's size is written 2 / 3f, about 0.67, because the integer
            // division 2 / 3 would give 0.
            confettiPrefab = Effect("Confetti", () => [Emitters.Confetti(70, speed: 12)]),
            streamersPrefab =
                Effect("Streamers", () => [Emitters.Streamers(26, speed: 15), Emitters.Twinkles(14, Gold, speed: 8)]),
            explosionPrefab = Effect("Explosion", () => Explosion(Vector3.Up, widest: 180)),
            groundExplosionPrefab = Effect("GroundExplosion", () => Explosion(Vector3.Back, widest: 80)),
            floatingTextPrefab = new(() => FloatingText(onTop: false)),
            floatingTextFrontPrefab = new(() => FloatingText(onTop: true)),
            hitPrefab = Effect("Hit", () => [Emitters.Flash(Color.White, size: 1.8f), Emitters.Sparks(9, Gold, speed: 9)]),
            ringPrefab = Effect("Ring", () => [Emitters.Ripple(size: 2 / 3f)]),
            smokeRingPrefab = Effect("SmokeRing", () => [Emitters.SmokeRing(16, size: 0.3f, speed: 2.4f)]),
            bouncePrefab = Effect("Bounce",
                () => [Emitters.SmokeRing(7, size: 0.3f, speed: 2.6f), Emitters.Ripple(size: 1.6f, seconds: 0.35f)]),
            splashPrefab = Effect("Splash", Splash),
            holeInOnePrefab = Effect("HoleInOne", HoleInOne),
            sandPrefab = Effect("Sand", Sand),
            roughPrefab = Effect("Rough", () => [Emitters.Leaves(14, Grass)]),
        },
    };

    /// <summary>A template that plays its emitters once and then removes itself.</summary>
    public static Template Effect(string name, Func<ParticleEmitter[]> emitters) =>
        new(() => new Node(name).With(emitters()).With(new OneShotEffect()));

    /// <summary>
    /// The two callers differ in direction and width: 180 lets the puffs leave at any angle from
    /// Up, while 80 keeps them in a cone around Back. Sparks and flash are the same for both.
    /// </summary>
    private static ParticleEmitter[] Explosion(Vector3 direction, float widest) =>
    [
        new()
        {
            // The negative Gravity is opposite in sign to that of the splash drops, so the smoke
            // drifts up where the drops fall. The strong Drag soon slows the first burst.
            Texture = Stamps.Puff, Palette = Fire, Burst = 16, Direction = direction, Spread = (0, widest),
            Speed = (3, 8), Drag = 5, Gravity = -3, Size = (0.9f, 1.6f), Lifetime = (0.5f, 0.8f), Spin = 40,
        },
        Emitters.Sparks(14, Gold, speed: 16),
        Emitters.Flash(Gold, size: 5),
    ];

    /// <summary>
    /// The second ripple is smaller and starts 0.2 seconds late, so it ends after the first. The
    /// puffs stay within 14 degrees and form a column, while the drops leave between 18 and 42
    /// degrees and form a crown around it. With a speed of 10 against a gravity of 18, the fastest
    /// puff peaks after about 0.56 seconds, just before the shortest lifetime of 0.6, so it is seen
    /// to turn and fall.
    /// </summary>
    private static ParticleEmitter[] Splash() =>
    [
        Emitters.Ripple(size: 5, seconds: 1),
        Emitters.Ripple(size: 3.2f, seconds: 1, delay: 0.2f),
        new()
        {
            Texture = Stamps.Puff, Palette = Water, Burst = 12, Spread = (0, 14), Speed = (3, 10), Gravity = 18,
            Size = (0.5f, 0.9f), Lifetime = (0.6f, 0.9f),
        },
        new()
        {
            Palette = Water, Facing = ParticleFacing.Motion, Stretch = 1.7f, Burst = 22, Spread = (18, 42), Radius = 0.3f,
            Speed = (5, 8.5f), Gravity = 18, Size = (0.15f, 0.28f), Lifetime = (0.6f, 0.85f),
        },
    ];

    /// <summary>
    /// Combines ripple, flash, confetti and streamers with ten gold stars. Their speeds of 7 to 11
    /// and lifetimes of about a second let them rise and slow down before they vanish.
    /// </summary>
    private static ParticleEmitter[] HoleInOne() =>
    [
        Emitters.Ripple(size: 6, seconds: 0.7f),
        Emitters.Flash(Gold, size: 3),
        Emitters.Confetti(60, speed: 14),
        Emitters.Streamers(8, speed: 13),
        new()
        {
            Texture = Stamps.Star, Color = Gold, Burst = 10, Spread = (8, 35), Speed = (7, 11), Gravity = 12, Drag = 1,
            Size = (0.45f, 0.8f), Lifetime = (0.9f, 1.3f), Spin = (90, 300),
        },
    ];

    private static ParticleEmitter[] Sand() =>
    [
        new()
        {
            // A few large puffs are slowed by Drag and hang as dust, while the 18 grains of the
            // second emitter are far smaller and fall under a Gravity of 16.
            Texture = Stamps.Puff, Palette = Dust, Burst = 8, Spread = (15, 70), Speed = (2, 4.5f), Drag = 4,
            Size = (0.4f, 0.7f), Lifetime = (0.45f, 0.7f), Spin = 50,
        },
        new()
        {
            Palette = Dust,
            Burst = 18,
            Spread = (10, 50),
            Speed = (3, 6.5f),
            Gravity = 16,
            Size = (0.07f, 0.14f),
            Lifetime = (0.4f, 0.7f),
        },
    ];

    private static Node FloatingText(bool onTop)
    {
        // One label is shared: the canvas draws it and the FloatingText component receives it as
        // its text, so it must exist before both.
        var label = new Label { FontSize = 120, OutlineWidth = 12 }.Fill();
        var canvas = Canvas.InWorld("Text", 900, 200).With(label);
        // The single difference between the two floating text templates in the manager.
        canvas.DrawsOnTop = onTop;
        // The scale curve grows from 0 to 1.2 in the first tenth, settles at 1 by 0.2, holds until
        // 0.8 and shrinks to 0 at the end. The node has no OneShotEffect, unlike those made by
        // Effect.
        return new Node("FloatingText")
        {
            canvas,
            new FloatingText { text = label, scaleCurve = Curve.Smooth((0, 0), (0.1f, 1.2f), (0.2f, 1), (0.8f, 1), (1, 0)) },
            new AlignTextToCamera(),
        };
    }
}
