namespace Tovari.Attributes;

/// <summary>Tells the debug panel how to present a member. It has no effect on the game.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method)]
public abstract class InspectorAttribute : Attribute;

/// <summary>The row's label, in place of the member's name.</summary>
public class CustomLabelAttribute(string name) : InspectorAttribute
{
    public string Name => name;
}

/// <summary>The label of a row that shows a live value, with or without a rule below it.</summary>
public sealed class CustomLabelAndValueAttribute(string name, bool separator = false) : CustomLabelAttribute(name)
{
    public bool Separator => separator;
}

/// <summary>Opens a section above the row.</summary>
public sealed class LargeHeaderAttribute(string subHeader, string header) : InspectorAttribute
{
    public string header { get; } = header;
    public string subHeader { get; } = subHeader;
}

/// <summary>A small heading above the row.</summary>
public sealed class SubHeaderAttribute(string header) : InspectorAttribute
{
    public string header { get; } = header;
}

/// <summary>A note below the row.</summary>
public sealed class ExplanationTextAttribute(string text) : InspectorAttribute
{
    public string Text => text;
}

/// <summary>A note below the row, in the colour of danger.</summary>
public sealed class WarningMessageAttribute(string message) : InspectorAttribute
{
    public string message { get; } = message;
}

/// <summary>The row can be read but not changed.</summary>
public sealed class ReadOnlyAttribute : InspectorAttribute;

/// <summary>A rule above the row.</summary>
public sealed class SeparatorAttribute : InspectorAttribute;

/// <summary>A gap above the row.</summary>
public abstract class SpacerAttribute(float size) : InspectorAttribute
{
    public float Size => size;
}

public sealed class MediumSpacerAttribute() : SpacerAttribute(SIZE)
{
    public const float SIZE = 24;
}

/// <summary>The row shows only while the named switch, which comes before it, is on.</summary>
public sealed class EnableIfAttribute(string conditionName) : InspectorAttribute
{
    public string conditionName { get; } = conditionName;
}
