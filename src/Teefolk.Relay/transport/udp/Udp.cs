using LiteNetLib;

namespace Teefolk.Relay;

/// <summary>The settings that both ends of a UDP connection share.</summary>
internal static class Udp
{
    private const int SmallestFragmentBytes = 500;
    private const int RetryMilliseconds = 500;

    public static LiteNetManager CreateSocket(EventBasedLiteNetListener listener) => new(listener)
    {
        AutoRecycle = true,
        DisconnectTimeout = (int)(Protocol.TimeoutSeconds * 1000),
        ReconnectDelay = RetryMilliseconds,
        MaxConnectAttempts = (int)(Protocol.ConnectSeconds * 1000 / RetryMilliseconds),
        MaxFragmentsCount = Protocol.MaxPacketBytes / SmallestFragmentBytes,
    };

    public static DeliveryMethod Method(bool reliable) => reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable;
}
