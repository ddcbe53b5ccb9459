/*
 * Starts the real game as a separate process and checks how it starts, saves, quits and refuses to
 * start, by its exit code, its printed lines and the save it leaves. Refusals go through
 * AssertRefused, which waits for the process to end and disposes of it. The tests that play or
 * quit first wait for a sign that the window is up, and read the results only after the game has
 * exited. The pacing of steps is checked in-process, without a window.
 */
namespace Teefolk.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void InstantClicksInAResizedWindowOpenAPackWhichIsSavedOnQuit()
    {
        const int Width = 900, Height = 480, MostClicks = 400;
        // The twin runs the same scene inside the test, to tell where the button is and how much
        // wealth the player has before a pack is opened.
        using var twin = TestApp.Launch(CardPackScene.SceneName);
        twin.Run(2);
        int startingWealth = PlayerProfile.Instance.coins + PlayerProfile.Instance.gems;
        var view = Viewport.Fit(Width, Height);
        // Scales the button from the twin's screen to the part of the resized window that the game
        // draws in. The click below adds the view's left edge and counts Y from the top instead of
        // the bottom.
        var button = Scenes.Find<LootUI>()!.openButton.Position.XY * view.Height / Screen.Height;

        using var screen = new VirtualDisplay();
        using var game = GameProcess.Start(screen, "--data-dir", folder.Path, "--scene", CardPackScene.SceneName, "--verbose");
        game.WaitForLine($"Showing {CardPackScene.SceneName}");
        screen.UseMouse($"search --name Teefolk windowsize --sync {Width} {Height}");

        // Open, Next and Collect take turns in one place, and lead on to the menu.
        string click =
            $"search --name Teefolk mousemove --window %1 {view.X + (int)button.X} {Height - (int)button.Y} click --delay 0 1";
        // The button's place stays the same while its meaning changes, so clicking goes on until
        // the menu shows. The pause of 0.3 seconds after each click makes 400 clicks last at least
        // two minutes.
        for (int clicks = 0; !game.Lines.Contains($"Showing {UISceneFlow.MenuSceneName}"); clicks++)
        {
            Assert.True(clicks < MostClicks, $"The game did not answer:\n{string.Join('\n', game.Lines.TakeLast(20))}");
            screen.UseMouse($"{click} sleep 0.3");
        }

        Assert.Equal(0, game.Terminate().WaitForExit());
        Assert.DoesNotContain(game.Lines, line => line.StartsWith("Error", StringComparison.Ordinal));
        // Coins and gems are added up because a pack may pay out in either. The save is opened
        // only now that the game has exited.
        folder.WithSave(() => Assert.True(Prefs.GetInt("coins") + Prefs.GetInt("gems") > startingWealth));
    }

    [Fact]
    public void AQuitThatStillCannotSaveSaysSo()
    {
        using var screen = new VirtualDisplay(360, 400);
        // The game gets a folder below the temporary one, so that it can be moved away while the
        // outer folder stays for Dispose.
        string data = Path.Combine(folder.Path, "data");
        using var game = GameProcess.Start(screen, "--data-dir", data, "--scene", "GalleryScene", "--verbose");
        game.WaitForLine("Showing GalleryScene");

        // The folder is taken away, and a file stands in its place.
        Directory.Move(data, data + ".gone");
        // With a file at that path, the game cannot simply make the folder anew and save into it.
        File.WriteAllText(data, "");
        game.WaitForLine("could not be saved; trying again");
        game.Terminate().WaitForExit();
        game.WaitForLine("could not be saved as the game closed");
    }

    /// <summary>
    /// No case has a display, yet only the one without further arguments complains of that. The
    /// others name the bad argument, so arguments are judged before the display is looked for.
    /// </summary>
    [Theory]
    [InlineData("no display")]
    [InlineData("'--colour'", "--colour")]
    [InlineData("no scene named 'Moon'", "--scene", "Moon")]
    [InlineData("'PlayersScene' only shows a match under way", "--scene", "PlayersScene")]
    [InlineData("no cohort named 'Z'", "--cohort", "Z")]
    public void WhatCannotStartSaysSoInOneLine(string complaint, params string[] arguments) =>
        AssertRefused(complaint, GameProcess.Start(null, ["--data-dir", folder.Path, .. arguments]));

    [Theory]
    [InlineData("no scene named 'Moon'", "--scene", "Moon")]
    [InlineData("no cohort named 'Z'", "--cohort", "Z")]
    public void WhatCannotStartFromATerminalEndsWithItsLineAndNoMessageBox(string complaint, params string[] arguments)
    {
        using var screen = new VirtualDisplay(360, 400);
        AssertRefused(complaint, GameProcess.StartOnTerminal(screen, ["--data-dir", folder.Path, .. arguments]));
    }

    [Fact]
    public void AnOrdinaryStartPrintsNothingButTheGamesOwnLines()
    {
        using var screen = new VirtualDisplay();

        // An empty driver has the game look for a real sound device, and ALSA has its say when there is none.
        using var game = GameProcess.StartWith(["SDL_AUDIO_DRIVER="], screen, "--data-dir", folder.Path);
        // Waits for the window, since without --verbose there is no line to wait for.
        screen.UseMouse("search --sync --name Teefolk");

        Assert.Equal(0, game.Terminate().WaitForExit());
        Assert.Empty(game.Lines);
    }

    [Fact]
    public void AnUnusableDataFolderIsRefusedInOneLine()
    {
        string file = Path.Combine(folder.Path, "file");
        File.WriteAllText(file, "");
        // Holds the folder until the method ends, so the second start below finds it in use. The
        // first fails for another reason: its path leads through a file.
        using var otherCopy = new DiskFileStore(folder.Path);

        AssertRefused("cannot be written to", GameProcess.Start(null, "--data-dir", Path.Combine(file, "below")));
        AssertRefused("in use by another copy", GameProcess.Start(null, "--data-dir", folder.Path));
    }

    [Fact]
    public void ADisplayWithoutOpenGlIsRefusedInOneLineAndAMessageBox()
    {
        using var display = new VirtualDisplay(options: "-extension GLX");
        // There is no using here because AssertRefused disposes of the game. Return has to be
        // pressed before that call, which waits for the process to exit.
        var game = GameProcess.Start(display, "--data-dir", folder.Path);

        Assert.True(display.PressReturnIn(CommandLine.RefusalTitle, TimeSpan.FromSeconds(30)));
        AssertRefused("OpenGL 3.3", game);
    }

    /// <summary>
    /// The pacer is given the time since the start, not the length of a frame. At 59.94 Hz, 599
    /// frames end at about 9.993 seconds, or 599 whole steps of a sixtieth, hence the allowance of
    /// one. At 1 Hz each frame is due 60 steps but gets no more than MostStepsAtOnce.
    /// </summary>
    [Theory]
    [InlineData(30, 600)]
    [InlineData(59.94, 600)]
    [InlineData(144, 600)]
    [InlineData(1, 10 * StepPacer.MostStepsAtOnce)]
    public void TenSecondsAreTheSameStepsOnAnyMonitorButStallsAreNotReplayed(double hertz, int steps)
    {
        var pacer = new StepPacer();

        int taken = Enumerable.Range(1, (int)Math.Round(10 * hertz))
            .Sum(frame => pacer.TakeDueSteps(TimeSpan.FromSeconds(frame / hertz)));

        Assert.InRange(taken, steps - 1, steps);
    }

    /// <summary>
    /// If one start in twelve crashed, 24 starts would show it in about seven runs of this test out
    /// of eight.
    /// </summary>
    [Fact]
    public void AGameThatFindsNoDisplayEndsWithItsOwnCodeEveryTime()
    {
        // It quits while the pictures made in the background at start-up are still being drawn, which once crashed it
        // as the process ended in about one start in twelve.
        for (int start = 0; start < 24; start++)
            AssertRefused("no display", GameProcess.Start(null, "--data-dir", folder.Path));
    }

    /// <summary>Refused with the program's own code and one line, rather than a crash.</summary>
    private static void AssertRefused(string complaint, GameProcess game)
    {
        using (game)
        {
            // Either code will do, as callers pass both bad arguments and unusable surroundings; a
            // crash ends with neither.
            Assert.Contains(game.WaitForExit(), new[] { CommandLine.CannotStart, CommandLine.BadUsage });
            // Single fails on a second line as well as on none, so a stack trace or a library's
            // warning is caught too.
            Assert.Contains(complaint, Assert.Single(game.Lines));
        }
    }
}
