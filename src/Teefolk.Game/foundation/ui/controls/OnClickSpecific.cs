namespace Teefolk.Game;

/// <summary>Relays only the presses that landed on its own node, such as a tap beside a popup but not on it.</summary>
public sealed class OnClickSpecific : Component, IPressHandler, IClickHandler
{
    public Action? onPointerDown;
    public Action? onPointerUp;
    public Action? onPointerClick;

    void IPressHandler.OnPress(PointerEvent pointer) => Relay(pointer, onPointerDown);

    void IPressHandler.OnRelease(PointerEvent pointer) => Relay(pointer, onPointerUp);

    void IClickHandler.OnClick(PointerEvent pointer) => Relay(pointer, onPointerClick);

    private void Relay(PointerEvent pointer, Action? listeners)
    {
        if (!pointer.Used && pointer.PressedNode == Node) listeners?.Invoke();
    }
}
