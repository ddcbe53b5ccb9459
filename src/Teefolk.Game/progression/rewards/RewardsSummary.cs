namespace Teefolk.Game;

/// <summary>The tournament layout's list of what the match gave.</summary>
public sealed class RewardsSummary
{
    private const float RecolourSeconds = 0.25f;

    public required FadeGroup group;
    public required Label lblTitle;
    public required Row trophies, stars, coins, cardPacks;

    /// <summary>What a row's background turns to when a video changes its value.</summary>
    public Color colorBackgroundDoubled = Color.Green;

    /// <summary>The coins already flown up to the status bar.</summary>
    private int bankedCoins;

    /// <summary>Pays each round won in coins, or one of them in a pack: the first that is lucky, or else the final.</summary>
    public void PayRounds(RewardTotals totals)
    {
        for (var round = 0; round < totals.roundsWon; round++)
        {
            if ((Rng.Value < RewardTotals.PackChance || round == totals.finalRound) && totals.givenCardPacks != 1)
                totals.GiveCardPack(1, Tournament.current?.cardPack);
            else
                totals.GiveCoins(RewardTotals.GetCoinAmt(round + 1));
        }

        Redraw(totals, firstDraw: true);
    }

    public IEnumerable<Wait> CoShow()
    {
        yield return RewardUIManager.FadeIn(group);
    }

    /// <summary>Flies the coins that the status bar does not show yet up to it.</summary>
    public void BankCoins(RewardTotals totals)
    {
        var unbanked = totals.givenCoins - bankedCoins;
        if (unbanked > 0 && StatusBar.Instance is { } bar)
            CollectEffects.Instance.CollectCoins(unbanked, bar.coinsText, coins.icon.Position, bar.coinsContainer);
        bankedCoins = totals.givenCoins;
        DeckManager.Instance.CheckForNewlyUpgradeable();
    }

    public void Redraw(RewardTotals totals, bool firstDraw)
    {
        Draw(trophies, totals.givenTrophies, $"{totals.givenTrophies}", firstDraw);
        Draw(stars, totals.givenStars, $"{totals.givenStars}", firstDraw);
        Draw(coins, totals.givenCoins, StringUtils.AbbreviateNumber(totals.givenCoins), firstDraw);
        Draw(cardPacks, totals.givenCardPacks, $"{totals.givenCardPacks}", firstDraw);
    }

    public void Hide() => group.Node.Active = false;

    private void Draw(Row row, int total, string text, bool firstDraw)
    {
        row.background.Active = total != 0 || !firstDraw && row.background.Active;
        if (!firstDraw && row.label.Text != text)
        {
            row.pulse.SinglePulse();
            row.background.TweenColor(colorBackgroundDoubled, RecolourSeconds);
        }

        row.label.Text = text;
    }

    public sealed record Row(Image background, Label label, Image icon, Pulse pulse);
}
