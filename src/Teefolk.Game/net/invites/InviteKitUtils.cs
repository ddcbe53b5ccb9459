namespace InviteKit;

/// <summary>Makes the names of private rooms.</summary>
public static class InviteKitUtils
{
    public static char GetRandomLetter() => (char)Rng.Range('a', 'z' + 1);

    /// <summary>Four letters, then the minute and the second without leading zeros.</summary>
    public static string GenRoomName()
    {
        var now = Clock.Now;
        return $"{GetRandomLetter()}{GetRandomLetter()}{GetRandomLetter()}{GetRandomLetter()}{now.Minute}{now.Second}";
    }
}
