namespace Teefolk.Content;

/// <summary>The lines and the landing marker of an aim: bright with a dark edge, so that they read on any ground.</summary>
internal static class ShotPreviews
{
    /// <summary>From one dot to the next, in widths of the line.</summary>
    private const float DotSpacing = 2.2f;

    /// <summary>A little more than true: stepped physics drops a ball slightly sooner than the ideal curve does.</summary>
    private const float PreviewGravity = 9.9f;

    /// <summary>A high shot's line fades out between these heights in the view, short of the standings and the clock.</summary>
    private static readonly (float, float) UnderTheHud = (0.76f, 0.83f);

    private static readonly Texture Chevron = Stamps.Paint(64, 64, repeats: true, shade: point =>
        Edged(MathF.Max(MathF.Abs(point.X - 0.7f * MathF.Abs(point.Y) + 0.3f) - 0.36f, MathF.Abs(point.Y) - 0.8f), edge: 0.14f));

    private static readonly Texture Dot =
        Stamps.Paint(64, 32, point => Edged((point * new Vector2(DotSpacing, 1)).Length() - 0.66f, edge: 0.24f), repeats: true);

    private static readonly Texture Rings = Stamps.Paint(128, 128, point =>
        Edged(MathF.Min(MathF.Abs(point.Length() - 0.76f) - 0.17f, point.Length() - 0.24f), edge: 0.05f));

    private static readonly Texture DownArrow = Stamps.Paint(64, 64, point =>
        Edged(MathF.Max(0.87f * MathF.Abs(point.X) - 0.5f * point.Y - 0.3f, point.Y - 0.6f), edge: 0.14f));

    public static Node Flight(out Aimer aimer) => new("Aimer")
    {
        Dotted(width: 0.42f, endAlpha: 1).As(out var line),
        new Node("Marker")
        {
            new Node("Up") { Picture("Rings", Rings, side: 4.6f, facesCamera: false).Turned(90, 0, 0) }.As(out var up),

            // On ground that slopes away, the rings are seen edge on.
            Picture("Arrow", DownArrow, side: 1.9f, facesCamera: true).At(0, 1, 0),
            new LandingMarker(),
        }.As(out var marker),
        new Aimer
        {
            aimerLine = line,
            aimerEnd = marker,
            aimerEndUp = up,
            gravity = Vector3.Down * PreviewGravity,
            lineSteps = 140,
            timeScale = 1.5f,
        }.As(out aimer),
    };

    public static Node Putt(out Aimer aimer) => new("PuttAimer")
    {
        // The golfer's head leans over the start of the line.
        Dotted(width: 0.3f, endAlpha: 0.6f).Set(dots => dots.OnTop = true).As(out var line),
        new Aimer { aimerLine = line, putting = true }.As(out aimer),
    };

    /// <summary>From the ball to the finger, with chevrons that run toward the ball and fade before they cover it.</summary>
    public static Line Pull() => new()
    {
        Enabled = false,
        OnTop = true,
        Texture = Chevron,
        RepeatLength = 0.8f,
        FlowSpeed = -2.5f,
        StartColor = Color.White.WithAlpha(0),
        Width = 0.62f,
        EndWidth = 0.26f,
    };

    private static Line Dotted(float width, float endAlpha) => new()
    {
        Texture = Dot,
        RepeatLength = DotSpacing,
        Width = width,
        LeastScreenWidth = 22,
        FlowSpeed = 2,
        FadesAt = UnderTheHud,
        EndColor = Color.White.WithAlpha(endAlpha),
    };

    private static Node Picture(string name, Texture texture, float side, bool facesCamera) => new(name)
    {
        new WorldSprite(texture)
        {
            Size = new(side),
            Color = Palette.Gold,
            FacesCamera = facesCamera,
            OnTop = true,
            Order = facesCamera ? 0 : -1,
        },
    };

    /// <summary>The colour at a distance outside a white shape with a dark edge.</summary>
    private static Color Edged(float outside, float edge) =>
        Color.Lerp(Palette.Ink, Color.White, Stamps.Edge(outside, edge * 0.7f))
            .WithAlpha(Stamps.Edge(outside - edge, edge * 0.7f));
}
