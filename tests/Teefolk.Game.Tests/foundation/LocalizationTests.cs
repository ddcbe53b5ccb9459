/*
 * Checks how the game picks its language, looks up texts, words times and ranks, and reads
 * translation files. Most tests start an app with a chosen device language and compare the
 * resulting texts; the last one reads a file from a string and needs no app. Errors that a test
 * provokes on purpose, such as a language without a column, are named through ExpectError.
 */
namespace Teefolk.Game.Tests;

public sealed class LocalizationTests
{
    /// <summary>
    /// The region is dropped for German, but Chinese needs it, or the script, to choose between its
    /// two columns. Underscores and an encoding suffix are accepted too.
    /// </summary>
    [Theory]
    [InlineData("de-AT", "DE")]
    [InlineData("zh_TW.UTF-8", "ZH-TW")]
    [InlineData("zh-Hans", "ZH-CN")]
    [InlineData("qaa", "EN")] // a code kept for local use, which no language of the game will ever have
    public void TheGameStartsInTheSystemsLanguage(string system, string code)
    {
        using var app = new TestApp(new() { Device = new() { Language = system } });
        Assert.Equal(code, Localization.LanguageCode);
    }

    [Fact]
    public void ALanguageWithoutAColumnFallsBackToEnglishAndAMissingKeyToNothing()
    {
        using var app = new TestApp(new() { Device = new() { Language = "th" } });
        Assert.Equal("EN", Localization.LanguageCode);
        app.ExpectError("TH is not defined");

        Localization.SetLanguage("XX");
        // Keys are case-sensitive, so the second lookup misses and gives an empty text. The first
        // shows that English stays in use after XX was refused.
        Assert.Equal(("Watch", ""), (Localization.GetTranslation("Shop.Watch"), Localization.GetTranslation("shop.watch")));
        app.ExpectError("XX is not defined");
        app.ExpectError("shop.watch</color> doesn't exist");
    }

    [Fact]
    public void LabelsFollowTheLanguageEvenIfTheyWereHiddenAtTheTimeAndAForcedOneWins()
    {
        using var app = new TestApp();
        var shown = app.Add(new Label { new GolfTranslator { key = "Rewards.Eliminated", substitutions = ["2"] } });
        var hidden = app.Add(Ui.Text("t:Shop.Watch"));
        hidden.Active = false;

        // The forced French must win over the German set after it. The hidden label gets its text
        // when it is shown again.
        Localization.forcedLanguage = "FR";
        Localization.SetLanguage("DE");
        hidden.Active = true;

        Assert.Equal(Localization.GetTranslation("Rewards.Eliminated", "FR").Replace("{0}", "2"), shown.Text);
        Assert.Equal("Regarder", hidden.Text);
    }

    /// <summary>
    /// Compares the two texts within each language, since a clash in a single translation would be
    /// enough to mislead.
    /// </summary>
    [Fact]
    public void TheRoundsCountOfQualifiedPlayersNeverReadsAsAButton()
    {
        using var app = new TestApp();
        string[] buttons = ["Common.Continue", "Loot.Next"];
        Assert.All(Localization.LanguageCodes, code => Assert.DoesNotContain(
            Localization.GetTranslation("Game.QualifiedCount", code),
            buttons.Select(key => Localization.GetTranslation(key, code))));
    }

    /// <summary>
    /// Both forms round down: 0.025 hours is 90 seconds, so 1 minute, or 1 minute 30. For 45 days
    /// and 3 hours the rough form says one month while the fine one stays in days. Only English has
    /// an ordinal for the rank.
    /// </summary>
    [Theory]
    [InlineData("en", 50, "2 days", "2d 2h", "2nd")]
    [InlineData("de", 2.5, "2 Std.", "2 Std. 30 Min.", "#2")]
    [InlineData("ja", 50, "2日", "2日 2時間", "#2")]
    [InlineData("ru", 0.025, "1 мин", "1 мин 30 с", "#2")]
    [InlineData("de", 45 * 24 + 3, "1 Mon.", "45 T. 3 Std.", "#2")]
    public void TimesAndRanksAreInThePlayersLanguage(string language, double hours, string rough, string fine, string rank)
    {
        using var app = new TestApp(new() { Device = new() { Language = language } });
        var span = TimeSpan.FromHours(hours);

        Assert.Equal(rough, StringUtils.TranslateTimeSpan(span));
        Assert.Equal(fine, StringUtils.TranslateTimeSpan(span, StringUtils.TimeFormat.TwoLargestDenominations));
        Assert.Equal(rank, StringUtils.TranslateRank(2));
    }

    [Theory]
    [InlineData(true, "Regarder", "Смотреть")]
    [InlineData(false, "Watch", "Watch")]
    public void OnlyADebugRunStepsThroughLanguagesAndLongestTexts(bool debug, string second, string longest)
    {
        using var app = new TestApp(new() { Device = new() { IsDebug = debug } });
        var label = app.Add(Ui.Text("t:Shop.Watch"));
        app.Step();
        // Two presses lead from English to French in a debug run and do nothing otherwise.
        app.PressKey(Key.L);
        app.PressKey(Key.L);
        Assert.Equal(second, label.Text);
        app.PressKey(Key.O);
        // Compares lengths, not texts, so another language with an equally long text would pass as
        // well.
        Assert.Equal(Localization.GetRoughLength(longest), Localization.GetRoughLength(label.Text));
    }

    [Fact]
    public void ASlipInAFileIsReportedWithItsPlaceAndCostsOnlyItsOwnText()
    {
        var flaws = new List<string>();
        const string text = "# A note\r\n[A]\r\nEN: One: two\\nthree\r\nFR: Un\r\nXX: ?\r\n[A]\r\nEN: Again";
        var row = Assert.Single(TranslationFile.Read("Sheet", [("a.txt", text)], flaws.Add).translationRows);

        // The third language has no text in the file, so its column falls back to the English one.
        Assert.Equal(["One: two\nthree", "Un", "One: two\nthree"], row.translations[..3]);
        Assert.Equal(["a.txt:5", "a.txt:6"], flaws[..2].Select(flaw => flaw[..7]));
        Assert.Contains("The key A has no RU text.", flaws);
    }
}
