namespace Teefolk.Relay;

/// <summary>
/// A relay and the network round it, simulated: real bytes travel with seeded delay and loss, and time moves only
/// through <see cref="Advance"/>. The same seed gives the same run.
/// </summary>
public sealed class MemoryNetwork(NetworkConditions conditions = default, int seed = 0, RelayOptions? options = null)
{
    private const double ResendMargin = 0.025;

    private readonly Random random = new(seed);
    private readonly List<MemoryConnection> connections = [];
    private int machines;

    public NetworkConditions Conditions { get; set; } = conditions;

    /// <summary>Null while the relay is down.</summary>
    public RelayServer? Relay { get; private set; } = new(options ?? new RelayOptions());

    public double Now { get; private set; }

    /// <summary>A new machine on this network.</summary>
    public MemoryConnector AddMachine() => new(this, $"machine {++machines}");

    /// <summary>The relay vanishes without a word, with all its rooms.</summary>
    public void KillRelay() => Relay = null;

    public void RestartRelay()
    {
        Relay = new RelayServer(options ?? new RelayOptions());
        Relay.Update(Now);
    }

    public void Advance(double seconds)
    {
        Now += seconds;
        foreach (var connection in connections) connection.ServeRelay();
        connections.RemoveAll(connection => connection.IsFinished);
        Relay?.Update(Now);
    }

    internal void Add(MemoryConnection connection) => connections.Add(connection);

    /// <summary>When a packet sent now arrives; null if it never does. Each loss costs a reliable one a resend.</summary>
    internal double? Arrival(bool reliable)
    {
        double time = Now + Math.Max(0, Conditions.RoundTrip / 2 + (random.NextDouble() - 0.5) * Conditions.Jitter);
        while (random.NextDouble() < Conditions.Loss)
        {
            if (!reliable) return null;
            time += 2 * Conditions.RoundTrip + ResendMargin;
            if (time > Now + Protocol.TimeoutSeconds) break;
        }
        return time;
    }
}
