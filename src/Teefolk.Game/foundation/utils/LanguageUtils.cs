/*
 * Converts between languages and codes by position: a LanguageName's number is its index in Codes,
 * so both lists must keep the same order and length. An undefined language throws, while an
 * unknown code gives None.
 */
namespace Tovari.Common;

/// <summary>The languages of the game and their codes.</summary>
public static class LanguageUtils
{
    public enum LanguageName
    {
        /// <summary>
        /// Must stay at 0, since AllCodes skips that entry and CodeToName falls back to it.
        /// </summary>
        None,
        English,
        French,
        Japanese,
        Chinese_Simplified,
        Chinese_Traditiional,
        Korean,
        Indonesian_Bahasa,
        German,
        Spanish,
        Italian,
        Portugese,
        Russian,
    }

    private static readonly string[] Codes = ["", "EN", "FR", "JA", "ZH-CN", "ZH-TW", "KO", "ID", "DE", "ES", "IT", "PT", "RU"];

    /// <summary>The code of every language, in the order of <see cref="LanguageName"/>.</summary>
    public static ReadOnlySpan<string> AllCodes => Codes.AsSpan(1);

    public static string NameToCode(LanguageName name) => Enum.IsDefined(name)
        ? Codes[(int)name]
        : throw new ArgumentException($"No code found for language \"{name}\".");

    /// <summary>
    /// Case is ignored: "pt" becomes "PT", index 11, Portugese.
    /// </summary>
    public static LanguageName CodeToName(string code) => code.ToUpperInvariant() switch
    {
        "ZH" or "ZHCH" or "ZH-CH" => LanguageName.Chinese_Simplified,
        "ZHTW" => LanguageName.Chinese_Traditiional,
        var upper => (LanguageName)Math.Max(Array.IndexOf(Codes, upper), 0),
    };
}
