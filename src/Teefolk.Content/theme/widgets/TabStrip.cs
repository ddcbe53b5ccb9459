namespace Teefolk.Content;

/// <summary>A few choices side by side in a well; the chosen one is raised.</summary>
public sealed class TabStrip : Image
{
    private readonly Action<int>? onSelect;

    internal TabStrip(string[] texts, Action<int>? onSelect) : base(Shapes.Well, Palette.Night)
    {
        this.onSelect = onSelect;
        Options = [.. texts.Select((text, i) =>
            Ui.Button(text, () => Select(i), Palette.Yellow, size: new Vector2(100, 104)).Flexible())];
        this.Named("TabStrip").Sized(Metrics.PageWidth, 120).Row(Space.Tiny, Space.Tiny).With(Options);
        Show(0);
    }

    public IReadOnlyList<ThemeButton> Options { get; }

    public void Select(int index)
    {
        Show(index);
        onSelect?.Invoke(index);
    }

    /// <summary>Raises an option without telling the listener.</summary>
    public void Show(int index)
    {
        for (int i = 0; i < Options.Count; i++)
            (Options[i].Visible, Options[i].Label.Color) = (i == index, i == index ? Palette.White : Palette.Mist);
    }
}
