namespace Teefolk.Game;

/// <summary>A popup or page. It comes to the front when shown, and lets its children animate out before it goes.</summary>
public sealed class Panel : Component
{
    private const float HideMargin = 0.01f;

    public bool hideInstant;
    public bool destroyOnHide;

    private Routine? pendingHide;

    /// <summary>On, and not on its way out.</summary>
    public bool IsShown => Node.Active && !IsHiding;

    private bool IsHiding => pendingHide is { IsDone: false };

    public void Show()
    {
        if (IsHiding)
        {
            // Caught on its way out: switching it off and on again replays its children's entrances.
            pendingHide!.Stop();
            Node.Active = false;
        }
        Node.BringToFront();
        Node.Active = true;
    }

    public void Hide()
    {
        if (!Node.IsLive) return;
        HapticManager.Instance.HapticMedium();
        if (hideInstant)
        {
            HideAfterDelay();
            return;
        }

        float longest = Node.Children.Select(HideItemsInTransform).DefaultIfEmpty().Max();
        pendingHide?.Stop();
        pendingHide = CallLater(longest + HideMargin, HideAfterDelay);
        HideItemsInTransform(Node);
    }

    /// <summary>Starts the exits on one node, not its descendants, and returns how many seconds they take.</summary>
    public static float HideItemsInTransform(Node node)
    {
        var mover = node.Get<MoveInOutUI>();
        var backdrop = node.Get<BackGradient>();
        mover?.Hide();
        backdrop?.Hide();
        return Math.Max(0, Math.Max(mover?.moveOutDuration ?? 0, backdrop?.hideDuration ?? 0));
    }

    private void HideAfterDelay()
    {
        Node.Active = false;
        if (destroyOnHide) Node.Destroy();
    }
}
