/*
 * Loads the translation table on first use and keeps it, with the subscribers to its change event,
 * in the state that App.Shared returns. SelectSheet stores an index in that table and then tells
 * the subscribers.
 */
namespace Zelkon.Distribution;

/// <summary>Loads the translation table and selects among its sheets.</summary>
public static class LocalizationIO
{
    private sealed class Statics
    {
        public LocalizationData? data;
        public Action? sheetChanged;
    }

    private static Statics shared => App.Shared<Statics>();

    public static event Action sheetChanged
    {
        add => shared.sheetChanged += value;
        remove => shared.sheetChanged -= value;
    }

    /// <summary>
    /// A load that gives null is not kept, so the next access tries again.
    /// </summary>
    public static LocalizationData? Data => shared.data ??= Resources.Load<LocalizationData>(LocalizationData.ResourceName);

    public static bool HasData => Data is { sheetVersions.Count: > 0 };

    public static LocalizationSheet? Sheet => Data?.SelectedSheet;

    public static void SetupSheet(out string[]? langCodes, out string[]? translationKeys, out LocalizationSet? set)
    {
        langCodes = Sheet?.languageCodes;
        translationKeys = Sheet?.translationRows.Select(row => row.key).ToArray();
        set = Sheet?.GetLocalizationSet();
    }

    public static string[]? GetSheetNames() => HasData ? [.. Data!.sheetVersions.Select(sheet => sheet.name)] : null;

    /// <summary>
    /// Gives -1 for an unknown name or without data, an index that SelectSheet ignores.
    /// </summary>
    public static int SheetIndexOf(string name) => Array.IndexOf(GetSheetNames() ?? [], name);

    public static void SelectSheet(int index)
    {
        if (Data is not { } data || index < 0 || index >= data.sheetVersions.Count)
            return;
        // Stored before the event, so that handlers already find the new index.
        data.selectedSheetIndex = index;
        shared.sheetChanged?.Invoke();
    }
}
