namespace Teefolk.Game;

/// <summary>What a course's trigger volumes mean to a ball.</summary>
public static class Tags
{
    public const string Water = "Water";
    public const string FallOff = "FallOff";
    public const string Hole = "Hole";

    /// <summary>A ball in here is putted.</summary>
    public const string Green = "Green";
    public const string GreenArea = "GreenArea";
}
