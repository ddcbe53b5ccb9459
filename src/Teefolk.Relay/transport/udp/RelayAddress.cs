/*
 * Converts a relay's address between text and a host with a port, keeping an IPv6 host without the
 * brackets that its text form needs.
 */
using System.Globalization;

namespace Teefolk.Relay;

/// <summary>Where a relay listens: <c>HOST:PORT</c>, or <c>HOST</c> alone for the default port.</summary>
public readonly record struct RelayAddress(string Host, int Port)
{
    public static RelayAddress Local => new("127.0.0.1", Protocol.DefaultPort);

    public static bool TryParse(string text, out RelayAddress address)
    {
        int colon = text.LastIndexOf(':');
        // In "[::1]" the last colon, at 3, comes before the bracket at 4, so it starts no port.
        bool hasPort = colon > text.LastIndexOf(']');
        string host = hasPort ? text[..colon] : text;
        ushort port = Protocol.DefaultPort;
        // An unbracketed "fe80::1:2" would split into "fe80::1" and port 2, so the last test
        // rejects it.
        bool valid =
            (!hasPort || ushort.TryParse(text.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out port))
            && Uri.CheckHostName(host) != UriHostNameType.Unknown
            && host.Contains(':') == host.StartsWith('[');
        address = new(host.Trim('[', ']'), port);
        return valid;
    }

    public override string ToString() => Host.Contains(':') ? $"[{Host}]:{Port}" : $"{Host}:{Port}";
}
