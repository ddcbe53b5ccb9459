namespace Teefolk.Content;

/// <summary>Skins and emotes on two turntables, which take turns to rise out of the sea.</summary>
public static class ShowroomScene
{
    public const string Name = "ShowroomScene";

    private const float RingRadius = 9;
    private const float RingHalfHeight = 0.5f;

    /// <summary>A spin of this speed dies out after this many degrees, which brings the first skin to the front.</summary>
    private const float OpeningSpeed = 2, OpeningTurn = 40;

    /// <summary>Deep enough for the sea to cover a ring and everyone on it.</summary>
    private const float SunkenLevel = -4.8f;

    private static readonly Model Deck = new(mesh => mesh.Cylinder(new(0, 0.4f, 0), Vector3.Up, 1.06f, sides: 48));
    private static readonly Model Drum = new(mesh => mesh.Cylinder(new(0, -2, 0), new(0, 0.4f, 0), 1.1f, sides: 48));
    private static readonly Model Lawn =
        new(mesh => mesh.Paint(Themes.Meadow.Green).Dome(Vector3.Up, new(0.76f, 0.5f, 0.76f), sides: 32));
    private static readonly Model Sea =
        new(mesh => mesh.Paint(Themes.Meadow.Water).Lathe([new(900, 0), new(100, 0), Vector2.Zero], 12));

    public static void Open() => SceneTransitions.Instance.DefaultTransition(Name);

    public static Node Build()
    {
        ThemeButton select = Ui.Button("", size: ButtonSize.Large).Named("Choose").Bottom(Metrics.TabBarHeight);
        Label[] kinds = [.. new[] { "Celebrate", "Defeat", "Idle" }
            .Select(kind => Ui.Text("t:Equipment." + kind).Flexible().With(new Button()))];
        Image marker = new Image(Shapes.Pill, Palette.Yellow).Sized(160, 10).Bottom(Space.Tiny).OutsideLayout();
        var navBar = new NavBar
        {
            options = [.. kinds.Select(kind => kind.Require<Button>())],
            focus = marker,
            unselectedColor = Palette.Mist,
        };
        var skins = new Skins
        {
            skinsScrollRing = Ring(360f / SkinCatalogue.All.Count, OpeningSpeed)
                .Set(ring => ring.Node.Turned(0, -OpeningTurn, 0)),
            emotesScrollRing = Ring(18, openingSpeed: 0),
            skinsUI = new SkinsUI
            {
                selectButtonUI = select.Motion,
                emotesNavBar = navBar,
                selectedColor = Palette.Blue,
                selectColor = Palette.Green,
                lockedColor = Palette.Grey,
            },
        };
        navBar.options[0].Clicked += () => skins.ShowEmotesCelebrate(false);
        navBar.options[1].Clicked += () => skins.ShowEmotesDefeat(false);
        navBar.options[2].Clicked += () => skins.ShowEmotesIdle(false);

        return new Node(Name)
        {
            skins,
            skins.skinsUI,
            new SkinsTouches { skins = skins },
            new Node("Camera") { new Camera { FieldOfView = 50 } }.At(0, 6f, -RingRadius - 13).Turned(13, 0, 0),
            new Node("Sea") { new MeshRenderer(Sea.Mesh, CourseMaterials.Water) },
            skins.skinsScrollRing.Node,
            skins.emotesScrollRing.Node,
            new Canvas("Showroom", CanvasOrder.Screen)
            {
                Ui.Header("t:Equipment.Browse", width: 680).Top(Space.Large),
                Ui.BackButton(GoToShop.OpenEquipment).TopLeft(Space.Large, Space.Large),
                Ui.TabStrip(index => (index == 0 ? skins.ShowSkins : (Action)skins.ShowEmotes)(), "t:Equipment.Skins",
                    "t:Equipment.Emotes").Top(220),
                Ui.Plate().Sized(Metrics.PageWidth, 96).Top(360).Row(padding: Space.Small).With(kinds, marker, navBar),
                select.OnClick(skins.Select),
                Ui.Amount(Icons.Hand, "t:Equipment.DragHint", TextSize.Body).BottomBand(80, Space.Huge, Space.Large),
            },
        };
    }

    private static ScrollRing Ring(float spacing, float openingSpeed)
    {
        var ring = new ScrollRing
        {
            ringSurface = new MeshRenderer(Deck.Mesh),
            ring2Surface = new MeshRenderer(Drum.Mesh),
            angleSpacing = spacing,
            autoRotateSpeed = openingSpeed,
        };
        new Node("Ring") { ring, ring.ringSurface, ring.ring2Surface, new MeshRenderer(Lawn.Mesh) }
            .At(0, SunkenLevel, 0).Scaled(new Vector3(RingRadius, RingHalfHeight, RingRadius));
        return ring;
    }
}
