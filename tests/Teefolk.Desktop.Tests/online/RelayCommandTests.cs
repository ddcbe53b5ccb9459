/*
 * Starts the game's program as its own process to check its relay command and how it refuses bad
 * arguments. A test goes by the printed lines and the exit code: 0 for a clean end, 1 for a port
 * that can't be listened on, 2 for bad arguments. The last test resolves named relays in this
 * process instead.
 */
namespace Teefolk.Desktop.Tests;

public sealed class RelayCommandTests
{
    [Fact]
    public void TheRelayRunsWithoutADisplayKeepsItsPortAndEndsCleanly()
    {
        using var relay = GameProcess.StartRelay(out int port);
        using var rival = GameProcess.Start(null, "relay", "--listen", $"127.0.0.1:{port}");

        Assert.Equal(1, rival.WaitForExit());
        Assert.Contains("Cannot listen", Assert.Single(rival.Lines));
        Assert.Equal(0, relay.Terminate().WaitForExit());
        Assert.EndsWith("Relay stopped", relay.Lines.Last());
    }

    [Theory]
    [InlineData("eu")]
    [InlineData("EU")]
    public void TheRelaysRegionIsNamedInEitherCase(string region)
    {
        using var relay = GameProcess.Start(null, "relay", "--listen", "127.0.0.1:0", "--region", region);

        relay.WaitForLine("Relay for eu listening on 127.0.0.1:");
        Assert.Equal(0, relay.Terminate().WaitForExit());
    }

    [Theory]
    [InlineData("relay", "--listen", "nowhere:1")]
    [InlineData("relay", "--listen", "127.0.0.1:0", "--region", "mars")]
    [InlineData("--relay", "mars=host:1")]
    [InlineData("https://play?code=ABCDE")]
    public void BadAddressesAndLinksAreRefusedInOneLine(params string[] arguments)
    {
        using var game = GameProcess.Start(null, arguments);

        Assert.Equal(2, game.WaitForExit());
        Assert.StartsWith("teefolk: ", Assert.Single(game.Lines));
    }

    [Fact]
    public void NamedRelaysAreRememberedUntilOthersAreNamed()
    {
        using var game = new TestApp();
        RelayChoice.Resolve(["main.example:1", "EU=eu.example:2"]);
        game.Restart();

        // Names no relay, so both come from the call before the restart; "jp" has no entry and
        // gets the blank region's.
        using var connector = new UdpConnector(RelayChoice.Resolve([]));
        Assert.Equal(
            ["eu.example:2", "main.example:1"], new[] { "eu", "jp" }.Select(region => connector.AddressFor(region).ToString()));
        // The order matters: this call drops the remembered relays, which the empty one after it
        // shows.
        Assert.Empty(RelayChoice.Resolve([RelayChoice.Local]));
        Assert.Empty(RelayChoice.Resolve([]));
    }
}
