namespace Tovari.NetplayKit.Input;

/// <summary>Bit numbers of a <see cref="ButtonSet"/>.</summary>
public enum BasicButtons { Primary, Secondary, Jump, Crouch }

/// <summary>Up to 32 buttons, each down or up.</summary>
public readonly record struct ButtonSet(int Bits)
{
    public bool IsSet(BasicButtons button) => (Bits & 1 << (int)button) != 0;

    public ButtonSet With(BasicButtons button) => new(Bits | 1 << (int)button);

    public ButtonSet PressedSince(ButtonSet previous) => new(Bits & ~previous.Bits);
}

/// <summary>The sample game's input for one tick.</summary>
public struct Shooter
{
    public ButtonSet buttons;
    public Vector3 aim;

    /// <summary>In world axes, not normalised.</summary>
    public Vector3 move;
}
