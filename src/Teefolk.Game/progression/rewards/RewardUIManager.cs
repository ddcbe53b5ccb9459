namespace Teefolk.Game;

/// <summary>
/// The screen after a match: it grants what was won, offers one rewarded video and leads on to the next screen.
/// Everything is granted in the frame in which it is earned and the animations only show it, so quitting loses nothing.
/// Each panel is a class of its own that keeps its own state; what outlives the screen is kept in <see cref="RewardTotals"/>.
/// </summary>
public sealed partial class RewardUIManager : Component
{
    public const string SceneName = "RewardScene";

    internal const float FadeSeconds = 0.5f;

    public required ResultBanner bannerProgression, bannerSimple;
    public required RewardsBar rewardsBar;
    public required RewardsSummary rewardsSummary;
    public required TournamentPrizes tournaments;
    public required CollectPanel collectPanel;

    /// <summary>The text of the counter that card packs fly to. A tournament counts them in its summary instead.</summary>
    public required Label totalPacksText;

    private bool leaving;

    public static RewardUIManager? manager => Singleton.Of<RewardUIManager>();

    /// <summary>The rounds won that count as a won match.</summary>
    public static int roundsOfCohort => ABTestManager.TestingTwoRounds ? 2 : 3;

    /// <summary>The rounds that the local player got through in the last match.</summary>
    public static int roundsWon => totals.roundsWon;

    public static int givenStars => totals.givenStars;
    public static int givenMaps => totals.givenMaps;

    public RewardVideos videos { get; } = new();

    public ResultBanner banner => ABTestManager.TestingTournamentProgression ? bannerSimple : bannerProgression;

    private static RewardTotals totals => RewardTotals.current;

    public static void ReportResults(int roundsWon)
    {
        Log.Info($"RewardsUI: reported {roundsWon} rounds won");
        totals.roundsWon = roundsWon;
    }

    public static void ClearStars() => totals.givenStars = 0;

    public void HideAll()
    {
        bannerProgression.Hide();
        bannerSimple.Hide();
        HideRewardsBar();
        HideTournamentUI();
        HideRewardsSummary();
        collectPanel.Hide();
    }

    public void ShowRewardsBar() => StartRoutine(rewardsBar.CoShow());

    public void HideRewardsBar() => rewardsBar.Hide();

    public void ShowTournamentUI() => StartRoutine(tournaments.CoShow());

    public void HideTournamentUI() => tournaments.Hide();

    public void ShowRewardsSummary() => StartRoutine(rewardsSummary.CoShow());

    public void HideRewardsSummary() => rewardsSummary.Hide();

    /// <summary>Leaves for the card packs, a ranking or the menu.</summary>
    public void Collect()
    {
        if (leaving)
            return;
        leaving = true;

        HapticManager.Instance.HapticMedium();
        if (CardPackScene.packCount > 0)
            CardPackScene.OpenFrom(SceneStateManager.FromType.GameRewards);
        else if (PodiumHasNews())
            Scenes.Load(WeeklyPodiumUIManager.SceneName);
        else if (!ABTestManager.TestingWeeklyLeaderboard && totals.givenTrophies > 0)
            Scenes.Load(LeaderboardManager.SceneName);
        else
            UISceneFlow.ReturnToMenu(suppressHaptics: true);

        if (!videos.succeeded)
            Brimlet.ShowInterstitial();
    }

    internal static Wait FadeIn(FadeGroup group, float delay = 0)
    {
        group.Alpha = 0;
        group.Node.Active = true;
        return group.TweenAlpha(1, FadeSeconds).After(delay).Finished;
    }

    protected override void OnCreate() => Singleton.Set(this);

    protected override void OnStart()
    {
        totals.roundsTotal = roundsOfCohort;
        if (DebugEnvironment.current.overrideRoundsWon)
            totals.roundsWon = DebugEnvironment.current.roundsWonCount;
        totals.roundsWon = Math.Clamp(totals.roundsWon, 0, totals.roundsTotal);

        Brimlet.HideBanner();
        HideAll();
        Setup();
        totals.Clear();
        var trophiesBefore = PlayerProfile.Instance.trophies;
        totals.GiveProgression();
        if (Tournament.current is null)
        {
            rewardsBar.DecideSlots(totals);
            rewardsBar.PayRounds(totals);
            StartRoutine(CoShowCasual());
        }
        else
        {
            rewardsSummary.PayRounds(totals);
            tournaments.StartFrom(trophiesBefore);
            tournaments.PayRewards();
            StartRoutine(CoShowTournament());
        }
    }

    private static bool PodiumHasNews()
    {
        var wager = ABTestManager.TestingWagerMode;
        return ABTestManager.TestingWeeklyLeaderboard
            && (!wager || Tournament.current is not null)
            && ((wager ? totals.givenCoins : totals.givenTrophies) > 0 || WeeklyLeaderboardManager.instance.HasWeekExpired());
    }

    private void Setup()
    {
        totalPacksText.Text = "0";
        totalPacksText.Parent?.Active = Tournament.current is null;
        Brimlet.OnGameFinished(totals.wonMatch, totals.roundsWon, $"{PlayerProfile.Instance.gamesPlayed}");
        if (Tournament.current is { } tournament)
            Analytics.Design("WagerFinished:" + tournament.saveId, totals.roundsWon);
        Analytics.Design(Tournament.current is null ? "GameModeFinished:Casual" : "GameModeFinished:Wager", totals.roundsWon);
    }

    private IEnumerable<Wait> CoShowCasual()
    {
        Brimlet.TrackCustomEvent("RVDoubleRewards:Show");
        yield return Wait.For(bannerProgression.CoShow(totals));
        StartRoutine(bannerProgression.CoCollectTrophies(totals));
        ShowRewardsBar();
        yield return Wait.For(rewardsBar.CoFillBar(totals, totalPacksText, collectPanel.trCollectCardPackTo));
        yield return Wait.For(CoShowButtons(showRecoverTrophies: false));
    }

    private IEnumerable<Wait> CoShowTournament()
    {
        yield return Wait.For(bannerSimple.CoShow(totals));
        yield return Wait.For(tournaments.CoShow());
        yield return Wait.For(rewardsSummary.CoShow());
        yield return Wait.For(tournaments.CoAnimate());
        rewardsSummary.BankCoins(totals);
        yield return Wait.For(CoShowButtons(showRecoverTrophies: totals.givenTrophies < 0));
    }

    private IEnumerable<Wait> CoShowButtons(bool showRecoverTrophies) =>
        collectPanel.CoShow(videos, totals, showRecoverTrophies);
}
