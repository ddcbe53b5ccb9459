namespace Teefolk.Game;

public sealed partial class RewardUIManager
{
    public sealed partial class TournamentWrapper
    {
        /// <summary>Rewards that are the player's already, but that the fill has not reached yet.</summary>
        private readonly HashSet<Reward> unrevealed = [];

        /// <summary>The other kinds would need a popup or a scene that this screen cannot show.</summary>
        public static bool Supports(Reward reward) => reward is not (RewardSkin or RewardSpecificSkin or RewardCard or RewardMap);

        /// <summary>Grants every reward that the fill is about to pass, on the shown card and on the one after it.</summary>
        public void PayRewards()
        {
            foreach (var (tournament, iteration) in new[] { shown, provider.GetCurrentTournament() }.Distinct())
            {
                var fill = PlayerProfile.Instance.trophies - provider.GetTournamentCost(tournament, iteration);
                foreach (var (index, reward) in tournament.rewardsByIteration[iteration].Index())
                {
                    if (!reward.redeemed && fill >= provider.GetAdditionalRewardCost(tournament, index))
                        Redeem(reward);
                }
            }
        }

        public void Redeem(Reward reward)
        {
            if (!Supports(reward))
            {
                Log.Error($"Reward of type {reward.GetType().Name} not supported by Tournament Progression system.");
                return;
            }

            unrevealed.Add(reward);
            switch (reward)
            {
                // Packs and coins go through the screen's totals, which a video can double.
                case RewardPack pack:
                    GiveCardPack(pack.amount, pack.cardPackInfo);
                    pack.MarkRedeemed();
                    break;
                case RewardCoins coins:
                    GiveCoins(coins.amount);
                    coins.MarkRedeemed();
                    break;
                default:
                    reward.Redeem();
                    break;
            }
        }

        private void Reveal(Reward reward, UITournamentReward slot)
        {
            var (effects, from) = (CollectEffects.Instance, slot.imgPreview.Position);
            slot.imgRedeemed.Active = true;
            switch (reward)
            {
                case RewardPack pack:
                    summary.cardPacks.background.Active = true;
                    effects.CollectCardPacks(pack.amount, summary.cardPacks.label, from, summary.cardPacks.icon)
                        .OverrideScale(0.9f, 1.2f);
                    break;
                case RewardCoins coins:
                    summary.coins.background.Active = true;
                    effects.CollectCoins(coins.amount, summary.coins.label, from, summary.coins.icon);
                    break;
                case RewardGems gems when StatusBar.Instance is { } bar:
                    effects.CollectGems(gems.amount, bar.gemsText, from, bar.gemsContainer);
                    break;
                case RewardSpecificMap prize:
                    UnlockMap(prize.map, slot.imgPreview);
                    break;
            }
        }
    }
}
