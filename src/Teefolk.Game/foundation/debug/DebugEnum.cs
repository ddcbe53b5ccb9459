namespace Tovari.DebugKit.UI;

/// <summary>A debug row that picks one of an enumeration's values.</summary>
public sealed class DebugEnum<T>(DropDown dropdown, Func<T> read, Action<T> write) : Component where T : struct, Enum
{
    protected override void OnCreate()
    {
        dropdown.Options.AddRange(Enum.GetNames<T>());
        dropdown.Changed += index => write(Enum.GetValues<T>()[index]);
    }

    protected override void OnEnable() => dropdown.SetSilently(Array.IndexOf(Enum.GetValues<T>(), read()));
}
