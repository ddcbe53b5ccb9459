using System.Net;
using LiteNetLib;

namespace Teefolk.Relay;

/// <summary>The settings that both ends of a UDP connection share.</summary>
internal static class Udp
{
    private const int SmallestFragmentBytes = 500;
    private const int RetryMilliseconds = 500;

    /// <summary>The most fragments that one packet is sent in.</summary>
    public const int MaxFragments = Protocol.MaxPacketBytes / SmallestFragmentBytes;

    /// <param name="connectSeconds">How long a connection is tried before its relay counts as unreachable.</param>
    public static LiteNetManager CreateSocket(
        EventBasedLiteNetListener listener, BadDatagrams bad, double connectSeconds = Protocol.ConnectSeconds)
    {
        return new(listener, bad)
        {
            AutoRecycle = true,

            // Linux's own calls read datagrams at about twice the rate, which is what keeps honest ones arriving while a
            // flood of others fills the socket. Elsewhere the portable ones serve.
            UseNativeSockets = OperatingSystem.IsLinux(),
            DisconnectTimeout = (int)(Protocol.TimeoutSeconds * 1000),
            ReconnectDelay = RetryMilliseconds,
            MaxConnectAttempts = Math.Max(1, (int)(connectSeconds * 1000 / RetryMilliseconds)),
            MaxFragmentsCount = MaxFragments,
        };
    }

    /// <summary>Compares where packets come from. The transport's peers are end points too, but hash otherwise.</summary>
    public static IEqualityComparer<IPEndPoint> EndPoints { get; } = EqualityComparer<IPEndPoint>.Create(
        (one, other) => one is not null && other is not null && one.Address.Equals(other.Address) && one.Port == other.Port,
        point => HashCode.Combine(point.Address, point.Port));

    public static DeliveryMethod Method(bool reliable) => reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable;
}
