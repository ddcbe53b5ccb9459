/*
 * Loops a hand through a list of positions, one leg at a time. Show activates the node and, if
 * showHand is set, starts CoMove; Hide stops that routine and parks the hand. CoMove reads the
 * list live, so positions may be added while it runs.
 */
namespace Teefolk.Game;

/// <summary>A hand that traces a swipe. It counts frames, so it keeps moving while the game's time stands still.</summary>
public sealed class ControlsSwipeHelper : Component
{
    private const int FramesPerLeg = 50;

    private static readonly Vector3 Parked = new(0, -430, 0);

    public required Node hand;
    public List<Vector3> swipePositions = [];
    public bool showHand = true;

    private Vector3 startPos;

    public bool showing { get; private set; }

    public void AddSwipePosition(Vector3 pos) => swipePositions.Add(pos);

    public void Show()
    {
        if (showing) return;

        Node.Active = true;
        showing = true;
        if (showHand) StartRoutine(CoMove());
    }

    public void Hide()
    {
        if (!showing) return;

        showing = false;
        hand.LocalPosition = Parked;
        StopRoutines();
        Node.Active = false;
    }

    protected override void OnCreate()
    {
        startPos = hand.LocalPosition;
        hand.Active = showHand;
        Node.Active = false;
    }

    private IEnumerable<Wait> CoMove()
    {
        // An empty list has to yield inside this loop, or it would spin without giving control
        // back.
        while (true)
        {
            while (swipePositions.Count == 0) yield return Wait.Frame;

            for (var leg = 0; leg < swipePositions.Count; leg++)
            {
                // The first leg starts from startPos on a repeat pass, but from Parked when shown
                // again after Hide.
                var (from, to) = (hand.LocalPosition, swipePositions[leg]);
                // Both ends count, so a leg takes 51 frames.
                for (var frame = 0f; frame <= FramesPerLeg; frame++)
                {
                    hand.LocalPosition = Vector3.Lerp(from, to, frame / FramesPerLeg);
                    yield return Wait.Frame;
                }
            }

            hand.LocalPosition = startPos;
        }
    }
}
