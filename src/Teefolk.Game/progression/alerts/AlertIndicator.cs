namespace Teefolk.Game;

/// <summary>Shows a badge while an alert path is raised.</summary>
public sealed class AlertIndicator : Component
{
    public required string alert;
    public Node? target;

    protected override void OnFrame() => target?.Active = Alerts.Check(alert);
}
