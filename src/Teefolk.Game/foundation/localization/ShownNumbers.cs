using System.Globalization;

namespace Zelkon.Distribution;

/// <summary>
/// Numbers as the language on screen writes them: "1,400.5" in English, "1.400,5" in German. Only what is shown is written
/// so; what is stored or sent keeps the invariant form.
/// </summary>
public static class ShownNumbers
{
    private static readonly NumberFormatInfo PointDecimals = Separators(group: ",", decimals: ".");
    private static readonly NumberFormatInfo CommaDecimals = Separators(group: ".", decimals: ",");

    /// <summary>A space that keeps the groups of a number on one line.</summary>
    private static readonly NumberFormatInfo SpacedGroups = Separators(group: "\u00A0", decimals: ",");

    private static readonly NumberFormatInfo[] Forms = [.. LanguageUtils.AllCodes.ToArray().Select(For).Distinct()];

    /// <summary>Every character that some language of the game puts between the digits of a number.</summary>
    public static string AnySeparator { get; } =
        string.Concat(Forms.SelectMany(form => form.NumberGroupSeparator + form.NumberDecimalSeparator).Distinct());

    /// <summary>Whether no language parts the decimals with the character, so that it can only group.</summary>
    public static bool OnlyGroups(char separator) => !Forms.Any(form => form.NumberDecimalSeparator.Contains(separator));

    /// <summary>
    /// The separators of the language on screen, for <c>string.Create(ShownNumbers.Format, $"...")</c>; the invariant ones
    /// where no app is current.
    /// </summary>
    public static NumberFormatInfo Format => App.IsAnyCurrent ? For(Localization.LanguageCode) : PointDecimals;

    /// <summary>The separators of a language, by its code.</summary>
    public static NumberFormatInfo For(string languageCode) => languageCode.ToUpperInvariant() switch
    {
        "DE" or "ES" or "IT" or "PT" or "ID" => CommaDecimals,
        "FR" or "RU" => SpacedGroups,
        _ => PointDecimals,
    };

    /// <summary>A count with its thousands grouped.</summary>
    public static string Whole(long number) => number.ToString("#,0", Format);

    /// <summary>A number in a numeric format such as "0.0" or "0.##".</summary>
    public static string Of(double number, string format) => number.ToString(format, Format);

    /// <summary>The count that <see cref="Whole"/> wrote, in whichever language that was.</summary>
    public static bool TryReadWhole(string text, out long number) =>
        long.TryParse(text, NumberStyles.AllowThousands | NumberStyles.AllowLeadingSign, Format, out number);

    private static NumberFormatInfo Separators(string group, string decimals) => NumberFormatInfo.ReadOnly(new NumberFormatInfo
    {
        NumberGroupSeparator = group,
        NumberDecimalSeparator = decimals,
        PercentGroupSeparator = group,
        PercentDecimalSeparator = decimals,
    });
}
