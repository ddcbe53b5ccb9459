namespace Teefolk.Engine;

/// <summary>
/// The current app's preference store. Changes save themselves; a key read as the wrong type gives the fallback.
/// </summary>
public static class Prefs
{
    public static IReadOnlyCollection<string> Keys => Table.Keys;

    private static PreferenceTable Table => App.Current.Storage.Preferences;

    public static bool HasKey(string key) => Table[key] is not null;

    public static int GetInt(string key, int fallback = 0) => Table[key] as int? ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => Table[key] as float? ?? fallback;

    public static string GetString(string key, string fallback = "") => Table[key] as string ?? fallback;

    /// <summary>A flag is stored as the int 1 or 0.</summary>
    public static bool GetBool(string key, bool fallback = false) => GetInt(key, fallback ? 1 : 0) != 0;

    public static void SetInt(string key, int value) => Table[key] = value;

    public static void SetFloat(string key, float value) => Table[key] = value;

    public static void SetString(string key, string value) => Table[key] = value;

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static void Delete(string key) => Table[key] = null;

    public static void DeleteAll()
    {
        foreach (string key in Keys.ToList()) Delete(key);
    }

    /// <summary>
    /// The text that the key held when the preferences were saved, as the copy saved before them holds it, or null when that
    /// copy holds another.
    /// </summary>
    public static string? TextSavedBefore(string key) => App.Current.Storage.TextSavedBefore(key);

    /// <summary>
    /// Whether the key's value was kept aside because it could not be read, whole or with a section of the store whose
    /// name was damaged, in which it was a flag that was set.
    /// </summary>
    public static bool IsKeptAside(string key) => Table.IsKeptAside(key);

    /// <summary>Moves a value that could not be understood to "key.unreadable", so that writing the key loses nothing.</summary>
    public static void KeepAside(string key)
    {
        if (!HasKey(key)) return;
        string aside = Storage.AsideName(key, HasKey);
        (Table[aside], Table[key]) = (Table[key], null);
        App.Current.Storage.ReportKeptAside(key, aside, Storage.PreferencesFile);
    }
}
