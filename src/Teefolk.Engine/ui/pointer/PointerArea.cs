namespace Teefolk.Engine;

/// <summary>Relays the pointer's events on its rectangle to listeners.</summary>
public sealed class PointerArea : Component, IPressHandler, IClickHandler, IDragHandler
{
    public event Action<PointerEvent>? Pressed, Released, Clicked, DragStarted, Dragged, DragEnded;

    void IPressHandler.OnPress(PointerEvent pointer) => Pressed?.Invoke(pointer);

    void IPressHandler.OnRelease(PointerEvent pointer) => Released?.Invoke(pointer);

    void IClickHandler.OnClick(PointerEvent pointer) => Clicked?.Invoke(pointer);

    bool IDragHandler.AcceptsDrag(Vector2 direction) => (DragStarted ?? Dragged ?? DragEnded) is not null;

    void IDragHandler.OnDragStart(PointerEvent pointer) => DragStarted?.Invoke(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Dragged?.Invoke(pointer);

    void IDragHandler.OnDragEnd(PointerEvent pointer) => DragEnded?.Invoke(pointer);
}
