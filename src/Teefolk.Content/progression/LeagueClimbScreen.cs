/*
 * Sets up a demonstration of a player climbing the league list. Build lays out a clipped window
 * onto the entries, the header and a trophy scaled to nothing, then passes the list and trophy to
 * Climb. When the scene starts, Climb fills the list with invented rivals and sends the trophy to
 * the player's entry, where Land plays the sound and the punch.
 */
namespace Teefolk.Content;

/// <summary>A scene in which to try the scrolling league list and the single trophy. Its standings are made up.</summary>
public static class LeagueClimbScreen
{
    public const string SceneName = "LeagueClimbScene";

    /// <summary>
    /// Taken from the list component, so the window, the slots and the list's own arithmetic agree
    /// on one height.
    /// </summary>
    private const float RowHeight = LeagueLeaderboardUI.RowHeight;
    private const int RowsInView = 5;

    /// <summary>Entries grow by a tenth as the climb begins.</summary>
    private const float RoomToSwell = 0.93f;

    private const int TrophiesBefore = 40, TrophiesAfter = 70;
    /// <summary>
    /// Rivals run from 89 down by 6 to 23. At 40 trophies the player has nine above, down to 41,
    /// and stands tenth; at 70 only 89, 83, 77 and 71 remain above, so the climb ends in fifth
    /// place. No rival ties with either score.
    /// </summary>
    private const int Rivals = 12, TopRivalTrophies = 89, GapBetweenRivals = 6;

    public static Node Build() => new Canvas("League climb", CanvasOrder.Screen)
    {
        Ui.Backdrop(Palette.Teal),
        Ui.Well().TopBand(RowsInView * RowHeight + Space.Small, 290, Space.Medium).With(
            Ui.Group("Window").Fill(Space.Tiny).Clipped().With(
                new RectNode("Top edge").TopBand(0).With(
                    new RectNode("Entries").Sized(Metrics.PageWidth, 0).Pivoted(0.5f, 1).Column(0, align: 0).FitHeight()
                        .As(out var entries))),
            new RectNode("Player").Sized(Metrics.PageWidth, RowHeight).As(out var player)),
        Ui.Header("", Palette.Orange).Top(Space.Huge).As(out var header),
        Ui.Button("t:Common.Continue", LeaderboardManager.Continue, size: ButtonSize.Large).WithGlare().Bottom(90),
        Ui.Icon(Icons.Trophy, 420).At(0, 480).Scaled(0).With(new Trophy().As(out var trophy)),
        new LeagueLeaderboardUI
        {
            leagueNameTextObj = header.Label,
            leaderboardEntries = entries,
            playerEntryPos = player,
            entryObj = new(() => Entry(Palette.Navy)),
            playerEntryObj = new(() => Entry(Palette.Green)),
            playerBlankEntryObj = new(Slot),
        }.As(out var list),
        new Climb(list, trophy),
    };

    /// <summary>
    /// Also serves alone as the player's blank entry, so the gap is exactly as large as a real
    /// entry.
    /// </summary>
    private static RectNode Slot() => new RectNode("Entry").Sized(Metrics.PageWidth, RowHeight);

    /// <summary>
    /// The slot keeps its full height and only the card inside is shrunk. Grown by a tenth, a card
    /// reaches 0.93 × 1.1 = 1.023 of its own size, and the space left out of its height takes up
    /// the excess.
    /// </summary>
    private static RectNode Entry(Color color)
    {
        var row = Rankings.Row(RowHeight - Space.Medium);
        return Slot().With(row.Card.Tinted(color).Scaled(RoomToSwell).At(0, 0), row.ForLeague());
    }

    private sealed class Climb(LeagueLeaderboardUI list, Trophy trophy) : Component
    {
        protected override void OnStart()
        {
            var player = new PlayerCard(Localization.GetTranslation("Generic.You"), TrophiesBefore);
            // This query is lazy and draws random names, so it is run just once, by the spread in
            // the call below; a second pass would give other names.
            var rivals = Enumerable.Range(0, Rivals)
                .Select(place => new PlayerCard(NameGenerator.GetRandomName(), TopRivalTrophies - place * GapBetweenRivals));
            // The header shows the league for the trophies held before the climb. The copy made by
            // "with" changes only the trophies, so both cards bear the same name.
            list.Setup(LeagueManager.Instance.GetLeageNameForTrophies(TrophiesBefore), player,
                player with { numTrophies = TrophiesAfter }, [.. rivals]);
            trophy.ShowAndMoveTo(list.playerEntryPos, Land);
        }

        private void Land()
        {
            SoundManager.Instance.PlayCollectSound();
            list.playerEntryPos.PunchScale(0.05f, 0.3f);
        }
    }
}
