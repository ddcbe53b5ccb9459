namespace Teefolk.Game;

/// <summary>
/// The screen after a match: it grants what was won, offers one rewarded video and leads on to the next screen.
/// Everything is granted in the frame in which it is earned and the animations only show it, so quitting loses nothing.
/// </summary>
public sealed partial class RewardUIManager : Component
{
    public const string SceneName = "RewardScene";

    private const float FadeSeconds = 0.5f;

    /// <summary>The chance that a round pays a card pack instead of coins.</summary>
    private const float PackChance = 0.3f;

    public required Banner bannerProgression, bannerSimple;
    public required RewardsBar rewardsBar;
    public required RewardsSummary rewardsSummary;
    public required TournamentWrapper tournaments;
    public required CollectPanel collectPanel;

    /// <summary>The text of the counter that card packs fly to. A tournament counts them in its summary instead.</summary>
    public required Label totalPacksText;

    private bool leaving;

    public static RewardUIManager? manager => Singleton.Of<RewardUIManager>();

    /// <summary>The rounds won that count as a won match.</summary>
    public static int roundsOfCohort => ABTestManager.TestingTwoRounds ? 2 : 3;

    public Banner banner => ABTestManager.TestingTournamentProgression ? bannerSimple : bannerProgression;

    private static bool wonMatch => roundsWon == roundsTotal;

    protected override void OnCreate() => Singleton.Set(this);

    protected override void OnStart()
    {
        roundsTotal = roundsOfCohort;
        if (DebugEnvironment.current.overrideRoundsWon)
            roundsWon = DebugEnvironment.current.roundsWonCount;
        roundsWon = Math.Clamp(roundsWon, 0, roundsTotal);

        Brimlet.HideBanner();
        HideAll();
        Setup();
        ClearRewards();
        var trophiesBefore = PlayerProfile.Instance.trophies;
        CalculateProgressionRewards();
        if (Tournament.current is null)
        {
            rewardsBar.DecideSlots();
            rewardsBar.PayRounds();
            StartRoutine(CoShowCasual());
        }
        else
        {
            rewardsSummary.PayRounds();
            tournaments.StartFrom(trophiesBefore);
            tournaments.PayRewards();
            StartRoutine(CoShowTournament());
        }
    }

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
        else if (!ABTestManager.TestingWeeklyLeaderboard && givenTrophies > 0)
            Scenes.Load(LeaderboardManager.SceneName);
        else
            UISceneFlow.ReturnToMenu(suppressHaptics: true);

        if (!collectPanel.rvSucceeded)
            Brimlet.ShowInterstitial();
    }

    private static bool PodiumHasNews()
    {
        var wager = ABTestManager.TestingWagerMode;
        return ABTestManager.TestingWeeklyLeaderboard
            && (!wager || Tournament.current is not null)
            && ((wager ? givenCoins : givenTrophies) > 0 || WeeklyLeaderboardManager.instance.HasWeekExpired());
    }

    private static Wait FadeIn(FadeGroup group, float delay = 0)
    {
        group.Alpha = 0;
        group.Node.Active = true;
        return group.TweenAlpha(1, FadeSeconds).After(delay).Finished;
    }

    private void Setup()
    {
        totalPacksText.Text = "0";
        totalPacksText.Parent?.Active = Tournament.current is null;
        Brimlet.OnGameFinished(wonMatch, roundsWon, $"{PlayerProfile.Instance.gamesPlayed}");
        if (Tournament.current is { } tournament)
            Analytics.Design("WagerFinished:" + tournament.saveId, roundsWon);
        Analytics.Design(Tournament.current is null ? "GameModeFinished:Casual" : "GameModeFinished:Wager", roundsWon);
    }

    private IEnumerable<Wait> CoShowCasual()
    {
        Brimlet.TrackCustomEvent("RVDoubleRewards:Show");
        yield return Wait.For(bannerProgression.CoShow());
        StartRoutine(bannerProgression.CoCollectTrophies());
        ShowRewardsBar();
        yield return Wait.For(rewardsBar.CoFillBar(totalPacksText, collectPanel.trCollectCardPackTo));
        yield return Wait.For(collectPanel.CoShow(showRecoverTrophies: false));
    }

    private IEnumerable<Wait> CoShowTournament()
    {
        yield return Wait.For(bannerSimple.CoShow());
        yield return Wait.For(tournaments.CoShow());
        yield return Wait.For(rewardsSummary.CoShow());
        yield return Wait.For(tournaments.CoAnimate());
        rewardsSummary.BankCoins();
        yield return Wait.For(collectPanel.CoShow(showRecoverTrophies: givenTrophies < 0));
    }
}
