/*
 * Fills the tile from a map and remembers it. A null map only logs a warning, so the tile and its
 * map property keep what they held before.
 */
namespace Teefolk.Game;

/// <summary>A small picture of a map with its mode.</summary>
public sealed class MapMiniTile : Component
{
    public required ModeColours colours;
    public required Image border;
    public required Image image;
    public required Label typeLabel;

    public Map? map { get; private set; }

    public void SetupTile(Map? shown)
    {
        if (shown is null)
        {
            Log.Warning("Tried to setup a tile, but the map was null!");
            return;
        }

        map = shown;
        typeLabel.Text = shown.gameModeDisplay;
        image.Texture = shown.icon;
        border.Color = colours[shown.gameMode];
    }
}
