/*
 * Lays out the home page and registers its popups on the canvas passed in. Build makes all three
 * variants of the way into a match, leaves them inactive and hands them to an ABMenuManager on the
 * popup canvas, together with the tournament card, the two trophy displays and the camera focus.
 * Each play button made here calls the same Home, which sits on the page beside the body. The
 * remaining methods make single widgets, of which ModePager is the largest: two mode cards with
 * buttons to page between them.
 */
namespace Teefolk.Content;

/// <summary>
/// The menu's middle page: the player's card and shortcuts around the golfer, and the way into a match in three variants.
/// </summary>
internal static class HomePage
{
    /// <summary>
    /// Height of the cards in the top row. The shortcut columns start below it, and the nickname
    /// uses it as the left inset of its text.
    /// </summary>
    private const float CardHeight = 110;
    /// <summary>
    /// WidgetY builds on this, so raising the play button raises the widgets above it too.
    /// </summary>
    private const float PlayY = 56;

    /// <summary>Where a widget above the play button starts.</summary>
    private static readonly float WidgetY = PlayY + ButtonSize.Large.Y + Space.Medium;

    /// <summary>
    /// The popups canvas is filled here as a side effect, so it must exist before the call and be
    /// put into the scene by the caller.
    /// </summary>
    public static RectNode Build(Home home, FocusCameraOn focus, Canvas popups)
    {
        RectNode normal = Ui.Group("Normal").With(MapWidgets.TrophyRoad().Bottom(WidgetY), PlayButton(home).Bottom(PlayY));
        RectNode rotation = Ui.Group("MapRotation")
            .With(MapWidgets.Rotation(out Popup maps).Bottom(WidgetY), PlayButton(home).Bottom(PlayY));
        RectNode newFlow = ModePager(home);
        Popup ladder = TournamentWidgets.Ladder();
        // The card opens the ladder, so the ladder has to be made first; its popup joins the
        // others further down.
        Image tournament = TournamentWidgets.CurrentCard(ladder.Panel.Show).Bottom(WidgetY);
        RectNode league = LeagueWidgets.TrophyCounter().TopRight(Space.Large, Space.Tiny);
        // Takes the same corner as the league counter above. Both are built and handed to the
        // ABMenuManager, and showing the two at once would stack them.
        Counter trophies = Ui.Counter(Icons.Trophy, ShownNumbers.Whole(PlayerProfile.Instance.trophies)).Sized(420, CardHeight)
            .TopRight(Space.Large, Space.Tiny);
        Image nickname = Nickname().TopLeft(Space.Large, Space.Tiny);

        RectNode body = new RectNode("Body").Fill(0, Metrics.StatusBarHeight, 0, Metrics.TabBarHeight).With(
            nickname,
            league,
            trophies,
            Shortcuts(ShopScreen.FreePackShortcut(), CardsShortcut(), LootContent.OwedShortcut())
                .TopLeft(Space.Large, CardHeight + Space.Huge),
            Shortcuts(SessionScreens.PartyEntry(out Popup party),
                Ui.Shortcut(Icons.Shirt, "t:Equipment.Browse", ShowroomScene.Open, Palette.Pink))
                .TopRight(Space.Large, CardHeight + Space.Huge),
            normal.Inactive(),
            rotation.Inactive(),
            newFlow.Inactive(),
            tournament);
        // The name popup works on the input field inside the nickname card, so that card must be
        // built before this line and must contain a NicknameInputField.
        popups.With(maps, ladder, party, NameScreens.Popup(nickname.Require<NicknameInputField>()));

        // The variants are picked from the canvas above, which starts whichever tab the menu opens on.
        popups.Add(new ABMenuManager
        {
            menuNormal = normal,
            menuMapRotation = rotation,
            menuNewFlow = newFlow,
            panelTournament = tournament,
            goPlayerCardLeague = league,
            goPlayerCardSimple = trophies,
            menuFocus = focus,
        });
        return Ui.Group("HomePage").With(new Panel { hideInstant = true }, home, body);
    }

