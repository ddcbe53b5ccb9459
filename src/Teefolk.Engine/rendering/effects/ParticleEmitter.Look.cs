/*
 * Draws the live particles, one picture each, from the list that Emit fills and Advance ages and
 * thins out. Draw works out size and colour from the share of life gone by, and Axes decides which
 * way the picture lies. Nothing in the particles is changed here, and a single Close at the end
 * gives the whole batch its texture and depth.
 */
using System.Runtime.InteropServices;

namespace Teefolk.Engine;

public enum ParticleFacing
{
    Camera,

    /// <summary>The picture's x runs along the particle's motion: sparks, drops and streaks.</summary>
    Motion,

    /// <summary>Lying in the node's xz plane: ripples and shock waves.</summary>
    Flat,

    /// <summary>Turning over as it spins: confetti and leaves.</summary>
    Tumbling,
}

public sealed partial class ParticleEmitter
{
    /// <summary>
    /// Keys run from 0 at birth to 1 at death, since Draw evaluates the curve at Age / Lifetime.
    /// </summary>
    public static Curve PopAndShrink { get; } = Curve.Smooth((0, 0.3f), (0.15f, 1), (0.55f, 0.85f), (1, 0));
    public static Curve Grow { get; } = Curve.Smooth((0, 0.1f), (0.3f, 0.7f), (1, 1));
    public static Curve Steady { get; } = Curve.Constant(1);
    public static Gradient FadeOut { get; } = new((0.4f, Color.White), (1, Color.White.WithAlpha(0)));

    public static Gradient FadeInAndOut { get; } =
        new((0, Color.White.WithAlpha(0)), (0.25f, Color.White), (0.6f, Color.White), (1, Color.White.WithAlpha(0)));

    public Texture Texture { get; set; } = Stamps.Disc;
    public ParticleFacing Facing { get; set; }
    public Between Size { get; set; } = 0.3f;

    /// <summary>A particle's width over its height.</summary>
    public float Stretch { get; set; } = 1;

    public Curve SizeOverLife { get; set; } = PopAndShrink;

    /// <summary>The colour of new particles, times one of the <see cref="Palette"/> if there is any.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Emit picks the entry once per particle, so a new palette leaves living particles as they
    /// are, while ColorOverLife is read at each draw.
    /// </summary>
    public Color[] Palette { get; set; } = [];
    public Gradient? ColorOverLife { get; set; }
    public bool Glows { get; set; }
    public bool OnTop { get; set; }

    protected internal override void Draw(DrawList list)
    {
        if (particles.Count == 0) return;
        // Emit has already scaled the size of world particles; local ones are stored unscaled and
        // take the node's scale here.
        float scale = IsLocal ? MathF.Abs(Node.WorldScale.X) : 1;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            float life = particle.Age / particle.Lifetime;
            float half = particle.Size * SizeOverLife.Evaluate(life) * scale / 2;
            var position = IsLocal ? Node.ToWorldPoint(particle.Position) : particle.Position;
            var (right, up) = Axes(list, particle, position);
            var color = ColorOverLife is null ? particle.Color : particle.Color * ColorOverLife.Evaluate(life);
            list.AddPicture(position, right * (half * Stretch), up * half, DrawList.Ink(color, Glows));
        }
        list.Close(Texture, Node.Position, OnTop ? FlatDepth.OnTop : FlatDepth.World);
    }

    private (Vector3 Right, Vector3 Up) Axes(DrawList list, in Particle particle, Vector3 position)
    {
        if (Facing == ParticleFacing.Motion)
        {
            var along = (IsLocal ? Node.ToWorldDirection(particle.Velocity) : particle.Velocity).Normalized;
            // Square to both the motion and the line of sight, so the streak shows its full width
            // to the eye.
            return (along, Vector3.Cross(position - list.Eye, along).Normalized);
        }
        var (x, y) = Facing == ParticleFacing.Flat ? (Node.Right, Node.Forward) : (list.Right, list.Up);
        var (sin, cos) = MathF.SinCos(particle.Angle);
        // The height shrinks through zero and turns negative, which flips the picture over. A
        // particle without spin keeps angle 0, so its squash stays 1.
        float squash = Facing == ParticleFacing.Tumbling ? MathF.Cos(particle.Angle * 2.3f) : 1;
        return (x * cos + y * sin, (y * cos - x * sin) * squash);
    }
}
