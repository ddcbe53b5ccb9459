/*
 * Finds labels and controls by walking the live nodes of the screen canvases, and turns taps,
 * drags and keys into queued input that the app takes up as it is stepped. Queries start from
 * Shown, which makes this app current, and narrow its nodes by name, handler and hit test. Tap
 * waits in AwaitTarget until a match is reachable and still, then passes its centre to TapAt.
 * Pointer and keyboard actions go through Feed, so game time may advance before they return.
 */
namespace Teefolk.Testing;

// The scripted player: it sees only what is on the screen, and acts only through the pointer and the keyboard.
public sealed partial class TestApp
{
    private const float SeenAlpha = 0.05f;

    /// <summary>The labels on the screen, from the bottom layer up, whether or not something covers them.</summary>
    public List<Label> VisibleLabels() => [.. Shown().OfType<Label>().Where(label => label.Text.Length > 0 && IsSeen(label))];

    public List<string> VisibleTexts() => [.. VisibleLabels().Select(label => label.PlainText)];

    /// <summary>Whether a label on the screen reads exactly so, ignoring case.</summary>
    public bool Sees(string text) => VisibleLabels().Exists(label => Reads(label, text));

    /// <summary>Whether a control of that label or node name is usable and uncovered right now.</summary>
    public bool CanTap(string labelOrName) => Candidates(labelOrName).Any(IsReachable);

    /// <summary>Every control that is usable and uncovered right now.</summary>
    public List<RectNode> ReachableControls() => [.. Shown().Where(node => Handler(node)?.Node == node && IsReachable(node))];

    /// <summary>
    /// Clicks the control with that label or node name, once it has come to rest where the pointer can reach it.
    /// </summary>
    public void Tap(string labelOrName, float patienceSeconds = 3) =>
        TapAt(AwaitTarget(() => Candidates(labelOrName), labelOrName, patienceSeconds));

    /// <summary>
    /// The node must be a RectNode, or the cast throws as soon as the wait begins.
    /// </summary>
    public void Tap(Node node, float patienceSeconds = 3) =>
        TapAt(AwaitTarget(() => [(RectNode)node], node.Path, patienceSeconds));

    public void TapAt(Vector2 point)
    {
        PressAt(point);
        ReleaseAt(point);
    }

    public void PressAt(Vector2 point) => Feed(input => input.Press(point));

    public void MoveTo(Vector2 point) => Feed(input => input.Move(point));

    public void ReleaseAt(Vector2 point) => Feed(input => input.Release(point));

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        PressAt(from);
        // Counting from 1 skips the point already pressed and ends exactly on the target: with 10
        // frames the moves lie at 0.1, 0.2 and so on to 1.
        for (int frame = 1; frame <= frames; frame++)
            MoveTo(Vector2.Lerp(from, to, frame / (float)frames));
        ReleaseAt(to);
    }

    public void Type(string text) => Feed(input => input.Type(text));

    public void PressKey(Key key) => Feed(input => input.PressKey(key));

    /// <summary>
    /// Steps until the queue is empty, so a press has been taken up before the release that follows
    /// it is sent.
    /// </summary>
    private void Feed(Action<InputQueue> send)
    {
        send(App.Input);
        while (!App.Input.IsEmpty)
            Step();
    }

    /// <summary>
    /// Rest means two looks, one step apart, with centres less than 1 apart: at 100, 104 and 104.5
    /// the third look returns. A patience of 0 allows a single look and so cannot succeed.
    /// </summary>
    private Vector2 AwaitTarget(Func<IEnumerable<RectNode>> candidates, string what, float seconds)
    {
        Use();
        Vector2? before = null;
        for (float waited = 0; waited <= seconds; waited += App.StepSeconds)
        {
            // Nodes come from the bottom layer up, so the last match is the topmost.
            RectNode? target = candidates().LastOrDefault(IsReachable);
            Vector2? point = target?.ScreenArea.Center;
            if (point is { } now && before is { } then && Vector2.Distance(now, then) < 1)
                return now;
            if (target is null && candidates().LastOrDefault() is { } hidden)
                WheelTowards(hidden);
            // An unreachable look stores null here, which starts the comparison over.
            before = point;
            Step();
        }

        string why = candidates().LastOrDefault() is { } found
            ? $"{found.Path} is disabled, moving or covered by {Canvas.HitTest(found.ScreenArea.Center)?.Path ?? "nothing"}"
            : $"the screen shows: {string.Join(" | ", VisibleTexts())}";
        throw new InvalidOperationException($"Cannot tap \"{what}\" in '{Scenes.Active.Name}': {why}.{ErrorReport()}");
    }

    private void WheelTowards(RectNode target)
    {
        if (target.GetInParents<ScrollView>() is not { } view)
            return;

        // Only the direction counts: a target above the view's centre scrolls by 0.3, one to the
        // right by -0.3, one level with it by 0.
        Vector2 way = target.ScreenArea.Center - view.Rect.ScreenArea.Center;
        App.Input.Move(view.Rect.ScreenArea.Center);
        App.Input.Scroll(MathF.Sign(view.Vertical ? way.Y : -way.X) * 0.3f);
    }

    private IEnumerable<RectNode> Shown()
    {
        Use();
        // A nested canvas's nodes also lie in the outer canvas's tree; the enclosing check keeps
        // them under their own canvas alone.
        return Canvas.All.Where(canvas => !canvas.IsInWorld)
            .SelectMany(canvas => canvas.Tree().Where(node => node.IsLive && node.EnclosingCanvas == canvas))
            .OfType<RectNode>();
    }

    private IEnumerable<RectNode> Candidates(string labelOrName) =>
        Shown().Where(node =>
            (node.Name == labelOrName || (node is Label label && Reads(label, labelOrName))) && Handler(node) is not null);

    private static bool Reads(Label label, string text) =>
        string.Equals(label.PlainText, text, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// A click handler on any ancestor wins over a press handler, even a nearer one.
    /// </summary>
    private static Component? Handler(Node node) =>
        (Component?)node.GetInParents<IClickHandler>() ?? (Component?)node.GetInParents<IPressHandler>();

    /// <summary>
    /// Comparing handlers rather than nodes lets a button's own label take the hit, while a popup
    /// over it fails the test.
    /// </summary>
    private static bool IsReachable(RectNode node) =>
        node.IsLive && Handler(node) is { Enabled: true } handler and not Control { IsUsable: false }
        && Canvas.HitTest(node.ScreenArea.Center) is { } hit && Handler(hit) == handler;

    private static bool IsSeen(Label label)
    {
        Rect area = label.ScreenArea.Intersect(new Rect(0, 0, Screen.Width, Screen.Height));
        float alpha = label.Visible ? label.Alpha : 0;
        for (Node? node = label; node is not null; node = node.Parent)
        {
            // Fades multiply up the tree: a label at 0.5 in a group at 0.08 comes to 0.04 and
            // counts as unseen.
            alpha *= node.Get<FadeGroup>()?.Alpha ?? 1;
            if (node is RectNode { ClipsChildren: true } mask)
                area = area.Intersect(mask.ScreenArea);
        }

        return alpha > SeenAlpha && !area.IsEmpty;
    }
}
