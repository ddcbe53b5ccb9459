/*
 * Maps the device's language to a code of the game; GetLanguageCode then falls back to English,
 * with a logged error, when the set lacks that code.
 */
namespace Zelkon.Distribution;

/// <summary>Chooses the language that the game starts in.</summary>
public static class LocalizationLanguageCode
{
    public const string englishLanguageCode = "EN";
    public const string hebrewLanguageCode = "HE";

    /// <summary>
    /// The narrow Chinese arm must stay first: "zh-Hant-HK" gives ZH-TW, "zh-Hans-CN" falls through
    /// to ZH-CN. Other languages lose their region, so "pt_BR" gives PT, and an unlisted "pl-PL"
    /// gives EN.
    /// </summary>
    public static string SystemLanguageToLanguageCode() => Device.Current.Language.ToUpperInvariant().Split('-', '_', '.') switch
    {
        ["ZH", "HANT" or "TW" or "HK" or "MO", ..] => "ZH-TW",
        ["ZH", ..] => "ZH-CN",
        [("AR" or "FR" or "DE" or "HE" or "ID" or "IT" or "JA" or "KO" or "PT" or "RU" or "ES" or "TH") and var code, ..] => code,
        _ => englishLanguageCode,
    };

    /// <summary>The system's language if the set has it, otherwise English.</summary>
    public static string GetLanguageCode(LocalizationSet set)
    {
        string code = SystemLanguageToLanguageCode();
        if (set.languages.ContainsKey(code)) return code;
        ReportMissing(code);
        return englishLanguageCode;
    }

    internal static void ReportMissing(string code) =>
        Log.Error($"{code} is not defined in the localization registry. Switching to English as default.");
}
