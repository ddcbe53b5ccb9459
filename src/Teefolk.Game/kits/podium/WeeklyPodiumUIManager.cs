/*
 * Shows the board and leads the player out of it. Show refreshes the standings first and then
 * chooses: a finished week seen in the menu moves to the podium's own scene, and a current week in
 * that scene first takes in the pending score, or is skipped when there is none. What remains is
 * drawn, and a waiting prize is presented by CoShowRewards before the Collect button appears.
 * Continue and Collect both start the new week when the one shown is over.
 */
namespace Teefolk.Game;

/// <summary>
/// The weekly podium's screen, in its own scene and in the menu's social tab: the current standings, or a finished week's
/// final ranking with its prize.
/// </summary>
public sealed class WeeklyPodiumUIManager : Component
{
    public const string SceneName = "WeeklyPodiumScene";

    private const int TopTen = 10;

    public required CardPackInfo packFirst, packSecond, packThird, packConsolation;

    /// <summary>Where the prize starts its flight, for each podium place.</summary>
    public required IReadOnlyList<Node> podiumCollectFrom;

    public required PodiumLeaderboardManager podiumManager;
    public required Node headerCurrentWeek, headerFinalRankings, goTimer;
    public required Label lblCurrentBlurb, lblFinalBlurb;
    public required Sprite iconCoin, iconTrophy;

    /// <summary>Only the podium's own scene has buttons.</summary>
    public Node? btnContinue, btnCollect;

    /// <summary>
    /// The flag started keeps OnEnable from showing the board before OnStart has. The flag leaving
    /// lets only the first Continue or Collect act; a second reset would replace the table just
    /// made.
    /// </summary>
    private bool started, leaving;

    public CardPackInfo? packToAward { get; private set; }
    public static bool separateScene => Scenes.Active.Name == SceneName;

    private int rank => podiumManager.newPlayerRank;

    // The first showing waits for the start, when the scene that this screen is in has become the active one.
    protected override void OnStart()
    {
        started = true;
        Show();
    }

    protected override void OnEnable()
    {
        if (started)
            Show();
    }

    public void Continue()
    {
        if (leaving)
            return;
        leaving = true;

        if (!podiumManager.current)
        {
            // With the new week started, the reloaded scene finds a current board, and its Show
            // applies the pending score or leaves.
            ResetWeeklyScore();
            Scenes.Load(SceneName);
            return;
        }

        HapticManager.Instance.HapticMedium();
        Leave();
    }

    /// <summary>
    /// Until this runs, the finished week's table stays, so a player who quits before collecting
    /// sees the final ranking again, with the prize still queued but not doubled.
    /// </summary>
    public void Collect()
    {
        if (leaving)
            return;
        leaving = true;

        Scenes.Load(CardPackScene.SceneName);
        ResetWeeklyScore();
    }

    public CardPackInfo GetRewardByRank(int rank) => rank switch
    {
        0 => packFirst,
        1 => packSecond,
        2 => packThird,
        _ => packConsolation,
    };

    /// <summary>
    /// Ranks beyond the list fly from their own card: rank 5 uses the third row.
    /// </summary>
    public Node GetRewardSourceByRank(int rank) =>
        podiumCollectFrom.ElementAtOrDefault(rank) ?? podiumManager.cardsIncludingPodium[rank].Node;

    /// <summary>Starts the new week.</summary>
    public static void ResetWeeklyScore()
    {
        // The new rate is drawn from the old week's score, so this must come before the profile
        // resets it.
        WeeklyLeaderboardManager.instance.ContinueFromRewards(PlayerProfile.Instance.weeklyScore);
        PlayerProfile.Instance.ResetWeeklyScore(true);
    }

    private static void Leave()
    {
        var state = SceneStateManager.Instance;
        var inParty = !string.IsNullOrEmpty(GolfNetworkManager.Instance.partyCode);
        if (state.fromType == SceneStateManager.FromType.MenuWeeklyPodium && !inParty)
            GoToShop.OpenSocialTab();
        else
            UISceneFlow.ReturnToMenu(suppressHaptics: true);
        // Cleared only after the choice above, so that a later visit does not inherit this one's
        // way back.
        state.fromType = SceneStateManager.FromType.None;
    }

