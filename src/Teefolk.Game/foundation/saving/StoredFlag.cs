namespace Teefolk.Game;

/// <summary>A flag that the game only ever stores as 1, such as a finished tutorial or an owned skin.</summary>
public static class StoredFlag
{
    /// <summary>
    /// Set unless absent or 0. A value of another kind, or one kept aside because it could not be read, was set: damage
    /// neither takes away what the player owns nor sends them back through what they have done.
    /// </summary>
    public static bool IsSet(string key) =>
        Prefs.HasKey(key) ? Prefs.GetInt(key, 1) != 0 : Prefs.HasKey(key + ".unreadable");
}
