/*
 * Relays pointer presses and clicks as events while the control is usable; pointer clicks and
 * calls from code share one path, which ends in the announcement common to all controls.
 */
namespace Teefolk.Engine;

/// <summary>Makes its rectangle clickable.</summary>
public sealed class Button : Control, IPressHandler, IClickHandler
{
    private bool isPressed;

    public Button(Action? onClick = null) => Clicked = onClick;

    public event Action? Clicked, Pressed, Released;

    void IPressHandler.OnPress(PointerEvent pointer)
    {
        isPressed = IsUsable;
        if (isPressed)
            Pressed?.Invoke();
    }

    void IPressHandler.OnRelease(PointerEvent pointer)
    {
        // Tests the state latched at the press, so a button that became unusable while held still
        // pairs its Pressed with a Released.
        if (isPressed)
            Released?.Invoke();
        isPressed = false;
    }

    void IClickHandler.OnClick(PointerEvent pointer) => Click();

    /// <summary>Acts as a click of the pointer does.</summary>
    public void Click()
    {
        if (!IsUsable) return;
        Clicked?.Invoke();
        AnnounceOperated();
    }
}
