using System.Globalization;

namespace Tovari.DebugKit.UI;

/// <summary>A debug row that holds a number. A text that is no such number is refused, and the old value shown again.</summary>
public sealed class DebugInputField<T>(TextField inputField, Func<T> read, Action<T> write) : Component
    where T : struct, INumber<T>
{
    protected override void OnCreate() => inputField.EditEnded += text =>
    {
        if (T.TryParse(text, CultureInfo.InvariantCulture, out var value) && T.IsFinite(value) && !T.IsNegative(value))
            write(value);
        else Log.Warning($"[Debug] '{text}' is not a value for {Node.Name}.");
        OnEnable();
    };

    protected override void OnEnable() => inputField.SetSilently(read().ToString(null, CultureInfo.InvariantCulture));
}
