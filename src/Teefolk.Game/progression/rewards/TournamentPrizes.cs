namespace Teefolk.Game;

/// <summary>
/// The tournament layout's card: it fills with the trophies won and reveals each reward as it gets there, lifting out
/// the picture of a map that it unlocks.
/// </summary>
public sealed class TournamentPrizes
{
    public required FadeGroup group;
    public required Template<UITournament> cardTemplate;
    public required Node collectTrophiesFrom;
    public required RewardsSummary summary;
    public required Template<MapUnlockPreview> prefabMapUnlockPreview;

    /// <summary>Rewards that are the player's already, but that the fill has not reached yet.</summary>
    private readonly HashSet<Reward> unrevealed = [];

    private (Tournament tournament, int iteration) shown;
    private int trophiesInit;

    /// <summary>The trophies at which the shown iteration begins, and how many it spans.</summary>
    private int tournUnlockCost, tournCost = 1;

    /// <summary>The fill, in trophies above <see cref="tournUnlockCost"/>.</summary>
    private float tournProgressCurrent;

    private int previewsPlaying;

    public UITournament current { get; private set; } = null!;

    private static TournamentMapProvider provider => TournamentMapProvider.Instance;

    private static RewardTotals totals => RewardTotals.current;

    /// <summary>Notes where the player stood before the match.</summary>
    public void StartFrom(int trophies) => (trophiesInit, shown) = (trophies, provider.GetTournament(trophies));

    public IEnumerable<Wait> CoShow()
    {
        // A card redraws as it appears, so the panel must be up before the card is adjusted.
        var fade = RewardUIManager.FadeIn(group);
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
                totals.GiveCardPack(pack.amount, pack.cardPackInfo);
                pack.MarkRedeemed();
                break;
            case RewardCoins coins:
                totals.GiveCoins(coins.amount);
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

    public bool previewingMap => previewsPlaying > 0;

    /// <summary>Lifts the map's picture out of its slot, spins it to the middle of the screen and sends it off.</summary>
    public void UnlockMap(Map map, Image preview)
    {
        totals.givenMaps++;
        previewsPlaying++;

        var canvas = preview.EnclosingCanvas!;
        var popup = prefabMapUnlockPreview.Spawn(canvas);
        popup.Show(map);
        var card = (RectNode)popup.Node;
        card.Position = preview.Position;
        card.LocalScale = new Vector3(preview.Width / card.Width);
        var overshoot = new Vector2(card.Offset.X >= 0 ? -50 : 50, -150);

        Tween.Sequence(card)
            .Then(card.TweenOffset(overshoot, 1.2f).Eased(Ease.OutBack))
            .With(card.TweenScale(0.6f, 1.2f).Eased(Ease.OutBack))
            .With(card.TweenTurn(new Vector3(0, 360, 5), 1.2f).Eased(Ease.InOutSine))
            .Then(card.TweenOffset(Vector2.Zero, 0.5f).Eased(Ease.InOutBack))
            .With(card.TweenScale(1.1f, 0.5f).Eased(Ease.InOutBack))
            .With(card.TweenLocalRotation(Quaternion.Identity, 0.5f).Eased(Ease.InOutBack))
            .Then(card.TweenScale(1, 0.1f).Eased(Ease.InBack))
            .Pause(1.5f)
            .Call(popup.LiftScrim)
            .Then(card.TweenOffset(new Vector2(-canvas.Width, 0), 1).Eased(Ease.OutExpo))
            .OnComplete(() =>
            {
                card.Destroy();
                previewsPlaying--;
            });
    }
}
