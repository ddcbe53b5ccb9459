/*
 * Clicks and the initial choice both go through SelectOption, which recolours the old and new
 * labels, moves the marker and stores the index in currentOption.
 */
namespace Teefolk.Game;

/// <summary>A row of text options with a marker under the chosen one.</summary>
public sealed class NavBar : Component
{
    /// <summary>Buttons whose nodes are labels. Their clicks choose them.</summary>
    public required IReadOnlyList<Button> options;
    public required Image focus;
    public Color selectedColor = Color.White;
    public Color unselectedColor = Color.Grey;
    public int currentOption;

    protected override void OnCreate()
    {
        foreach (var (index, option) in options.Index())
        {
            option.Clicked += () => SelectOption(index);
            UnselectOption(index);
        }
    }

    protected override void OnStart()
    {
        // The marker copies a label's position, so the row must be laid out first.
        this.Rect.LayOutNow();
        SelectOption(currentOption);
    }

    public void SelectOption(int option)
    {
        // An index outside the options leaves the current choice as it was.
        if (LabelOf(option) is not { } label) return;
        // Unselecting comes first so that choosing the current option again leaves it highlighted.
        UnselectOption(currentOption);
        label.Color = selectedColor;
        focus.SetParent(label);
        focus.Position = focus.Position with { X = label.Position.X };
        currentOption = option;
    }

    public void UnselectOption(int option) => LabelOf(option)?.Color = unselectedColor;

    private Label? LabelOf(int option) => (Label?)options.ElementAtOrDefault(option)?.Node;
}
