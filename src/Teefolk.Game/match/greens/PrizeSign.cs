namespace Teefolk.Game;

/// <summary>The sign beside a target's flag. It keeps its size on the screen, and shrinks away as the camera arrives.</summary>
public sealed class PrizeSign : Component
{
    /// <summary>The distance at which the sign has its own size.</summary>
    private const float ReadingDistance = 60;
    private const float GoneWithin = 22;
    private const float ShrinksWithin = 34;
    private const float PopSeconds = 0.15f;

    /// <summary>The board that carries the figure.</summary>
    public required RectNode board;

    private float presence = 1;

    protected override void OnLateFrame()
    {
        if (Camera.Main?.Node is not { } camera) return;
        float distance = Vector3.Distance(camera.Position, Node.Position);
        Node.Rotation = camera.Rotation;
        Node.LocalScale = new Vector3(distance / ReadingDistance * Maths.InverseLerp(GoneWithin, ShrinksWithin, distance));

        // A callout such as "Great!" is over in a moment: the figure goes at once from under it, and comes back after.
        var covered = Camera.Main is { } view && Announcer.Covers(ScreenArea(view));
        presence = covered ? 0 : Maths.MoveTowards(presence, 1, Time.RealDelta / PopSeconds);
        Node.LocalScale *= presence;
    }

    private Rect ScreenArea(Camera view)
    {
        var (area, world) = (board.Area, board.WorldMatrix);
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in (Vector2[])[area.Min, area.Max, new(area.Min.X, area.Max.Y), new(area.Max.X, area.Min.Y)])
        {
            var seen = view.WorldToScreen(Vector3.Transform(new Vector3(corner, 0), world)).XY;
            (low, high) = (Vector2.Min(low, seen), Vector2.Max(high, seen));
        }

        return Rect.Between(low, high);
    }
}
