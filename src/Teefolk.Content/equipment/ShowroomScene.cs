/*
 * Assembles the showroom: a ring of skins, a ring of emotes, the carousel scenery and a canvas of
 * controls, all worked by one Skins component. Open starts the transition by name, and Build makes
 * the root node under that same name. The widgets come first because SkinsUI holds them, and the
 * handlers that call Skins are attached only once it exists.
 */
namespace Teefolk.Content;

/// <summary>Skins and emotes on two turntables, which take turns to rise out of the sea.</summary>
public static class ShowroomScene
{
    public const string Name = "ShowroomScene";

    /// <summary>A spin of this speed dies out after this many degrees, which brings the first skin to the front.</summary>
    private const float OpeningSpeed = 2, OpeningTurn = 40;

    /// <summary>Just over the button: the skin's name, or the kinds of emote.</summary>
    private static readonly float CaptionY = Metrics.TabBarHeight + ButtonSize.Large.Y + Space.Medium;

    public static void Open() => SceneTransitions.Instance.DefaultTransition(Name);

    public static Node Build()
    {
        // Only its motion is needed at first; the click is attached at the end, as it calls a
        // method of skins, which is built from this button.
        ThemeButton select = Ui.Button("", size: ButtonSize.Large).Named("Choose").Bottom(Metrics.TabBarHeight);
        // The handlers below go by position, so this order has to stay celebrate, defeat, idle.
        // Each label carries its own Button, which the nav bar collects.
        Label[] kinds = [.. new[] { "Celebrate", "Defeat", "Idle" }
            .Select(kind => Ui.Text("t:Equipment." + kind).Flexible().With(new Button()))];
        // Kept outside the layout so that the row shares its width among the three labels only.
        Image marker = new Image(Shapes.Pill, Palette.Yellow).Sized(160, 10).Bottom(Space.Tiny).OutsideLayout();
        var navBar = new NavBar
        {
            options = [.. kinds.Select(kind => kind.Require<Button>())],
            focus = marker,
            unselectedColor = Palette.Mist,
        };
        Image namePlate = Ui.Card().Named("NamePlate").Sized(440, 140).Bottom(CaptionY).With(
            Ui.Text("", TextSize.Large).TopBand(68, Space.Tiny, Space.Medium).As(out Label name),
            Ui.Text("", TextSize.Tiny).BottomBand(40, Space.Medium, Space.Medium).As(out Label rarity));
        // Dividing by the count spaces the skins evenly round the full circle: 16 of them would
        // stand 22.5 degrees apart, a fraction that the float literal preserves. The skin ring
        // starts turned back by the angle its opening spin covers, so speed and turn must be
        // changed together. The emote ring has a fixed spacing and no opening spin.
        var skins = new Skins
        {
            skinsScrollRing = Carousel.Ring(360f / SkinCatalogue.All.Count, OpeningSpeed)
                .Set(ring => ring.Node.Turned(0, -OpeningTurn, 0)),
            emotesScrollRing = Carousel.Ring(18, openingSpeed: 0),
            skinsUI = new SkinsUI
            {
                selectButtonUI = select.Motion,
                emotesNavBar = navBar,
                namePlate = namePlate,
                displayNameText = name,
                rarityText = rarity,
                selectedColor = Palette.Blue,
                selectColor = Palette.Green,
                lockedColor = Palette.Grey,
            },
        };
        navBar.options[0].Clicked += () => skins.ShowEmotesCelebrate(false);
        navBar.options[1].Clicked += () => skins.ShowEmotesDefeat(false);
        navBar.options[2].Clicked += () => skins.ShowEmotesIdle(false);

        // The name plate and the emote kinds both sit at CaptionY, so they occupy the same place
        // and are meant to be seen in turn. Tab 0 calls ShowSkins, the other ShowEmotes.
        return new Node(Name)
        {
            skins,
            skins.skinsUI,
            new SkinsTouches { skins = skins },
            Carousel.Build(),
            skins.skinsScrollRing.Node,
            skins.emotesScrollRing.Node,
            new Canvas("Showroom", CanvasOrder.Screen)
            {
                Ui.Header("t:Equipment.Browse", width: 680).Top(Space.Large),
                Ui.BackButton(GoToShop.Return).TopLeft(Space.Large, Space.Large),
                Ui.TabStrip(index => (index == 0 ? skins.ShowSkins : (Action)skins.ShowEmotes)(), "t:Equipment.Skins",
                    "t:Equipment.Emotes").Top(220),
                Ui.Well().Sized(Metrics.PageWidth, 96).Bottom(CaptionY).Row(padding: Space.Small).With(kinds, marker, navBar),
                namePlate,
                select.OnClick(skins.Select),
                Ui.Amount(Icons.Hand, "t:Equipment.DragHint", TextSize.Body).BottomBand(80, Space.Huge, Space.Large),
            },
        };
    }
}
