using System.Globalization;
using System.Net;

namespace Teefolk.Relay;

/// <summary>
/// Who holds a UDP port on this machine. Two people who share a computer must not meet in each other's relay, so a window
/// only joins a relay on this machine that its own user started.
/// </summary>
public static class PortHolders
{
    /// <summary>
    /// Whether some other user's program holds the port where a relay at <paramref name="relay"/> would be: on its own
    /// address or on every address. False where the system does not say, as only Linux does here: there the port is used
    /// as before.
    /// </summary>
    public static bool HeldByAnotherUser(IPEndPoint relay)
    {
        if (!OperatingSystem.IsLinux() || OwnUser() is not { } self) return false;
        foreach (string table in (string[])["/proc/net/udp", "/proc/net/udp6"])
        {
            string text;
            try { text = File.ReadAllText(table); }
            catch (IOException) { continue; }
            catch (UnauthorizedAccessException) { continue; }
            if (Users(text, relay).Any(user => user != self)) return true;
        }
        return false;
    }

    /// <summary>
    /// The users whose sockets, as the system's socket table lists them, are bound to the port on the end point's address
    /// or on every address. A socket on another address of this machine is no relay that a connection there would reach.
    /// </summary>
    public static IEnumerable<long> Users(string table, IPEndPoint relay)
    {
        // "  sl  local_address rem_address   st tx_queue rx_queue tr tm->when retrnsmt   uid  timeout inode"
        foreach (string line in table.Split('\n').Skip(1))
        {
            string[] fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 8) continue;
            int colon = fields[1].LastIndexOf(':');
            if (colon < 0 || !int.TryParse(fields[1][(colon + 1)..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int bound)
                || bound != relay.Port || Address(fields[1][..colon]) is not { } address || !Reaches(address, relay.Address)
                || !long.TryParse(fields[7], CultureInfo.InvariantCulture, out long user)) continue;
            yield return user;
        }
    }

    /// <summary>Whether a socket bound to <paramref name="bound"/> takes what is sent to <paramref name="target"/>.</summary>
    private static bool Reaches(IPAddress bound, IPAddress target)
    {
        if (bound.IsIPv4MappedToIPv6) bound = bound.MapToIPv4();
        if (target.IsIPv4MappedToIPv6) target = target.MapToIPv4();
        return bound.Equals(target) || bound.Equals(IPAddress.Any) || bound.Equals(IPAddress.IPv6Any);
    }

    /// <summary>An address as the table writes it: the hex of each 32-bit word, in the machine's own byte order.</summary>
    private static IPAddress? Address(string hex)
    {
        if (hex.Length is not (8 or 32)) return null;
        var bytes = new byte[hex.Length / 2];
        for (int word = 0; word < bytes.Length / 4; word++)
        {
            if (!uint.TryParse(hex.AsSpan(word * 8, 8), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint value))
                return null;
            BitConverter.TryWriteBytes(bytes.AsSpan(word * 4, 4), value);
        }
        return new IPAddress(bytes);
    }

    /// <summary>The effective user of this process, which is whom the system names as a socket's owner.</summary>
    private static long? OwnUser()
    {
        try
        {
            foreach (string line in File.ReadLines("/proc/self/status"))
            {
                if (!line.StartsWith("Uid:", StringComparison.Ordinal)) continue;
                string[] ids = line.Split((char[])['\t', ' '], StringSplitOptions.RemoveEmptyEntries);
                return ids.Length > 2 && long.TryParse(ids[2], CultureInfo.InvariantCulture, out long id) ? id : null;
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return null;
    }
}
