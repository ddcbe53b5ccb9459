/*
 * Builds the league's pieces of interface: the trophy counter, the promotion popup and the
 * leaderboard scene. Each method lays out nodes, catches the ones that change through out
 * variables and hands them to a component that drives them. The popup and the scene both show a
 * promotion through the shared Promotion layout, each giving its league label to its own
 * component.
 */
namespace Teefolk.Content;

/// <summary>The trophy counter, the promotion popup and the league's leaderboard scene.</summary>
public static class LeagueWidgets
{
    /// <summary>
    /// The list reserves this height for each card, while Row draws the card slightly lower, which
    /// leaves the gap between rows.
    /// </summary>
    private const float RowHeight = 150;

    /// <summary>
    /// The labels start empty and TrophyUI receives them, the icon and the slider; it needs the
    /// bar's Slider, not the whole bar.
    /// </summary>
    public static RectNode TrophyCounter() => Ui.Plate().Named("League").Sized(420, 110).With(
        Ui.Icon(Icons.Trophy, 120).Left(-Space.Medium).With(new Pulse()).As(out var icon),
        Ui.Text(size: TextSize.Large).AlignLeft().Sized(130, 64).TopLeft(100, Space.Tiny).As(out var count),
        Ui.Text(size: TextSize.Tiny, color: Palette.Mist).AlignRight().Sized(156, 56).TopRight(36, Space.Small)
            .As(out var league),
        Ui.Progress(Palette.Yellow, 284, 28).BottomRight(36, 12).As(out var bar),
        new TrophyUI { icon = icon, trophyCountText = count, leagueNameText = league, slider = bar.Slider });

    /// <summary>Fills the menu's canvas, and opens by itself after a promotion.</summary>
    public static RectNode RankUp()
    {
        // The popup is created before its contents because the button's handler needs its panel.
        // The contents are added by Holding, which also yields the league label that RankUpPopup
        // takes.
        var popup = Ui.Popup("t:League.Promoted", 900, color: Palette.Orange);
        popup.Holding(Promotion(out var league).Top(0), Ui.Button("t:Common.Continue", popup.Panel.Hide).WithGlare().Bottom(0));
        return Ui.Group("Rank up").With(popup, new RankUpPopup { panel = popup.Panel, lblRankTitle = league });
    }

    /// <summary>
    /// The list and the promotion fill the same canvas as two groups, each with a FadeGroup of its
    /// own, so that LeaderboardUI can show them separately. The continue button lies outside both
    /// and does not fade with either. Keep LeaderboardUI ahead of LeaderboardManager, which takes
    /// it as a reference.
    /// </summary>
    public static Node LeaderboardScene() => new Canvas("Leaderboard", CanvasOrder.Screen)
    {
        Ui.Backdrop(Palette.Teal),
        Ui.Group("List").With(
            Ui.Well().Fill(Space.Medium, 240, Space.Medium, 330).With(Rankings.List().Fill(Space.Tiny).As(out var list)),
            Ui.Header("", Palette.Orange).Top(Space.Huge).As(out var header),
            new FadeGroup().As(out var listPanel)),
        Ui.Group("Promotion").With(
            Promotion(out var newLeague).At(0, 80).Scaled(1.4f),
            Ui.Header("t:League.Promoted", Palette.Orange).Top(240),
            new FadeGroup().As(out var promotionPanel)),
        Ui.Button("t:Common.Continue", LeaderboardManager.Continue, size: ButtonSize.Large).WithGlare().Bottom(90),
        new LeaderboardUI
        {
            scrollView = list.Require<ScrollView>(),
            playerCardPrefab = new(Row),
            cardHeight = RowHeight,
            mainPlayerColor = Palette.Green,
            leagueNameText = header.Label,
            rankUpLeagueNameText = newLeague,
            leaderboardPanel = listPanel,
            rankUpPanel = promotionPanel,
        }.As(out var ui),
        new LeaderboardManager { leaderboardUI = ui },
    };

    /// <summary>
    /// The label comes back empty through the out parameter; a caller must give it to a component,
    /// or no league name appears.
    /// </summary>
    private static RectNode Promotion(out Label league) => new RectNode("Promotion").Sized(700, 560).With(
        Ui.Rays(620).At(0, 60),
        Ui.Icon(Icons.Trophy, 340).At(0, 60).Pulsing(),
        Ui.Title(color: Palette.Gold).BottomBand(110).As(out league));

    /// <summary>
    /// Passed as a method, so each call makes a separate row. The league details go inside the
    /// card, which is itself the root node.
    /// </summary>
    private static Node Row()
    {
        var row = Rankings.Row(RowHeight - Space.Tiny);
        return row.Card.With(row.ForLeague());
    }
}
