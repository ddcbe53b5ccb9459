namespace Teefolk.Game;

/// <summary>
/// A piece of the display that is read over the course, such as the combo meter or the last seconds of the clock. While it is
/// up, signs in the world under it give way, as they do under an announcement, so that no sign is read half hidden.
/// </summary>
public sealed class Overlay : Component
{
    /// <summary>How far down the screen a piece may reach up from and still be one of those along its top.</summary>
    public const float TopShare = 0.25f;

    /// <summary>The least and the most time that a piece which waits for the view is held back.</summary>
    private const float LeastWait = 0.05f, MostWait = 1.5f;

    private const float GrowSeconds = 0.3f;

    private static List<Overlay> all => App.Shared<List<Overlay>>();

    /// <summary>
    /// A piece that the view makes room for before it shows: from when it is switched on it counts along the top at its full
    /// size, so that the camera brings the flag below it, but it is shrunk away until the camera is on its mark, and only then
    /// grows in, never beyond its full size. Were it to show at once, the flag would pass under it while the camera comes down.
    /// </summary>
    public bool waitsForTheView;

    /// <summary>How long the piece has been held back, or nothing once it shows.</summary>
    private float? heldFor;

    /// <summary>Whether a piece that is up lies over this part of the screen.</summary>
    public static bool Covers(Rect screenArea)
    {
        foreach (var overlay in all)
        {
            if (overlay.Area() is { } area && area.Overlaps(screenArea)) return true;
        }

        return false;
    }

    /// <summary>
    /// The lowest edge, in pixels from the bottom, of the pieces that are up along the top of the screen over any part of a
    /// span across it: what the course shows under that span must stand lower to be seen. The screen's top where none is up.
    /// </summary>
    public static float Ceiling(float left, float right)
    {
        var (ceiling, top) = (Screen.Height, Screen.Height * (1 - TopShare));
        foreach (var overlay in all)
        {
            if (overlay.Area() is { } area && area.Max.Y >= top && area.X < right && area.Max.X > left)
                ceiling = MathF.Min(ceiling, area.Y);
        }

        return ceiling;
    }

    /// <summary>Where the piece is drawn, or for one that waits for the view or grows in, where it will be at its full size.</summary>
    private Rect? Area() => waitsForTheView && Node is RectNode { IsLive: true } piece ? AtFullSize(piece) : Drawn(Node);

    private static Rect AtFullSize(RectNode piece)
    {
        var pixelsPerUnit = piece.Parent is RectNode { Width: > 0 } parent ? parent.ScreenArea.Width / parent.Width : 1;
        var size = new Vector2(piece.Width, piece.Height) * pixelsPerUnit;
        var centre = piece.ScreenArea.Center;
        return Rect.Between(centre - size / 2, centre + size / 2);
    }

    /// <summary>Where the piece is drawn now, or nothing while it is not.</summary>
    private static Rect? Drawn(Node node) => node switch
    {
        Label { IsLive: true, Visible: true, Alpha: > 0, Text.Length: > 0 } figure => Inked(figure),
        Label => null,
        Graphic { IsLive: true, Visible: true, Alpha: > 0 } piece => piece.ScreenArea,
        _ => null,
    };

    /// <summary>Where the figure's own characters stand, at its resting size, rather than its whole box as it stamps in.</summary>
    public static Rect Inked(Label figure)
    {
        var (box, scale) = (figure.ScreenArea, MathF.Max(figure.LocalScale.X, 0.01f));
        var pixelsPerUnit = box.Width / scale / MathF.Max(figure.Width, 1);
        var size = Vector2.Min(box.Size / scale, figure.PreferredSize * pixelsPerUnit);
        return Rect.Between(box.Center - size / 2, box.Center + size / 2);
    }

    protected override void OnEnable()
    {
        all.Add(this);
        if (!waitsForTheView) return;

        Node.KillTweens();
        Node.LocalScale = Vector3.Zero;
        heldFor = 0;
    }

    protected override void OnLateFrame()
    {
        if (heldFor is not { } held) return;

        heldFor = held + Time.Delta;
        var viewReady = GolfCameraController.Instance is not { } camera || camera.onMark;
        if (held < LeastWait || (!viewReady && held < MostWait)) return;

        heldFor = null;
        Node.TweenScale(Vector3.One, GrowSeconds).Eased(Ease.OutCubic);
    }

    protected override void OnDisable() => all.Remove(this);
}
