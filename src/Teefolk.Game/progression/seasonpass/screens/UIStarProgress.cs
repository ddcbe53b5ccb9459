/*
 * Shows progress within one tier, and stays on the last tier once all are reached.
 */
namespace Tovari.SeasonPassKit;

/// <summary>The stars gathered towards the next tier.</summary>
public sealed class UIStarProgress : SeasonPassView
{
    public required Slider bar;
    public required Label lblStars, lblNextTier;

    public override void Redraw()
    {
        var tier = Math.Min(pass.currentTier, pass.tierCount - 1);
        var (floor, ceiling) = (pass.GetTotalTierCost(tier - 1), pass.GetTotalTierCost(tier));
        bar.Fraction = pass.GetTierProgress(tier);
        // With a floor of 100 and a ceiling of 250, 180 stars read 80/150, and 300 stars read
        // 150/150.
        lblStars.Text = string.Create(ShownNumbers.Format, $"{Math.Min(pass.currency, ceiling) - floor:#,0}/{ceiling - floor:#,0}");
        lblNextTier.Text = ShownNumbers.Whole(tier + 1);
    }
}
