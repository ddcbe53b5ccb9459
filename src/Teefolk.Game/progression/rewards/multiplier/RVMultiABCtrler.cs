namespace Teefolk.Game;

/// <summary>The offer that replaces doubling: stop the dial, watch a video, and the rounds' rewards are multiplied.</summary>
public sealed class RVMultiABCtrler : Component
{
    private const float SecondsBeforeVideo = 1.75f;
    private const float SecondsBetweenLabels = 0.25f;

    /// <summary>The multipliers of the casual bar's three slots, and of the tournament summary's coins.</summary>
    public required RVMultiTextAnimate txt1, txt2, txt3, txtTourn;

    public required RewardMultiplyMinigame minigame;
    public required ButtonUI collectButton, stopButton;

    private float multi = 1;

    /// <summary>In a tournament only a win is multiplied; a lesser result keeps the plain offer to double.</summary>
    public static bool applies => ABTestManager.TestingRVMinigame && (Tournament.current is null || totals.wonMatch);

    private static RewardTotals totals => RewardTotals.current;

    public void MultiplyButton()
    {
        if (minigame.GetHasStopped || RewardUIManager.manager?.videos.TryStart() == false)
            return;

        multi = minigame.Stop();
        stopButton.Disable(dim: false);
        CallLater(SecondsBeforeVideo, () => Brimlet.ShowRewardedVideo(RewardMultipliedCallback, "MultiplyRewardMinigame"));
    }

    public void RewardMultipliedCallback(bool completed)
    {
        if (RewardUIManager.manager is { } screen && screen.videos.TryComplete(completed))
        {
            Multiply(screen);
            ChallengeManager.Trigger("rewardsDouble");
            Brimlet.TrackCustomEvent("RVMinigame:Watched");
        }

        minigame.Node.Active = stopButton.Node.Active = false;
        collectButton.Rect.Offset = collectButton.Rect.Offset with { X = 0 };
        collectButton.EnableGlare();
    }

    private void Multiply(RewardUIManager screen)
    {
        if (Tournament.current is not null)
        {
            Pay(txtTourn, delay: 0, screen.rewardsSummary.coins.label, totals.givenCoins, isCoins: true);
            return;
        }

        foreach (var (round, label) in new[] { txt1, txt2, txt3 }.Take(totals.roundsWon).Index())
        {
            var isCoins = screen.rewardsBar.rewardTypes[round] == RewardsBar.RewardType.Coin;
            Pay(label, round * SecondsBetweenLabels, screen.rewardsBar.rewardUIs[round].rewardText,
                isCoins ? RewardTotals.GetCoinAmt(round + 1) : 1, isCoins);
        }
    }

    // Credited before the label moves, so that leaving the screen early loses nothing.
    private void Pay(RVMultiTextAnimate label, float delay, Label amountText, int amount, bool isCoins)
    {
        label.Setup(amountText, delay, amount, isCoins);
        label.Begin(multi);
        if (!isCoins)
        {
            totals.GiveCardPack(label.GetExtra(multi), null);
            return;
        }

        totals.GiveCoins(label.GetExtra(multi));
        DeckManager.Instance.CheckForNewlyUpgradeable();
    }
}
