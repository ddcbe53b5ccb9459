using System.Globalization;

namespace Teefolk.Game;

/// <summary>
/// Nicknames for bots and simulated rivals, as untidy as those that people choose. A name depends on its seed alone, so
/// the leaderboard meets the same rivals on every run.
/// </summary>
public static partial class NameGenerator
{
    private const int DefaultMaxLength = 10;

    /// <summary>A name cut down to this length or less reads as a stray word.</summary>
    private const int ShortestCut = 3;

    /// <summary>The draws for a name that fits, each from a seed made from the last.</summary>
    private const int MostDraws = 8;
    private const double RedrawFactor = 1.6180339887;

    public static string GetRandomName() => GetRandomName(Rng.Range(1f, 10_000_000f), DefaultMaxLength);

    public static string GetRandomNameUpper() => GetRandomName().ToUpperInvariant();

    public static string GetRandomNameLower() => GetRandomName().ToLowerInvariant();

    public static string GetDefaultName() => GetDefaultName(Rng.Range(10_000, 99_999));

    public static string GetDefaultName(double seed) => "Guest" + Digits(Whole(seed) % 100_000);

    /// <summary>
    /// The name for the seed, at most <paramref name="maxLength"/> characters long. A longer name is shortened only at the
    /// end of one of its words; a name without such an end in reach is drawn again from a seed made from this one.
    /// </summary>
    public static string GetRandomName(double seed, int maxLength)
    {
        double draw = seed;
        for (int attempt = 1; attempt <= MostDraws; attempt++, draw *= RedrawFactor)
        {
            int category = Roll(draw * 17.529484f);
            if (category <= 24)
                return GetDefaultName(draw);

            if (FitAtWordEnd(Untidy(draw, category), maxLength) is not { } name)
                continue;
            if (name.Length == 0)
                return name;
            // Cutting letters out of harmless words now and then leaves a foul one.
            if (CurseWordUtil.ResemblesSlur(name)) return GetDefaultName(seed);

            bool capital = seed % 2 == 0 && name.Length >= 2;
            return (capital ? char.ToUpperInvariant(name[0]) : char.ToLowerInvariant(name[0])) + name[1..];
        }
        return GetDefaultName(seed);
    }

    /// <summary>The name as a careless player would write it.</summary>
    private static string Untidy(double seed, int category)
    {
        string name = Stem(seed, category);
        if (Whole(seed * 5.55f * 2) % 2 == 0)
            name = name.ToLowerInvariant();
        name = Mangle(seed, Cut(seed, Decorate(seed, name)));
        if (name.Length <= 3)
            name += GetRandomCommonName(seed * 9.123612f);
        return name;
    }

    /// <summary>The longest start of the name that ends a word and fits, or null when that leaves too little.</summary>
    private static string? FitAtWordEnd(string name, int maxLength)
    {
        if (name.Length <= maxLength)
            return name.Trim();

        for (int end = maxLength; end > ShortestCut; end--)
        {
            if (EndsWord(name, end) && name[..end].Trim() is { Length: > ShortestCut } start)
                return start;
        }
        return null;
    }

    /// <summary>
    /// Whether a word ends before the character at <paramref name="at"/>: at a blank or a sign, where letters meet digits,
    /// and where a capital follows a small letter or a digit, as the words of a nickname are run together.
    /// </summary>
    private static bool EndsWord(string name, int at)
    {
        char before = name[at - 1], after = name[at];
        return !char.IsLetterOrDigit(before) || !char.IsLetterOrDigit(after) || char.IsDigit(before) != char.IsDigit(after)
            || (char.IsUpper(after) && !char.IsUpper(before));
    }

    public static string GetRandomGuyName(double seed) => Pick(GuyNames, seed * 3.7123473f);

    public static string GetRandomGirlName(double seed) => Pick(GirlNames, seed * 7.1234984f);

    public static string GetRandomCommonName(double seed) => Pick(CommonWords, seed * 4.191234f);

