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
    private const BindingFlags Own = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    private static readonly Vector2 ControlSize = new(300, 92);

    [GeneratedRegex("(?<=[a-z])(?=[A-Z])")]
    private static partial Regex WordBoundary { get; }

    public static Popup Build(Action showStatistics)
    {
        var list = Ui.ScrollColumn(Space.Tiny, padding: 0).Holding(Ui.Button("Statistics", showStatistics, Palette.Blue));
        var switches = new Dictionary<string, DebugToggle>();
        foreach (var member in Members())
        {
            var into = member.GetCustomAttribute<EnableIfAttribute>() is { } rule ? Dependents(rule.conditionName) : list.Content;
            into.With(Above(member), RowFor(member).As(out var row), Below(member));
            if (row.Get<DebugToggle>() is { } toggle) switches.Add(member.Name, toggle);
            if (member.Name == nameof(Env.overrideMapSelection)) Dependents(member.Name).Add(MapCards.DebugPicker().Sized(RowWidth, 0));
        }
        return Ui.Popup("Debug panel", PopupHeight, PopupWidth, color: Palette.Teal).Holding(list);

        Node Dependents(string name) => switches[name].dependentLayoutGroup ??=
            new RectNode("Dependents").Sized(RowWidth, 0).Column(Space.Tiny).FitHeight().Set(list.Content.Add);
    }

    /// <summary>Live values and actions first; the switches follow, and end in the button that applies them.</summary>
    private static IEnumerable<MemberInfo> Members() =>
    [
        .. typeof(Env).GetProperties(Own).Where(property => property.CanWrite).OrderBy(property => property.PropertyType.IsEnum),
        .. typeof(Env).GetMethods(Own).Where(method => !method.IsSpecialName && method.Name != nameof(Env.Apply)),
        .. typeof(Env).GetFields(Own),
        typeof(Env).GetMethod(nameof(Env.Apply))!,
    ];

    private static Image RowFor(MemberInfo member)
    {
        string name = member.Name;
        RectNode control;
        DebugRow binding = new DebugMember(name).type switch
        {
            null => new DebugButton { memberName = name, button = (control = Ui.Button("Proceed", size: ControlSize)).Require<Button>() },
            { IsEnum: true } => new DebugEnum { memberName = name, dropdown = (control = Ui.DropDown()).Require<DropDown>() },
            var type when type == typeof(bool) =>
                new DebugToggle { memberName = name, toggle = (control = Ui.Switch(false).Sized(ControlSize)).Require<ToggleUI>() },
            _ => new DebugInputField
            {
                memberName = name,
                inputField = (control = Ui.Field(size: TextSize.Body).Tinted(Palette.Blue).Sized(ControlSize)).Require<TextField>(),
            },
        };
        if (member.IsDefined(typeof(ReadOnlyAttribute))) control.Add(new FadeGroup { Interactable = false, Alpha = 0.5f });
        string caption = member.GetCustomAttribute<CustomLabelAttribute>()?.Name
            ?? char.ToUpperInvariant(name[0]) + WordBoundary.Replace(name, " ")[1..].ToLowerInvariant();
        return Row(caption, control.Named(name)).With(binding);
    }

    private static IEnumerable<RectNode> Above(MemberInfo member) => member.GetCustomAttributes().SelectMany(attribute => attribute switch
    {
        LargeHeaderAttribute section => [Ui.Section(section.header).Sized(RowWidth, 90), Note(section.subHeader)],
        SubHeaderAttribute heading => [Ui.Text(heading.header, color: Palette.Yellow)],
        SpacerAttribute gap => [Ui.Spacer(gap.Size)],
        SeparatorAttribute => [Rule()],
        _ => Array.Empty<RectNode>(),
    });

    private static IEnumerable<RectNode> Below(MemberInfo member) => member.GetCustomAttributes().Select(attribute => attribute switch
    {
        ExplanationTextAttribute explanation => Note(explanation.Text),
        WarningMessageAttribute warning => Note(warning.message, Palette.Orange),
        CustomLabelAndValueAttribute { Separator: true } => Rule(),
        _ => (RectNode?)null,
    }).OfType<RectNode>();

    private static RectNode Rule() => new RectNode("Rule") { new Image(Shapes.Pill, Palette.Mist).Band(4) }.Sized(RowWidth, Space.Medium);
}
