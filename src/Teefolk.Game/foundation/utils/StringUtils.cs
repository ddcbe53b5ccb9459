using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Tovari.Common;

/// <summary>Texts for time spans, large numbers and ranks, and templates with singular and plural forms.</summary>
public static partial class StringUtils
{
    public enum TimeFormat
    {
        LargestDenomination,
        TwoLargestDenominations,
    }

    /// <summary>What fills a template field, and whether a following "game|games" pair takes its second word.</summary>
    public readonly record struct SubstringReplacement(string value, bool plural = false);

    /// <summary>A text and where it was found; the index is -1 when it was not.</summary>
    public readonly record struct SubstringLocation(int index, string value);

    private const int DaysPerMonth = 30;
    private const int MaxTemplateSteps = 100;
    private const double SmallestAbbreviated = 10_000;

    private static readonly (char Suffix, long Factor)[] Magnitudes =
        [('T', 1_000_000_000_000), ('B', 1_000_000_000), ('M', 1_000_000), ('K', 1_000)];

    private static readonly char[] NumberSeparators = ShownNumbers.AnySeparator.ToCharArray();

    /// <summary>Digits with the separators that any language puts between them, and a suffix.</summary>
    private static readonly Regex regexAbbrNum = new(
        $"([0-9]+(?:[{string.Concat(NumberSeparators.Select(separator => $"\\u{(int)separator:X4}"))}][0-9]+)*)([kmbt]?)",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    [GeneratedRegex(@"(\w*)\|(\w*)")]
    private static partial Regex regexSingPlur { get; }

    public static string FormatTimeSpan(TimeSpan span, TimeFormat format) => format switch
    {
        TimeFormat.LargestDenomination => LargestDenomination(span) switch
        {
            (1, var unit) => $"1 {unit}",
            var (count, unit) => $"{count} {unit}s",
        },
        TimeFormat.TwoLargestDenominations => span switch
        {
            { Days: > 0 } => $"{span.Days}d {span.Hours}h",
            { Hours: > 0 } => $"{span.Hours}h {span.Minutes}m",
            { Minutes: > 0 } => $"{span.Minutes}m {span.Seconds}s",
            _ => $"{Math.Max(span.Seconds, 0)}s",
        },
        _ => span.ToString(),
    };

    /// <summary>
    /// A time span in the player's language. Outside English the units are short, which spares their plurals.
    /// </summary>
    public static string TranslateTimeSpan(TimeSpan span, TimeFormat format = TimeFormat.LargestDenomination)
    {
        if (Localization.IsEnglish) return FormatTimeSpan(span, format);
        if (format is TimeFormat.LargestDenomination)
        {
            var (count, unit) = LargestDenomination(span);
            return Localization.Format("Time." + Capitalize(unit), count);
        }

        // As in English, the two largest units never count months.
        return span switch
        {
            { Days: > 0 } => $"{Unit("Day", span.Days)} {Unit("Hour", span.Hours)}",
            { Hours: > 0 } => $"{Unit("Hour", span.Hours)} {Unit("Minute", span.Minutes)}",
            { Minutes: > 0 } => $"{Unit("Minute", span.Minutes)} {Unit("Second", span.Seconds)}",
            _ => Unit("Second", Math.Max(span.Seconds, 0)),
        };

        static string Unit(string name, int count) => Localization.Format("Time." + name, count);
    }

    /// <summary>
    /// "9,999", then "10K", "12.34K", "2M" and so on, rounded down unless <paramref name="ceil"/> is set, with the separators
    /// of the given language, else of the language on screen.
    /// </summary>
    public static string AbbreviateNumber(double number, bool ceil = false, string? language = null)
    {
        double Round(double value) => ceil ? Math.Ceiling(value) : Math.Floor(value);
        var separators = language is null ? ShownNumbers.Format : ShownNumbers.For(language);

        if (number >= SmallestAbbreviated)
        {
            foreach (var (suffix, factor) in Magnitudes)
            {
                if (number >= factor)
                    return (Round(number * 100 / factor) / 100).ToString("0.##", separators) + suffix;
            }
        }
        return Round(number).ToString("#,0", separators);
    }

    /// <summary>
    /// Reads back whatever <see cref="AbbreviateNumber"/> writes, in whichever language it was written; 0 for a text without a
    /// number.
    /// </summary>
    public static long ParseAbbreviatedNumber(string abbreviation)
    {
        var match = regexAbbrNum.Match(abbreviation);
        string digits = match.Groups[1].Value;
        var letter = match.Groups[2].ValueSpan;
        if (!decimal.TryParse(WithInvariantPoint(digits, suffixed: !letter.IsEmpty), NumberStyles.AllowDecimalPoint,
                CultureInfo.InvariantCulture, out decimal number))
            return 0;

        long scale = 1;
        foreach (var (suffix, factor) in Magnitudes)
        {
            if (letter is [var written] && char.ToUpperInvariant(written) == suffix)
                scale = factor;
        }
        return number >= (decimal)long.MaxValue / scale ? long.MaxValue : (long)(number * scale);
    }

    /// <summary>
    /// The digits with their groups joined and their decimal separator, if any, as a point. Neither form that the numbers are
    /// written in is ambiguous: a whole count groups by threes, while an abbreviation has a suffix and at most two decimals.
    /// So the last separator parts the decimals when a suffix follows, when it is not followed by exactly three digits, or
    /// when it differs from the first; any other separator groups, as does one that no language parts decimals with.
    /// </summary>
    private static string WithInvariantPoint(string digits, bool suffixed)
    {
        var (first, last) = (digits.IndexOfAny(NumberSeparators), digits.LastIndexOfAny(NumberSeparators));
        bool decimals = last >= 0 && !ShownNumbers.OnlyGroups(digits[last])
            && (suffixed || digits.Length - last - 1 != 3 || digits[first] != digits[last]);
        var whole = new StringBuilder();
        foreach (char letter in decimals ? digits[..last] : digits)
        {
            if (!NumberSeparators.Contains(letter)) whole.Append(letter);
        }
        return decimals ? $"{whole}.{digits[(last + 1)..]}" : whole.ToString();
    }

    public static string FormatNumberAsRank(int rank) => rank + (rank % 100, rank % 10) switch
    {
        (11 or 12 or 13, _) => "th",
        (_, 1) => "st",
        (_, 2) => "nd",
        (_, 3) => "rd",
        _ => "th",
    };

    /// <summary>"2nd" in English, and "#2" in the languages that those endings mean nothing to.</summary>
    public static string TranslateRank(int rank) => Localization.IsEnglish ? FormatNumberAsRank(rank) : $"#{rank}";

    public static string Capitalize(string str) =>
        string.Join(' ', str.Split(' ').Select(word => word.Length == 0 ? word : char.ToUpperInvariant(word[0]) + word[1..]));

    /// <summary>
    /// Fills "Win %count% game|games": a field takes the value of its key, and a pair of words follows the number of the
    /// field before it. Inserted text is never read as a template.
    /// </summary>
    public static string SmartReplaceString(string str, IReadOnlyDictionary<string, Func<SubstringReplacement>> dynamicSubstrings)
    {
        var fields = dynamicSubstrings.ToDictionary(entry => $"%{entry.Key.ToLowerInvariant()}%", entry => entry.Value);
        bool plural = false;
        for (int step = 0, position = 0; step < MaxTemplateSteps && position < str.Length; step++)
        {
            var pair = regexSingPlur.Match(str, position);
            var field = FirstIndexOfAnySubString(str.ToLowerInvariant(), fields.Keys, position);
            if (field.index >= 0 && (!pair.Success || field.index <= pair.Index))
            {
                (string value, plural) = fields[field.value]();
                position = Splice(ref str, field.index, field.value.Length, value);
            }
            else if (pair.Success)
            {
                position = Splice(ref str, pair.Index, pair.Length, pair.Groups[plural ? 2 : 1].Value);
            }
            else
            {
                break;
            }
        }
        return str;
    }

    public static SubstringLocation FirstIndexOfAnySubString(string haystack, IEnumerable<string> needles, int startIndex)
    {
        var first = new SubstringLocation(-1, "");
        foreach (string needle in needles)
        {
            int index = haystack.IndexOf(needle, startIndex, StringComparison.Ordinal);
            if (index >= 0 && (first.index < 0 || index < first.index))
                first = new SubstringLocation(index, needle);
        }
        return first;
    }

    private static (int Count, string Unit) LargestDenomination(TimeSpan span) => span switch
    {
        { Days: >= DaysPerMonth } => (span.Days / DaysPerMonth, "month"),
        { Days: > 0 } => (span.Days, "day"),
        { Hours: > 0 } => (span.Hours, "hour"),
        { Minutes: > 0 } => (span.Minutes, "minute"),
        _ => (Math.Max(span.Seconds, 0), "second"),
    };

    /// <summary>Replaces a stretch of the text and returns the position just after the insertion.</summary>
    private static int Splice(ref string text, int index, int length, string insertion)
    {
        text = string.Concat(text.AsSpan(0, index), insertion, text.AsSpan(index + length));
        return index + insertion.Length;
    }
}
