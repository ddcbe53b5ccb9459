using System.Runtime.InteropServices;

namespace Teefolk.Engine;

public sealed partial class ParticleEmitter
{
    /// <summary>The axis of the cone of directions, in the node's space.</summary>
    public Vector3 Direction { get; set; } = Vector3.Up;

    /// <summary>Degrees away from <see cref="Direction"/>: (0, 30) is a fountain, 90 a ring and (0, 180) a ball.</summary>
    public Between Spread { get; set; } = (0, 25);

    /// <summary>How far from the axis a particle starts, on the side toward which it leans.</summary>
    public Between Radius { get; set; }

    /// <summary>Where particles start, in the node's space. Moving it leaves even local particles behind.</summary>
    public Vector3 Origin { get; set; }

    /// <summary>The size of a box about the node, anywhere in which a particle may start.</summary>
    public Vector3 Area { get; set; }

    public Between Lifetime { get; set; } = 1;
    public Between Speed { get; set; } = 1;

    /// <summary>Degrees a second, either way. A particle that spins starts at any angle.</summary>
    public Between Spin { get; set; }

    /// <summary>Downward acceleration; smoke takes a negative one.</summary>
    public float Gravity { get; set; }

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    public float Drag { get; set; }

    private void Emit(int count, Vector3 travelled)
    {
        count = Math.Min(count, MostParticles - particles.Count);
        if (count <= 0) return;
        var random = Stage.Current.Scatter;
        var aim = Quaternion.FromTo(Vector3.Up, Direction);
        float scale = IsLocal ? 1 : MathF.Abs(Node.WorldScale.X);
        float firstBearing = random.NextSingle() * 360;
        for (int i = 0; i < count; i++)
        {
            // Spaced round the axis, a small burst has no gaps or clumps.
            var outward = Maths.Direction(firstBearing + 360 * (i + random.NextSingle() * 0.7f) / count).AtHeight(0);
            float rise = new Between(MathF.Cos(Spread.Min * Maths.DegToRad), MathF.Cos(Spread.Max * Maths.DegToRad)).Pick(random);
            var velocity = aim * (outward * MathF.Sqrt(MathF.Max(0, 1 - rise * rise)) + Vector3.Up * rise) * Speed.Pick(random);
            var inArea = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) - new Vector3(0.5f);
            var position = Origin + aim * outward * Radius.Pick(random) + inArea * Area;
            float spin = Spin.Pick(random) * (random.Next(2) * 2 - 1) * Maths.DegToRad;
            particles.Add(new Particle
            {
                Position = IsLocal ? position : Node.ToWorldPoint(position) - travelled * i / count,
                Velocity = IsLocal ? velocity : Node.ToWorldDirection(velocity) * scale,
                Lifetime = Lifetime.Pick(random),
                Size = Size.Pick(random) * scale,
                Angle = spin == 0 ? 0 : random.NextSingle() * MathF.Tau,
                Spin = spin,
                Color = Palette.Length > 0 ? Palette[random.Next(Palette.Length)] * Color : Color,
            });
        }
    }

    private void Advance(float seconds)
    {
        var down = IsLocal ? Node.ToLocalDirection(Vector3.Down) : Vector3.Down * MathF.Abs(Node.WorldScale.X);
        var pull = down * (Gravity * seconds);
        float kept = MathF.Max(0, 1 - Drag * seconds);
        var all = CollectionsMarshal.AsSpan(particles);
        int alive = 0;
        foreach (ref var particle in all)
        {
            if ((particle.Age += seconds) >= particle.Lifetime) continue;
            particle.Velocity = (particle.Velocity + pull) * kept;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            all[alive++] = particle;
        }
        CollectionsMarshal.SetCount(particles, alive);
    }

    private struct Particle
    {
        public Vector3 Position, Velocity;
        public float Age, Lifetime, Size, Angle, Spin;
        public Color Color;
    }
}