    /// <summary>
    /// Makes a new button on each call, because each variant and each mode card needs one of its
    /// own.
    /// </summary>
    private static ThemeButton PlayButton(Home home) =>
        Ui.Button("t:Common.Play", home.Play, Palette.Yellow, Icons.Flag, ButtonSize.Large).WithGlare();

    /// <summary>
    /// A column with a fixed area of 170 by 400. The children keep the order of the arguments.
    /// </summary>
    private static RectNode Shortcuts(params ReadOnlySpan<Node> buttons) =>
        new RectNode("Shortcuts").Sized(170, 400).Column(Space.Medium, align: 0).With(buttons);

    private static Captioned CardsShortcut()
    {
        // The badge is handed to the indicator before it has a parent; the shortcut takes in both
        // below. Its negative offsets let it overhang the corner.
        var indicator = new UICardActionIndicator { notification = Ui.Badge().TopRight(-Space.Small, -Space.Small).Inactive() };
        // Combined delegates run from left to right, so the badge is cleared before the equipment
        // opens. The cast is needed because C# cannot add two bare method groups.
        return Ui.Shortcut(Icons.Cards, "t:Menu.Cards", (Action)indicator.Clear + GoToShop.OpenEquipment, Palette.Orange)
            .With(indicator.notification, indicator);
    }

    private static Image Nickname()
    {
        // The plate made on the next line only lends its colour and is not added to the page.
        Image field = NameScreens.Field().Sized(520, CardHeight);
        (field.Sprite, field.Color) = (Shapes.Pill, Ui.Plate().Color);
        // The insets keep the name clear of the person icon on the left and the pencil on the
        // right.
        field.Require<TextField>().Label.Fill(CardHeight, 0, CardHeight - Space.Medium, 0);
        return field.With(Ui.Icon(Icons.Person, 88).Left(Space.Medium), Ui.Icon(Icons.Pencil, 56).Right(Space.Medium));
    }

    private static RectNode ModePager(Home home)
    {
        // These two cards are the pages of the scroller and also the entries of both orders given
        // to ABGameModeOrder. A third mode has to be added in all of those places.
        RectNode casual = Mode("t:Menu.Casual", Icons.Flag, Palette.Blue, home);
        RectNode wager = Mode("t:Menu.Wager", Icons.Crown, Palette.Purple, home);
        Scroller pages = Ui.ScrollRow().Holding(casual, wager).BottomBand(440, Space.Large);
        ThemeButton left = Ui.IconButton(Icons.Left, side: 96).BottomLeft(Space.Huge, 110);
        ThemeButton right = Ui.IconButton(Icons.Right, side: 96).BottomRight(Space.Huge, 110);
        // Made before the arrows are wired, since their clicks call its PrevPage and NextPage,
        // while it needs their buttons in turn.
        var pager = new PagedScrollView
        {
            spacing = 2 * Space.Large,
            btnLeft = left.Button,
            btnRight = right.Button,
            scrollMaxSpeed = 6,
            scrollSnapTime = 0.12f,
        };
        pages.With(new ABGameModeOrder { pagesCasualDefault = [casual, wager], pagesWagerDefault = [wager, casual] }, pager);
        return Ui.Group("NewFlow").With(pages, left.OnClick(pager.PrevPage), right.OnClick(pager.NextPage));
    }

    /// <summary>
    /// The title does three jobs: it is the node's name, the text key and the stem of the hint's
    /// key. "t:Menu.Casual" therefore also needs an entry for "t:Menu.Casual.Hint".
    /// </summary>
    private static RectNode Mode(string title, Sprite icon, Color color, Home home) =>
        Ui.Card(color).Named(title).Sized(Metrics.PageWidth, 430).With(
            Ui.Icon(icon, 160).TopLeft(Space.Large, Space.Medium),
            Ui.Text(title, TextSize.Large).AlignLeft().Sized(720, 72).TopLeft(220, Space.Medium),
            Ui.Paragraph(title + ".Hint", TextSize.Small, Palette.Mist).AlignLeft().Sized(720, 86).TopLeft(220, 96),
            PlayButton(home).Bottom(Space.Large));
}
