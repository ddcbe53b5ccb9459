/*
 * Builds the standings shown during a round: a single tally for a race, and score, combo, places
 * and leaderboard for target mode. The GameUI is passed in already made, and each standings method
 * fills in the fields its own mode uses. Row gives the place rows and the leaderboard rows their
 * common plate, so a change there shows in both.
 */
namespace Teefolk.Content;

internal static partial class Hud
{
    /// <summary>
    /// LeaderboardRow relies on this width in plain numbers: the name ends at 320 - 100 = 220 and
    /// the score begins at 230, which keeps them 10 apart.
    /// </summary>
    private const float RowWidth = 320;
    /// <summary>
    /// Three rows and the 48 line above them take 246 of the 280 given to Places, leaving 34 for
    /// the gaps.
    /// </summary>
    private const float RowHeight = 66;
    /// <summary>
    /// StartWidth is also worked out from this, on both sides of the screen: a meter 10 wider makes
    /// the start word's space 20 narrower.
    /// </summary>
    private const float ComboWidth = 190;

    /// <summary>How many have holed out, of how many may.</summary>
    private static RectNode RaceStandings(GameUI gameUI) => Tally("t:Game.QualifiedCount", Icons.Flag, out var count)
        .With(new QualifiedUI { qualifiedCountText = count })
        .Set(card => gameUI.qualifiedContainer = card);

    /// <summary>The one figure that a mode is about.</summary>
    private static Image Tally(string caption, Sprite icon, out Label figure) => new Image(Shapes.Card, Palette.Navy)
    {
        Ui.Text(caption, TextSize.Small, Palette.Mist).Sized(260, 46).Top(Space.Small),
        Ui.Icon(icon, 76).At(-84, -14),
        Ui.Title().Sized(160, 90).At(40, -14).With(new Pulse { frames = 20 }).As(out figure),
    }.Sized(300, 164).Top(Margin).PopsIn().With(new Overlay());

    /// <summary>The player's score and combo, and the places that matter.</summary>
    private static RectNode TargetStandings(GameUI gameUI)
    {
        var standings = Ui.Group("Standings").With(
            new RectNode("Places")
            {
                Ui.Text("", TextSize.Small).Sized(RowWidth, 48).With(new Overlay()).As(out var qualifying),
                PlaceRow(out var topText).As(out var top),
                PlaceRow(out var middleText).As(out var middle),
                PlaceRow(out var bottomText).As(out var bottom),
            }.Sized(RowWidth, 280).TopRight(Space.Medium, 210).Column(Space.Tiny / 2, align: 0),
            new PlacesUI
            {
                topPlaceContainer = top,
                middlePlaceContainer = middle,
                bottomPlaceContainer = bottom,
                topPlaceText = topText,
                middlePlaceText = middleText,
                bottomPlaceText = bottomText,
                neutralColor = Palette.Navy,
                qualifiedColor = Palette.Green,
                eliminatedColor = Palette.Red,
            }.As(out var places),
            Tally("t:Game.Score", Icons.Target, out var score),
            Combo().TopLeft(Margin, 340),
            Leaderboard().Left(0));
        // Done last, when the out variables above have their values.
        gameUI.placeContainer = standings;
        gameUI.placesUI = places;
        gameUI.placeQualifiedText = qualifying;
        gameUI.scoreText = score;
        return standings;
    }

    private static Image Row() =>
        new Image(Shapes.Button, Palette.Navy) { BorderScale = 0.5f }.Sized(RowWidth, RowHeight).With(new Overlay());

    /// <summary>
    /// Gives back the plate and its label separately because PlacesUI takes both for each place.
    /// </summary>
    private static Image PlaceRow(out Label text) =>
        Row().With(text = Ui.Text("", TextSize.Small).AlignLeft().Fill(Space.Medium, 0, Space.Small, Space.Tiny));

    /// <summary>
    /// ComboMeter sits on the outer node and holds the inner Meter group as its container, so
    /// hiding that group would not switch off the component itself. Later children are drawn over
    /// earlier ones: border, dark ground, then the bar that fills upright. Despite its name,
    /// multiplyerText receives the flame's Pulse and not a label.
    /// </summary>
    private static RectNode Combo() => new RectNode("Combo")
    {
        Ui.Group("Meter").As(out var meter).With(
            new Image(Shapes.Pill).Sized(64, 300).Top(70).As(out var border).With(
                new Overlay(),
                new Image(Shapes.Pill, Palette.Night).Fill(Space.Tiny),
                new Image(Shapes.Pill, Palette.Orange) { FillMode = FillMode.Vertical }.Fill(Space.Tiny).As(out var bar)),
            Ui.Icon(Icons.Flame, 104).Top(0).With(new Pulse { frames = 30 }.As(out var flame), new Overlay()),
            Ui.Text("t:Game.Combo", TextSize.Tiny).Sized(190, 40).Top(372).With(new Overlay()),
            Ui.Text("t:Game.OnFire", TextSize.Small, Palette.Orange).Sized(190, 46).Top(410).With(new Overlay()).Inactive().PopsIn()
                .Sounding(Sounds.Boost)
                .As(out var onFire)),
        new ComboMeter
        {
            container = meter,
            progressBar = bar,
            borders = [border],
            multiplyerText = flame,
            onFireText = onFire,
            defaultColor = Palette.White,
            onFireColor = Palette.Yellow,
        },
    }.Sized(ComboWidth, 460);

    /// <summary>
    /// The component is added in Set because it needs the finished board as its container. The red
    /// line is a child of Rows, so the column lays it out among the players' rows.
    /// </summary>
    private static RectNode Leaderboard() => new RectNode("Leaderboard")
    {
        Ui.Group("Rows").Column(Space.Tiny).As(out var rows)
            .With(new Image(Shapes.Pill, Palette.Red).Sized(RowWidth, 8).As(out var line)),
    }.Sized(RowWidth + 2 * Margin, 400).Set(board => board.Add(new InGameLeaderboard
    {
        container = board,
        root = rows,
        elimMarker = line,
        leaderboardPlayerPrefab = new(LeaderboardRow),
    }));

    /// <summary>
    /// Makes one row for each call; Leaderboard hands this method over as its row prefab. The plate
    /// is passed on too, so that the row of the main player can take its own colour.
    /// </summary>
    private static Node LeaderboardRow() => Row().As(out var plate).With(
        Ui.Name("", TextSize.Small).AlignLeft().Fill(Space.Medium, 0, 100, 0).As(out var name),
        Ui.Text("", TextSize.Small).AlignRight().Fill(230, 0, Space.Medium, 0).As(out var score),
        new LeaderboardPlayerUI
        {
            backgroundImg = plate,
            playerNameText = name,
            playerScoreText = score,
            mainPlayerBkgroundColor = Palette.Blue,
        });
}
