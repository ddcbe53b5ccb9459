namespace Teefolk.Content;

/// <summary>What hovers over golfers and balls.</summary>
internal static class OverheadSigns
{
    private const float NameUnitSize = 0.0062f;
    private const float ArrowHeight = 0.3f;

    /// <summary>From the top of the head to the middle of the name: half the sign's height and a little gap.</summary>
    private const float NameLift = 0.34f;

    private static readonly Lazy<Mesh> Pointer = new(() => new MeshBuilder().Paint(Palette.Gold)
        .Cone(new(0, 0.42f, 0), Vector3.Zero, 0.28f, sides: 16)
        .Dome(new(0, 0.42f, 0), new(0.28f, 0.1f, 0.28f), sides: 16)
        .Build());

    /// <summary>A name that stays upright above its node's parent, even a rolling one.</summary>
    /// <param name="marker">Goes over the name.</param>
    public static Node NameTag(float height, out Label text, Node? marker = null) => new("NameTag")
    {
        Sign("Name", NameUnitSize, out text).At(0, height, 0).Set(sign => sign.DrawsOnTop = true),
        marker?.At(0, height + ArrowHeight, 0),
        new NameTag { text = text, marker = marker },
    };

    /// <summary>A name that sits on a golfer's head, clear of whatever hat it wears.</summary>
    public static Node NameTag(SkinLoader wearer, out Label text, Node? marker = null)
    {
        var tag = NameTag(NameLift, out text, marker);
        tag.Require<NameTag>().wearer = wearer;
        return tag;
    }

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
