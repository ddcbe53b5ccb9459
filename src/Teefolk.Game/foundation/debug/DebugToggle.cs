namespace Tovari.DebugKit.UI;

/// <summary>A debug row that switches something on and off.</summary>
public sealed class DebugToggle(Toggle toggle, Func<bool> read, Action<bool> write) : Component
{
    /// <summary>Shown only while the switch is on.</summary>
    public Node? dependentLayoutGroup;

    protected override void OnCreate() => toggle.Changed += isOn =>
    {
        if (isOn != read()) write(isOn);
        dependentLayoutGroup?.Active = isOn;
    };

    protected override void OnEnable()
    {
        toggle.IsOn = read();
        dependentLayoutGroup?.Active = toggle.IsOn;
    }
}
