namespace Teefolk.Engine;

/// <summary>
/// The current app's saved files. Writes are atomic, reach the disk within a second and are retried if they fail. A file
/// written is named plainly, in letters, digits, '.', '_' and '-', and never as the save names its own copies.
/// </summary>
public static class DataFolder
{
    /// <summary>The file's text, or null when there is none.</summary>
    public static string? Read(string name) => App.Current.Storage.Read(name);

    /// <summary>
    /// The newest copy of the file that <paramref name="understood"/> accepts, or null when none does. Each copy that it
    /// refuses is kept aside, and the one saved before it is tried.
    /// </summary>
    public static string? Read(string name, Func<string, bool> understood) => App.Current.Storage.Read(name, understood);

    public static void Write(string name, string text) => App.Current.Storage.Write(Checked(name), text);

    public static void Delete(string name) => App.Current.Storage.Write(Checked(name), null);

    /// <summary>What the player is to be told about the save.</summary>
    public static StorageNotices Notices => App.Current.Storage.Notices;

    /// <summary>
    /// Renames a file that could not be understood to "name.unreadable", so that writing it anew loses nothing. Reading it
    /// then gives the copy saved before it.
    /// </summary>
    public static void KeepAside(string name) => App.Current.Storage.KeepAside(Checked(name));

    // A start obeys the list of an unfinished batch only for such names, so none other may be written.
    private static string Checked(string name) =>
        Storage.IsFileName(name) ? name : throw new ArgumentException($"'{name}' is not a name for a saved file.", nameof(name));
}
