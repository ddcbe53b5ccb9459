namespace Teefolk.Netcode.Tests;

public sealed class SessionTests
{
    [Fact]
    public void ASinglePlayerSessionRunsEverythingLocallyAndNeverConnects()
    {
        using var network = new TestNetwork();
        var player = Player.Join(network, SessionMode.Single);
        var lamp = player.Spawn();
        lamp.RpcSwitch(true);
        lamp.Timer = TickTimer.FromSeconds(player.Runner, 0.5f);

        Time.IsPaused = true;
        network.Run(1);
        Time.IsPaused = false;
        network.Step(29);
        Assert.False(lamp.Timer.Expired(player.Runner));
        network.Step();
        Assert.True(lamp.Timer.Expired(player.Runner) && lamp.Lit && player.Runner.IsMasterClient);

        var shutdown = player.Runner.Shutdown();
        network.Step();
        Assert.True(shutdown.IsCompleted && lamp.IsDestroyed && player.Runner.IsDestroyed);
        Assert.Equal(["+0", "Ok"], player.Events);
        Assert.Equal(0, network.MachineOf(player.App).ConnectionsMade);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheNextOldestPlayerBecomesMasterAndMayTakeOverWhatTheLeaverLeft(bool vanishes)
    {
        using var network = new TestNetwork(NetworkConditions.Poor);
        var (first, second, third) = (Player.Join(network), Player.Join(network), Player.Join(network));
        first.Spawn(lamp => first.Runner.SetPlayerObject(first.Runner.LocalPlayer, lamp.Object)).Height = 7;
        network.Run(1);
        if (vanishes) network.Vanish(first.App);
        else network.Quit(first.App);
        network.RunUntil(() => second.Runner.IsMasterClient && third.Events.Contains("-0"), vanishes ? 6 : 1);
        Assert.Equal(second.Lamp.Object, second.Runner.GetPlayerObject(PlayerRef.FromIndex(0)));

        third.Lamp.Object.RequestStateAuthority();
        third.Lamp.RpcSwitch(true);
        network.Run(1);
        second.Lamp.Object.RequestStateAuthority();
        network.Run(2);

        Assert.Equal(["+0", "+1", "+2", "-0"], third.Events);
        Assert.Equal(["authority -1", "authority 1", "lit False>True"], third.Lamp.Events);
        Assert.Equal((7, true, false), (second.Lamp.Height, second.Lamp.HasStateAuthority, third.Runner.IsMasterClient));
    }

    /// <summary>A master who does nothing while the others wait on it stays, but gives up the lead and what it held.</summary>
    [Fact]
    public void AMasterThatTheOthersReportPassesTheLeadAndKeepsItsSeatAndItsOwn()
    {
        using var network = new TestNetwork(NetworkConditions.Poor, relay: new RelayOptions { MasterWaitSeconds = 2 });
        var (first, second, third) = (Player.Join(network).Seated(), Player.Join(network).Seated(), Player.Join(network).Seated());
        first.Spawn(input: PlayerRef.None);
        network.Run(3);

        for (int i = 0; i < 10 && !second.Runner.IsMasterClient; i++)
        {
            foreach (var waiting in new[] { second, third }) waiting.Runner.ReportSilentMaster();
            network.Run(0.5f);
        }
        var held = second.Lamps.Single(lamp => lamp.Object.InputAuthority.IsNone);
        held.Object.RequestStateAuthority();
        network.Run(1);
        held.Height = 9;
        network.Run(1);

        Assert.Equal(["+0", "+1", "+2", "lead 1"], third.Events);
        Assert.Equal(["+0", "+1", "+2", "lead 1"], first.Events);
        Assert.False(first.Runner.IsMasterClient);
        var mine = first.Lamps.Where(lamp => lamp.Object.InputAuthority == first.Runner.LocalPlayer || lamp.Object.InputAuthority.IsNone);
        Assert.Equal([(true, 0.5f), (false, 9)], mine.Select(lamp => (lamp.HasStateAuthority, lamp.Height)));
        Assert.Equal(9, third.Lamps.Single(lamp => lamp.Object.InputAuthority.IsNone).Height);
    }

    [Fact]
    public void EveryWayOfFailingEndsInAShutdownWithItsReasonWithinTenSeconds()
    {
        using var network = new TestNetwork(NetworkConditions.Poor, relay: new RelayOptions());
        var inside = Player.Join(network, maxPlayers: 2).Seated();
        inside.Runner.SetSessionOpen(false);
        network.Run(1);
        Assert.Equal(["SessionClosed"], Player.Join(network).Events);

        inside.Runner.SetSessionOpen(true);
        network.Run(1);
        Player.Join(network).Seated();
        network.Run(1);
        Assert.Equal(["SessionFull"], Player.Join(network).Events);

        network.Network.KillRelay();
        Assert.Equal(["connect failed", "RelayTimeout"], Player.Join(network).Events);
        network.RunUntil(() => inside.Runner.IsDestroyed, seconds: 2);
        Assert.Equal(["disconnected", "ConnectionLost"], inside.Events[^2..]);
    }

    [Fact]
    public void TheRunnerThatReadsTheLobbyJoinsOverTheSameConnectionAndLearnsTheScene()
    {
        using var network = new TestNetwork();
        var host = Player.Join(network);
        host.Runner.LoadSceneForAll("Arena");
        var seeker = new Player(network.AddEngine(Lamp.Catalog));
        var lobby = seeker.Runner.JoinLobby();
        network.RunUntil(() => lobby.IsCompleted);
        Assert.Equal(("ROOM", "us", 1), seeker.Sessions.Select(s => (s.Name, s.Region, s.PlayerCount)).Single());

        seeker.Start(SessionMode.Shared);
        network.Run(0.2f);

        Assert.Equal(["+0", "+1", "Arena"], seeker.Events);
        Assert.Equal(1, network.MachineOf(seeker.App).ConnectionsMade);
    }

    [Fact]
    public void ClocksAgreeWithinAFewTicksAndCatchUpAfterAStallWithoutRunningBackwards()
    {
        using var network = new TestNetwork(NetworkConditions.Poor, relay: Player.Watchers);
        var (steady, stalling) = (Player.Join(network), Player.Join(network));
        int last = 0;
        network.Stepped += () =>
        {
            Assert.True(stalling.Runner.Tick >= last);
            last = stalling.Runner.Tick;
        };

        foreach (float stall in new[] { 0, 0.3f, 4 })
        {
            network.Freeze(stalling.App);
            network.Run(stall);
            network.Freeze(stalling.App, false);
            network.Run(8);
            Assert.InRange(stalling.Runner.Tick - steady.Runner.Tick, -4, 4);
        }
    }

    [Fact]
    public void AHostReceivesItsClientsInputAndEndsTheSessionByLeaving()
    {
        using var network = new TestNetwork();
        Assert.Equal(["SessionNotFound"], Player.Join(network, SessionMode.Client).Events);
        var (host, client) = (Player.Join(network, SessionMode.Host), Player.Join(network, SessionMode.Client));
        network.Step();
        var lamp = host.Spawn(input: client.Runner.LocalPlayer);
        Assert.False(lamp.TryGetInput(out Vector2 _));

        client.Stick = Vector2.UnitX;
        network.Run(0.2f);
        Assert.True(lamp.TryGetInput(out Vector2 stick) && stick == Vector2.UnitX);

        network.Quit(host.App);
        network.Run(0.2f);
        Assert.Equal("SessionClosed", client.Events[^1]);
    }
}
