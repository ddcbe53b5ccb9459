namespace Tovari.NetplayKit;

/// <summary>The smallest use of a runner, with no session manager: host or join one room, and get a figure in it.</summary>
public sealed class BasicSpawner : Component, INetworkCallbacks
{
    private const string RoomName = "TestRoom";
    private const float Spacing = 3;
    private const float Height = 1;

    public required Template playerTemplate;

    /// <summary>The host and join buttons, shown while there is no runner.</summary>
    public required Node buttons;

    private readonly Dictionary<PlayerRef, NetworkObject> figures = [];

    public void StartGame(SessionMode mode)
    {
        buttons.Active = false;
        var runner = new NetworkRunner();
        Node.Add(new Node("NetworkRunner") { runner });
        runner.AddCallbacks(this);
        runner.Start(new SessionOptions { Mode = mode, Name = RoomName, IsListed = false }).Forget();
    }

    void INetworkCallbacks.OnPlayerJoined(NetworkRunner runner, PlayerRef player)
    {
        if (runner.Mode != SessionMode.Host) return;

        var position = new Vector3(player.Index % runner.Session!.MaxPlayers * Spacing, Height, 0);
        figures[player] = runner.Spawn<NetworkObject>(playerTemplate, position, inputAuthority: player);
    }

    void INetworkCallbacks.OnPlayerLeft(NetworkRunner runner, PlayerRef player)
    {
        if (figures.Remove(player, out var figure)) runner.Despawn(figure);
    }

    void INetworkCallbacks.OnShutdown(NetworkRunner runner, ShutdownReason reason)
    {
        figures.Clear();
        buttons.Active = true;
    }
}
