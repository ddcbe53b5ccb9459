/*
 * Builds the list in its old order, then plays the climb as one tween sequence. Setup places the
 * player's row by the old count; AnimateToFinalPosition finds the new index, lifts the row out,
 * moves it, and drops it back in. While the row is in flight it is missing from rows, and
 * mainPlayerIdx still holds the old index. Finish gives scrolling back and may show the promotion
 * panel.
 */
namespace Teefolk.Game;

/// <summary>A league's list, through which the player's row climbs from its place before the match.</summary>
public sealed class LeaderboardUI : Component
{
    private const int RowsAbovePlayer = 3;
    private const float BeatSeconds = 0.5f;

    public required ScrollView scrollView;
    public required Template<LeaderboardRow> playerCardPrefab;
    public float cardHeight = 180;
    public required Color mainPlayerColor;
    public required Label leagueNameText, rankUpLeagueNameText;
    public required FadeGroup leaderboardPanel, rankUpPanel;

    private readonly List<LeaderboardRow> rows = [];
    private int topRank, oldTrophies, newTrophies;

    public IReadOnlyList<LeaderboardRow> spawnedRows => rows;
    public int mainPlayerIdx { get; private set; }

    public void Setup(string leagueName, int topRank, int playerOldTrophies, PlayerCard mainPlayer, List<PlayerCard> otherPlayers,
        bool animate)
    {
        (this.topRank, oldTrophies, newTrophies) = (topRank, playerOldTrophies, mainPlayer.numTrophies);
        leagueNameText.Text = leagueName;
        leaderboardPanel.Alpha = 1;
        rankUpPanel.Alpha = 0;
        rankUpPanel.Node.Active = false;

        // Needs the rivals in descending order, since counting stops at the first who isn't ahead.
        // With 150 trophies against 153, 151 and 149 the index is 2; on a tie the player goes
        // above.
        mainPlayerIdx = otherPlayers.TakeWhile(rival => rival.numTrophies > oldTrophies).Count();
        List<PlayerCard> everyone = [.. otherPlayers];
        everyone.Insert(mainPlayerIdx, mainPlayer with { numTrophies = oldTrophies });
        scrollView.Content.Height = cardHeight * everyone.Count;
        foreach (var (index, card) in everyone.Index())
        {
            var row = playerCardPrefab.Spawn(scrollView.Content);
            row.Rect.Offset = RowOffset(index);
            row.Show(card, $"{topRank + index}");
            rows.Add(row);
        }

        rows[mainPlayerIdx].background.Color = mainPlayerColor;
        scrollView.Scroll = ScrollFor(mainPlayerIdx);
        // Scrolling by hand is off during the climb, which moves the scroll itself; Finish turns
        // it on again.
        scrollView.Enabled = !animate;
        if (animate)
            AnimateToFinalPosition();
    }

    public void AnimateToFinalPosition()
    {
        // Looks just at the rows above, so the player never moves down here. It is worked out
        // while the row is still in the list, and fits the shortened list too, because the removal
        // happens at or below this index.
        var newIdx = rows.Take(mainPlayerIdx).TakeWhile(row => row.numTrophies > newTrophies).Count();
        // Climbing 4 places takes 0.6 seconds; 25 would take 3.75 and is cut to 1.5.
        var seconds = Math.Clamp((mainPlayerIdx - newIdx) * 0.15f, 0.3f, 1.5f);
        var player = rows[mainPlayerIdx];

        Tween.Sequence(this)
            .Pause(BeatSeconds)
            .Then(player.Node.TweenScale(1.12f, BeatSeconds))
            .Call(() => LiftOut(player))
            .Then(player.Rect.TweenOffset(RowOffset(newIdx), seconds))
            .With(Tween.To(this, () => scrollView.Scroll, ScrollFor(newIdx), seconds, scroll => scrollView.Scroll = scroll))
            .With(Tween.To(this, oldTrophies, newTrophies, seconds, count => CountUp(player, (int)MathF.Round(count))))
            .Call(() => DropIn(player, newIdx))
            .Then(player.Node.TweenScale(1, BeatSeconds))
            .OnComplete(Finish);
    }

    /// <summary>The distance of a row's middle below the top of the list, as a negative height.</summary>
    public float GetYPos(int num) => -cardHeight * (num + 0.5f);

    public void UpdateRankings()
    {
        foreach (var (index, row) in rows.Index())
            row.rankText.Text = ShownNumbers.Whole(topRank + index);
    }

    private static void CountUp(LeaderboardRow row, int shown)
    {
        // The tween calls this far more often than the whole number changes; the check gives one
        // tap per change.
        if (shown != row.numTrophies)
            HapticManager.Instance.HapticLight();
        row.numTrophies = shown;
    }

    private void LiftOut(LeaderboardRow player)
    {
        player.Node.BringToFront();
        rows.Remove(player);
        // The rows that stood below the player move up one place to close the gap.
        Settle(mainPlayerIdx);
    }

    private void DropIn(LeaderboardRow player, int index)
    {
        rows.Insert(mainPlayerIdx = index, player);
        // Starts past the player's row, which its own tween has already brought into place; the
        // rows after it make room.
        Settle(index + 1);
        UpdateRankings();
    }

    /// <summary>Slides the rows from an index on to their places in the list.</summary>
    private void Settle(int from)
    {
        for (var i = from; i < rows.Count; i++)
        {
            // A short climb lasts 0.3 seconds but a slide 0.5, so the slide from LiftOut may still
            // be running when DropIn starts the next.
            rows[i].Node.KillTweens();
            rows[i].Rect.TweenOffset(RowOffset(i), BeatSeconds);
        }
    }

    private void Finish()
    {
        scrollView.Enabled = true;
        HapticManager.Instance.HapticMedium();

        // Topping the list is a promotion, except in the league that has none above it.
        var leagues = LeagueManager.Instance;
        // Compares the old count's league, the one this list shows, as the profile may already be
        // in the next.
        if (mainPlayerIdx > 0 || leagues.GetIdxForTrophies(oldTrophies) == leagues.trophyAmounts.Count - 1)
            return;

        rankUpLeagueNameText.Text = leagues.GetCurrentLeagueName();
        rankUpPanel.Node.Active = true;
        leaderboardPanel.TweenAlpha(0, BeatSeconds).After(BeatSeconds);
        rankUpPanel.TweenAlpha(1, BeatSeconds).After(BeatSeconds);
        SoundManager.Instance.PlayFanfareSound();
    }

    private Vector2 RowOffset(int index) => new(0, GetYPos(index));

    private Vector2 ScrollFor(int index) =>
        new(0, Math.Clamp(cardHeight * (index - RowsAbovePlayer), 0, scrollView.ScrollRange.Y));
}
