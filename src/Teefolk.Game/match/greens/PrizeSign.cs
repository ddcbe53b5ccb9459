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

    private static List<PrizeSign> all => App.Shared<List<PrizeSign>>();

    /// <summary>Whether a sign that is shown lies over this part of the screen.</summary>
    public static bool Covers(Camera view, Rect screenArea)
    {
        foreach (var sign in all)
        {
            if (sign.Node.LocalScale.X > 0 && view.ScreenArea(sign.board.WorldBounds).Overlaps(screenArea)) return true;
        }

        return false;
    }

    protected override void OnEnable() => all.Add(this);

    protected override void OnDisable() => all.Remove(this);

    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } view) return;
        var camera = view.Node;
        float distance = Vector3.Distance(camera.Position, Node.Position);
        Node.Rotation = camera.Rotation;
        Node.LocalScale = new Vector3(distance / ReadingDistance * Maths.InverseLerp(GoneWithin, ShrinksWithin, distance));

        // A callout such as "Great!" is over in a moment: the figure goes at once from under it, and comes back after. A sign cut
        // by the edge of the view goes too, as what is left of "30" reads as "0".
        var seen = view.ScreenArea(board.WorldBounds);
        var covered = Announcer.Covers(seen) || !IsWhole(seen, view);
        presence = covered ? 0 : Maths.MoveTowards(presence, 1, Time.RealDelta / PopSeconds);
        Node.LocalScale *= presence;
    }

    private static bool IsWhole(Rect seen, Camera view) => Rect.Between(Vector2.Zero, view.PixelSize).Intersect(seen) == seen;
}
