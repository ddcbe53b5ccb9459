namespace Teefolk.Game;

public sealed partial class RewardUIManager
{
    /// <summary>The tournament layout's card: it fills with the trophies won and pays the rewards that the fill passes.</summary>
    public sealed partial class TournamentWrapper
    {
        public required FadeGroup group;
        public required Template<UITournament> cardTemplate;
        public required Node collectTrophiesFrom;
        public required RewardsSummary summary;

        /// <summary>The trophies at which the shown iteration begins, and how many it spans.</summary>
        private int tournUnlockCost, tournCost = 1;

        /// <summary>The fill, in trophies above <see cref="tournUnlockCost"/>.</summary>
        private float progress;

        public UITournament current { get; private set; } = null!;

        private static TournamentMapProvider provider => TournamentMapProvider.Instance;

        /// <summary>Shows the tournament that the player stood in before the match.</summary>
        public IEnumerable<Wait> CoShow()
        {
            var trophiesBefore = PlayerProfile.Instance.trophies - givenTrophies;
            SpawnCard(provider.GetTournament(trophiesBefore));
            ShowFill(Math.Min(trophiesBefore - tournUnlockCost, tournCost));
            yield return FadeIn(group);
        }

        /// <summary>Moves the fill from where it stands to the profile's trophies, changing cards when it runs over.</summary>
        public IEnumerable<Wait> CoAnimate()
        {
            yield return Wait.For(CoAnimateProgressFill());

            // The ladder's last card stays, however full.
            var reached = provider.GetCurrentTournament();
            if (progress < tournCost || reached == (current.tournament, current.iteration))
                yield break;

            var old = (RectNode)current.Node;
            SoundManager.Instance.PlayFanfareSound();
            yield return old.TweenScale(1.1f, 0.7f).Eased(Ease.OutElastic, 1.3f).Finished;
            yield return Wait.Seconds(0.3f);
            yield return Wait.While(() => previewingMap);

            SpawnCard(reached);
            ShowFill(0);
            var (next, rest, across) = ((RectNode)current.Node, old.Offset, new Vector2(old.EnclosingCanvas!.Width, 0));
            next.Offset = rest + across;
            next.TweenOffset(rest, 0.75f);
            old.TweenScale(1, 0.5f);
            old.TweenOffset(rest - across, 0.5f);
            yield return Wait.Seconds(0.8f);

            old.Destroy();
            yield return Wait.For(CoAnimateProgressFill());
        }

        public void Hide() => group.Node.Active = false;

        public void Redeem(Reward reward, UITournamentReward uiReward)
        {
            var from = uiReward.imgPreview.Position;
            switch (reward)
            {
                case RewardPack pack:
                    summary.cardPacks.background.Active = true;
                    CollectEffects.Instance.CollectCardPacks(pack.amount, summary.cardPacks.label, from, summary.cardPacks.icon)
                        .OverrideScale(0.9f, 1.2f);
                    GiveCardPack(pack.amount, pack.cardPackInfo);
                    pack.MarkRedeemed();
                    break;
                case RewardCoins coins:
                    summary.coins.background.Active = true;
                    CollectEffects.Instance.CollectCoins(coins.amount, summary.coins.label, from, summary.coins.icon);
                    GiveCoins(coins.amount);
                    PlayerProfile.Instance.TriggerCoinChangeEvent();
                    coins.MarkRedeemed();
                    break;
                case RewardSpecificMap prize:
                    UnlockMap(prize.map, uiReward.imgPreview);
                    prize.Redeem();
                    break;
                case var _ when Supports(reward):
                    reward.Redeem(from);
                    break;
                default:
                    Log.Error($"Reward of type {reward.GetType().Name} not supported by Tournament Progression system.");
                    break;
            }

            uiReward.imgRedeemed.Active = true;
        }

        /// <summary>The other kinds would need a popup or a scene that this screen cannot show.</summary>
        public static bool Supports(Reward reward) => reward is not (RewardSkin or RewardSpecificSkin or RewardCard or RewardMap);

        private void SpawnCard((Tournament tournament, int iteration) shown)
        {
            tournUnlockCost = provider.GetTournamentCost(shown.tournament, shown.iteration);
            tournCost = provider.GetAdditionalTournamentCost(shown.tournament);
            current = cardTemplate.Spawn(group.Node);
            (current.tournament, current.iteration) = shown;
            current.Redraw();
        }

        private IEnumerable<Wait> CoAnimateProgressFill()
        {
            var (start, final) = ((int)progress, Math.Min(PlayerProfile.Instance.trophies - tournUnlockCost, tournCost));
            if (start < final)
            {
                var flight = CollectEffects.Instance.CollectTrophies(final - start, null, collectTrophiesFrom.Position,
                    current.imgIcon);
                flight.OnCollect += value => FillAndPay(progress + value);
                yield return Wait.For(flight.WaitForCompletion());
            }
            else if (final < start)
            {
                yield return Tween.To(current, start, final, 0.5f, ShowFill).Finished;
            }

            FillAndPay(final);
        }

        private void ShowFill(float value) => current.SetFill(progress = value, tournCost);

        private void FillAndPay(float value)
        {
            ShowFill(value);
            var tournament = current.tournament!;
            foreach (var (index, slot) in current.rewards.Index())
            {
                if (progress >= provider.GetAdditionalRewardCost(tournament, index)
                    && tournament.GetReward(index, current.iteration) is { redeemed: false } reward)
                    Redeem(reward, slot);
            }
        }
    }
}
