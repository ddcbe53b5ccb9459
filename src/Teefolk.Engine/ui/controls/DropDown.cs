/*
 * Shows the chosen option in a caption and, on a click, builds a scrolling list of rows on a
 * canvas of its own. Each row is a button that closes the list and then sets the index; a further
 * button behind the rows closes it on any other click. The list field is non-null just while the
 * list is open, which keeps a second one from opening.
 */
namespace Teefolk.Engine;

/// <summary>One choice among several texts. A click opens the list above everything else; a click beside it closes it.</summary>
public sealed class DropDown : Control, IClickHandler
{
    private const int ListOrder = 30000;
    private const float ScreenMargin = 40;

    private Canvas? list;
    private int index;

    public event Action<int>? Changed;

    public required Label Caption { get; init; }

    /// <summary>Makes the list's row for an option.</summary>
    public required Func<string, RectNode> BuildRow { get; init; }
    public List<string> Options { get; } = [];

    public int Index
    {
        get => index;
        set
        {
            int before = index;
            SetSilently(value);
            if (index != before)
                Changed?.Invoke(index);
        }
    }

    /// <summary>
    /// The outer Max wins when there are no options: the upper limit is then -1, yet the index
    /// becomes 0. With five options, 9 becomes 4.
    /// </summary>
    public void SetSilently(int value) => index = Math.Max(0, Math.Min(value, Options.Count - 1));

    protected internal override void OnLateFrame() => Caption.Text = index < Options.Count ? Options[index] : "";

    protected override void OnDisable() => Close();

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (!IsUsable || list is not null)
            return;

        RectNode rows = new RectNode("Options").Sized(this.Rect.Size).Column(stretch: true).FitHeight()
            .With(Options.Select((option, i) => BuildRow(option).With(new Button(() => Choose(i)))));
        // The view below takes its size from the rows, so they must be laid out before their width
        // and height are read.
        rows.LayOutNow();
        RectNode view = new RectNode("View") { rows.Top(0), new ScrollView { Content = rows } }
            .Sized(rows.Width, MathF.Min(rows.Height, Canvas.ReferenceHeight / 2)).Clipped();
        list = new Canvas("DropDownList", ListOrder) { new Button(Close), view };
        Scenes.Active.Add(list);

        Rect own = this.Rect.ScreenArea;
        Vector2 foot = list.ScreenToLocal(new Vector2(own.Center.X, own.Min.Y));
        // The list hangs from the control's lower edge but is raised to keep the margin below it.
        // With a foot at -400, a height of 300 and a canvas bottom at -540, the top goes to -200
        // and the centre to -350.
        view.At(foot.X, MathF.Max(foot.Y, list.Area.Min.Y + ScreenMargin + view.Height) - view.Height / 2);
        AnnounceOperated();
    }

    private void Choose(int option)
    {
        // Closing first means that listeners to Changed find the list already gone.
        Close();
        Index = option;
    }

    private void Close()
    {
        list?.Destroy();
        list = null;
    }
}
