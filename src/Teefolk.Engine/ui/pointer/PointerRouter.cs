namespace Teefolk.Engine;

/// <summary>Turns the pointer into presses, clicks and drags for the nearest handlers above the node that it hits.</summary>
internal sealed class PointerRouter
{
    /// <summary>How far a press may wander and still be a click, as a fraction of the screen's width.</summary>
    private const float DragThreshold = 0.02f;

    private readonly PointerEvent pointer = new();
    private Node? pressed, dragged;
    private bool isHeld, hasMoved;

    public void Route()
    {
        pointer.Position = Input.Pointer;
        if (Input.PointerDown)
            Press();
        else if (isHeld)
            Move();
        if (isHeld && !Input.PointerHeld)
            Release(isClick: !Input.PointerCancelled);
        if (Input.Wheel != 0)
            Send<IWheelHandler>(Nearest<IWheelHandler>(Canvas.HitTest(pointer.Position)), (to, _) => to.OnWheel(Input.Wheel));
    }

    private void Press()
    {
        (isHeld, hasMoved) = (true, false);
        pointer.PressPosition = pointer.Position;
        pointer.PressedNode = Canvas.HitTest(pointer.Position);
        pressed = Nearest<IPointerHandler>(pointer.PressedNode, static handler => handler is IPressHandler or IClickHandler);
        Send<IPressHandler>(pressed, static (to, pointer) => to.OnPress(pointer));
    }

    private void Move()
    {
        if (!hasMoved && Vector2.Distance(pointer.Position, pointer.PressPosition) > DragThreshold * Screen.Width)
            StartDrag(pointer.Position - pointer.PressPosition);
        Send<IDragHandler>(dragged, static (to, pointer) => to.OnDrag(pointer));
    }

    private void StartDrag(Vector2 direction)
    {
        hasMoved = true;
        dragged = Nearest<IDragHandler>(pointer.PressedNode, handler => handler.AcceptsDrag(direction));
        if (dragged is null)
            return;

        if (dragged != pressed)
        {
            Send<IPressHandler>(pressed, static (to, pointer) => to.OnRelease(pointer));
            pressed = null;
        }

        Send<IDragHandler>(dragged, static (to, pointer) => to.OnDragStart(pointer));
    }

    private void Release(bool isClick)
    {
        isClick = isClick && dragged is null && pressed is not null && IsStillOver(pressed);
        Send<IPressHandler>(pressed, static (to, pointer) => to.OnRelease(pointer));
        if (isClick)
            Send<IClickHandler>(pressed, static (to, pointer) => to.OnClick(pointer));
        Send<IDragHandler>(dragged, static (to, pointer) => to.OnDragEnd(pointer));
        (isHeld, pressed, dragged) = (false, null, null);

        // The last button pressed would otherwise hold its whole scene long after the scene has gone.
        pointer.PressedNode = null;
    }

    /// <summary>A pressed button shrinks, perhaps from under a pointer that has not moved; that still counts.</summary>
    private bool IsStillOver(Node target)
    {
        bool slippedAway = !hasMoved && target is RectNode rect && !rect.ContainsScreenPoint(pointer.Position);
        return slippedAway || Canvas.HitTest(pointer.Position)?.IsWithin(target) == true;
    }

    /// <summary>The handler nearest above a node, on its own canvas: what lies over a screen never acts on the screen.</summary>
    private static Node? Nearest<T>(Node? node, Func<T, bool>? accepts = null)
    {
        for (; node is not null; node = node is Canvas ? null : node.Parent)
        {
            for (int i = 0; i < node.Components.Length; i++)
            {
                if (node.Components[i] is { Enabled: true } and T handler && (accepts?.Invoke(handler) ?? true))
                    return node;
            }
        }

        return null;
    }

    private void Send<T>(Node? node, Action<T, PointerEvent> call)
    {
        pointer.Used = false;
        for (int i = 0; node is { IsLive: true, IsDoomed: false } && i < node.Components.Length; i++)
        {
            if (node.Components[i] is { Enabled: true } and T handler)
                Guard.Run((call, handler, pointer), static it => it.call(it.handler, it.pointer));
        }
    }
}
