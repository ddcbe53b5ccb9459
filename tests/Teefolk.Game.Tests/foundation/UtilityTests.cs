/*
 * Checks helpers for text, numbers, languages, random numbers, colours, saved times and a bounded
 * queue, mostly by comparing a call's result with a literal. Tests that depend on the language or
 * the clock create an app first, because the helpers take these from the current app. Two number
 * tests deliberately call the parser before that, so that the form without an app is covered as
 * well.
 */
using System.Globalization;
using System.Text.Json;
using static Tovari.Common.StringUtils;

namespace Teefolk.Game.Tests;

public sealed class UtilityTests
{
    /// <summary>
    /// A negative span counts as zero, and smaller units are cut off, not rounded. Months are 30
    /// days long and appear only in the single-unit form: 59 days make 1 month and 60 make 2, while
    /// the two-unit form stays with days.
    /// </summary>
    [Theory]
    [InlineData("-00:00:05", "0 seconds", "0s")]
    [InlineData("00:00:30", "30 seconds", "30s")]
    [InlineData("00:01:09", "1 minute", "1m 9s")]
    [InlineData("02:05:00", "2 hours", "2h 5m")]
    [InlineData("59.03:00:00", "1 month", "59d 3h")]
    [InlineData("60.00:00:00", "2 months", "60d 0h")]
    public void TimeSpans(string span, string largest, string twoLargest)
    {
        var time = TimeSpan.Parse(span, CultureInfo.InvariantCulture);
        Assert.Equal(largest, FormatTimeSpan(time, TimeFormat.LargestDenomination));
        Assert.Equal(twoLargest, FormatTimeSpan(time, TimeFormat.TwoLargestDenominations));
    }

    // No app is current here: a utility with no state of its own writes the invariant form.
    [Theory]
    [InlineData(9999.4, false, "9,999", 9999)]
    [InlineData(10_000, false, "10K", 10_000)]
    [InlineData(12_345, false, "12.34K", 12_340)]
    [InlineData(12_345, true, "12.35K", 12_350)]
    [InlineData(10_100_000, false, "10.1M", 10_100_000)]
    [InlineData(3e12, false, "3T", 3_000_000_000_000)]
    public void AbbreviatedNumbersReadBack(double number, bool ceil, string text, long readBack)
    {
        // Abbreviation begins at 10,000 and keeps two decimals. 12,345 is 12.345K, which is cut to
        // 12.34K or, with ceil, raised to 12.35K, so what is read back is the shown value and not
        // the one put in.
        Assert.Equal(text, AbbreviateNumber(number, ceil));
        Assert.Equal(readBack, ParseAbbreviatedNumber(text));
    }

    private static readonly string[] Languages = [.. LanguageUtils.AllCodes];

    // A counter keeps its text through a change of language, so whatever one language wrote, every other reads back.
    [Theory]
    [InlineData(7)]
    [InlineData(9999.4)]
    [InlineData(12_345)]
    [InlineData(2_500_000)]
    [InlineData(10_100_000)]
    public void WhatOneLanguageWritesEveryLanguageReadsBack(double number)
    {
        // Computed before an app exists, so it is the invariant reading. It already includes the
        // loss from abbreviating: for 12,345 the expected value is 12,340.
        long expected = ParseAbbreviatedNumber(AbbreviateNumber(number));
        using var app = new TestApp();
        foreach (string writer in Languages)
        {
            string text = AbbreviateNumber(number, language: writer);
            foreach (string reader in Languages)
            {
                Localization.forcedLanguage = reader;
                Assert.True(expected == ParseAbbreviatedNumber(text), $"\"{text}\" from {writer} read in {reader}");
            }
        }
        Assert.Equal("12,34K", AbbreviateNumber(12_345, language: "de"));
    }

    /// <summary>
    /// Text without a number gives 0, stray characters around one are skipped, and a number too
    /// large for a long becomes its maximum. A separator that repeats is taken as grouping, be it a
    /// comma or a point, and the fraction of 1,234.5 is dropped.
    /// </summary>
    [Theory]
    [InlineData("abc", 0)]
    [InlineData("7", 7)]
    [InlineData("1.5k", 1500)]
    [InlineData("2.5M", 2_500_000)]
    [InlineData("12.34K", 12_340)]
    [InlineData("x1.5k!", 1500)]
    [InlineData("1,234,567", 1_234_567)]
    [InlineData("1.234.567", 1_234_567)]
    [InlineData("1,234.5", 1234)]
    [InlineData("99999999999999999999T", long.MaxValue)]
    public void ParsingTakesAnyTextAlikeInEveryLanguage(string text, long number)
    {
        Assert.Equal(number, ParseAbbreviatedNumber(text));
        using var app = new TestApp();
        foreach (string language in Languages)
        {
            Localization.forcedLanguage = language;
            Assert.True(number == ParseAbbreviatedNumber(text), $"\"{text}\" in {language}");
        }
    }

    /// <summary>
    /// Numbers ending in 11, 12 or 13 take th even above a hundred, whereas 101 and 21 follow their
    /// last digit.
    /// </summary>
    [Fact]
    public void Ranks() => Assert.Equal(
        "1st 2nd 3rd 4th 11th 13th 21st 22nd 101st 111th 112th 113th",
        string.Join(' ', new[] { 1, 2, 3, 4, 11, 13, 21, 22, 101, 111, 112, 113 }.Select(FormatNumberAsRank)));