    private void Show()
    {
        podiumManager.Refresh();
        var current = podiumManager.current;
        Log.Info($"[Podium] Loaded {(current ? "current" : "previous")} weekly leaderboard.");

        if (!current && !separateScene)
        {
            SceneStateManager.Instance.fromType = SceneStateManager.FromType.MenuWeeklyPodium;
            Scenes.Load(SceneName);
            return;
        }

        if (current && separateScene)
        {
            if (PlayerProfile.Instance.pendingWeeklyScore <= 0)
            {
                Log.Info("[Podium] Skipping weekly leaderboard due to no progress.");
                Continue();
                return;
            }

            PlayerProfile.Instance.ApplyPendingWeeklyScore();
            // The first refresh stored the score without the pending points as the old one. This
            // second refresh compares it with the new score, so the climb shows just what was
            // pending.
            podiumManager.Refresh();
        }

        Draw(current);
        packToAward = current ? null : QueuePrize();
        btnContinue?.Active = packToAward is null;
        btnCollect?.Active = false;
        if (packToAward is not null)
            StartRoutine(CoShowRewards());
    }

    private void Draw(bool current)
    {
        headerCurrentWeek.Active = goTimer.Active = current;
        headerFinalRankings.Active = !current;
        foreach (var card in podiumManager.cardsIncludingPodium)
            card.scoreIcon.Sprite = ABTestManager.TestingWagerMode ? iconCoin : iconTrophy;

        // The order of the cases matters. Holding first place is taken out first, then any other
        // lack of gain, so the rest are true climbs: from 5 to 2 is GainThird, from 9 to 4 is
        // Progress, and staying at 1 is ProgressSlow.
        lblCurrentBlurb.Text = Localization.GetTranslation("Leaderboard.Blurb." + (rank, podiumManager.oldPlayerRank) switch
        {
            (0, 0) => "Top",
            var (now, before) when now >= before => "ProgressSlow",
            (0, _) => "GainLead",
            (1, _) => "GainSecond",
            (2, _) => "GainThird",
            _ => "Progress",
        });

        // Ranks count from 0, so rank 9 is the last of the top ten and rank 10 is Low.
        var band = rank < PodiumLeaderboardManager.PodiumPlaces ? "TopThree" : rank < TopTen ? "TopTen" : "Low";
        lblFinalBlurb.Text = Localization.Format("Leaderboard.Blurb.Final." + band, StringUtils.TranslateRank(rank + 1));
    }

    /// <summary>The prize to hand over; null when an earlier showing queued it and it has been opened since.</summary>
    private CardPackInfo? QueuePrize()
    {
        var prize = GetRewardByRank(rank);
        // The result is not needed: a pack queued by an earlier showing but not yet opened must
        // still be handed over, and packCount tells that.
        WeeklyLeaderboardManager.instance.QueuePrizeOnce(prize);
        return CardPackScene.packCount > 0 ? prize : null;
    }

    private IEnumerable<Wait> CoShowRewards()
    {
        // The rewards wait for the climb to end. With the default duration, Collect appears after
        // 3 + 0.5 + 0.5 + 0.25 = 4.25 seconds, or after 1.25 without a climb.
        if (podiumManager.climbs)
            yield return Wait.RealSeconds(podiumManager.animationDuration);
        yield return Wait.RealSeconds(0.5f);

        podiumManager.cardsIncludingPodium[rank].Node.TweenScale(1.1f, 0.25f);
        SoundManager.Instance.PlayFanfareSound();
        yield return Wait.RealSeconds(0.5f);

        var effects = CollectEffects.Instance;
        effects.CollectCardPacks(1, null, GetRewardSourceByRank(rank).Position, effects.defaultCollectTowards);
        yield return Wait.RealSeconds(0.25f);

        btnCollect?.Active = true;
        btnCollect?.LocalScale = Vector3.Zero;
        btnCollect?.TweenScale(1, 0.5f);
    }
}
