namespace Teefolk.Engine;

/// <summary>
/// How a ball grips and rebounds. Where both sides of a contact have a material, the surface's holds over the ball's.
/// </summary>
public sealed record PhysicsMaterial(float Friction, float Bounce)
{
    public static PhysicsMaterial Default { get; } = new(Friction: 0.6f, Bounce: 0);
}
