namespace Teefolk.Game;

public sealed partial class RewardUIManager
{
    public void DoubleReward() => OfferVideo("DoubleRewards", DoubleRewardCallback);

    public void RecoverTrophies() => OfferVideo("RecoverTrophies", RecoverTrophiesCallback);

    public void DoubleRewardCallback(bool completed) => StartRoutine(CoDoubleRewardCallback(completed));

    public void RecoverTrophiesCallback(bool completed) => StartRoutine(CoRecoverTrophiesCallback(completed));

    private IEnumerable<Wait> CoDoubleRewardCallback(bool completed) => CoAfterVideo(completed, CoDoubleRewards());

    private IEnumerable<Wait> CoRecoverTrophiesCallback(bool completed) => CoAfterVideo(completed, CoRecoverTrophies());

    private void OfferVideo(string placement, Action<bool> onComplete)
    {
        if (collectPanel.rvAttempted || leaving)
            return;
        collectPanel.rvAttempted = true;
        Brimlet.ShowRewardedVideo(onComplete, placement);
        StartRoutine(collectPanel.CoShow(showRecoverTrophies: false));
    }

    private IEnumerable<Wait> CoAfterVideo(bool completed, IEnumerable<Wait> grant)
    {
        collectPanel.Hide();
        if (completed)
        {
            collectPanel.rvSucceeded = true;
            yield return Wait.For(grant);
        }

        yield return Wait.For(collectPanel.CoShow(showRecoverTrophies: false));
    }

    // Stars are never doubled.
    private IEnumerable<Wait> CoDoubleRewards()
    {
        ChallengeManager.Trigger("rewardsDouble");
        Brimlet.TrackCustomEvent("RVDoubleRewards:Watched");
        rewardsBar.lblTitle.Text = rewardsSummary.lblTitle.Text = Localization.GetTranslation("Rewards.Doubled");

        if (Tournament.current is not { } tournament)
        {
            GiveTrophies(givenTrophies);
            rewardsBar.PayRounds();
            StartRoutine(bannerProgression.CoCollectTrophies());
            yield return Wait.For(rewardsBar.CoFillBar(totalPacksText, collectPanel.trCollectCardPackTo));
            yield break;
        }

        GiveCoins(givenCoins);
        GiveTrophies(givenTrophies);
        GiveCardPack(givenCardPacks, tournament.cardPack);
        yield return Wait.For(CoUpdateTournament());
    }

    private IEnumerable<Wait> CoRecoverTrophies()
    {
        rewardsSummary.lblTitle.Text = Localization.GetTranslation("Rewards.Recovered");
        ChallengeManager.Trigger("trophiesRecovered");
        Brimlet.TrackCustomEvent("RVRecoverTrophies:Watched");
        GiveTrophies(-givenTrophies);
        yield return Wait.For(CoUpdateTournament());
    }

    private IEnumerable<Wait> CoUpdateTournament()
    {
        rewardsSummary.Redraw(firstDraw: false);
        tournaments.PayRewards();
        yield return Wait.For(tournaments.CoAnimate());
        rewardsSummary.BankCoins();
    }
}
