namespace Teefolk.Content;

/// <summary>Words that spring up over the course for a moment.</summary>
public static class Callouts
{
    private static readonly Curve SpringAndGo = Curve.Smooth((0, 0), (0.1f, 1.2f), (0.18f, 1), (0.88f, 1), (1, 0));

    /// <summary>Unseen until it is pulsed. Where the display has an announcer, it waits its turn there.</summary>
    public static Label Flash(string text, Color color, out Pulse pulse) =>
        Ui.Text(text, TextSize.Huge, color).At(0, 380).Scaled(0)
            .With(new Pulse { pulseCurve = SpringAndGo, frames = 80 }.As(out pulse), new Announcement { flash = pulse });
}
