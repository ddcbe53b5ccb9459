namespace Teefolk.Content;

/// <summary>The wheel of courses that spins before each round.</summary>
internal static class MapReelScene
{
    private const float Radius = 18;
    private const float DegreesBetweenCards = 10.5f;
    private const float ViewDistance = 8.5f;
    private const float HeadingTop = 130;
    private const float HeadingBand = HeadingTop + 150 + Space.Medium;
    private const float LeaveBand = Hud.ButtonHeight + 130 + Space.Medium;

    /// <summary>Well away from the golfers, who wait where the last scene left them.</summary>
    private static readonly Vector3 StageCentre = new(0, 100, 400);

    /// <summary>What the cards ride on. It also hides those on the far side.</summary>
    private static readonly Lazy<Mesh> Drum = new(() => new MeshBuilder()
        .Paint(Palette.Night).Cylinder(new(-2.2f, 0, 0), new(2.2f, 0, 0), Radius - 0.3f, sides: 96)
        .Paint(Palette.Yellow).BothSides(side => side.Cylinder(new(2.15f, 0, 0), new(2.3f, 0, 0), Radius - 0.1f, sides: 96))
        .Build());

    public static Node Build() => new("MapReel")
    {
        SkyStage.Build().At(StageCentre + new Vector3(0, -4, 4 - Radius)),
        new Node("Drum") { new MeshRenderer(Drum.Value) }.At(StageCentre),
        new Node("Camera") { new Camera() }.At(StageCentre + Vector3.Back * (Radius + ViewDistance)),
        new Node("Reel") { new Reel { reelRadius = Radius, angleBetween = DegreesBetweenCards }.As(out var reel) }
            .At(StageCentre),
        new Canvas("MapReel", CanvasOrder.Screen)
        {
            // The heading stands on a band of its own, above the window in which the cards turn, so that no card passes
            // under it.
            new Image(null, Palette.Navy).Fill(0, HeadingBand, 0, 0).As(out var veil),
            new Image(null, Palette.Navy).TopBand(HeadingBand),
            new Image(Shapes.Fade, Palette.Navy).TopBand(520, y: HeadingBand).Rotated(180),
            new Image(Shapes.Fade, Palette.Navy).BottomBand(620),
            Pointer(Icons.Right).Left(Space.Tiny),
            Pointer(Icons.Left).Right(Space.Tiny),
            Ui.Header("t:Game.NextCourse").Top(HeadingTop).PopsIn(),
            // The way out of a lost match stands on a band of its own too, below the window of the cards.
            new RectNode("Leave")
            {
                new Image(null, Palette.Navy).BottomBand(LeaveBand),
                new Image(Shapes.Fade, Palette.Navy).BottomBand(160, y: LeaveBand),
                Ui.Button("t:Common.Continue").Bottom(Hud.ButtonHeight).As(out var button),
            }.Fill().Inactive().As(out var leave),
        },
        new ReelVeil { reel = reel, veil = veil },
        new GameSelectionManager { reel = reel, prefabDefaultReelOption = MapCards.ReelOption, continueButton = leave }
            .Set(selection => button.OnClick(selection.Continue)),
    };

    private static Image Pointer(Sprite arrow) => Ui.Icon(arrow, 130).Tinted(Palette.Yellow).Pulsing();
}
