using System.Diagnostics;
using System.Net;
using LiteNetLib;
using LiteNetLib.Layers;

namespace Teefolk.Relay.Tests;

/// <summary>A peer that speaks to a relay through the transport itself, and may spoil or hold back what it sends.</summary>
internal sealed class RawPeer : IDisposable
{
    /// <summary>The transport's first byte: what kind of datagram it is, and whether it is a fragment.</summary>
    public const int KindBits = 0x1F;
    public const int FragmentFlag = 0x80;
    public const byte NoKind = KindBits;
    public const byte Acknowledgement = 3;

    private readonly LiteNetManager socket;
    private readonly Spoiler spoiler = new();
    private readonly LiteNetPeer relay;
    private readonly List<Message> decoded = [];
    private readonly Stopwatch? sinceUpdate;

    /// <param name="from">The loopback address to speak from.</param>
    /// <param name="manual">Whether it works only in <see cref="Update"/>, with no threads of its own: many are cheap.</param>
    public RawPeer(int port, string room, IPAddress? from = null, bool manual = false)
    {
        var listener = new EventBasedLiteNetListener();
        listener.NetworkReceiveEvent += (_, data, _) =>
        {
            if (!IsGreeted)
            {
                IsGreeted = true;
                Send(new Hello(Protocol.Version), Switchboard.JoinOf(room));
            }
            else if (Message.TryDecode(data.GetRemainingBytesSpan(), decoded))
            {
                Heard.AddRange(decoded);
            }
        };
        socket = new LiteNetManager(listener, spoiler) { AutoRecycle = true, IPv6Enabled = false };
        if (manual) sinceUpdate = Stopwatch.StartNew();
        if (manual) socket.StartInManualMode(from ?? IPAddress.Loopback, IPAddress.IPv6Loopback, 0);
        else socket.Start(from ?? IPAddress.Loopback, IPAddress.IPv6Loopback, 0);
        relay = socket.Connect(new IPEndPoint(IPAddress.Loopback, port), Protocol.Greeting);
    }

    public bool IsGreeted { get; private set; }

    public List<Message> Heard { get; } = [];

    public bool IsSeated => Heard.OfType<CaughtUp>().Any();

    public bool IsConnected => relay.ConnectionState == ConnectionState.Connected;

    /// <summary>Whether the relay has said no, to the connection or to the room.</summary>
    public bool IsRefused => relay.ConnectionState == ConnectionState.Disconnected || Heard.OfType<Refused>().Any();

    public Spoiler.Spoil? Spoiling { set => spoiler.Spoiling = value; }

    public void Update()
    {
        if (sinceUpdate is not null)
        {
            socket.ManualUpdate((float)sinceUpdate.Elapsed.TotalMilliseconds);
            sinceUpdate.Restart();
        }
        socket.PollEvents();
    }

    public void Send(params Message[] messages)
    {
        var packet = new WireWriter();
        foreach (var message in messages) packet.Message(message);
        SendRaw(packet.Written);
    }

    public void SendRaw(ReadOnlySpan<byte> packet) => relay.Send(packet, DeliveryMethod.ReliableOrdered);

    /// <summary>Sends a packet as anyone can who puts the peer's address and port on it: unreliably, with no sequence.</summary>
    public void SendUnreliable(ReadOnlySpan<byte> packet) => relay.Send(packet, DeliveryMethod.Unreliable);

    public void Dispose() => socket.Stop();
}

/// <summary>Sits in the transport's path and changes datagrams as they leave.</summary>
internal sealed class Spoiler() : PacketLayerBase(0)
{
    private volatile Spoil? spoiling;

    /// <summary>Changes a datagram; one that it gives false for is not sent.</summary>
    public delegate bool Spoil(Span<byte> datagram);

    public Spoil? Spoiling { set => spoiling = value; }

    public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length) { }

    public override void ProcessOutBoundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length)
    {
        if (spoiling is { } spoil && !spoil(data.AsSpan(offset, length))) length = 0;
    }
}
