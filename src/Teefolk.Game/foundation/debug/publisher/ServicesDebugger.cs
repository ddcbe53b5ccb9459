namespace Teefolk.Game;

/// <summary>The local publisher's own page: the cohort, and a way to see the game without videos.</summary>
public sealed class ServicesDebugger : CustomDebugger
{
    public override string GetTitle() => "Services";

    public override int GetOrderIndex() => 1;

    public override void SetupScreen(IDebugPage screen)
    {
        var publisher = LocalPublisher.Instance;
        screen.CreateToggle(
            "Videos available", on => publisher.IsRewardedVideoAvailable = on, () => publisher.IsRewardedVideoAvailable);
        screen.CreateLabel($"Cohort: {publisher.Cohorts.FirstOrDefault(CohortChoice.Control)}");
    }
}