    /// <summary>
    /// Names match in any case, and unknown ones stay as they are. A pair takes its form from the
    /// replacement before it, so 3 gives games and 1 gives day; with none before it, the first form
    /// is used. Inserted text is not scanned again, which is why %one% c|d survives.
    /// </summary>
    [Theory]
    [InlineData("Win %MANY% game|games in %one% day|days", "Win 3 games in 1 day")]
    [InlineData("a|b %many% %unknown%", "a 3 %unknown%")]
    [InlineData("%sly% x|y", "%one% c|d x")]
    public void Templates(string template, string expected) => Assert.Equal(expected, SmartReplaceString(template,
        new Dictionary<string, Func<SubstringReplacement>>
        {
            ["many"] = () => new("3", true),
            ["one"] = () => new("1"),
            ["sly"] = () => new("%one% c|d"),
        }));

    [Fact]
    public void EveryLanguageCodeLeadsBackToItsName() => Assert.All(Enum.GetValues<LanguageUtils.LanguageName>(),
        name => Assert.Equal(name, LanguageUtils.CodeToName(LanguageUtils.NameToCode(name).ToLowerInvariant())));

    [Theory]
    [InlineData(0)]
    [InlineData(-77)]
    [InlineData(int.MaxValue)]
    public void TheSeededGeneratorIsTheCommonSubtractiveOne(int seed)
    {
        // The runtime's seeded generator is the same algorithm, which makes it an independent check.
        var (ours, reference) = (new SubtractiveRandom(seed), new Random(seed));
        // Both generators draw once per bound and so stay in step; after one wrong draw the later
        // ones would hardly agree.
        for (int bound = 1; bound < 300; bound++) Assert.Equal(reference.Next(bound), ours.Next(bound));
    }

    [Fact]
    public void AdjustingOneComponentOfAColourKeepsTheOthers()
    {
        using var game = TestApp.Launch(null);
        // The hue of -50 wraps round to 310 and survives the fading, which turns the saturation of
        // 1 into 0.7 and the value of 0.3 into 0.8.
        var (h, s, v) = ColorHelpers.ColorToHsv(Colors.Instance.GetFadedColor(ColorHelpers.HsvToColor(-50, 1, 0.3f)));
        Assert.True(Vector3.Distance(new(310, 0.7f, 0.8f), new(h, s, v)) < 0.01f);
        Assert.Equal(Color.White, Colors.Instance.GetPlayerColor(-1));
    }

    [Fact]
    public void ASavedInstantSurvivesAChangeOfZoneAndCulture()
    {
        using var app = new TestApp();
        var evening = new DateTime(2024, 3, 5, 18, 8, 9, DateTimeKind.Utc);
        app.Options.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(1), null, null);
        // The changed PM designator and time separator would show up in the text if it were
        // formatted with the current culture.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (culture.DateTimeFormat.PMDesignator, culture.DateTimeFormat.TimeSeparator) = ("", ".");
        CultureInfo.CurrentCulture = culture;

        // 18:08:09 UTC is 19:08:09 in a zone one hour ahead, and the offset is written along with
        // it.
        Assert.Equal("2024-03-05 07:08:09 PM +01:00", ((SerialDateTime)evening).ToString());
        string saved = JsonSerializer.Serialize<SerialDateTime>(evening);
        app.Options.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-8), null, null);
        // Read nine hours further west, the saved offset still leads to the same UTC instant.
        Assert.Equal(evening, JsonSerializer.Deserialize<SerialDateTime>(saved)!.dateTime);

        var unreadable = JsonSerializer.Deserialize<SerialDateTime>("""{"_dateTimeStr":"soon"}""")!;
        // DateTime's own ToFileTimeUtc throws for dates before 1601, so the year 1 that unreadable
        // text leaves behind has to be answered with 0.
        Assert.Equal(0, unreadable.ToFileTimeUtc());
        Assert.StartsWith("0001-01-01", unreadable.ToString());
    }

    [Fact]
    public void ASavedSpanReadsBackOrIsReported()
    {
        using var app = new TestApp();
        Assert.Equal("""{"_serTimeSpan":"1.02:03:04"}""", JsonSerializer.Serialize(SerialTimeSpan.FromString("1.02:03:04")));
        // Unreadable text gives a zero span instead of an exception, and the error expected below
        // is what reveals it.
        Assert.Equal(TimeSpan.Zero, SerialTimeSpan.FromString("later").timeSpan);
        app.ExpectError("invalid string \"later\"");
    }

    [Fact]
    public void ABoundedQueueKeepsTheLatestInOrder()
    {
        var queue = new FixedSizedQueue<int> { Limit = 200 };
        // Taken while the queue is empty, this view still follows the later additions. Of 250
        // numbers the first 50 are pushed out by the limit of 200. Clear leaves the view filled,
        // and only a newly requested one is empty.
        var view = queue.GetReadOnlyCollection();
        for (int i = 0; i < 250; i++) queue.Enqueue(i);
        queue.Clear();
        Assert.Equal(Enumerable.Range(50, 200), view);
        Assert.Empty(queue.GetReadOnlyCollection());
    }
}
