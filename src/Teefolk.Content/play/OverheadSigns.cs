namespace Teefolk.Content;

/// <summary>What hovers over golfers and balls.</summary>
internal static class OverheadSigns
{
    private static readonly Lazy<Mesh> Pointer = new(() => new MeshBuilder().Paint(0xFFD43B)
        .Cone(new(0, 0.5f, 0), Vector3.Zero, 0.3f, sides: 16)
        .Dome(new(0, 0.5f, 0), new(0.3f, 0.12f, 0.3f), sides: 16)
        .Build());

    /// <summary>A name that stays upright above its node's parent, even a rolling one, and that no tall hat hides.</summary>
    public static Node NameTag(float height, out Label text) => new("NameTag")
    {
        new FaceCamera { reverseDirection = true },
        Sign("Name", unitSize: 0.0068f, out text).At(0, height, 0).Set(sign => sign.DrawsOnTop = true),
    };

    public static Canvas Sign(string name, float unitSize, out Label text) =>
        Canvas.InWorld(name, 480, 90, unitSize).With(new Label("") { FontSize = 60, OutlineWidth = 7 }.Fill().As(out text));

    /// <summary>Picks the local player out of the line of golfers.</summary>
    public static Node Arrow() => new("MainPlayerArrow")
    {
        new MeshRenderer(Pointer.Value, Material.Glossy),
        new OverPlayerUIFaceCam(),
        new Pulse { frames = 50, startPulsingOnEnable = true },
    };
}
