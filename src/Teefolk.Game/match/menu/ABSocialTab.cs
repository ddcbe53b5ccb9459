namespace Teefolk.Game;

/// <summary>Opens the social tab only to the cohorts that have the weekly podium.</summary>
public sealed class ABSocialTab : Component
{
    public required Button tab;
    public required Node comingSoon;

    protected override void OnStart()
    {
        tab.Enabled = ABTestManager.TestingWeeklyLeaderboard;
        comingSoon.Active = !tab.Enabled;
    }
}
