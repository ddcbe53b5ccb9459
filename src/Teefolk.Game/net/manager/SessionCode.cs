using System.Security.Cryptography;

namespace Tovari.NetplayKit;

/// <summary>The text that players type, share or open through a link to reach a party or a game.</summary>
public static class SessionCode
{
    public const int PartyLength = 4;
    public const int GameLength = 6;
    public const int MaxLength = 16;

    /// <summary>Letters and digits, with the look-alikes i, o, z and 0 replaced by 1, 3, 2 and 3.</summary>
    private const string Alphabet = "abcdefgh1jklmn3pqrstuvwxy23123456789";

    public static bool IsWellFormed(string? code) =>
        code is { Length: >= 1 and <= MaxLength } && code.All(char.IsAsciiLetterOrDigit);

    /// <summary>The region that a code names, or the empty text when the choice is the relay's.</summary>
    public static string RegionOf(string code) =>
        code.Length is PartyLength + 1 or GameLength + 1 ? RegionHelper.SessionSuffixToCode(code[^1..]) : "";

    /// <summary>Lower-case random characters. A code admits strangers, so it does not come from the seeded generator.</summary>
    internal static string Draw(int length)
    {
        string body;
        do
        {
            body = RandomNumberGenerator.GetString(Alphabet, length);
        }
        while (CurseWordUtil.ContainsCurseWord(body));
        return body;
    }
}
