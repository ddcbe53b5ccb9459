namespace Teefolk.Game;

/// <summary>
/// The landing marker is drawn over everything, so that it shows beyond a hill. On a short shot it would lie over its own
/// golfer, and there it is not drawn: the line still shows where the ball comes down.
/// </summary>
public sealed class LandingMarker : Component
{
    private readonly List<WorldSprite> pictures = [];
    private readonly List<MeshRenderer> golferParts = [];

    /// <summary>The box that the marker's pictures take up in the world, drawn or not.</summary>
    public Bounds Extent
    {
        get
        {
            var mark = Bounds.Empty;
            foreach (var picture in pictures) mark = mark.Including(picture.WorldBounds);
            return mark;
        }
    }

    protected override void OnCreate() => Node.CollectInChildren(pictures);

    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } view || Node.GetInParents<PlayerController>() is not { } golfer) return;

        golferParts.Clear();
        golfer.skinLoader.Node.CollectInChildren(golferParts);
        var (body, mark) = (Bounds.Empty, Extent);
        foreach (var part in golferParts) body = body.Including(part.Bounds);

        var clear = golferParts.Count == 0 || !view.ScreenArea(mark).Overlaps(view.ScreenArea(body));
        foreach (var picture in pictures) picture.Enabled = clear;
    }
}
