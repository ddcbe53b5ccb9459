namespace Teefolk.Content;

/// <summary>The aim's dotted line and landing marker: white with a dark edge, so that they read on any ground.</summary>
internal static class ShotPreviews
{
    /// <summary>From one dot to the next, in widths of the line.</summary>
    private const float DotSpacing = 2.2f;

    /// <summary>A little more than true: stepped physics drops a ball slightly sooner than the ideal curve does.</summary>
    private const float PreviewGravity = 9.9f;

    private static readonly Texture Dot =
        Stamps.Paint(64, 32, point => Edged((point * new Vector2(DotSpacing, 1)).Length() - 0.66f, edge: 0.24f), repeats: true);

    private static readonly Texture Rings = Stamps.Paint(128, 128, point =>
        Edged(MathF.Min(MathF.Abs(point.Length() - 0.8f) - 0.12f, point.Length() - 0.22f), edge: 0.05f));

    private static readonly Texture DownArrow = Stamps.Paint(64, 64, point =>
        Edged(MathF.Max(0.87f * MathF.Abs(point.X) - 0.5f * point.Y - 0.3f, point.Y - 0.6f), edge: 0.14f));

    public static Node Flight(out Aimer aimer) => new("Aimer")
    {
        Dotted(endAlpha: 1).As(out var line),
        new Node("Marker")
        {
            new Node("Up") { Picture("Rings", Rings, side: 4.2f, facesCamera: false).Turned(90, 0, 0) }.As(out var up),

            // On ground that slopes away, the rings are seen edge on.
            Picture("Arrow", DownArrow, side: 1.5f, facesCamera: true).At(0, 0.9f, 0),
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
        Dotted(endAlpha: 0.6f).As(out var line),
        new Aimer { aimerLine = line, putting = true }.As(out aimer),
    };

    private static Line Dotted(float endAlpha) => new()
    {
        Texture = Dot,
        RepeatLength = DotSpacing,
        Width = 0.42f,
        LeastScreenWidth = 22,
        FlowSpeed = 2,
        EndColor = Color.White.WithAlpha(endAlpha),
    };

    private static Node Picture(string name, Texture texture, float side, bool facesCamera) => new(name)
    {
        new WorldSprite(texture) { Size = new(side), FacesCamera = facesCamera, OnTop = true, Order = facesCamera ? 0 : -1 },
    };

    /// <summary>The colour at a distance outside a white shape with a dark edge.</summary>
    private static Color Edged(float outside, float edge) =>
        Color.Lerp(Palette.Ink, Color.White, Stamps.Edge(outside, edge * 0.7f))
            .WithAlpha(Stamps.Edge(outside - edge, edge * 0.7f));
}
