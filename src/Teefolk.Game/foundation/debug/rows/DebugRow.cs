using System.Globalization;

namespace Tovari.DebugKit.UI;

/// <summary>A row of the debug panel, bound to a member of the environment. Without such a member it does nothing.</summary>
public abstract class DebugRow : Component
{
    public required string memberName;

    protected DebugMember member => field ??= new DebugMember(memberName);
}

/// <summary>Calls an operation.</summary>
public sealed class DebugButton : DebugRow
{
    public required Button button;

    protected override void OnCreate() => button.Clicked += member.Call;
}

/// <summary>Shows and sets a switch.</summary>
public sealed class DebugToggle : DebugRow
{
    public required ToggleUI toggle;

    /// <summary>Shown only while the switch is on.</summary>
    public Node? dependentLayoutGroup;

    protected override void OnCreate() => toggle.toggle.Changed += on =>
    {
        member.Write(on);
        dependentLayoutGroup?.Active = on;
    };

    protected override void OnEnable()
    {
        if (member.Read() is bool on) toggle.SetSilently(on);
        dependentLayoutGroup?.Active = toggle.toggle.IsOn;
    }
}

/// <summary>Shows and chooses among the names of an enumeration.</summary>
public sealed class DebugEnum : DebugRow
{
    public required DropDown dropdown;

    protected override void OnCreate() => dropdown.Changed += index =>
    {
        if (member.type is { IsEnum: true } type) member.Write(Enum.Parse(type, dropdown.Options[index]));
    };

    protected override void OnEnable()
    {
        if (member.Read() is not Enum value) return;
        dropdown.Options.Clear();
        dropdown.Options.AddRange(Enum.GetNames(value.GetType()));
        dropdown.SetSilently(dropdown.Options.IndexOf(value.ToString()));
    }
}

/// <summary>Shows a value as text and takes a new one when the editing ends.</summary>
public sealed class DebugInputField : DebugRow
{
    public required TextField inputField;

    protected override void OnCreate() => inputField.EditEnded += text =>
    {
        member.Write(text);
        ShowValue();
    };

    protected override void OnEnable() => ShowValue();

    private void ShowValue() => inputField.SetSilently(Convert.ToString(member.Read(), CultureInfo.InvariantCulture) ?? "");
}
