/*
 * Reads rankToShow when the scene starts, so it has to be set before then. It lives in app-wide
 * statics, and is blanked after the check so that a later start shows nothing.
 */
namespace Teefolk.Game;

/// <summary>Announces, once, the league that the last match lifted the player into.</summary>
public sealed class RankUpPopup : Component
{
    public required Panel panel;
    public required Label lblRankTitle;

    public static string rankToShow { get => App.Shared<Statics>().rank; set => App.Shared<Statics>().rank = value; }

    protected override void OnStart()
    {
        if (!string.IsNullOrWhiteSpace(rankToShow))
        {
            lblRankTitle.Text = rankToShow;
            panel.Show();
            SoundManager.Instance.PlayFanfareSound();
        }

        rankToShow = "";
    }

    private sealed class Statics
    {
        public string rank = "";
    }
}
