namespace Teefolk.Game;

/// <summary>Lists the tracked issues under its node, newest first, for as long as it shows.</summary>
public sealed class IssueList : Component
{
    public required LogTracker tracker;
    public required Func<LogMessage, Node> buildRow;
    public required Node emptyNotice;

    private bool stale;

    protected override void OnCreate() => tracker.OnIssue += () => stale = true;

    protected override void OnEnable() => stale = true;

    // Never from within the log call, where a row that logs would call back here.
    protected override void OnLateFrame()
    {
        if (!stale) return;
        stale = false;
        Node.DestroyChildren();
        Node.Add(tracker.issues.Reverse().Select(buildRow));
        emptyNotice.Active = tracker.issues.Count == 0;
    }
}
