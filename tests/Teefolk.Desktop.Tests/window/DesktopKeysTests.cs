/*
 * Drives the real game with xdotool commands to check how keys, clicks and the loss of focus act
 * together. One test closes a dialog with Escape and then clicks where an in-process twin says
 * that Play is; the other lets go of a pull while the window has no focus. Both follow the game by
 * the lines it prints, and wait for the right one before they send input.
 */
namespace Teefolk.Desktop.Tests;

public sealed class DesktopKeysTests : IDisposable
{
    /// <summary>
    /// With --sync xdotool waits until the window exists, and %1 in the commands that follow means
    /// the first window found.
    /// </summary>
    private const string Window = "search --sync --name Teefolk";
    private const int Tries = 3;

    private readonly TemporaryFolder save = new();
    private readonly VirtualDisplay screen = new();

    public void Dispose()
    {
        screen.Dispose();
        save.Dispose();
    }

    [Fact]
    public void EscapeClosesTheNameDialogSoThatTheNextClickPlays()
    {
        Vector2 play;
        // The twin shows the same scene to the same cohort, so its button stands where the game's
        // does. Its Y counts from the bottom and xdotool's from the top: a Y of 300 is clicked at
        // 960 - 300 = 660.
        using (var twin = TestApp.Launch(UISceneFlow.MenuSceneName, new() { Cohort = CohortChoice.Control }))
        {
            twin.Run(2);
            play = twin.VisibleLabels().Last(label => label.PlainText == "Play").ScreenArea.Center;
        }

        using var game = GameProcess.Start(screen, "--data-dir", save.Path, "--scene", UISceneFlow.MenuSceneName,
            "--cohort", CohortChoice.Control, "--verbose");
        game.WaitForLine($"Showing {UISceneFlow.MenuSceneName}");
        screen.UseMouse($"{Window} windowfocus --sync %1 sleep 2 key Escape sleep 0.5");

        // Had the dialog stayed, this click would only have closed it, beside its card.
        screen.UseMouse($"{Window} mousemove --window %1 {(int)play.X} {960 - (int)play.Y} click 1");
        Assert.True(SpinWait.SpinUntil(
            () => game.Lines.Any(line => line.StartsWith("Showing ", StringComparison.Ordinal) && !line.EndsWith(
                UISceneFlow.MenuSceneName, StringComparison.Ordinal)), TimeSpan.FromSeconds(20)),
            string.Join('\n', game.Lines.TakeLast(10)));
    }

    [Fact]
    public void APullLetGoOfInAnotherWindowShootsNothing()
    {
        using var game = GameProcess.Start(screen, "--data-dir", save.Path, "--verbose");
        game.WaitForLine("Player State: AimingDirection");
        const string Pull = "mousemove --window %1 270 620 mousedown 1 sleep 0.3 mousemove --window %1 270 780 sleep 0.5";

        for (int pull = 0; pull < Tries; pull++)
        {
            screen.UseMouse($"{Window} windowfocus --sync %1 {Pull}");
            // Focus goes while the button is still down, so the release in the next command comes
            // after the window has lost it.
            screen.FocusNothing();
            screen.UseMouse("sleep 0.3 mouseup 1 sleep 1.5");
        }
        Assert.DoesNotContain(game.Lines, line => line.Contains("Taking shot"));

        // The same pull, let go of in the game's own window, shoots: a busy machine may see a drag as a click, so it tries again.
        for (int pull = 0; pull < 20 && !game.Lines.Any(line => line.Contains("Taking shot")); pull++)
            screen.UseMouse($"{Window} windowfocus --sync %1 {Pull} mouseup 1 sleep 1");
        game.WaitForLine("Taking shot");
    }
}
