using System.Buffers.Binary;
using System.Net;
using System.Security.Cryptography;
using LiteNetLib.Utils;

namespace Teefolk.Relay;

/// <summary>
/// How a game shows the relay that it reads what is sent to its address, before its connection costs that address
/// anything. Anyone can send a datagram with a household's address on it, and the relay's limits count by address, so a
/// sender that never reads the replies could otherwise spend the household's allowance and keep its games out.
/// <para>
/// A game's connection request carries, after the greeting, a sign that it can answer a token. The relay answers such a
/// request with a token made from the sender's address and the time, which it keeps nowhere, and the game asks again
/// with the token: that costs the game one round trip. Only connections that came with a token count against the limits
/// of the address's shown connections. A game that knows nothing of tokens, and so sends no sign, connects as before and
/// counts against those of the address's other connections; a relay that knows nothing of them never reads past the
/// greeting and lets the game in at once.
/// </para>
/// </summary>
internal sealed class AddressProof(TimeProvider clock)
{
    public const int TokenBytes = 16;

    /// <summary>A token is taken back until this long after the period in which it was made has ended.</summary>
    private const long PeriodSeconds = 10;

    private const byte CanAnswer = 1;
    private const int MaxAddressBytes = 16;

    /// <summary>Marks a refusal that only asks for the token it carries.</summary>
    private static ReadOnlySpan<byte> AskMark => "again"u8;

    /// <summary>The greeting as a connection request carries it.</summary>
    private static readonly byte[] Greeting = NetDataWriter.FromString(Protocol.Greeting).CopyData();

    private readonly byte[] secret = RandomNumberGenerator.GetBytes(32);

    /// <summary>What a game puts in its connection request: the greeting, the sign, and the token once it has one.</summary>
    public static byte[] Request(ReadOnlySpan<byte> token)
    {
        var writer = NetDataWriter.FromString(Protocol.Greeting);
        writer.Put(CanAnswer);
        writer.Put(token);
        return writer.CopyData();
    }

    /// <summary>Reads a connection request: false if it is not the game's; the token is empty if it brought none.</summary>
    /// <param name="canAnswer">Whether the game knows what to do with a token.</param>
    public static bool TryRead(NetDataReader data, out bool canAnswer, out ReadOnlySpan<byte> token) =>
        TryRead(data.GetRemainingBytesSpan(), out canAnswer, out token);

    /// <summary>Reads what a connection request carries after the transport's header and the relay's address.</summary>
    public static bool TryRead(ReadOnlySpan<byte> data, out bool canAnswer, out ReadOnlySpan<byte> token)
    {
        canAnswer = false;
        token = default;
        if (!data.StartsWith(Greeting)) return false;
        var rest = data[Greeting.Length..];
        if (rest.IsEmpty || rest[0] != CanAnswer) return true;
        canAnswer = true;
        if (rest.Length == 1 + TokenBytes) token = rest[1..];
        return true;
    }

    /// <summary>The token from a refusal that asks for one, if it is such a refusal.</summary>
    public static bool TryReadAsk(ReadOnlySpan<byte> refusal, out ReadOnlySpan<byte> token)
    {
        token = refusal.Length == AskMark.Length + TokenBytes && refusal.StartsWith(AskMark) ? refusal[AskMark.Length..] : default;
        return !token.IsEmpty;
    }

    /// <summary>The refusal that asks a sender for the token that it carries.</summary>
    public byte[] Ask(IPEndPoint sender)
    {
        byte[] refusal = new byte[AskMark.Length + TokenBytes];
        AskMark.CopyTo(refusal);
        Make(sender, Period, refusal.AsSpan(AskMark.Length));
        return refusal;
    }

    /// <summary>Whether the token is one that this relay gave the sender lately.</summary>
    public bool Admits(IPEndPoint sender, ReadOnlySpan<byte> token)
    {
        if (token.Length != TokenBytes) return false;
        Span<byte> expected = stackalloc byte[TokenBytes];
        long period = Period;
        for (long made = period; made >= period - 1; made--)
        {
            Make(sender, made, expected);
            if (CryptographicOperations.FixedTimeEquals(expected, token)) return true;
        }
        return false;
    }

    private long Period => clock.GetTimestamp() / (clock.TimestampFrequency * PeriodSeconds);

    private void Make(IPEndPoint sender, long period, Span<byte> token)
    {
        Span<byte> said = stackalloc byte[sizeof(long) + sizeof(ushort) + MaxAddressBytes];
        BinaryPrimitives.WriteInt64LittleEndian(said, period);
        BinaryPrimitives.WriteUInt16LittleEndian(said[sizeof(long)..], (ushort)sender.Port);
        var address = sender.Address.IsIPv4MappedToIPv6 ? sender.Address.MapToIPv4() : sender.Address;
        address.TryWriteBytes(said[(sizeof(long) + sizeof(ushort))..], out int written);
        Span<byte> hash = stackalloc byte[HMACSHA256.HashSizeInBytes];
        HMACSHA256.HashData(secret, said[..(sizeof(long) + sizeof(ushort) + written)], hash);
        hash[..TokenBytes].CopyTo(token);
    }
}
