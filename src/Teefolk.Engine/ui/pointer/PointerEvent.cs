namespace Teefolk.Engine;

/// <summary>The state of the press in progress, in screen points. The router reuses one instance: copy what you keep.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>What the press landed on: the handler's own node or one of its descendants.</summary>
    public RectNode? PressedNode { get; internal set; }

    /// <summary>Set by a handler to tell later handlers on the same node that the event is dealt with.</summary>
    public bool Used { get; set; }
}

/// <summary>A component that makes its rectangle take the pointer.</summary>
public interface IPointerHandler
{
    /// <summary>False while the component only displays something.</summary>
    bool TakesPointer => true;
}

public interface IPressHandler : IPointerHandler
{
    void OnPress(PointerEvent pointer);

    /// <summary>The press ended, wherever that was, or became the drag of an ancestor.</summary>
    void OnRelease(PointerEvent pointer) { }
}

public interface IClickHandler : IPointerHandler
{
    void OnClick(PointerEvent pointer);
}

public interface IDragHandler : IPointerHandler
{
    /// <summary>Declining a drag that sets off in this direction passes it on to the ancestors.</summary>
    bool AcceptsDrag(Vector2 direction) => true;

    void OnDragStart(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer) { }

    void OnDragEnd(PointerEvent pointer) { }
}

public interface IWheelHandler : IPointerHandler
{
    /// <param name="notches">Positive away from the player.</param>
    void OnWheel(float notches);
}
