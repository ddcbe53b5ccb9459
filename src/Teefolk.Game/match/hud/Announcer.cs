namespace Teefolk.Game;

/// <summary>
/// The display's one place for announcing a moment: the round, a verdict, the clock running out, a shot, a booster, a revive.
/// One announcement is up at a time. One that comes while another is still being read waits its turn and then replaces it,
/// and one that is asked to go before it has been read stays until it has.
/// </summary>
public sealed class Announcer : Component
{
    /// <summary>How long an announcement stays up before another may replace it, or before it may go.</summary>
    public float readingSeconds = 1.2f;

    private readonly List<Announcement> waiting = [];
    private float shownAt;
    private bool goesWhenRead;
    private bool toldRead;

    /// <summary>The announcement that holds the place now.</summary>
    public Announcement? current { get; private set; }

    private static List<Announcer> all => App.Shared<List<Announcer>>();

    /// <summary>
    /// Whether an announcement, or another figure read over the course, lies over this part of the screen, where nothing else
    /// should be read.
    /// </summary>
    public static bool Covers(Rect screenArea)
    {
        if (Overlay.Covers(screenArea)) return true;

        foreach (var announcer in all)
        {
            if (announcer.current is { IsShown: true } shown && shown.reach.Overlaps(screenArea)) return true;
        }

        return false;
    }

    private bool HasBeenRead => Time.RealNow - shownAt >= readingSeconds;

    public void Show(Announcement announcement)
    {
        if (announcement == current)
        {
            goesWhenRead = false;
            if (announcement.flash is not null) PutUp(announcement);
        }
        else if (current is null)
        {
            PutUp(announcement);
        }
        else if (!waiting.Contains(announcement))
        {
            waiting.Add(announcement);
        }
    }

    /// <param name="read">Whether it must first have been read; without, it goes at once.</param>
    public void Hide(Announcement announcement, bool read = true)
    {
        if (waiting.Remove(announcement)) return;
        if (announcement != current) announcement.TakeDown();
        else if (HasBeenRead || !read) TakeDownCurrent();
        else goesWhenRead = true;
    }

    /// <summary>The announcement stays in view, but somewhere it is in nobody's way, and leaves the place to the next.</summary>
    public void StepAside(Announcement announcement)
    {
        if (announcement != current) return;
        current = null;
        goesWhenRead = false;
        ShowNext();
    }

    protected override void OnEnable() => all.Add(this);

    protected override void OnDisable() => all.Remove(this);

    protected override void OnFrame()
    {
        // A callout that has run its course, or a banner that went with its screen, gives the place up by itself.
        if (current is { IsShown: false }) current = null;
        if (current is not null && HasBeenRead && (goesWhenRead || waiting.Count > 0)) TakeDownCurrent();
        ShowNext();
        if (current is not null && HasBeenRead && !toldRead) TellRead();
    }

    private void ShowNext()
    {
        if (current is not null || waiting.Count == 0) return;
        var next = waiting[0];
        waiting.RemoveAt(0);
        PutUp(next);
    }

    private void PutUp(Announcement announcement)
    {
        (current, shownAt, goesWhenRead, toldRead) = (announcement, Time.RealNow, false, false);
        announcement.PutUp();
    }

    // Last, as what it does may hand the place to the next.
    private void TellRead()
    {
        toldRead = true;
        current!.TellRead();
    }

    private void TakeDownCurrent()
    {
        current!.TakeDown();
        current = null;
    }
}
