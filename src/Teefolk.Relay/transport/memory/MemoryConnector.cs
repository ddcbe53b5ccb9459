namespace Teefolk.Relay;

/// <summary>One machine on a <see cref="MemoryNetwork"/>, with a cable to pull and a meter on it.</summary>
/// <param name="name">Where the relay sees its connections come from.</param>
public sealed class MemoryConnector(MemoryNetwork network, string name) : IRelayConnector
{
    /// <summary>What IP, UDP and the transport add to a packet.</summary>
    private const int HeaderBytes = 32;

    /// <summary>A reliable packet is answered by one of this size, at worst each by its own.</summary>
    private const int AcknowledgementBytes = HeaderBytes + 9;

    /// <summary>While false nothing passes either way, and nobody is told.</summary>
    public bool IsPluggedIn { get; set; } = true;

    public string Name => name;

    public int ConnectionsMade { get; private set; }
    public long BytesSent { get; private set; }
    public long BytesReceived { get; private set; }

    public IRelayConnection Connect(string region)
    {
        ConnectionsMade++;
        var connection = new MemoryConnection(network, this);
        network.Add(connection);
        return connection;
    }

    internal void Count(int length, bool reliable, bool outgoing)
    {
        int forth = length + HeaderBytes, back = reliable ? AcknowledgementBytes : 0;
        BytesSent += outgoing ? forth : back;
        BytesReceived += outgoing ? back : forth;
    }
}
