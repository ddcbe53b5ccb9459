namespace Teefolk.Game;

/// <summary>
/// A flag stored as the int 1 or 0, such as a finished tutorial, an owned skin or a choice the player made. What damage
/// leaves of one reads as its safe reading, which each flag names once.
/// </summary>
public static class StoredFlag
{
    /// <summary>
    /// A flag that the game only ever stores as 1: set unless absent or 0. One of another kind, or kept aside because it
    /// could not be read, was set: damage neither takes away what the player owns nor sends them back through what they
    /// have done.
    /// </summary>
    public static bool IsSet(string key) => Read(key, absent: false, safe: true);

    /// <summary>
    /// The flag as stored; <paramref name="absent"/> when it never was, and <paramref name="safe"/> when it holds another
    /// kind of value or was kept aside because it could not be read.
    /// </summary>
    public static bool Read(string key, bool absent, bool safe) =>
        Prefs.HasKey(key) ? Prefs.GetInt(key, safe ? 1 : 0) != 0 : Prefs.IsKeptAside(key) ? safe : absent;
}
