/*
 * Pays for the screen's one rewarded video, either by doubling the match's rewards or by giving
 * lost trophies back. Both buttons go through OfferVideo, and the video's callback then starts
 * CoAfterVideo, which runs the grant only for a completed video and brings the buttons back. Both
 * grants change the totals first and animate afterwards; the tournament layout does its animating
 * in CoUpdateTournament.
 */
namespace Teefolk.Game;

// What a video watched on this screen pays. Which video may still be offered is the videos' own business.
public sealed partial class RewardUIManager
{
    public void DoubleReward() => OfferVideo("DoubleRewards", DoubleRewardCallback);

    public void RecoverTrophies() => OfferVideo("RecoverTrophies", RecoverTrophiesCallback);

    public void DoubleRewardCallback(bool completed) => StartRoutine(CoAfterVideo(completed, CoDoubleRewards()));

    public void RecoverTrophiesCallback(bool completed) => StartRoutine(CoAfterVideo(completed, CoRecoverTrophies()));

    private void OfferVideo(string placement, Action<bool> onComplete)
    {
        if (leaving || !videos.TryShow(placement, onComplete))
            return;
        StartRoutine(CoShowButtons(showRecoverTrophies: false));
    }

    /// <summary>
    /// The grant arrives as an iterator that has not started, so after an unfinished video none of
    /// its code runs, not even the title change.
    /// </summary>
    private IEnumerable<Wait> CoAfterVideo(bool completed, IEnumerable<Wait> grant)
    {
        collectPanel.Hide();
        if (videos.TryComplete(completed))
            yield return Wait.For(grant);

        yield return Wait.For(CoShowButtons(showRecoverTrophies: false));
    }

    // Stars are never doubled.
    private IEnumerable<Wait> CoDoubleRewards()
    {
        ChallengeManager.Trigger("rewardsDouble");
        Brimlet.TrackCustomEvent("RVDoubleRewards:Watched");
        rewardsBar.lblTitle.Text = rewardsSummary.lblTitle.Text = Localization.GetTranslation("Rewards.Doubled");

        if (Tournament.current is not { } tournament)
        {
            totals.GiveTrophies(totals.givenTrophies);
            // The slots keep the types drawn before the video, so each round won pays the same
            // kind of reward again.
            rewardsBar.PayRounds(totals);
            StartRoutine(bannerProgression.CoCollectTrophies(totals));
            yield return Wait.For(rewardsBar.CoFillBar(totals, totalPacksText, collectPanel.trCollectCardPackTo));
            yield break;
        }

        totals.GiveCoins(totals.givenCoins);
        totals.GiveTrophies(totals.givenTrophies);
        totals.GiveCardPack(totals.givenCardPacks, tournament.cardPack);
        yield return Wait.For(CoUpdateTournament());
    }

    private IEnumerable<Wait> CoRecoverTrophies()
    {
        rewardsSummary.lblTitle.Text = Localization.GetTranslation("Rewards.Recovered");
        ChallengeManager.Trigger("trophiesRecovered");
        Brimlet.TrackCustomEvent("RVRecoverTrophies:Watched");
        // Negating the total cancels the loss: at -12 this gives 12.
        totals.GiveTrophies(-totals.givenTrophies);
        yield return Wait.For(CoUpdateTournament());
    }

    private IEnumerable<Wait> CoUpdateTournament()
    {
        // Drawn before PayRewards can add prizes to the totals, so the rows change for the video's
        // gain alone.
        rewardsSummary.Redraw(totals, firstDraw: false);
        tournaments.PayRewards();
        yield return Wait.For(tournaments.CoAnimate());
        rewardsSummary.BankCoins(totals);
    }
}
