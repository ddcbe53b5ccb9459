namespace Teefolk.Game;

/// <summary>
/// Keeps a name over a golfer or a ball readable and out of the way. It stands square to the view, stops growing as the camera
/// comes close and shrinking as it goes far, and shrinks away behind a nearer name, over a flag, and while the local player
/// lines up a shot; under a callout or a sign it goes at once, and comes back after. Over a golfer it rides on the top of the head, hat and all, wherever the swing or a dance takes it. A golfer's name
/// shows in one place at a time: over its ball while the ball is under way, else over the golfer.
/// </summary>
public sealed class NameTag : Component
{
    private const float FullSizeDepth = 15;

    /// <summary>The least height of a name, as a share of the view's: a far one is held at this size, which still reads.</summary>
    private const float LeastHeight = 0.022f;
    private const float PopSeconds = 0.15f;

    /// <summary>How far, in its own heights, a name keeps another off above and below it.</summary>
    private const float StackGap = 0.5f;

    /// <summary>The share of the view kept clear at its sides, as the outline and the first letter reach past the measured text.</summary>
    private const float EdgeMargin = 0.015f;

    public required Label text;

    /// <summary>Marks the local player. While it is on, no other name pushes this one aside.</summary>
    public Node? marker;

    /// <summary>The golfer whose head the name sits on; without one, the name keeps the place it was given.</summary>
    public SkinLoader? wearer;

    private readonly List<MeshRenderer> headParts = [];
    private readonly List<MeshRenderer> flagParts = [];
    private PlayerController? golfer;
    private GolfBall? ball;
    private Vector3 home;
    private Rect area;
    private float rank;
    private float presence = 1;
    private float fullScale = 1;

    /// <summary>The name is in view and has its place to itself.</summary>
    public bool isShown { get; private set; }

    private static List<NameTag> all => App.Shared<List<NameTag>>();

    protected override void OnEnable()
    {
        all.Add(this);
        golfer = wearer is null ? null : Node.GetInParents<PlayerController>();
        ball = wearer is null ? Node.GetInParents<GolfBall>() : null;
        home = Node.LocalPosition;
    }

