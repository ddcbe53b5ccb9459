namespace Teefolk.Engine;

/// <summary>Tells listeners of presses on its rectangle.</summary>
public sealed class PointerArea : Component, IPressHandler
{
    public event Action<PointerEvent>? Pressed;

    void IPressHandler.OnPress(PointerEvent pointer) => Pressed?.Invoke(pointer);
}
