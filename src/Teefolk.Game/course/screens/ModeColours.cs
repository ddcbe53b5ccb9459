namespace Teefolk.Game;

/// <summary>The colour by which each game mode is known on the screens.</summary>
public readonly record struct ModeColours(Color race, Color target, Color miniGolf)
{
    public Color this[Map.GameMode mode] => mode switch
    {
        Map.GameMode.MiniGolf => miniGolf,
        Map.GameMode.Target => target,
        _ => race,
    };
}
