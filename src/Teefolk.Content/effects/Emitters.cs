/*
 * Presets for one-shot particle bursts, from party confetti to a single flash. Each method builds
 * a new ParticleEmitter on each call and keeps no hold on it, so a caller may adjust its own copy.
 * Paired values are a low and a high bound, and where a speed is passed in it is the upper bound,
 * the lower being a fixed share of it. The confetti colours and the shrinking curve are shared
 * between presets, so a change to either shows in several effects.
 */
namespace Teefolk.Content;

/// <summary>The bursts that effects are put together from.</summary>
public static class Emitters
{
    /// <summary>
    /// Confetti and Streamers are handed this same array, so treat its elements as read-only.
    /// </summary>
    private static readonly Color[] Party =
        [Color.Hex(0xFF4F7B), Color.Hex(0xFFD23F), Color.Hex(0x3FD6FF), Color.Hex(0x7BEA4B), Color.Hex(0xB873FF), Color.White];

    /// <summary>
    /// Full size for the first three quarters of a life, then a straight line to nothing: at 0.875
    /// of its life a particle is half size. A piece that lives 2 seconds starts to shrink at 1.5,
    /// so it dwindles and doesn't vanish at full size.
    /// </summary>
    private static readonly Curve ShrinkAtTheEnd = Curve.Linear((0, 1), (0.75f, 1), (1, 0));

    /// <summary>
    /// The wide speed range scatters the pieces in depth: a speed of 10 gives 4.5 to 10.
    /// </summary>
    public static ParticleEmitter Confetti(int count, float speed) => new()
    {
        Texture = Stamps.Square,
        Palette = Party,
        Facing = ParticleFacing.Tumbling,
        Stretch = 1.5f,
        SizeOverLife = ShrinkAtTheEnd,
        Burst = count,
        Spread = (0, 38),
        Speed = (speed * 0.45f, speed),
        Gravity = 7,
        Drag = 2.2f,
        Size = (0.13f, 0.2f),
        Lifetime = (1.6f, 2.4f),
        Spin = (150, 420),
    };

    /// <summary>
    /// Faces along its motion with a stretch of 4, so a leaf stamp reads as a ribbon; Spin is left
    /// unset because the motion sets the angle.
    /// </summary>
    public static ParticleEmitter Streamers(int count, float speed) => new()
    {
        Texture = Stamps.Leaf,
        Palette = Party,
        Facing = ParticleFacing.Motion,
        Stretch = 4,
        SizeOverLife = ShrinkAtTheEnd,
        Burst = count,
        Spread = (5, 35),
        Speed = (speed * 0.6f, speed),
        Gravity = 11,
        Drag = 1.2f,
        Size = (0.22f, 0.32f),
        Lifetime = (1.1f, 1.6f),
    };

    /// <summary>
    /// Sets no gravity, so drag alone slows the glints.
    /// </summary>
    public static ParticleEmitter Twinkles(int count, Color color, float speed) => new()
    {
        Texture = Stamps.Sparkle,
        Palette = [color, Color.White],
        Burst = count,
        Spread = (0, 180),
        Speed = (speed * 0.4f, speed),
        Drag = 3,
        Size = (0.35f, 0.8f),
        Lifetime = (0.5f, 1),
    };

    public static ParticleEmitter Sparks(int count, Color color, float speed) => new()
    {
        Texture = Stamps.Leaf,
        Palette = [color, Color.White],
        Facing = ParticleFacing.Motion,
        Stretch = 3,
        Burst = count,
        Spread = (20, 120),
        Radius = 0.15f,
        Speed = (speed * 0.6f, speed),
        Drag = 6,
        Size = (0.16f, 0.26f),
        Lifetime = (0.22f, 0.36f),
    };

    /// <summary>
    /// Has no speed parameter: the range is fixed, and only count and colours vary.
    /// </summary>
    public static ParticleEmitter Leaves(int count, Color[] palette) => new()
    {
        Texture = Stamps.Leaf,
        Palette = palette,
        Facing = ParticleFacing.Tumbling,
        SizeOverLife = ShrinkAtTheEnd,
        Burst = count,
        Spread = (10, 55),
        Speed = (2.5f, 6),
        Gravity = 9,
        Drag = 2.5f,
        Size = (0.22f, 0.38f),
        Lifetime = (0.6f, 1),
        Spin = (150, 400),
    };

    /// <summary>
    /// Radius and particle size both scale with size, which keeps the ring's proportions: a size of
    /// 2 gives a radius of 1.4 and puffs of 1.5 to 2.4.
    /// </summary>
    public static ParticleEmitter SmokeRing(int count, float size, float speed) => new()
    {
        Texture = Stamps.Puff,
        Burst = count,
        Spread = (76, 86),
        Radius = size * 0.7f,
        Speed = (speed * 0.8f, speed),
        Drag = 4,
        Size = (size * 0.75f, size * 1.2f),
        Lifetime = (0.4f, 0.65f),
        Spin = 30,
    };

    /// <summary>One ring that widens over the ground.</summary>
    public static ParticleEmitter Ripple(float size, float seconds = 1, float delay = 0) => new()
    {
        Texture = Stamps.Ring,
        Facing = ParticleFacing.Flat,
        Burst = 1,
        Spread = 0,
        Speed = 0.1f,
        Size = size,
        Lifetime = seconds,
        Delay = delay,
        SizeOverLife = ParticleEmitter.Grow,
        ColorOverLife = ParticleEmitter.FadeOut,
    };

    /// <summary>
    /// A single particle without speed, so it stays where it is emitted for its 0.18 seconds.
    /// </summary>
    public static ParticleEmitter Flash(Color color, float size) => new()
    {
        Texture = Stamps.Sparkle,
        Color = color,
        Burst = 1,
        Speed = 0,
        Size = size,
        Lifetime = 0.18f,
        Spin = 60,
    };
}
