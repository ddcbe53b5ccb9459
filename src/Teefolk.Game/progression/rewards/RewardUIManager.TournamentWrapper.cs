namespace Teefolk.Game;

public sealed partial class RewardUIManager
{
    /// <summary>The tournament layout's card: it fills with the trophies won and reveals each reward as it gets there.</summary>
    public sealed partial class TournamentWrapper
    {
        public required FadeGroup group;
        public required Template<UITournament> cardTemplate;
        public required Node collectTrophiesFrom;
        public required RewardsSummary summary;

        private (Tournament tournament, int iteration) shown;
        private int trophiesInit;

        /// <summary>The trophies at which the shown iteration begins, and how many it spans.</summary>
        private int tournUnlockCost, tournCost = 1;

        /// <summary>The fill, in trophies above <see cref="tournUnlockCost"/>.</summary>
        private float tournProgressCurrent;

        public UITournament current { get; private set; } = null!;

        private static TournamentMapProvider provider => TournamentMapProvider.Instance;

        /// <summary>Notes where the player stood before the match.</summary>
        public void StartFrom(int trophies) => (trophiesInit, shown) = (trophies, provider.GetTournament(trophies));

        public IEnumerable<Wait> CoShow()
        {
            // A card redraws as it appears, so the panel must be up before the card is adjusted.
            var fade = FadeIn(group);
            SpawnCard();
            ShowFill(Math.Min(trophiesInit - tournUnlockCost, tournCost));
            yield return fade;
        }

        /// <summary>Moves the fill from where it stands to the profile's trophies, changing cards when it runs over.</summary>
        public IEnumerable<Wait> CoAnimate()
        {
            yield return Wait.For(CoAnimateProgressFill());

            // The ladder's last card stays, however full.
            var reached = provider.GetCurrentTournament();
            if (tournProgressCurrent < tournCost || reached == shown)
                yield break;

            var old = (RectNode)current.Node;
            SoundManager.Instance.PlayFanfareSound();
            yield return old.TweenScale(1.1f, 0.7f).Eased(Ease.OutElastic, 1.3f).Finished;
            yield return Wait.Seconds(0.3f);
            yield return Wait.While(() => previewingMap);

            shown = reached;
            SpawnCard();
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

        private void SpawnCard()
        {
            tournUnlockCost = provider.GetTournamentCost(shown.tournament, shown.iteration);
            tournCost = provider.GetAdditionalTournamentCost(shown.tournament);
            current = cardTemplate.Spawn(group.Node);
            (current.tournament, current.iteration) = shown;
            current.Redraw();
            foreach (var (slot, reward) in Slots())
                slot.imgRedeemed.Active &= !unrevealed.Contains(reward);
        }

        private IEnumerable<Wait> CoAnimateProgressFill()
        {
            var start = (int)tournProgressCurrent;
            var final = Math.Min(PlayerProfile.Instance.trophies - tournUnlockCost, tournCost);
            if (start < final)
            {
                var flight = CollectEffects.Instance.CollectTrophies(final - start, null, collectTrophiesFrom.Position,
                    current.imgIcon);
                flight.OnCollect += value => FillAndReveal(tournProgressCurrent + value);
                yield return Wait.For(flight.WaitForCompletion());
            }
            else if (final < start)
            {
                yield return Tween.To(current, start, final, 0.5f, ShowFill).Finished;
            }

            FillAndReveal(final);
        }

        private void ShowFill(float value) => current.SetFill(tournProgressCurrent = value, tournCost);

        private void FillAndReveal(float value)
        {
            ShowFill(value);
            foreach (var (index, (slot, reward)) in Slots().Index())
            {
                if (value >= provider.GetAdditionalRewardCost(shown.tournament, index) && unrevealed.Remove(reward))
                    Reveal(reward, slot);
            }
        }

        private IEnumerable<(UITournamentReward slot, Reward reward)> Slots() =>
            current.rewards.Zip(shown.tournament.rewardsByIteration[shown.iteration]);
    }
}
