/*
 * Key presses are gathered each frame into one pending input; OnInput adds the movement keys held
 * at that moment, hands the whole over and empties it, so a press between two ticks still reaches
 * the next one.
 */
namespace Tovari.NetplayKit.Input;

/// <summary>Turns the keyboard and mouse into the <see cref="Shooter"/> of each tick.</summary>
public sealed class InputProvider : Component, INetworkCallbacks
{
    private Shooter queued;

    protected override void OnFrame()
    {
        Queue(BasicButtons.Primary, Teefolk.Engine.Input.PointerDown);
        Queue(BasicButtons.Secondary, HeldKeys.WentDown(HeldKey.SecondButton));
        Queue(BasicButtons.Jump, HeldKeys.WentDown(HeldKey.Space));
        Queue(BasicButtons.Crouch, HeldKeys.WentDown(HeldKey.LeftShift));
    }

    void INetworkCallbacks.OnInput(NetworkRunner runner, TickInput input)
    {
        queued.move = new Vector3(Axis(HeldKey.A, HeldKey.D), 0, Axis(HeldKey.S, HeldKey.W));
        input.Set(queued);
        queued = default;
    }

    /// <summary>
    /// Opposite keys cancel out: both held give 1 - 1 = 0, the minus key alone 0 - 1 = -1.
    /// </summary>
    private static int Axis(HeldKey minus, HeldKey plus) => (HeldKeys.IsHeld(plus) ? 1 : 0) - (HeldKeys.IsHeld(minus) ? 1 : 0);

    private void Queue(BasicButtons button, bool pressed)
    {
        if (pressed) queued.buttons = queued.buttons.With(button);
    }
}
