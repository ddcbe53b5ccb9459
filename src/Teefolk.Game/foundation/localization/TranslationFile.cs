namespace Zelkon.Distribution;

/// <summary>
/// The format that translators edit: "[Some.Key]" on a line, then a line such as "FR: Jouer" for each language. "\n"
/// breaks a line and "#" starts a comment line.
/// </summary>
public static class TranslationFile
{
    /// <summary>
    /// Reads files into one sheet with a column for each of the game's languages. A flaw is reported and worked around
    /// (English stands in for a missing text, the first of two equal keys holds), so that one slip costs one label.
    /// </summary>
    public static LocalizationSheet Read(string sheetName, IEnumerable<(string name, string text)> files, Action<string> report)
    {
        string[] codes = [.. LanguageUtils.AllCodes];
        var rows = new Dictionary<string, string?[]>();
        foreach (var (name, text) in files)
        {
            string?[]? texts = null;
            foreach (var (index, line) in text.Split('\n', StringSplitOptions.TrimEntries).Index())
            {
                if (line is "" or ['#', ..])
                    continue;

                if (line is ['[', .. var key, ']'])
                {
                    if (!rows.TryAdd(key, texts = new string?[codes.Length]))
                        report($"{name}:{index + 1}: the key {key} is already defined.");
                }
                else if (line.Split(':', 2) is [var code, var value] && Array.IndexOf(codes, code) is >= 0 and var column
                    && texts is not null && texts[column] is null)
                {
                    texts[column] = value.TrimStart().Replace(@"\n", "\n");
                }
                else
                {
                    report($"{name}:{index + 1}: expected a [key] or one of its languages.");
                }
            }
        }
        return new LocalizationSheet(sheetName, codes, [.. rows.Select(row => Complete(row.Key, row.Value, codes, report))]);
    }

    private static LocalizationRow Complete(string key, string?[] texts, string[] codes, Action<string> report)
    {
        for (int column = 0; column < texts.Length; column++)
        {
            if (string.IsNullOrEmpty(texts[column]))
            {
                report($"The key {key} has no {codes[column]} text.");
                texts[column] = texts[0] ?? "";
            }
        }
        return new LocalizationRow(key, texts!);
    }
}
