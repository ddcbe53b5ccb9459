using System.Text.RegularExpressions;

namespace Teefolk.Game;

/// <summary>Keeps offensive words out of nicknames and session codes, look-alike spellings included.</summary>
public sealed partial class CurseWordUtil : Component
{
    /// <summary>Characters that pass for one another; the first of a group stands for the rest.</summary>
    private static readonly string[] relatedChars = ["i1l", "li", "gq", "e3", "t7", "o0", "b6", "vu", "uv", "z2", "s5"];

    private static readonly string[] InnocentWords =
        ["night", "knight", "benign", "denigrat", "enigma", "unignor", "shenanigan", "nigel"];

    /// <summary>The forbidden words, one on each line.</summary>
    public required string curseWordsAsset;
    public string charWhitelist = "abcdefghijklmnopqrstuvwxyz0123456789";

    private string[] curseWords = [];

    private static CurseWordUtil? current => Singleton.Of<CurseWordUtil>();

    // The worst words are matched by shape, so that stretching or respelling them does not help.
    [GeneratedRegex("n+[i1l!|]+[gq69ğ]+a*(?!.*h)", RegexOptions.CultureInvariant)]
    private static partial Regex slurWithInnocentUses { get; }

    [GeneratedRegex("f+[uv]+[ckq]+|f+a+g+|t+r+a+n+y+|c+[uv]+n+t+", RegexOptions.CultureInvariant)]
    private static partial Regex otherSlurs { get; }

    protected override void OnCreate()
    {
        Singleton.Claim(this);
        LoadFromAsset(curseWordsAsset);
    }

    /// <summary>Blank lines are skipped: an empty word would be found in every text.</summary>
    public static void LoadFromAsset(string textAsset) => Require()?.curseWords =
        textAsset.ToLowerInvariant().Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    public static bool ContainsCurseWord(string str)
    {
        if (Require() is not { } filter)
            return false;

        string text = str.ToLowerInvariant();
        return MatchesPattern(text) || Spellings(text).Any(spelling => filter.curseWords.Any(spelling.Contains));
    }

    public static bool IsCurseWord(string str) => Require()?.curseWords.Contains(str.ToLowerInvariant()) ?? false;

    /// <summary>Masks the listed words. What only a pattern or a look-alike gives away stays as it is.</summary>
    public static string ReplaceCurseWords(string str, char repl)
    {
        foreach (string word in Require()?.curseWords ?? [])
            str = str.Replace(word, new string(repl, word.Length), StringComparison.OrdinalIgnoreCase);
        return str;
    }

    public static string ReplaceAt(string input, int index, char newChar)
    {
        ArgumentNullException.ThrowIfNull(input);
        return input.Remove(index, 1).Insert(index, newChar.ToString());
    }

    public static string GetWhiteListedChars() => Require()?.charWhitelist ?? "";

    public static bool OnlyWhitelistedChars(string str) =>
        !str.ToLowerInvariant().AsSpan().ContainsAnyExcept(GetWhiteListedChars().ToLowerInvariant());

    /// <summary>The patterns alone, without their exceptions. Unlike the word list, they are the same in every run.</summary>
    internal static bool ResemblesSlur(string str) =>
        slurWithInnocentUses.IsMatch(str.ToLowerInvariant()) || otherSlurs.IsMatch(str.ToLowerInvariant());

    private static CurseWordUtil? Require()
    {
        if (current is null)
            Log.Error("Curse word list has not yet been initialized.");
        return current;
    }

    private static bool MatchesPattern(string text)
    {
        string rest = InnocentWords.Aggregate(text, (left, word) => left.Replace(word, ""));
        if (slurWithInnocentUses.IsMatch(text) && slurWithInnocentUses.Match(rest) is { Success: true } slur)
        {
            Log.Info(slur.Value);
            return true;
        }
        return otherSlurs.IsMatch(text);
    }

    /// <summary>The text itself, then the text with one character at a time read as its look-alike.</summary>
    private static IEnumerable<string> Spellings(string text)
    {
        yield return text;
        for (int i = 0; i < text.Length; i++)
        {
            foreach (string group in relatedChars)
            {
                if (group.IndexOf(text[i]) > 0)
                    yield return ReplaceAt(text, i, group[0]);
            }
        }
    }
}
