namespace Teefolk.Relay;

/// <summary>Gathers messages into as few packets as the link allows.</summary>
public sealed class Outbox(ILink link)
{
    // Each limit leaves room for one more message of the largest size.
    private const int ReliableBytes = Protocol.MaxPacketBytes / 2;
    private const int UnreliableBytes = 400;

    private readonly WireWriter reliable = new();
    private readonly WireWriter unreliable = new();

    public bool IsEmpty => reliable.Written.IsEmpty && unreliable.Written.IsEmpty;

    public void Add(Message message)
    {
        var packet = (message.IsReliable ? reliable : unreliable).Message(message);
        if (packet.Written.Length >= (message.IsReliable ? ReliableBytes : UnreliableBytes)) Send(packet);
    }

    public void Flush()
    {
        Send(reliable);
        Send(unreliable);
    }

    private void Send(WireWriter packet)
    {
        if (packet.Written.IsEmpty) return;
        link.Send(packet.Written, packet == reliable);
        packet.Clear();
    }
}
