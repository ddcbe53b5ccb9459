/*
 * Runs the casual layout's rewards bar, where each round won pays coins or a card pack.
 * DecideSlots fixes what each slot holds, PayRounds grants the slots of the rounds won, and
 * CoFillBar then shows them one by one without granting anything. All three go by rewardTypes, so
 * DecideSlots must come first and must not run again between paying and filling.
 */
namespace Teefolk.Game;

public sealed partial class RewardUIManager
{
    public enum RewardType
    {
        Coin,
        Pack,
    }

    /// <summary>The casual layout's bar: a slot for each round, whose reward flies off as the fill reaches it.</summary>
    public sealed class RewardsBar
    {
        private const float PauseAfterFill = 0.5f;

        public float timePerRound = 0.8f;
        public required FadeGroup group;
        public required Slider slider;
        public required Label lblTitle;
        public required Sprite sprCoins, sprCardPack;
        public required List<RewardUI> rewardUIs;

        /// <summary>
        /// The index is the round counted from 0, the same as in rewardUIs.
        /// </summary>
        public List<RewardType> rewardTypes { get; } = [];

        /// <summary>Decides the slots: a pack in the first that is lucky, or else in the final's.</summary>
        public void DecideSlots()
        {
            rewardTypes.Clear();
            var luckSpent = false;
            foreach (var (round, slot) in rewardUIs.Index())
            {
                var lucky = Rng.Value < PackChance;
                // Tested before luckSpent takes in this roll, so the first lucky slot still gets
                // its pack. Rolls of unlucky, lucky, lucky give coin, pack, coin; three unlucky
                // rolls in three rounds give the pack to the final.
                var isPack = !luckSpent && (lucky || round == finalRound);
                luckSpent |= lucky;
                rewardTypes.Add(isPack ? RewardType.Pack : RewardType.Coin);
                slot.rewardImage.Sprite = isPack ? sprCardPack : sprCoins;
                // Rounds are counted from 0 here but from 1 in GetCoinAmt. PayRounds and Reveal
                // add the same 1, which keeps the shown, paid and flown amounts equal.
                slot.rewardText.Text = ShownNumbers.Whole(isPack ? 1 : GetCoinAmt(round + 1));
                slot.check.Active = false;
                // The bar may have more slots than the match has rounds; the spare ones are
                // hidden.
                slot.Node.Active = round < roundsTotal;
            }
        }

        /// <summary>Grants the slot of every round won.</summary>
        public void PayRounds()
        {
            for (var round = 0; round < roundsWon; round++)
            {
                if (rewardTypes[round] == RewardType.Pack)
                    GiveCardPack(1, null);
                else
                    GiveCoins(GetCoinAmt(round + 1));
            }
        }

        public IEnumerable<Wait> CoShow()
        {
            yield return FadeIn(group, delay: FadeSeconds);
        }

        public IEnumerable<Wait> CoFillBar(Label totalPacksText, Node cardPackCollectEnd)
        {
            var revealed = 0;
            slider.Max = roundsTotal;
            slider.Value = 0;
            // Linear easing gives each round the same time: 2 rounds at 0.8 take 1.6 seconds. With
            // no round won the value never reaches 1 and nothing is revealed.
            yield return Tween.To(slider, 0, roundsWon, timePerRound * roundsWon, value =>
            {
                slider.Value = value;
                // A loop, because one slow frame can pass several rounds: a jump from 0.9 to 2.1
                // reveals slots 0 and 1.
                while (value >= revealed + 1)
                    Reveal(revealed++, totalPacksText, cardPackCollectEnd);
            }).Eased(Ease.Linear).Finished;

            if (DeckManager.ready)
                DeckManager.Instance.CheckForNewlyUpgradeable();
            // Reports the running total, so the coins must be granted before the fill ends.
            Analytics.Resource(ResourceFlow.Source, "Coins", givenCoins, "Winnings", "CoinsFromWinnings");
            yield return Wait.RealSeconds(PauseAfterFill);
        }

        public void Hide() => group.Node.Active = false;

        private void Reveal(int round, Label totalPacksText, Node cardPackCollectEnd)
        {
            var slot = rewardUIs[round];
            var from = slot.rewardImage.Position;
            slot.Show();
            // Packs fly even without a status bar; coins need it as their target, and without it
            // the slot is only ticked.
            if (rewardTypes[round] == RewardType.Pack)
                CollectEffects.Instance.CollectCardPacks(1, totalPacksText, from, cardPackCollectEnd);
            else if (StatusBar.Instance is { } bar)
                CollectEffects.Instance.CollectCoins(GetCoinAmt(round + 1), bar.coinsText, from, bar.coinsContainer);

            slot.check.Active = true;
            HapticManager.Instance.HapticLight();
        }
    }
}
