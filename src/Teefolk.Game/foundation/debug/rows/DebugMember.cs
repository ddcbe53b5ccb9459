using System.Globalization;
using System.Reflection;
using Field = System.Reflection.FieldInfo;

namespace Tovari.DebugKit.UI;

/// <summary>A public field, property or operation of the current <see cref="DebugEnvironment"/>, found by its name.</summary>
public sealed class DebugMember(string name)
{
    /// <summary>Null when the environment has no such member.</summary>
    public MemberInfo? info { get; } = typeof(DebugEnvironment).GetProperty(name)
        ?? (MemberInfo?)typeof(DebugEnvironment).GetField(name)
        ?? typeof(DebugEnvironment).GetMethod(name, Type.EmptyTypes);

    /// <summary>Null unless the member holds a value.</summary>
    public Type? type => (info as PropertyInfo)?.PropertyType ?? (info as Field)?.FieldType;

    public object? Read() =>
        (info as PropertyInfo)?.GetValue(DebugEnvironment.current) ?? (info as Field)?.GetValue(DebugEnvironment.current);

    /// <summary>A value that does not convert to the member's type is logged, and the member keeps what it has.</summary>
    public void Write(object value)
    {
        if (type is null) return;
        if (Converted(value, type) is not { } converted)
        {
            Log.Warning($"[Debug] \"{value}\" is not a value for {name}.");
            return;
        }
        (info as PropertyInfo)?.SetValue(DebugEnvironment.current, converted);
        (info as Field)?.SetValue(DebugEnvironment.current, converted);
    }

    public void Call()
    {
        if (info is MethodInfo operation) operation.Invoke(DebugEnvironment.current, null);
        else Log.Error($"[Debug] The environment has no operation {name}.");
    }

    private static object? Converted(object value, Type type)
    {
        try
        {
            object converted = Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
            return converted is float number && !float.IsFinite(number) ? null : converted;
        }
        catch (Exception refusal) when (refusal is FormatException or OverflowException or InvalidCastException)
        {
            return null;
        }
    }
}
