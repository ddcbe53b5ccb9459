/*
 * Builds the debug overlay and the small pieces its screens are made of. Tools creates one
 * LogTracker and shares it between the publisher screen, which lists the issues, and the opener
 * tab, which counts them. It builds the statistics popup before the debug panel, because the
 * panel's first button needs the Show method of the statistics component. Row, Note and the size
 * constants are also used by DebugPanel and PublisherDebugScreen, so changing them alters those
 * screens too.
 */
namespace Teefolk.Content;

/// <summary>The developer's tools, which only a debug run has. They speak English only.</summary>
internal static class DebugContent
{
    public const float PopupWidth = 1000;
    public const float PopupHeight = 1560;
    /// <summary>
    /// Leaves a margin of Space.Large on both sides of a popup that is PopupWidth wide.
    /// </summary>
    public const float RowWidth = PopupWidth - 2 * Space.Large;

    public static Node Tools()
    {
        var tracker = new LogTracker();
        var screen = PublisherDebugScreen.Build(tracker, new DebugAttachZelkon(), new ServicesDebugger());
        var statistics = Statistics(out var stats);
        var panel = DebugPanel.Build(stats.Show);
        // Created bare, because the manager needs this node and the node's Button needs the
        // manager's TogglePanel. The Button is therefore attached further down, once both exist.
        var hidden = new RectNode("HiddenDebugButton").Sized(150).TopLeft(0, 0);
        var manager = new DebugManager { hiddenDebugButton = hidden, ingameDebugPanel = panel.Panel };
        return new Canvas("Debug", CanvasOrder.Overlay)
        {
            tracker,
            manager,
            stats,
            Opener(tracker, screen.Panel.Show),
            hidden.With(new Button(manager.TogglePanel)),
            screen,
            panel,
            statistics,
        };
    }

    /// <summary>A caption on the left and a control on the right.</summary>
    public static Image Row(string caption, RectNode control) => Ui.Well().Sized(RowWidth, 112).With(
        Ui.Name(caption, TextSize.Small).AlignLeft().Fill(Space.Medium, 0, control.Width + Space.Large, 0),
        control.Right(Space.Small));

    public static Label Note(string text, Color? color = null) =>
        Ui.Name(text, TextSize.Tiny, color ?? Palette.Mist).Sized(RowWidth, 48);

    /// <summary>A tab on the screen's edge that counts the issues.</summary>
    private static ThemeButton Opener(LogTracker tracker, Action open)
    {
        // The badge starts hidden and is switched on by the first issue. Later issues rewrite its
        // text from the tracker's current count, and nothing in this method hides it again.
        var count = Ui.Badge().TopRight(-Space.Small, -Space.Medium).Inactive();
        tracker.OnIssue += () => (count.Active, count.Label.Text) = (true, $"{tracker.issues.Count}");
        return Ui.IconButton(Icons.Bolt, open, Palette.Grey, 84).Named("Debug").Left(-Space.Tiny, -Space.Huge).With(count);
    }

    private static Popup Statistics(out StatsDebugMenu stats)
    {
        // The popup comes first because the statistics component takes its Panel. Its height of 0
        // is a placeholder that FittedToContents replaces.
        var popup = Ui.Popup("Statistics", 0, PopupWidth);
        var rows = new RectNode("Rows").Sized(RowWidth, 0).Column(Space.Tiny).FitHeight();
        stats = new StatsDebugMenu
        {
            popup = popup.Panel,
            gamesText = Figure("Games"),
            winsText = Figure("Wins"),
            winRate = Figure("Win rate"),
            trailingWinRate = Figure("Trailing win rate"),
            baseDifficulty = Figure("Base difficulty"),
            pointsPerGame = Figure("Points per game"),
            boostersUsed = Figure("Boosters used"),
            playerRefreshes = Figure("Player refreshes"),
            levelsPerGame = Figure("Levels per game"),
        };
        return popup.Holding(rows).FittedToContents();

        Label Figure(string caption)
        {
            // Adds a row and returns its value label in one step, so the order of the assignments
            // in the initializer above is also the order of the rows.
            rows.Add(Row(caption, Ui.Text(color: Palette.Yellow).Sized(240, 60).As(out var value)));
            return value;
        }
    }
}
