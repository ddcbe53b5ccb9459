namespace Teefolk.Engine;

/// <summary>The pointer and keyboard as they stand in this step. Positions are pixels from the bottom left of the view.</summary>
public static class Input
{
    public static Vector2 Pointer => Queue.Position;

    /// <summary>The pointer went down in this step.</summary>
    public static bool PointerDown => Queue.Pressed;

    public static bool PointerHeld => Queue.Held;

    /// <summary>The pointer came up in this step.</summary>
    public static bool PointerUp => Queue.Released;

    /// <summary>The pointer was let go of in this step without a release, so that what it held is dropped, not done.</summary>
    public static bool PointerCancelled => Queue.Cancelled;

    public static float Wheel => Queue.Wheel;
    public static string TypedText => Queue.Typed;

    /// <summary>The key that went down or repeated in this step; a step has at most one.</summary>
    public static Key? PressedKey => Queue.Key;

    private static InputQueue Queue => App.Current.Input;

    public static bool KeyDown(Key key) => Queue.Key == key;
}
