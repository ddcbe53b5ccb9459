namespace Teefolk.Game;

/// <summary>How a place in a match is written.</summary>
public static class Places
{
    public static string Ordinal(int place) => place switch
    {
        1 => "1st",
        2 => "2nd",
        3 => "3rd",
        _ => $"{place}th",
    };

    public static string UpperOrdinal(int place) => Ordinal(place).ToUpperInvariant();
}
