namespace Teefolk.Game;

/// <summary>Clears and then raises alert paths whenever its screen is opened.</summary>
public sealed class AlertOnEnable : Component
{
    public List<string> alertsToClear = [];
    public List<string> alertsToSet = [];

    protected override void OnEnable()
    {
        alertsToClear.ForEach(Alerts.Clear);
        alertsToSet.ForEach(Alerts.Set);
    }
}
