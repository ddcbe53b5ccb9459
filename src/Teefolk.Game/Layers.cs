namespace Teefolk.Game;

/// <summary>The game's node layers.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>Ground that a ball can lie on.</summary>
    public const int Terrain = 8;
}
