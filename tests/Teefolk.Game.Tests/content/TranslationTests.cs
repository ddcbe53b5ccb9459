/*
 * Holds the translation sheet to its rules: no recorded flaws, the same placeholders in each
 * language as in the row's first text, and exact wording where a text is fixed.
 */
using System.Text.RegularExpressions;

namespace Teefolk.Game.Tests;

public sealed partial class TranslationTests
{
    /// <summary>
    /// Matches three forms: {name}, %name% and [UPPER_CASE].
    /// </summary>
    [GeneratedRegex(@"\{\w+\}|%\w+%|\[[A-Z_]+\]")]
    private static partial Regex Placeholder { get; }

    [Fact]
    public void EveryKeyIsDefinedOnceInEveryLanguage() =>
        Assert.True(FoundationContent.TranslationFlaws.Count == 0, string.Join('\n', FoundationContent.TranslationFlaws));

    [Fact]
    public void EveryLanguageKeepsTheEnglishPlaceholders()
    {
        var sheet = FoundationContent.TranslationSheet;
        // Sets are compared, so a translation may reorder or repeat placeholders but not drop or
        // add one.
        var strays =
            from row in sheet.translationRows
            from text in row.translations.Index()
            where !Placeholders(text.Item).SetEquals(Placeholders(row.translations[0]))
            select $"{row.key} {sheet.languageCodes[text.Index]}";

        // An empty sheet would have no strays and pass unnoticed.
        Assert.NotEmpty(sheet.translationRows);
        Assert.Equal("", string.Join('\n', strays));
    }

    [Theory]
    [InlineData("Loading.Party.Game", "ZH-CN", "寻找派对")]
    public void TextsThatWereAskedForWordForWordStayAsAsked(string key, string language, string text)
    {
        using var app = new TestApp();
        Assert.Equal(text, Localization.GetTranslation(key, language));
    }

    private static HashSet<string> Placeholders(string text) => [.. Placeholder.Matches(text).Select(match => match.Value)];
}
