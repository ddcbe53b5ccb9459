namespace Tovari.SeasonPassKit;

/// <summary>The mark that says that rewards wait to be claimed.</summary>
public sealed class UIRewardNotif : SeasonPassView
{
    public required Node notification;

    public override void Redraw() => notification.Active = !pass.fullyRedeemed;
}
