/*
 * Handles the round slots in steps that must run in order: DecideSlots picks each slot's reward,
 * PayRounds grants those of the rounds won, and CoFillBar then shows them without granting
 * anything. The steps share rewardTypes, whose index is the zero-based round and matches
 * rewardUIs. After a doubling video, PayRounds and CoFillBar run again on the same types.
 */
namespace Teefolk.Game;

/// <summary>The casual layout's bar: a slot for each round, whose reward flies off as the fill reaches it.</summary>
public sealed class RewardsBar
{
    private const float PauseAfterFill = 0.5f;

    public enum RewardType
    {
        Coin,
        Pack,
    }

    public float timePerRound = 0.8f;
    public required FadeGroup group;
    public required Slider slider;
    public required Label lblTitle;
    public required Sprite sprCoins, sprCardPack;
    public required List<RewardUI> rewardUIs;

    public List<RewardType> rewardTypes { get; } = [];

    /// <summary>Decides the slots: a pack in the first that is lucky, or else in the final's.</summary>
    public void DecideSlots(RewardTotals totals)
    {
        rewardTypes.Clear();
        var luckSpent = false;
        foreach (var (round, slot) in rewardUIs.Index())
        {
            var lucky = Rng.Value < RewardTotals.PackChance;
            // The first lucky draw spends the luck, so the final gets a pack only when no earlier
            // slot was lucky. With three rounds, luck in the second alone gives coin, pack, coin;
            // no luck at all gives coin, coin, pack.
            var isPack = !luckSpent && (lucky || round == totals.finalRound);
            luckSpent |= lucky;
            rewardTypes.Add(isPack ? RewardType.Pack : RewardType.Coin);
            slot.rewardImage.Sprite = isPack ? sprCardPack : sprCoins;
            slot.rewardText.Text = ShownNumbers.Whole(isPack ? 1 : RewardTotals.GetCoinAmt(round + 1));
            slot.check.Active = false;
            // Slots past the match's length are hidden but still have an entry in rewardTypes.
            slot.Node.Active = round < totals.roundsTotal;
        }
    }

    /// <summary>Grants the slot of every round won.</summary>
    public void PayRounds(RewardTotals totals)
    {
        // Rounds won must not exceed the slots decided, or the index below overruns; the screen
        // clamps them to roundsTotal beforehand.
        for (var round = 0; round < totals.roundsWon; round++)
        {
            if (rewardTypes[round] == RewardType.Pack)
                totals.GiveCardPack(1, null);
            else
                totals.GiveCoins(RewardTotals.GetCoinAmt(round + 1));
        }
    }

    public IEnumerable<Wait> CoShow()
    {
        yield return RewardUIManager.FadeIn(group, delay: RewardUIManager.FadeSeconds);
    }

    public IEnumerable<Wait> CoFillBar(RewardTotals totals, Label totalPacksText, Node cardPackCollectEnd)
    {
        var revealed = 0;
        slider.Max = totals.roundsTotal;
        slider.Value = 0;
        yield return Tween.To(slider, 0, totals.roundsWon, timePerRound * totals.roundsWon, value =>
        {
            slider.Value = value;
            // One tween step can cross several whole numbers, so this loops to catch up; round 0
            // is revealed when the value reaches 1.
            while (value >= revealed + 1)
                Reveal(revealed++, totalPacksText, cardPackCollectEnd);
        }).Eased(Ease.Linear).Finished;

        if (DeckManager.ready)
            DeckManager.Instance.CheckForNewlyUpgradeable();
        Analytics.Resource(ResourceFlow.Source, "Coins", totals.givenCoins, "Winnings", "CoinsFromWinnings");
        yield return Wait.RealSeconds(PauseAfterFill);
    }

    public void Hide() => group.Node.Active = false;

    private void Reveal(int round, Label totalPacksText, Node cardPackCollectEnd)
    {
        var slot = rewardUIs[round];
        var from = slot.rewardImage.Position;
        slot.Show();
        if (rewardTypes[round] == RewardType.Pack)
            CollectEffects.Instance.CollectCardPacks(1, totalPacksText, from, cardPackCollectEnd);
        else if (StatusBar.Instance is { } bar)
            CollectEffects.Instance.CollectCoins(RewardTotals.GetCoinAmt(round + 1), bar.coinsText, from, bar.coinsContainer);

        // Ticked even when there is no status bar for the coins to fly to.
        slot.check.Active = true;
        HapticManager.Instance.HapticLight();
    }
}
