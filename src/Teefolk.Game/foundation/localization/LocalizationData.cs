namespace Zelkon.Distribution;

/// <summary>The translation table as it ships: versions of one sheet, of which one is in use.</summary>
public sealed class LocalizationData
{
    public const string ResourceName = "LocData";

    public int selectedSheetIndex = -1;
    public IReadOnlyList<LocalizationSheet> sheetVersions = [];

    public LocalizationSheet? SelectedSheet => selectedSheetIndex < 0 || sheetVersions.Count == 0
        ? null
        : sheetVersions[Math.Min(selectedSheetIndex, sheetVersions.Count - 1)];
}

/// <summary>One column for each language and one row for each key.</summary>
public sealed record LocalizationSheet(string name, string[] languageCodes, LocalizationRow[] translationRows)
{
    public LocalizationSet GetLocalizationSet() => new(languageCodes.Index().ToDictionary(
        column => column.Item.ToUpperInvariant(),
        column => new LanguageRegistry(translationRows.ToDictionary(row => row.key, row => row.translations[column.Index]))));
}

/// <summary>A key and its texts, in the order of the sheet's language columns.</summary>
public sealed record LocalizationRow(string key, string[] translations);
