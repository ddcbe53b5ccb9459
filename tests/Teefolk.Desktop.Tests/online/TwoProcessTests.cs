namespace Teefolk.Desktop.Tests;

public sealed class TwoProcessTests : IDisposable
{
    private const string Invite = "teefolk://play?code=TESTU";
    private const string ClickReady = "mousemove 180 545 sleep 1 click 1";

    private readonly DirectoryInfo saves = Directory.CreateTempSubdirectory("teefolk-");

    public void Dispose() => saves.Delete(recursive: true);

    [Fact]
    public void TwoWindowsAndARelayGoFromAnInviteLinkToTheFirstRound()
    {
        using var relay = GameProcess.StartRelay(out int port);
        using VirtualDisplay annsScreen = new(360, 640), bobsScreen = new(360, 640);
        string[] Options(string name) =>
            ["--data-dir", Path.Combine(saves.FullName, name), "--relay", $"127.0.0.1:{port}", "--verbose"];

        // Ann's link starts her game; Bob's is handed to a game that is already in its tutorial.
        using var ann = GameProcess.Start(annsScreen, [.. Options("ann"), Invite]);
        using var bob = GameProcess.Start(bobsScreen, Options("bob"));
        bob.WaitForLine("Player State: AimingDirection");
        using (var messenger = GameProcess.Start(null, [.. Options("bob"), Invite])) Assert.Equal(0, messenger.WaitForExit());

        relay.WaitForLine("Player 1 joined TESTU");
        foreach (var (game, screen) in new[] { (ann, annsScreen), (bob, bobsScreen) })
        {
            game.WaitForLine("Session: TESTU");
            screen.UseMouse(ClickReady);
        }

        string MapOf(GameProcess game)
        {
            game.WaitForLine("Round Manager State: Shooting");
            Assert.DoesNotContain(game.Lines, line => line.StartsWith("Error", StringComparison.Ordinal));
            return game.WaitForLine("Selected map");
        }
        Assert.Equal(MapOf(ann), MapOf(bob));
        Assert.Equal(0, ann.Terminate().WaitForExit());
        bob.WaitForLine("] left");
    }
}
