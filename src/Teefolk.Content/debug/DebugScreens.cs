/*
 * Assembles a debug overlay from a publisher popup, a game panel and a statistics popup. A visible
 * button opens the publisher popup, while an empty square in the top-left corner toggles the game
 * panel through DebugManager. The publisher popup holds the switch that allows the panel, and the
 * panel has a command that opens the statistics. Rows come from DebugRows and act on the current
 * DebugEnvironment through small lambdas.
 */
using static Teefolk.Content.DebugRows;

namespace Teefolk.Content;

/// <summary>What a debug run adds: the publisher's debug screen, and through it the game's debug panel.</summary>
public static class DebugScreens
{
    private const float PopupWidth = 1000;
    private const float PopupHeight = 1560;
    private const float HiddenButtonSide = 150;

    /// <summary>
    /// Looks up the current environment on every use, so the lambdas in the rows follow a replaced
    /// instance instead of holding on to the one that existed when the popups were built.
    /// </summary>
    private static DebugEnvironment Env => DebugEnvironment.current;

    public static Node Build()
    {
        // The declarations run from left to right, and the order matters: GamePanel needs the
        // finished statistics popup for its command. PublisherScreen also hands out the log
        // component, which must be placed in the canvas below.
        Popup statistics = Statistics(), panel = GamePanel(statistics), publisher = PublisherScreen(out var log);
        var hidden = new RectNode("HiddenDebugButton").Sized(HiddenButtonSide).TopLeft(0, 0);
        // The hidden node gets its Button later, in the canvas, because that Button calls a method
        // of this manager and the manager needs the node first.
        var manager = new DebugManager { hiddenDebugButton = hidden, ingameDebugPanel = panel.Panel };
        return new Canvas("Debug", CanvasOrder.Overlay)
        {
            manager,
            log,
            Ui.Button("Debug", publisher.Panel.Show, Palette.Grey, size: new Vector2(170, 76)).Left(Space.Tiny, -Space.Huge),
            hidden.With(new Button(manager.TogglePanel)),
            publisher,
            panel,
            statistics,
        };
    }

    private static Popup PublisherScreen(out DebugLogList log)
    {
        // The top inset of 620 equals the height of the band of switches below, so the messages
        // begin where the band ends. Change both numbers together when a row is added that no
        // longer fits.
        var messages = Ui.ScrollColumn(Space.Tiny).Fill(0, 620, 0, 0);
        // Must be assigned before the popup is built, since the command that clears the list takes
        // its Clear method. New rows are made by LogRow and go into the scrolling content.
        log = new DebugLogList { list = messages.Content, makeRow = LogRow };
        return Ui.Popup("Publisher", PopupHeight, PopupWidth).Holding(
            new RectNode("Pages").TopBand(620).Column(Space.Small, align: 0).With(
                Heading("Tovari Debug Enviro"),
                Switch("Allow Debug Panel", () => Env.allowDebugPanel, AllowPanel),
                Ui.Text("Tap invisible button in top-left corner to activate.", TextSize.Tiny, Palette.Mist)
                    .Sized(Width, Space.Huge),
                Switch("Rewarded videos", () => LocalPublisher.Instance.IsRewardedVideoAvailable,
                    on => LocalPublisher.Instance.IsRewardedVideoAvailable = on),
                Heading("Warnings and errors"),
                Command("Clear the list", log.Clear)),
            messages);

        static void AllowPanel(bool allowed)
        {
            // The flag is stored first so that Apply runs with the new value. The switches in
            // GamePanel assign their value without calling Apply.
            Env.allowDebugPanel = allowed;
            Env.Apply();
        }
    }

    private static Node LogRow(LogLevel level, string text)
    {
        // Errors are red and every other level is yellow, so a plain message would look like a
        // warning if one were passed in.
        var label = Ui.Name(text).AlignLeft().Wrapped().Tinted(level == LogLevel.Error ? Palette.Red : Palette.Yellow);
        label.FontSize = TextSize.Tiny;
        // The height starts at 0 and grows with the wrapped text, so a long message makes a taller
        // row instead of being cut to a fixed size.
        return label.Sized(Width, 0).FitHeight();
    }

    private static Popup GamePanel(Popup statistics)
    {
        // The dependents wind, rounds and maps are kept in variables because each is used twice:
        // as the argument that ties it to its switch, and as a child of the list. Building a
        // second one in the list would leave the switch bound to a node that is not shown.
        var wind = Number("Wind force", () => Env.windForce, value => Env.windForce = value);
        var rounds = Number("Rounds won", () => Env.roundsWonCount, value => Env.roundsWonCount = value);
        var maps = MapCards.DebugPicker().Sized(Width, 0);
        return Ui.Popup("Debug panel", PopupHeight, PopupWidth).Holding(Ui.ScrollColumn(Space.Small).Fill().Holding(
            Heading("Match"),
            Switch("Choose the maps", () => Env.overrideMapSelection, on => Env.overrideMapSelection = on, maps),
            maps,
            Switch("Override wind", () => Env.overrideWind, on => Env.overrideWind = on, wind),
            wind,
            Switch("Override rounds won", () => Env.overrideRoundsWon, on => Env.overrideRoundsWon = on, rounds),
            rounds,
            Switch("Disable bots", () => Env.disableBots, on => Env.disableBots = on),
            Number("Bot difficulty", () => Env.currentBaseBotDifficulty, value => Env.currentBaseBotDifficulty = value),
            Heading("Profile"),
            Command("Statistics", statistics.Panel.Show),
            Number("Coins", () => Env.currentCoins, value => Env.currentCoins = value),
            Number("Gems", () => Env.currentGems, value => Env.currentGems = value),
            Number("Trophies", () => Env.currentTrophies, value => Env.currentTrophies = value),
            Number("Season stars", () => Env.currentSeasonStars, value => Env.currentSeasonStars = value),
            Choice("Language", () => Env.forceLanguage, language => Env.forceLanguage = language),
            Heading("Progression"),
            Switch("Timers always ready", () => Env.alwaysUnlockTimers, on => Env.alwaysUnlockTimers = on),
            Switch("Free card upgrades", () => Env.freeCardUpgrades, on => Env.freeCardUpgrades = on),
            Switch("All challenges at once", () => Env.ignoreMaxCountPerTier, on => Env.ignoreMaxCountPerTier = on),
            Command("Refresh challenges", DebugEnvironment.RefreshChallengeTiers),
            Command("Unlock all skins", DebugEnvironment.UnlockAllSkins),
            Command("Unlock all equipment", DebugEnvironment.UnlockAllEquipment),
            Command("Reset all equipment", DebugEnvironment.ResetAllEquipment),
            Command("Reset map unlocks", DebugEnvironment.ResetMapUnlocks)));
    }

    /// <summary>
    /// Names and values are two labels that fill the same box with the same margin, one aligned
    /// left and the other right. A name lines up with its value as long as both texts have the same
    /// line breaks. Both start empty and are handed to StatsDebugMenu, which is attached last
    /// because it needs them.
    /// </summary>
    private static Popup Statistics() => Ui.Popup("Statistics", 820).Holding(Ui.Group("Figures")
        .With(Ui.Text("").AlignLeft().Fill(Space.Medium).As(out var names),
            Ui.Text("").AlignRight().Fill(Space.Medium).As(out var values))
        .With(new StatsDebugMenu { names = names, values = values }));
}
