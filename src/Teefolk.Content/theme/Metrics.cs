namespace Teefolk.Content;

/// <summary>The type scale, in canvas units.</summary>
public static class TextSize
{
    public const float Tiny = 28, Small = 34, Body = 42, Large = 54, Title = 72, Huge = 110, Giant = 220;
}

/// <summary>Gaps and margins, in canvas units.</summary>
public static class Space
{
    public const float Tiny = 8, Small = 16, Medium = 24, Large = 40, Huge = 64;
}

public static class ButtonSize
{
    public static readonly Vector2 Small = new(240, 96), Medium = new(400, 130), Large = new(620, 190);
}

/// <summary>The frame that the menu's pages share.</summary>
public static class Metrics
{
    public const float PageWidth = Canvas.ReferenceWidth - 2 * Space.Large;
    public const float StatusBarHeight = 150;
    public const float TabBarHeight = 190;
}

/// <summary>How canvases stack, from the bottom up.</summary>
public static class CanvasOrder
{
    public const int Hud = 0, Screen = 10, Popup = 50, Effects = 100, Loading = 200, Curtain = 300, Overlay = 400;
}
