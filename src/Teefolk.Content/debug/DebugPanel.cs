/*
 * Builds the debug panel by reflecting over DebugEnvironment. Members decides which members appear
 * and in what order, RowFor makes a control and binds it to the member by name, and Above and
 * Below turn attributes into headings, notes and rules. Build joins these pieces and remembers
 * every toggle by member name, so that later members marked with EnableIf can be placed in a group
 * belonging to that toggle. A toggle must therefore come earlier in the list than the members that
 * depend on it.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Tovari.Attributes;
using Tovari.DebugKit.UI;
using static Teefolk.Content.DebugContent;
using Env = Teefolk.Game.DebugEnvironment;

namespace Teefolk.Content;

/// <summary>
/// The debug panel: a row for each member of the <see cref="DebugEnvironment"/>, its control chosen by the member's type
/// and its trimmings by the member's attributes. A new switch needs no line here.
/// </summary>
internal static partial class DebugPanel
{
    /// <summary>
    /// DeclaredOnly keeps out inherited methods such as ToString, and the absence of Static keeps
    /// static members off the panel.
    /// </summary>
    private const BindingFlags Own = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    private static readonly Vector2 ControlSize = new(300, 92);

    /// <summary>
    /// Matches the empty place between a lowercase and an uppercase letter, so a replacement
    /// inserts a space and removes nothing. A run of capitals is not split.
    /// </summary>
    [GeneratedRegex("(?<=[a-z])(?=[A-Z])")]
    private static partial Regex WordBoundary { get; }

    public static Popup Build(Action showStatistics)
    {
        var list = Ui.ScrollColumn(Space.Tiny, padding: 0).Holding(Ui.Button("Statistics", showStatistics, Palette.Blue));
        var switches = new Dictionary<string, DebugToggle>();
        foreach (var member in Members())
        {
            // A conditionName without a toggle already in the dictionary makes the lookup throw
            // KeyNotFoundException.
            var into = member.GetCustomAttribute<EnableIfAttribute>() is { } rule ? Dependents(rule.conditionName) : list.Content;
            var attributes = member.GetCustomAttributes().ToList();
            // Headings and notes go into the same container as the row, so they move into the
            // dependent group together with it.
            into.With(attributes.SelectMany(Above), RowFor(member).As(out var row), attributes.SelectMany(Below));
            if (row.Get<DebugToggle>() is { } toggle) switches.Add(member.Name, toggle);
            if (member.Name == nameof(Env.overrideMapSelection))
                Dependents(member.Name).Add(MapCards.DebugPicker().Sized(RowWidth, 0));
        }
        return Ui.Popup("Debug panel", PopupHeight, PopupWidth, color: Palette.Teal).Holding(list);

        // The group is made at the first request and added to the end of the main list at that
        // moment. It therefore sits where its first dependent turns up, which need not be right
        // below the switch. Later requests reuse the same group.
        Node Dependents(string name) => switches[name].dependentLayoutGroup ??=
            new RectNode("Dependents").Sized(RowWidth, 0).Column(Space.Tiny).FitHeight().Set(list.Content.Add);
    }

    /// <summary>Live values and actions first; the switches follow, and end in the button that applies them.</summary>
    private static IEnumerable<MemberInfo> Members() =>
    [
        .. typeof(Env).GetProperties(Own).Where(ShowsLiveValue),
        .. typeof(Env).GetMethods(Own).Where(method => !method.IsSpecialName && method.Name != nameof(Env.Apply)),
        .. typeof(Env).GetProperties(Own).Where(property => property.CanWrite && !ShowsLiveValue(property)),
        .. typeof(Env).GetFields(Own),
        typeof(Env).GetMethod(nameof(Env.Apply))!,
    ];

    private static bool ShowsLiveValue(PropertyInfo property) => property.IsDefined(typeof(CustomLabelAndValueAttribute));

    private static Image RowFor(MemberInfo member)
    {
        // This name is the whole link between row and member: it looks up the type, names the
        // control and goes into the binding. A null type leads to a button.
        string name = member.Name;
        var control = ControlFor(new DebugMember(name).type).Named(name);
        if (member.IsDefined(typeof(ReadOnlyAttribute))) control.Add(new FadeGroup { Interactable = false, Alpha = 0.5f });
        // The binding follows the control that was actually built, so a new kind of control in
        // ControlFor needs a case here too, or it falls through to the Button case.
        DebugRow binding = control.Get<Control>() switch
        {
            Toggle => new DebugToggle { memberName = name, toggle = control.Require<ToggleUI>() },
            DropDown dropdown => new DebugEnum { memberName = name, dropdown = dropdown },
            TextField field => new DebugInputField { memberName = name, inputField = field },
            _ => new DebugButton { memberName = name, button = control.Require<Button>() },
        };
        // Without a custom label the caption comes from the name: windForce becomes "wind Force",
        // and then "W" plus "ind force" gives "Wind force".
        string caption = member.GetCustomAttribute<CustomLabelAttribute>()?.Name
            ?? char.ToUpperInvariant(name[0]) + WordBoundary.Replace(name, " ")[1..].ToLowerInvariant();
        return Row(caption, control).With(binding);
    }

    /// <summary>
    /// Everything that is neither an enum nor a bool ends in the text field, numbers and strings
    /// alike. A nullable enum does too, since IsEnum is false for it.
    /// </summary>
    private static Image ControlFor(Type? valueType) => valueType switch
    {
        null => Ui.Button("Proceed", size: ControlSize),
        { IsEnum: true } => Ui.DropDown(),
        _ when valueType == typeof(bool) => Ui.Switch(false).Sized(ControlSize),
        _ => Ui.Field(size: TextSize.Body).Tinted(Palette.Blue).Sized(ControlSize),
    };

    private static RectNode[] Above(Attribute attribute) => attribute switch
    {
        LargeHeaderAttribute section => [Ui.Section(section.header).Sized(RowWidth, 90), Note(section.subHeader)],
        SubHeaderAttribute heading => [Ui.Text(heading.header, color: Palette.Yellow)],
        SpacerAttribute gap => [Ui.Spacer(gap.Size)],
        SeparatorAttribute => [Rule()],
        _ => [],
    };

    private static RectNode[] Below(Attribute attribute) => attribute switch
    {
        ExplanationTextAttribute explanation => [Note(explanation.Text)],
        WarningMessageAttribute warning => [Note(warning.message, Palette.Orange)],
        CustomLabelAndValueAttribute { Separator: true } => [Rule()],
        _ => [],
    };

    private static RectNode Rule() =>
        new RectNode("Rule") { new Image(Shapes.Pill, Palette.Mist).Band(4) }.Sized(RowWidth, Space.Medium);
}
