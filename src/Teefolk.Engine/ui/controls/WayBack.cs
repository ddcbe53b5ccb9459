namespace Teefolk.Engine;

/// <summary>
/// Marks a button as a way back: closing a popup, leaving a screen. Escape clicks the one that the player could click
/// now, nothing lying over it, from the frontmost canvas; among equals, the one shown last.
/// </summary>
public sealed class WayBack : Component
{
    /// <summary>When it is a way back, if not always: a tab, for instance, only while another is open.</summary>
    public Func<bool>? When { get; init; }

    protected override void OnEnable() => App.Shared<Shown>().ways.Add(this);

    protected override void OnDisable() => App.Shared<Shown>().ways.Remove(this);

    internal static void TakeOnEscape()
    {
        if (!Input.KeyDown(Key.Escape)) return;

        var ways = App.Shared<Shown>().ways;
        List<Canvas> canvases = [.. Canvas.All];
        (Button Button, int Depth)? chosen = null;
        for (int i = ways.Count - 1; i >= 0; i--)
        {
            if (ways[i].Reachable() is not { } button) continue;
            int depth = canvases.IndexOf(ways[i].Node.EnclosingCanvas!);
            if (chosen is null || depth > chosen.Value.Depth) chosen = (button, depth);
        }
        chosen?.Button.Click();
    }

    private Button? Reachable() =>
        Node is RectNode { IsLive: true } rect && rect.Get<Button>() is { IsUsable: true } button && (When?.Invoke() ?? true)
            && Canvas.HitTest(rect.ScreenArea.Center)?.IsWithin(rect) == true
            ? button
            : null;

    private sealed class Shown
    {
        public readonly List<WayBack> ways = [];
    }
}
