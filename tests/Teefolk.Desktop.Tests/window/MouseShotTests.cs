namespace Teefolk.Desktop.Tests;

public sealed class MouseShotTests : IDisposable
{
    private const int MostDrags = 20;

    private readonly TemporaryFolder save = new();

    public void Dispose() => save.Dispose();

    [Fact]
    public void ANewPlayerTakesAShotByDraggingTheMouse()
    {
        using var screen = new VirtualDisplay(360, 640);
        using var game = GameProcess.Start(screen, "--data-dir", save.Path, "--verbose");
        game.WaitForLine("Player State: AimingDirection");

        // A drag that a busy machine delivers within a single frame is only a click, so it is tried again.
        for (var drags = 0; drags < MostDrags && !game.Lines.Any(line => line.Contains("Taking shot")); drags++)
        {
            screen.UseMouse("mousemove 180 415 mousedown 1 sleep 0.3 mousemove 180 525 sleep 0.5 mouseup 1 sleep 0.5");
        }

        game.WaitForLine("Player State: TakingShot");
        game.WaitForLine("Player State: GoingToNextShot");
        Assert.DoesNotContain(game.Lines, line => line.StartsWith("Error", StringComparison.Ordinal));
    }
}