    protected override void OnDisable() => all.Remove(this);

    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } camera) return;

        // Slid in from the edge of the view each frame from where it belongs, never from where it was slid to the frame before.
        if (TopOfHead() is { } top) Node.Position = top;
        else Node.LocalPosition = home;
        // Measured at its full size, however far it has shrunk away, since the name rises off its node as it grows: what it
        // lies over must not change as it shrinks away, or it would come straight back and go again.
        Node.LocalScale = new Vector3(fullScale);
        var seen = camera.WorldToViewport(text.Position);
        var scale = Maths.Clamp(seen.Z / FullSizeDepth, 0, 1);
        var hasName = text is { IsLive: true, Visible: true } && seen.Z > camera.Near && golfer is not { showsName: false };
        if (hasName)
        {
            // Measured as drawn, through whatever scales the golfer or the ball, such as a golfer springing up where it appears.
            var drawn = text.Parent!.LocalScale.X * (Node.Parent?.WorldScale.X ?? 1) * scale;
            var half = text.PreferredSize * (drawn / 4) / (camera.HalfExtent * seen.Z);
            if (half.Y > 0 && 2 * half.Y < LeastHeight) (scale, half) = (scale * LeastHeight / (2 * half.Y), half * LeastHeight / (2 * half.Y));
            var room = half + new Vector2(EdgeMargin);
            hasName = FitsInTheView(seen.XY, room);
            var across = InsideTheView(seen.X, room.X) - seen.X;
            Node.Position += camera.Node.Right * (2 * across * camera.HalfExtent.X * seen.Z);
            seen.X += across;
            area = Rect.Between(seen.XY - half, seen.XY + half);
            fullScale = scale;
            rank = marker is { Active: true } ? 0 : seen.Z;
        }

        var underASign = hasName && IsUnderASign(camera);
        var twinHasIt = TwinHasTheName();

        isShown = hasName && !underASign && PlayersManager.Instance?.mainPlayer is not { isShowingAim: true } && !IsCovered()
            && !twinHasIt && !HidesAFlag(camera);
        // A name shrinks away when it makes way, but one that would be cut, whose golfer is gone, or that a callout or a sign now
        // lies over, goes at once: neither is read half hidden, and the name comes back once the other is over. So does one that
        // has moved to its other place, or the golfer would show two names while it shrinks.
        // and it comes only once its other place has let it go.
        var twinDrawn = Twin() is { presence: > 0 };
        presence = hasName && !underASign && !twinHasIt
            ? Maths.MoveTowards(presence, isShown && !twinDrawn ? 1 : 0, Time.RealDelta / PopSeconds)
            : 0;
        Node.Rotation = camera.Node.Rotation;
        Node.LocalScale = new Vector3(scale * presence);
    }

    /// <summary>
    /// Over the middle of the head, as high as the top of the head or its hat. Each part is measured in its own space and then
    /// carried into the world, for the world box of a tilted head reaches well above it and off to its side.
    /// </summary>
    private Vector3? TopOfHead()
    {
        if (wearer?.skinChild.Get<SkinReferences>()?.head is not { } head) return null;

        headParts.Clear();
        head.CollectInChildren(headParts);
        if (headParts.Count == 0) return head.Position;

        var top = float.MinValue;
        foreach (var part in headParts) top = MathF.Max(top, TopOf(part).Y);
        return headParts[0].Node.ToWorldPoint(headParts[0].Mesh.Bounds.Center) with { Y = top };
    }

    /// <summary>
    /// Where across the view a name of this half width goes: over its golfer, or as near as keeps the whole name in view while
    /// the head is in view.
    /// </summary>
    private static float InsideTheView(float x, float halfWidth) =>
        x + Maths.Clamp(halfWidth - x, 0, halfWidth) - Maths.Clamp(x - (1 - halfWidth), 0, halfWidth);

    /// <summary>
    /// A name is shown whole or not at all: it may slide in from a side while the head it sits on is in view, but not past
    /// the top or the bottom of the view.
    /// </summary>
    private static bool FitsInTheView(Vector2 seen, Vector2 half) =>
        seen.X is >= 0 and <= 1 && seen.Y - half.Y >= 0 && seen.Y + half.Y <= 1;

    private static Vector3 TopOf(MeshRenderer part)
    {
        var own = part.Mesh.Bounds;
        return part.Node.ToWorldPoint(own.Center with { Y = own.Max.Y });
    }

    /// <summary>
    /// Whose name this is. A golfer's two places never push each other aside, or each would show while the other does not, frame
    /// by frame: which of them shows is the twin's rule alone.
    /// </summary>
    private Component Owner => golfer ?? ball?.player ?? (Component)this;

    /// <summary>Whether the same golfer's name shows in its other place, where it belongs now: one name reads as one player.</summary>
    private bool TwinHasTheName()
    {
        if (golfer?.golfBall is { } own) return own.hit && Twin() is { isShown: true };
        return ball is { hit: false, player: not null } && Twin() is { isShown: true };
    }

    /// <summary>The same golfer's name in its other place: the ball's for a golfer's, the golfer's for a ball's.</summary>
    private NameTag? Twin() =>
        golfer?.golfBall is { } own ? TagOf(own.Node) : ball?.player is { } owner ? TagOf(owner.Node) : null;

    private static NameTag? TagOf(Node holder)
    {
        foreach (var tag in all)
        {
            if (tag.Node.IsWithin(holder)) return tag;
        }

        return null;
    }

    /// <summary>Whether the name would lie over the hole's flag or a target's, which the player must see to aim.</summary>
    private bool HidesAFlag(Camera camera)
    {
        if (PlayContext.map is not { } map) return false;

        foreach (var selector in map.greenSelectors)
        {
            if (selector.green is not { } green) continue;

            flagParts.Clear();
            green.pin.Node.CollectInChildren(flagParts);
            foreach (var part in flagParts)
            {
                if (Seen(camera, part.Bounds) is { } flag && flag.Overlaps(area)) return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether something read over the course lies over the name: a callout such as "Great!", a banner, a piece of the display
    /// that stands over the course, the points that float up from a ball, or what a target pays.
    /// </summary>
    private bool IsUnderASign(Camera camera)
    {
        var onScreen = Rect.Between(area.Min * camera.PixelSize, area.Max * camera.PixelSize);
        return Announcer.Covers(onScreen) || FloatingText.Covers(camera, onScreen) || PrizeSign.Covers(camera, onScreen);
    }

    /// <summary>Where a box is seen across the view, or nothing where any of it is behind the camera.</summary>
    private static Rect? Seen(Camera camera, Bounds box)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            var seen = camera.WorldToViewport(point);
            if (seen.Z <= 0) return null;

            (min, max) = (Vector2.Min(min, seen.XY), Vector2.Max(max, seen.XY));
        }

        return Rect.Between(min, max);
    }

    /// <summary>
    /// Whether a nearer name that shows lies over this one or just over or under it: two names stacked over one golfer read as
    /// one golfer of two names, such as one in front of a building and one hidden behind it.
    /// </summary>
    private bool IsCovered()
    {
        var room = Stacking(area);
        foreach (var other in all)
        {
            if (other.Owner != Owner && other.isShown && other.rank <= rank && Stacking(other.area).Overlaps(room)) return true;
        }

        return false;
    }

    /// <summary>The room a name keeps to itself: half its height again above and below it, a little at its sides.</summary>
    private static Rect Stacking(Rect name) =>
        Rect.Between(name.Min - new Vector2(0.25f, StackGap) * name.Height, name.Max + new Vector2(0.25f, StackGap) * name.Height);
}
