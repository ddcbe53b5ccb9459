namespace Teefolk.Game;

/// <summary>
/// A piece of the display that is read over the course, such as the combo meter or the last seconds of the clock. While it is
/// up, signs in the world under it give way, as they do under an announcement, so that no sign is read half hidden.
/// </summary>
public sealed class Overlay : Component
{
    /// <summary>How far down the screen a piece may reach up from and still be one of those along its top.</summary>
    public const float TopShare = 0.25f;

    private static List<Overlay> all => App.Shared<List<Overlay>>();

    /// <summary>Whether a piece that is up lies over this part of the screen.</summary>
    public static bool Covers(Rect screenArea)
    {
        foreach (var overlay in all)
        {
            if (Drawn(overlay.Node) is { } area && area.Overlaps(screenArea)) return true;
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
            if (Drawn(overlay.Node) is { } area && area.Max.Y >= top && area.X < right && area.Max.X > left)
                ceiling = MathF.Min(ceiling, area.Y);
        }

        return ceiling;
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

    protected override void OnEnable() => all.Add(this);

    protected override void OnDisable() => all.Remove(this);
}
