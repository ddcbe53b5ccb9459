namespace Tovari.SeasonPassKit;

/// <summary>One tier's row: its number on the progress line, a reward per track, and the skip to it for gems.</summary>
public sealed class UITier : SeasonPassView
{
    public int tier;
    public required List<UIReward> rewards;

    /// <summary>The row's stretch of the progress line, and the part of it that is filled from the top.</summary>
    public required RectNode imgTierBackground, imgTierFill;

    public required Image imgTierNumber;
    public required Label txtTierNumber;
    public required Color clrTierUnlocked, clrTierLocked;
    public required GemBuyButton btnNextTier;

    /// <summary>The line shows the second half of this tier's progress, then the first half of the next tier's.</summary>
    public float fill =>
        Maths.Clamp01(pass.GetTierProgress(tier) is < 1 and var own ? own - 0.5f : pass.GetTierProgress(tier + 1) + 0.5f);

    protected override void OnCreate() => btnNextTier.completePurchase += SkipTier;

    public void Redraw(int newTier)
    {
        tier = newTier;
        foreach (var (cell, track) in rewards.Zip(pass.tracks))
            cell.Show(track.id, tier);
        Redraw();
    }

    public override void Redraw()
    {
        // The line begins at the first number and ends at the last.
        var (top, bottom) = (tier == 0 ? 0.5f : 1, tier == pass.tierCount - 1 ? 0.5f : 0);
        Span(imgTierBackground, bottom, top);
        Span(imgTierFill, Math.Clamp(1 - fill, bottom, top), top);

        imgTierNumber.Color = pass.IsTierUnlocked(tier) ? clrTierUnlocked : clrTierLocked;
        txtTierNumber.Text = ShownNumbers.Whole(tier + 1);
        btnNextTier.Node.Active = tier == pass.currentTier;
        btnNextTier.price = pass.GetGemCostForTier(tier);
    }

    /// <summary>Runs once the button has taken the gems.</summary>
    public void SkipTier()
    {
        var cost = pass.GetGemCostForTier(tier);
        pass.currency = pass.GetTotalTierCost(tier);
        SeasonPassManager.SaveProgress();
        Brimlet.TrackCustomEvent("SkipSeasonTier");
        Analytics.Resource(ResourceFlow.Sink, "Gems", cost, "Shop", "SkipSeasonTier");
    }

    private static void Span(RectNode line, float bottom, float top)
    {
        line.AnchorMin = line.AnchorMin with { Y = bottom };
        line.AnchorMax = line.AnchorMax with { Y = top };
    }
}
