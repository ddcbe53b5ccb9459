namespace Teefolk.Desktop.Tests;

public sealed class TwoProcessTests : IDisposable
{
    private const string Invite = "teefolk://play?code=TESTU";
    private const int ScreenWidth = 360, ScreenHeight = 640, MostClicks = 12;

    private readonly TemporaryFolder saves = new();

    public void Dispose() => saves.Dispose();

    [Fact]
    public void TwoWindowsAndARelayGoFromAnInviteLinkToTheFirstRound()
    {
        using var relay = GameProcess.StartRelay(out int port);
        using VirtualDisplay annsScreen = new(ScreenWidth, ScreenHeight), bobsScreen = new(ScreenWidth, ScreenHeight);
        string[] Options(string name) =>
            ["--data-dir", Path.Combine(saves.Path, name), "--relay", $"127.0.0.1:{port}", "--verbose"];

        // Ann's link starts her game; Bob's is handed to a game that is already in its tutorial.
        using var ann = GameProcess.Start(annsScreen, [.. Options("ann"), Invite]);
        using var bob = GameProcess.Start(bobsScreen, Options("bob"));
        bob.WaitForLine("Player State: AimingDirection");
        using (var messenger = GameProcess.Start(null, [.. Options("bob"), Invite])) Assert.Equal(0, messenger.WaitForExit());

        relay.WaitForLine("Player 1 joined TESTU");
        var readyButton = FindReadyButton();
        GetReady(ann, annsScreen, readyButton);
        GetReady(bob, bobsScreen, readyButton);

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

    /// <summary>The place of the party's ready button in a window that fills the screen, from its top left.</summary>
    private static Vector2 FindReadyButton()
    {
        using var network = new TestNetwork();
        var twin = network.Launch(scene: null);
        network.GatherParty();
        network.Run(2);
        var button = twin.Read(() => Scenes.Find<UIReady>()!.toggle.Rect.ScreenArea.Center);
        return new Vector2(button.X, Screen.Height - button.Y) * (ScreenHeight - GameWindow.FrameAllowance) / Screen.Height;
    }

    /// <summary>
    /// A busy machine may still show the curtain when the click comes, so the click is tried until it has counted.
    /// </summary>
    private static void GetReady(GameProcess game, VirtualDisplay screen, Vector2 button)
    {
        game.WaitForLine("Session: TESTU");
        for (int clicks = 0; clicks < MostClicks; clicks++)
        {
            screen.UseMouse($"search --name Teefolk mousemove --window %1 {(int)button.X} {(int)button.Y} sleep 1 click 1");
            if (SpinWait.SpinUntil(IsReady, TimeSpan.FromSeconds(10))) return;
        }
        Assert.Fail($"The ready button did not answer:\n{string.Join('\n', game.Lines.TakeLast(20))}");

        bool IsReady() => game.Lines.LastOrDefault(line => line.Contains("Ready: ")) is { } last && last.EndsWith("True");
    }
}
