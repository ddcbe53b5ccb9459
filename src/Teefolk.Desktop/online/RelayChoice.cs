namespace Teefolk.Desktop;

/// <summary>The relays that the player has named with <c>--relay</c>, now or the last time.</summary>
internal static class RelayChoice
{
    /// <summary>Forgets the named relays and goes back to the one on this machine.</summary>
    public const string Local = "local";

    private const string PrefKey = "relays";

    public static bool IsValid(string entry) => entry == Local || TryParse(entry, out _, out _);

    /// <summary>The relays by region, blank for any. Entries given now replace the remembered ones.</summary>
    public static Dictionary<string, RelayAddress> Resolve(IReadOnlyList<string> given)
    {
        if (given.Count > 0) Prefs.SetString(PrefKey, string.Join(' ', given));

        var relays = new Dictionary<string, RelayAddress>();
        foreach (string entry in Prefs.GetString(PrefKey).Split(' '))
        {
            if (entry != Local && TryParse(entry, out string region, out var address)) relays[region] = address;
        }
        return relays;
    }

    private static bool TryParse(string entry, out string region, out RelayAddress address)
    {
        int equals = entry.IndexOf('=');
        region = equals < 0 ? "" : entry[..equals].ToLowerInvariant();
        return RelayAddress.TryParse(entry[(equals + 1)..], out address) && address.Port > 0
            && (equals < 0 || Protocol.Regions.Contains(region));
    }
}
