/*
 * Builds the weekly podium once and serves it in two settings. Board makes the three plinths, the
 * list of further ranks and the two managers that fill them, and passes out the
 * WeeklyPodiumUIManager. Page drops that reference and shows the board alone, while PodiumScene
 * uses it to add the buttons for leaving and collecting. Plinth and Row both end in a PLCard, so
 * top places and list rows are filled through the same type.
 */
namespace Teefolk.Content;

/// <summary>The weekly podium, as the menu's social tab and as the scene after a match.</summary>
public static class SocialScreen
{
    /// <summary>
    /// The list is told this height and the rows are built with it; the two must agree for the rows
    /// to fit their places.
    /// </summary>
    private const float RowHeight = 124;
    /// <summary>
    /// The line, measured from the top, on which all plinths stand and near which the list begins.
    /// </summary>
    private const float PodiumBottom = 840;

    /// <summary>
    /// No buttons are made here, so btnContinue and btnCollect are not set in the menu.
    /// </summary>
    public static Page Page() => Ui.Page("Social", Palette.Teal).Holding(Board(out _).Fill());

    public static Node PodiumScene()
    {
        // The board has to come first, as the buttons call methods of the screen that it passes
        // out. The bottom inset of 270 keeps the list clear of them.
        var board = Board(out var screen).Fill(0, Space.Large, 0, 270);
        // Both buttons start inactive and take the same spot at the bottom, so only one of them
        // should be active at a time.
        screen.btnContinue = Ui.Button("t:Common.Continue", screen.Continue, size: ButtonSize.Large).WithGlare().Bottom(60)
            .Inactive();
        screen.btnCollect = Ui.Button("t:Common.Collect", screen.Collect, Palette.Yellow, Icons.Pack, ButtonSize.Large)
            .WithGlare().Bottom(60).Inactive();
        return new Canvas("Weekly podium", CanvasOrder.Screen)
        {
            Ui.Backdrop(Palette.Teal),
            board,
            screen.btnContinue,
            screen.btnCollect,
        };
    }

    /// <summary>
    /// The plinths are 320 wide and 335 apart, which leaves 15 between them, with the winner in the
    /// middle. The prize icons are listed by place, first to third, whatever the order in which the
    /// plinths are made. Only the header of the current week starts active, and the fourth pack is
    /// the consolation.
    /// </summary>
    private static RectNode Board(out WeeklyPodiumUIManager screen) => new RectNode("Podium").With(
        Ui.Rays(760).Top(130),
        Plinth(2, Palette.Silver, height: 225, x: -335, out var second, out var secondPrize),
        Plinth(3, Palette.Bronze, height: 195, x: 335, out var third, out var thirdPrize),
        Plinth(1, Palette.Gold, height: 290, x: 0, out var first, out var firstPrize),
        Ui.Well().Fill(Space.Medium, PodiumBottom - Space.Small, Space.Medium, Space.Small)
            .With(Rankings.List().Fill(Space.Tiny).As(out var list)),
        Ui.Group("Current week").With(
            Ui.Header("t:Leaderboard.Weekly").Top(0),
            Blurb().As(out var currentBlurb)).As(out var currentHeader),
        Ui.Group("Final rankings").Inactive().With(
            Ui.Header("t:Leaderboard.Final", Palette.Orange).Top(0),
            Blurb().As(out var finalBlurb)).As(out var finalHeader),
        Ui.Counter(Icons.Clock).TopLeft(Space.Huge, 240).As(out var timer),
        new PodiumLeaderboardManager
        {
            cardPrefab = new(Row),
            cardHeight = RowHeight,
            paddingTop = Space.Small,
            paddingBottom = Space.Tiny,
            scrollArea = list.Require<ScrollView>(),
            first = first,
            second = second,
            third = third,
            timerText = timer.Label,
        }.As(out var board),
        screen = new WeeklyPodiumUIManager
        {
            packFirst = PackContent.Podium(1),
            packSecond = PackContent.Podium(2),
            packThird = PackContent.Podium(3),
            packConsolation = PackContent.Podium(4),
            podiumCollectFrom = [firstPrize, secondPrize, thirdPrize],
            podiumManager = board,
            headerCurrentWeek = currentHeader,
            headerFinalRankings = finalHeader,
            goTimer = timer,
            lblCurrentBlurb = currentBlurb,
            lblFinalBlurb = finalBlurb,
            iconCoin = Icons.Coin,
            iconTrophy = Icons.Trophy,
        });

    private static Label Blurb() => Ui.Text().TopBand(64, 150, Space.Large);

    /// <summary>
    /// The 290 above the metal block holds the portrait and the name. Top and height cancel out so
    /// that each plinth ends at 840: first place starts at 840 - 290 - 290 = 260 and is 580 high,
    /// second place starts at 325 and is 515 high. If the pack for the place has no icon, the
    /// general pack icon stands in.
    /// </summary>
    private static RectNode Plinth(int place, Color metal, float height, float x, out PLCard card, out Image prize) =>
        new RectNode($"Place {place}").Sized(320, height + 290).Top(PodiumBottom - height - 290, x).With(
            Ui.Glow(380, Palette.Green).Top(-60).Pulsing().As(out var glow),
            Ui.Icon(null, 240).Top(0).As(out var portrait),
            Ui.Card(metal).BottomBand(height + Space.Medium, -Space.Medium).With(
                Ui.Text(size: TextSize.Title).Sized(100, 96).Top(Space.Tiny, -56).As(out var rank),
                Ui.Icon(PackContent.Podium(place).icon ?? Icons.Pack, 88).Top(Space.Small, 50).As(out prize),
                Ui.Amount(Icons.Trophy, size: TextSize.Body).Top(104).As(out var score)),
            Ui.Plate().Sized(300, 60).Top(224)
                .With(Ui.Name(size: TextSize.Small).Fill(Space.Small, 0, Space.Small, 0).As(out var name)),
            card = new PLCard
            {
                nameText = name,
                scoreText = score.Label,
                rankText = rank,
                profilePic = portrait,
                scoreIcon = score.Icon,
                outline = glow,
                portraitOf = Rankings.PortraitOf,
            });

    /// <summary>
    /// Used as the list's prefab. Unlike a plinth, a row has no glow for an outline; it gives
    /// PLCard its background and two colours instead, one for the player and one for rivals.
    /// </summary>
    private static Node Row()
    {
        var row = Rankings.Row(RowHeight);
        return row.Card.With(new PLCard
        {
            nameText = row.Name,
            scoreText = row.Score,
            rankText = row.Rank,
            profilePic = row.Portrait,
            scoreIcon = row.ScoreIcon,
            background = row.Card,
            playerColor = Palette.Green,
            rivalColor = Palette.Navy,
            portraitOf = Rankings.PortraitOf,
        });
    }
}
