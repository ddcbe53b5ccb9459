namespace Tovari.SeasonPassKit;

/// <summary>
/// Switches between the running season and the countdown to it, and heads both with the name and the time left.
/// </summary>
public sealed class UISeasonWrapper : SeasonPassView
{
    public required Node seasonPanel, preSeasonPanel;
    public required Label lblTitle;

    /// <summary>The time until the season starts, and until it ends.</summary>
    public required Label lblTimeRemaining, lblTimeUntilEnd;

    private long shownSecond = -1;

    public bool isPreSeason => !pass.available;

    protected override void OnFrame()
    {
        var left = isPreSeason ? pass.timeUntilAvailable : pass.timeUntilExpired;
        if ((long)left.TotalSeconds == shownSecond)
            return;

        shownSecond = (long)left.TotalSeconds;
        lblTimeRemaining.Text = StringUtils.TranslateTimeSpan(left);
        lblTimeUntilEnd.Text = Localization.Format("Season.EndIn", lblTimeRemaining.Text);
    }

    public override void Redraw()
    {
        lblTitle.Text = pass.displayName;
        seasonPanel.Active = lblTimeUntilEnd.Active = !isPreSeason;
        preSeasonPanel.Active = isPreSeason;
    }

    public static void PurchaseEarlyAccess()
    {
        pass.earlyAccess = true;
        SeasonPassManager.SaveProgress();
    }
}
