using System.Globalization;

namespace Teefolk.Relay;

/// <summary>
/// Who holds a UDP port on this machine. Two people who share a computer must not meet in each other's relay, so a window
/// only joins a relay on this machine that its own user started.
/// </summary>
public static class PortHolders
{
    /// <summary>
    /// Whether some other user's program holds the port. False where the system does not say, as only Linux does here:
    /// there the port is used as before.
    /// </summary>
    public static bool HeldByAnotherUser(int port)
    {
        if (!OperatingSystem.IsLinux() || OwnUser() is not { } self) return false;
        foreach (string table in (string[])["/proc/net/udp", "/proc/net/udp6"])
        {
            string text;
            try { text = File.ReadAllText(table); }
            catch (IOException) { continue; }
            catch (UnauthorizedAccessException) { continue; }
            if (Users(text, port).Any(user => user != self)) return true;
        }
        return false;
    }

    /// <summary>The users whose sockets are bound to the port, as the system's socket table lists them.</summary>
    public static IEnumerable<long> Users(string table, int port)
    {
        // "  sl  local_address rem_address   st tx_queue rx_queue tr tm->when retrnsmt   uid  timeout inode"
        foreach (string line in table.Split('\n').Skip(1))
        {
            string[] fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 8) continue;
            int colon = fields[1].LastIndexOf(':');
            if (colon < 0 || !int.TryParse(fields[1][(colon + 1)..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int bound)
                || bound != port || !long.TryParse(fields[7], CultureInfo.InvariantCulture, out long user)) continue;
            yield return user;
        }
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