    public static string GetRandomTeamName(double seed) => Pick(TeamNames, seed * 5.5312347f);

    public static string GetRandomAnimalName(double seed) => Pick(AnimalWords, seed * 7.2341223f);

    public static string GetRandomPlaceName(double seed) => Pick(PlaceNames, seed * 3.917563f);

    public static string GetRandomSymbolName(double seed) => Pick(Symbols, seed * 9.113245f);

    /// <summary>A title joined to an ending, or more often nothing.</summary>
    public static string GetRandomComboName(double seed) =>
        Roll(seed * 3.51f * 100) > 39 ? "" : Pick(ComboFirstParts, seed * 3.59f) + Pick(ComboSecondParts, seed * 5.79f);

    public static string Reverse(string s) => string.Concat(Enumerable.Reverse(s));

    private static string Stem(double seed, int category) => category switch
    {
        <= 39 => GetRandomGuyName(seed),
        <= 49 => GetRandomGirlName(seed),
        <= 69 => Compound(seed, GetRandomCommonName(seed)),
        <= 72 => GetRandomTeamName(seed),
        <= 75 => GetRandomAnimalName(seed),
        <= 79 => GetRandomPlaceName(seed),
        <= 84 => Digits(Math.Abs((long)Whole(seed * 7.39f * 10))),
        _ => GetRandomComboName(seed),
    };

    private static string Compound(double seed, string word) => Roll(seed * 3.123867f * 100) switch
    {
        <= 14 => word + "s",
        <= 29 => GetRandomComboName(seed * 2.9872344f) + word,
        <= 44 => word + GetRandomComboName(seed * 7.3234234f),
        <= 49 => GetRandomCommonName(seed * 9.293848f) + word,
        <= 54 => word + GetRandomCommonName(seed * 6.9234724f),
        _ => word,
    };

    private static string Decorate(double seed, string name) => Roll(seed * 79.1873f * 100) switch
    {
        <= 14 => name + LastDigits(seed, 10),
        <= 24 => name + LastDigits(seed, 100),
        <= 27 => name + GetRandomTeamName(seed * 6.343234f),
        <= 32 => name + GetRandomAnimalName(seed * 4.343348f),
        <= 49 => name + GetRandomCommonName(seed * 3.6723459f),
        <= 69 => GetRandomComboName(seed + 9.323423f) + name,
        _ => name,
    };

    private static string Cut(double seed, string name) => Roll(seed * 3.232395f * 100) switch
    {
        <= 4 => name.Length >= 9 ? name[..^3] : name,
        <= 9 => name.Length >= 10 ? name[..^4] : name,
        <= 14 => name.Length >= 11 ? name[..^5] : name,
        <= 19 => name.Length >= 9 ? name[1..] : name,
        <= 24 => name.Length >= 9 ? name[2..] : name,
        <= 29 => name + name,
        <= 44 => name + LastDigits(seed * 3.2346244f, 100),
        <= 49 => name + "0" + LastDigits(seed * 5.2437234f, 10),
        _ => name,
    };

    private static string Mangle(double seed, string name) => name.Length < 6 ? name : Roll(seed * 7.828655f) switch
    {
        <= 2 => Reverse(name),
        <= 5 => name[1..],
        <= 7 => name[2..],
        <= 9 => name.Remove(1, 1),
        <= 11 => name.Remove(1, 2),
        <= 13 => name.Remove(2, 1),
        _ => name,
    };

    private static int Whole(double value) => int.CreateSaturating(value);

    private static int Roll(double value) => Whole(value) % 100;

    private static string LastDigits(double value, int modulus) => Digits(Math.Abs(Whole(value) % modulus));

    private static string Digits(long number) => number.ToString(CultureInfo.InvariantCulture);

    private static string Pick(string[] words, double value) =>
        words[(Whole(value) % words.Length + words.Length) % words.Length];
}
