namespace Teefolk.Game;

/// <summary>
/// What hangs overhead, such as a tree's leaves, as a sphere. It reaches well past any collider and the camera often stands
/// within it, so a ray cast would miss that it hides the ball.
/// </summary>
public sealed class Canopy : Component
{
    /// <summary>In the node's space, like <see cref="radius"/>.</summary>
    public required Vector3 centre;
    public required float radius;

    private static List<Canopy> all => App.Shared<List<Canopy>>();

    /// <summary>Makes the scenery whose canopy crosses a line of sight see-through.</summary>
    public static void ClearBetween(Vector3 eye, Vector3 ball)
    {
        var sight = new Ray(eye, ball - eye);
        float length = Vector3.Distance(eye, ball);
        foreach (var canopy in all)
        {
            var middle = canopy.Node.ToWorldPoint(canopy.centre);
            var nearest = sight.PointAt(Math.Clamp(Vector3.Dot(middle - eye, sight.Direction), 0, length));
            if (Vector3.Distance(nearest, middle) < canopy.radius * canopy.Node.LocalScale.X)
                canopy.Node.Get<AutoTransparent>()?.BeTransparent();
        }
    }

    protected override void OnEnable() => all.Add(this);

    protected override void OnDisable() => all.Remove(this);
}
