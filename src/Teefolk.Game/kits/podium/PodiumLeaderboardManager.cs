/*
 * Ranks the player among the rivals and shows the result on three fixed podium cards and a list of
 * spawned rows. Refresh asks the weekly manager for current scores, and that calls back into
 * Setup, which works out the player's old and new rank and places the rows as they stood before
 * the climb. OnFrame then starts AnimatePlayer, which moves them to their final places. The order
 * of the row list is final from the start; only offsets and rank numbers lag until the climb ends.
 */
namespace Tovari.PodiumLeaderboardKit;

/// <summary>Lays out the weekly board, and lets the player's card climb it. Ranks count from 0.</summary>
public sealed class PodiumLeaderboardManager : Component
{
    public const int PodiumPlaces = 3;

    public required Template<PLCard> cardPrefab;
    public required float cardHeight;
    public required ScrollView scrollArea;
    public required PLCard first, second, third;
    public required Label timerText;
    public float animationDuration = 3;
    public float paddingTop = 50, paddingBottom = 250, spaceBetweenCards = 10;

    private bool climbPending;
    private long shownSecondsLeft = -1;

    /// <summary>The rows below the podium, in their final order.</summary>
    public List<PLCard> cards { get; } = [];

    /// <summary>False when the board shows a finished week's final ranking.</summary>
    public bool current { get; private set; }

    public int newPlayerRank { get; private set; }
    public int oldPlayerRank { get; private set; }
    public IReadOnlyList<PLCard> cardsIncludingPodium => [first, second, third, .. cards];

    /// <summary>The climb stays among the rows: a player on the podium, or one who fell back, is simply shown in place.</summary>
    public bool climbs => newPlayerRank >= PodiumPlaces && newPlayerRank < oldPlayerRank;

    private float rowStep => cardHeight + spaceBetweenCards;

    protected override void OnFrame()
    {
        var left = WeeklyLeaderboardManager.instance.timeRemaining;
        if ((long)left.TotalSeconds != shownSecondsLeft)
        {
            shownSecondsLeft = (long)left.TotalSeconds;
            timerText.Text = StringUtils.TranslateTimeSpan(left, StringUtils.TimeFormat.TwoLargestDenominations);
        }

        // Setup only marks the climb. When the board is set up twice in a row, the second call
        // resets the mark, and one climb plays from the latest scores.
        if (climbPending)
            AnimatePlayer();
    }

    public void Refresh() => WeeklyLeaderboardManager.instance.RequestSetup(this);

    public int GetPlayerRank() => newPlayerRank;

    public int GetPreviousPlayerRank() => oldPlayerRank;

    /// <summary>
    /// Both ranks are counted against the rivals' present scores, so rivals' gains alone never make
    /// the player fall back. With rivals at 500, 300, 300 and 100, an old score of 100 gives rank 4
    /// and a new one of 300 gives rank 3: a climb of one row.
    /// </summary>
    public void Setup(IEnumerable<Scorable> rivals, Scorable player, int oldScore, bool current)
    {
        Log.Info("[Podium] Setting up weekly podium leaderboard UI.");
        this.current = current;
        // A climb still running would go on moving rows that are destroyed below.
        this.KillTweens();
        scrollArea.Content.DestroyChildren();
        cards.Clear();

        // A rival with the same score stands ahead of the player.
        var standings = rivals.OrderByDescending(rival => rival.GetScore()).ToList();
        oldPlayerRank = standings.Count(rival => rival.GetScore() >= oldScore);
        newPlayerRank = standings.Count(rival => rival.GetScore() >= player.GetScore());
        Log.Info($"Player rank: {oldPlayerRank} => {newPlayerRank}");
        Log.Info(newPlayerRank < PodiumPlaces ? "Performing no-animation setup" : "Performing animated setup");
        standings.Insert(newPlayerRank, player);

        foreach (var (rank, entry) in standings.Index())
        {
            var startRank = RankBeforeClimb(rank);
            if (rank >= PodiumPlaces)
                cards.Add(SpawnRow(startRank));
            cardsIncludingPodium[rank].Setup(entry, startRank + 1, isPlayer: entry == player);
        }

        scrollArea.Content.Height = paddingTop + rowStep * cards.Count + paddingBottom;
        ScrollTo(RowOffset(RankBeforeClimb(newPlayerRank)).Y);
        climbPending = climbs;
    }

    public void AnimatePlayer()
    {
        climbPending = false;
        if (!climbs)
            return;

        // The steps take 0.4 + 1.25 + 1 + 0.4 beats and the closing punch 0.5, so all 3.55 fit
        // into animationDuration.
        var beat = animationDuration / 3.55f;
        var player = cards[newPlayerRank - PodiumPlaces];
        player.Node.BringToFront();
        var climb = Tween.Sequence(this)
            .Then(player.Node.TweenScale(1.1f, 0.4f * beat))
            .Then(player.Rect.TweenOffset(RowOffset(newPlayerRank), 1.25f * beat).OnUpdate(() => ScrollTo(player.Rect.Offset.Y)));

        for (var rank = newPlayerRank + 1; rank <= oldPlayerRank; rank++)
        {
            var makeWay = cards[rank - PodiumPlaces].Rect.TweenOffset(RowOffset(rank), beat);
            // The overtaken rows make way together, in one beat after the player arrives: the
            // first is chained and the others join it.
            _ = rank == newPlayerRank + 1 ? climb.Then(makeWay) : climb.With(makeWay);
        }

        climb.Then(player.Node.TweenScale(1, 0.4f * beat)).OnComplete(() =>
        {
            foreach (var (index, card) in cards.Index())
                card.rankText.Text = ShownNumbers.Whole(index + PodiumPlaces + 1);
            player.AnimateNewRank(newPlayerRank + 1, 0.5f * beat);
        });
    }

    /// <summary>Scrolls as far through the list as the given height lies between its first and last row.</summary>
    public void ScrollTo(float anchorY) => scrollArea.VerticalFraction =
        Maths.InverseLerp(RowOffset(PodiumPlaces).Y, RowOffset(PodiumPlaces + cards.Count - 1).Y, anchorY);

    /// <summary>
    /// A player climbing from rank 7 to 4 starts at 7, while the rows that end at 5, 6 and 7 start
    /// at 4, 5 and 6.
    /// </summary>
    private int RankBeforeClimb(int rank)
    {
        if (!climbs || rank < newPlayerRank || rank > oldPlayerRank)
            return rank;
        return rank == newPlayerRank ? oldPlayerRank : rank - 1;
    }

    private PLCard SpawnRow(int rank)
    {
        var card = cardPrefab.Spawn(scrollArea.Content);
        card.Rect.Offset = RowOffset(rank);
        return card;
    }

    /// <summary>
    /// The offset is that of a card's centre, negative downwards. With a card height of 100 and the
    /// default padding and gap, rank 3 lies at -100 and rank 4 at -210.
    /// </summary>
    private Vector2 RowOffset(int rank) => new(0, -paddingTop - rowStep * (rank - PodiumPlaces) - cardHeight / 2);
}
