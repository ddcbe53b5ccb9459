namespace Teefolk.Game;

/// <summary>
/// A banner or callout of the display, shown through the <see cref="Announcer"/> of its canvas so that it never lies over
/// another. A callout has a <see cref="flash"/> and goes by itself; a banner stays until it is hidden or replaced.
/// </summary>
public sealed class Announcement : Component
{
    /// <summary>A little more than the most that a callout springs to.</summary>
    private const float SpringRoom = 1.25f;

    public Pulse? flash;

    /// <summary>The announcement has been up long enough to be read, and nothing has come to replace it.</summary>
    public event Action? Read;

    /// <summary>
    /// How much of the screen it takes at its fullest, however far it has sprung in or out: a callout overshoots its own size
    /// as it springs up. Empty until it has grown enough to be measured.
    /// </summary>
    public Rect reach
    {
        get
        {
            if (Node is not RectNode { LocalScale.X: > 0.05f and var scale } rect) return default;
            var area = rect.ScreenArea;
            var full = area.Size * (SpringRoom / scale);
            return Rect.Between(area.Center - full / 2, area.Center + full / 2);
        }
    }

    /// <summary>On the screen, whether or not it still holds the announcer's place.</summary>
    public bool IsShown => Node.Active && (flash is null || flash.IsPulsing);

    private Announcer announcer => Node.GetInParents<Announcer>()
        ?? throw new InvalidOperationException($"{Node.Path} is announced without an announcer above it.");

    public void Show() => announcer.Show(this);

    public void Hide() => announcer.Hide(this);

    /// <summary>Goes at once, read or not, to make room for what is shown outside the announcer.</summary>
    public void HideNow() => announcer.Hide(this, read: false);

    /// <inheritdoc cref="Announcer.StepAside"/>
    public void StepAside() => announcer.StepAside(this);

    internal void TellRead() => Read?.Invoke();

    internal void PutUp()
    {
        Node.Active = true;
        flash?.SinglePulse();
    }

    internal void TakeDown()
    {
        if (flash is null) Node.Active = false;
        else flash.EndSinglePulse();
    }
}
