namespace Teefolk.Game;

/// <summary>Makes the scenery between the camera and the followed ball see-through.</summary>
public sealed class ClearSight : Component
{
    private const float Interval = 0.2f;
    private const float StepPast = 0.01f;
    private const int MostObstacles = 8;

    private float nextRaycastTime;

    protected override void OnFrame()
    {
        if (Time.Now <= nextRaycastTime) return;

        nextRaycastTime = Time.Now + Interval;
        if (Node.Get<GolfCameraController>()?.player is not { IsSpawned: true, golfBall: { } ball }) return;

        Canopy.ClearBetween(Node.Position, ball.Node.Position);

        var sight = new Ray(Node.Position, ball.Node.Position - Node.Position);
        var remaining = Vector3.Distance(Node.Position, ball.Node.Position);
        for (var i = 0; i < MostObstacles && remaining > 0 && Physics.Raycast(sight, remaining, out var hit); i++)
        {
            hit.Collider.Node.GetInParents<AutoTransparent>()?.BeTransparent();
            sight = new Ray(sight.PointAt(hit.Distance + StepPast), sight.Direction);
            remaining -= hit.Distance + StepPast;
        }
    }
}
