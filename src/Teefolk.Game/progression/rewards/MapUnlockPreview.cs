namespace Teefolk.Game;

/// <summary>The card that presents a map just won.</summary>
public sealed class MapUnlockPreview : Component
{
    public required Image picture;
    public required Label title, gameMode;

    public void Show(Map map)
    {
        picture.Texture = map.icon;
        title.Text = map.displayName;
        gameMode.Text = map.gameModeDisplay;
    }
}
