namespace Teefolk.Content;

/// <summary>
/// How the ball bounces and rolls on each kind of ground. The green is fitted to the bots' putting formula, and the courses are
/// laid out for the others, so a change here reaches far.
/// </summary>
public static class BallSurfaces
{
    /// <summary>Fairway, green, rough and sand.</summary>
    public static IReadOnlyList<GolfPhysicsMaterial> All { get; } =
    [
        Surface(CourseMaterials.Fairway, drag: 0.5f, angularDrag: 3, friction: 0.3f, bounce: 0.38f),
        Surface(CourseMaterials.Green, drag: 0.65f, angularDrag: 3, friction: 0.22f, bounce: 0.32f),
        Surface(CourseMaterials.Rough, drag: 1.5f, angularDrag: 6, friction: 0.6f, bounce: 0.24f),
        Surface(CourseMaterials.Sand, drag: 4.5f, angularDrag: 12, friction: 0.9f, bounce: 0.05f),
    ];

    private static GolfPhysicsMaterial Surface(Material look, float drag, float angularDrag, float friction, float bounce) =>
        new() { material = look, drag = drag, angularDrag = angularDrag, physicsMaterial = new(friction, bounce) };
}
