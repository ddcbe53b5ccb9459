/*
 * Builds a tabbed popup whose first page lists logged issues and whose other pages are filled by
 * the debuggers passed in. A DebugPage hands itself to its debugger, which calls back to add
 * toggles and labels. Pages and tabs come from the same sorted list, so a tab's index is also its
 * page's index. Selecting a tab activates that page, and toggles on it then read their state
 * again.
 */
using static Teefolk.Content.DebugContent;

namespace Teefolk.Content;

/// <summary>The publisher's debug screen: the list of issues, then a tab for each page.</summary>
internal static class PublisherDebugScreen
{
    /// <summary>
    /// Space kept free above the pages; the tab strip has to fit within it.
    /// </summary>
    private const float TabsRoom = 130;

    public static Popup Build(LogTracker tracker, params CustomDebugger[] debuggers)
    {
        // Sorted once into a list, so pages and titles cannot fall out of step. OrderBy is stable,
        // so debuggers with equal indexes keep the order of the arguments.
        var ordered = debuggers.OrderBy(debugger => debugger.GetOrderIndex()).ToList();
        List<RectNode> pages = [Issues(tracker), .. ordered.Select(debugger => new DebugPage(debugger).Inactive())];
        var tabs = Ui.TabStrip(Select, ["Issues", .. ordered.Select(debugger => debugger.GetTitle())]);
        return Ui.Popup("Debug", PopupHeight, PopupWidth, color: Palette.Teal)
            .Holding(pages.Select(page => page.Fill(0, TabsRoom, 0, 0)), tabs.Sized(RowWidth, tabs.Height).Top(0));

        void Select(int chosen)
        {
            // Index 0 is the issue list and debugger k, counted from 0, has index k + 1. Choosing
            // 2 therefore shows the second debugger and hides the rest.
            foreach (var (index, page) in pages.Index()) page.Active = index == chosen;
        }
    }

    private static Scroller Issues(LogTracker tracker)
    {
        // The same label is placed in the scroller and given to IssueList as its notice for an
        // empty list.
        var nothing = Ui.Text("No warnings or errors.", color: Palette.Mist);
        return Ui.ScrollColumn(Space.Tiny, padding: 0).With(nothing)
            .Holding(new IssueList { tracker = tracker, buildRow = Issue, emptyNotice = nothing });
    }

    /// <summary>A click copies the whole message with its trace.</summary>
    private static Image Issue(LogMessage issue) => Ui.Well().Sized(RowWidth, 150)
        .Pressable(() => Device.Current.Clipboard = $"{issue.Condition}\n{issue.Trace}")
        .With(
            Ui.Name($"{issue.Time}  {issue.LogType}", TextSize.Tiny)
                .Tinted(issue.LogType == LogLevel.Error ? Palette.Red : Palette.Yellow)
                .AlignLeft().TopBand(48, Space.Tiny, Space.Medium),
            Ui.Name(issue.Condition, TextSize.Tiny).AlignLeft().Wrapped().Fill(Space.Medium, 52, 96, Space.Tiny),
            Ui.Icon(Icons.Copy, 52).Right(Space.Medium));

    private sealed class DebugPage : RectNode, IDebugPage
    {
        /// <summary>
        /// SetupScreen runs inside the constructor and may call the Create methods at once. That
        /// works because the base node already exists by then.
        /// </summary>
        public DebugPage(CustomDebugger debugger) : base(debugger.GetTitle()) =>
            debugger.SetupScreen(this.Column(Space.Small, align: 0));

        /// <summary>
        /// The state is read once for the first display, and Refreshing reads it again whenever the
        /// row is enabled, as it may have changed while another tab was open.
        /// </summary>
        public void CreateToggle(string title, Action<bool> callback, Func<bool> refreshFunc) =>
            Add(Row(title, Ui.Switch(refreshFunc(), callback).Named(title).With(new Refreshing(refreshFunc))));

        public void CreateLabel(string text) => Add(Note(text));
    }

    private sealed class Refreshing(Func<bool> state) : Component
    {
        protected override void OnEnable() => Node.Require<ToggleUI>().SetSilently(state());
    }
}
