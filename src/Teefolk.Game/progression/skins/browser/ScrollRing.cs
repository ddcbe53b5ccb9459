/*
 * Places characters in a circle round one node and turns that node, so the item with the lowest
 * world Z is the one nearest the camera. The ring spins open until its speed decays or a touch
 * begins, follows the finger through Scroll, then coasts and settles once the touch ends. The
 * items and their last positions are two lists that share one index. Show and Hide move the whole
 * ring between its starting place and a raised one.
 */
namespace Teefolk.Game;

/// <summary>Marks a character on a ring with the skin or emote that it shows.</summary>
public sealed class ScrollRingItem : Component
{
    /// <summary>
    /// The index in the skin or emote list, not the place on the ring, as items may be added in a
    /// sorted order.
    /// </summary>
    public required int itemIndex;
}

/// <summary>A turntable of characters. Let go, it coasts and settles with the nearest one facing the camera.</summary>
/// <remarks>Speeds are in degrees per frame.</remarks>
public sealed class ScrollRing : Component
{
    private const float ItemRadius = 0.9f;
    private const float ShownHeight = 5;
    private const float MoveSeconds = 0.5f;
    private const float OpeningDecay = 0.96f, OpeningEndSpeed = 0.4f;
    private const float CoastDecay = 0.9f, SettleRate = 0.2f;

    public required MeshRenderer ringSurface, ring2Surface;
    public required float angleSpacing;
    public float autoRotateSpeed;

    private readonly List<ScrollRingItem> items = [];
    private readonly List<Vector3> lastPositions = [];
    private bool touched, touching;
    private float lastTouchSpeed;
    private Vector3 startingPosition;

    private Vector3 ShownPosition => startingPosition + Vector3.Up * ShownHeight;

    protected override void OnCreate() => startingPosition = Node.Position;

    protected override void OnPhysicsStep()
    {
        for (int i = 0; i < items.Count; i++) lastPositions[i] = items[i].Node.Position;
    }

    protected override void OnFrame()
    {
        float hue = (Node.LocalEulerAngles.Y + 0.5f) / 360;
        (ringSurface.Tint, ring2Surface.Tint) = (Color.Hsv(hue, 0.3f, 1), Color.Hsv(hue, 0.5f, 0.65f));
        if (!touched) SpinOpen();
        else if (!touching) Coast();
    }

    public void AddItem(ScrollRingItem item)
    {
        // The angle grows with the items already there: at a spacing of 30, the third stands at 60
        // degrees, x 0.78 and z -0.45.
        var (sin, cos) = MathF.SinCos(items.Count * angleSpacing * Maths.DegToRad);
        item.Node.SetParent(Node);
        item.Node.LocalPosition = new Vector3(ItemRadius * sin, 1, -ItemRadius * cos);
        items.Add(item);
        lastPositions.Add(item.Node.Position);
    }

    public void Reset()
    {
        items.ForEach(item => item.Node.Destroy());
        items.Clear();
        lastPositions.Clear();
        // Unturned, the ring has its first item, placed at angle 0, towards the camera.
        Node.LocalRotation = Quaternion.Identity;
    }

    public void Scroll(float scrollAmount)
    {
        Turn(-scrollAmount);
        // Moves a tenth of the way to the latest drag, so one jerky frame hardly changes the
        // coasting speed.
        lastTouchSpeed = float.Lerp(lastTouchSpeed, scrollAmount, 0.1f);
    }

    public void StartedTouching() => (touched, touching, autoRotateSpeed) = (true, true, 0);

    public void StoppedTouching() => touching = false;

    public ScrollRingItem? GetClosestItem()
    {
        ScrollRingItem? closest = null;
        foreach (var item in items)
        {
            if (closest is null || item.Node.Position.Z < closest.Node.Position.Z) closest = item;
        }
        return closest;
    }

    public int GetClosestItemIndex() => GetClosestItem()?.itemIndex ?? 0;

    public IReadOnlyList<ScrollRingItem> GetItems() => items;

    public ScrollRingItem? GetItem(int index) => items.ElementAtOrDefault(index);

    public Vector3 GetItemPosition(int index) => GetItem(index)?.Node.Position ?? Vector3.Zero;

    public Vector3 GetLastItemPosition(int index) => lastPositions.ElementAtOrDefault(index);

    public void Show() => MoveTo(ShownPosition, Ease.OutBack);

    public void Hide() => MoveTo(startingPosition, Ease.OutExpo);

    public void ShowInstant() => Node.Position = ShownPosition;

    public void HideInstant() => Node.Position = startingPosition;

    public void DelayedShow(float delay) => CallLater(delay, Show);

    private void MoveTo(Vector3 position, Ease ease)
    {
        // Hiding before a Show has finished would otherwise leave two tweens pulling at the node.
        Node.KillTweens();
        Node.TweenPosition(position, MoveSeconds).Eased(ease);
    }

    private void Turn(float degrees) => Node.Rotate(Vector3.Up * degrees);

    /// <summary>
    /// From a speed of 10 the opening lasts 79 frames; from 0 it ends in the first.
    /// </summary>
    private void SpinOpen()
    {
        Turn(autoRotateSpeed);
        autoRotateSpeed *= OpeningDecay;
        if (autoRotateSpeed < OpeningEndSpeed) (autoRotateSpeed, touched) = (0, true);
    }

    private void Coast()
    {
        Turn(-lastTouchSpeed);
        lastTouchSpeed *= CoastDecay;
        if (GetClosestItem()?.Node.LocalPosition is not { } place) return;
        // Recovers the angle from AddItem: an item placed at 60 degrees has an arctangent of -30,
        // and adding 90 gives 60.
        var facing = Quaternion.Euler(0, MathF.Atan2(place.Z, place.X) / Maths.DegToRad + 90, 0);
        // There is no pull at 0.2 degrees per frame or faster; below that it grows, up to a fifth
        // of the way each frame.
        Node.LocalRotation = Quaternion.Lerp(Node.LocalRotation, facing, MathF.Max(0, SettleRate - MathF.Abs(lastTouchSpeed)));
    }
}
