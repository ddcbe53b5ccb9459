using static Teefolk.Game.RewardUIManager;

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
    public static bool applies => ABTestManager.TestingRVMinigame && (Tournament.current is null || roundsWon >= roundsTotal);

    public void MultiplyButton()
    {
        if (minigame.GetHasStopped)
            return;

        manager!.collectPanel.rvAttempted = true;
        multi = minigame.Stop();
        stopButton.Disable(dim: false);
        CallLater(SecondsBeforeVideo, () => Brimlet.ShowRewardedVideo(RewardMultipliedCallback, "MultiplyRewardMinigame"));
    }

    public void RewardMultipliedCallback(bool completed)
    {
        if (completed && manager is { collectPanel.rvSucceeded: false } screen)
        {
            screen.collectPanel.rvSucceeded = true;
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
            Pay(txtTourn, delay: 0, screen.rewardsSummary.coins.label, givenCoins, isCoins: true);
            return;
        }

        foreach (var (round, label) in new[] { txt1, txt2, txt3 }.Take(roundsWon).Index())
        {
            var isCoins = screen.rewardsBar.rewardTypes[round] == RewardType.Coin;
            Pay(label, round * SecondsBetweenLabels, screen.rewardsBar.rewardUIs[round].rewardText,
                isCoins ? GetCoinAmt(round + 1) : 1, isCoins);
        }
    }

    // Credited before the label moves, so that leaving the screen early loses nothing.
    private void Pay(RVMultiTextAnimate label, float delay, Label amountText, int amount, bool isCoins)
    {
        label.Setup(amountText, delay, amount, isCoins);
        label.Begin(multi);
        if (!isCoins)
        {
            GiveCardPack(label.GetExtra(multi), null);
            return;
        }

        GiveCoins(label.GetExtra(multi));
        DeckManager.Instance.CheckForNewlyUpgradeable();
    }
}
