using System.Diagnostics;
using Teefolk.Content;

namespace Teefolk.Desktop;

/// <summary>
/// The program's turns of the window: its events handed to the game, the steps that the wall clock has made due, and a
/// frame drawn and presented after them; with none due, a wait for the next.
/// </summary>
/// <param name="links">The invites that later launches hand over, opened once the game is past its first scene.</param>
/// <param name="seat">A bot in the player's seat, which acts after each step and may end the game.</param>
internal sealed class FrameLoop(App app, GameWindow window, FrameRenderer renderer, LinkInbox? links, BotSeat? seat = null)
{
    /// <summary>A frame that takes longer than this is worth a line in the log.</summary>
    private const double StallMilliseconds = 50;

    private readonly StepPacer pacer = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private Scene? shown;

    /// <summary>How many frames have been presented.</summary>
    public int FramesShown { get; private set; }

    /// <summary>One turn. False when the player, the system or the bot in the player's seat has asked the game to quit.</summary>
    public bool Turn()
    {
        if (!WindowEvents.Pump(window, app, links)) return false;
        int steps = pacer.TakeDueSteps(clock.Elapsed);
        if (steps == 0)
        {
            SDL.SDL3.SDL_DelayNS((ulong)pacer.UntilNextStep(clock.Elapsed).TotalNanoseconds);
            return true;
        }

        var began = clock.Elapsed;
        var view = window.View;
        app.ScreenSize = new(view.Width, view.Height);
        for (int i = 0; i < steps; i++)
        {
            app.Step();
            if (seat?.Act() == false) return false;
        }

        OpenLinks();
        if (window.IsHidden) return true;
        bool arrived = shown != Scenes.Active;
        if (arrived) CollectWhatTheSceneLeft(shown);
        renderer.Draw(view);
        window.Present();
        if (FramesShown++ == 0) window.SetIcon(Icons.Flag);
        if (arrived) Log.Info($"Showing {(shown = Scenes.Active).Name}");
        if ((clock.Elapsed - began).TotalMilliseconds is > StallMilliseconds and var took)
            Log.Info($"Stalled {(int)took} ms in {Scenes.Active.Name}");
        return true;
    }

    /// <summary>
    /// Collects every generation as a scene arrives, behind the curtain, once the scene before it is gone. In a scene only
    /// young collections come, so what a scene kept long enough to grow old, a match's course and golfers, dies in the old
    /// generation, whose holes the collector would leave where they fell, as many megabytes as that course held, and
    /// whose free room it would give back only slowly: what is kept from match to match would then swing by as much, and
    /// the old generation would fill until a full collection came in play. Compacted here, it keeps only what is live.
    /// The first scene leaves nothing worth it; the start-up's pictures are still settling then.
    /// </summary>
    /// <param name="left">The scene shown before, if any.</param>
    internal static void CollectWhatTheSceneLeft(Scene? left)
    {
        if (left is not null && left.Name != GameContent.FirstScene)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private void OpenLinks()
    {
        // The first scene goes on to the menu by itself, which would undo the join.
        if (Scenes.Active.Name == GameContent.FirstScene || links?.Take() is not { } link) return;
        window.Raise();
        DeepLinks.Activate(link);
    }
}
