namespace Teefolk.Engine;

/// <summary>The root of a tree of rectangles. On a screen canvas, a node's world position is its screen point.</summary>
public class Canvas : RectNode
{
    public const float ReferenceWidth = 1080;
    public const float ReferenceHeight = 1920;

    public Canvas(string name = "Canvas", int order = 0) : this(name, new Vector2(ReferenceWidth, ReferenceHeight)) =>
        Order = order;

    private Canvas(string name, Vector2 size) : base(name)
    {
        Size = size;
        IgnoresLayout = true;
        Add(new Registration());
    }

    /// <summary>Higher orders lie on top; among equals, the one switched on last.</summary>
    public int Order { get; set; }
    public bool IsInWorld { get; private init; }

    /// <summary>For a canvas in the world: whether it shows through whatever stands before it.</summary>
    public bool DrawsOnTop { get; set; }

    /// <summary>The active canvases, from the bottom up.</summary>
    public static IReadOnlyList<Canvas> All => App.Shared<CanvasSystem>().Sorted();

    /// <summary>A canvas among the 3D objects, read from its -z side. It does not take the pointer.</summary>
    /// <param name="unitSize">The world size of one canvas unit.</param>
    public static Canvas InWorld(string name, float width, float height, float unitSize = 0.01f) =>
        new(name, new Vector2(width, height)) { IsInWorld = true, LocalScale = new Vector3(unitSize) };

    /// <summary>The topmost node of any screen canvas that takes the pointer at a screen point.</summary>
    public static RectNode? HitTest(Vector2 point)
    {
        IReadOnlyList<Canvas> all = All;
        for (int i = all.Count - 1; i >= 0; i--)
        {
            if (all[i].Hit(point) is { } hit)
                return hit;
        }

        return null;
    }

    public static void LayOutAll() => App.Shared<CanvasSystem>().LayOut();

    public RectNode? Hit(Vector2 point) => IsInWorld || !IsLive ? null : Hit(this, point);

    internal void FitScreen()
    {
        if (IsInWorld)
            return;

        Position = new Vector3(Screen.Size / 2, 0);
        WorldScale = new Vector3(Screen.Height / ReferenceHeight);
    }

    private static RectNode? Hit(Node node, Vector2 point)
    {
        var rect = node as RectNode;
        if (node.Get<FadeGroup>() is { BlocksPointer: false }
            || (rect is { ClipsChildren: true } && !rect.ContainsScreenPoint(point)))
            return null;

        for (int i = node.Children.Count - 1; i >= 0; i--)
        {
            if (node.Children[i] is { Active: true } and not Canvas && Hit(node.Children[i], point) is { } hit)
                return hit;
        }

        bool takesPointer = rect is not null && (rect.BlocksPointer || rect.Get<IPointerHandler>() is { TakesPointer: true });
        return takesPointer && rect!.ContainsScreenPoint(point) ? rect : null;
    }

    private sealed class Registration : Component
    {
        protected override void OnEnable()
        {
            ((Canvas)Node).FitScreen();
            App.Shared<CanvasSystem>().Add((Canvas)Node);
        }

        protected override void OnDisable() => App.Shared<CanvasSystem>().Remove((Canvas)Node);
    }
}
