namespace Teefolk.Game;

/// <summary>The card that presents a map just won.</summary>
public sealed class MapUnlockPreview : Component
{
    private const float FadeSeconds = 0.5f;

    public required Image picture;
    public required Label title, gameMode;

    /// <summary>Dims the screen behind the card until it leaves.</summary>
    public Color scrimColor;

    private Image? scrim;

    protected override void OnDestroy() => scrim?.Destroy();

    public void LiftScrim() => scrim?.TweenAlpha(0, FadeSeconds);

    public void Show(Map map)
    {
        Node.Parent!.Add(scrim = new Image(color: scrimColor.WithAlpha(0)).Fill());
        Node.BringToFront();
        scrim.TweenAlpha(scrimColor.A, FadeSeconds);
        picture.Texture = map.icon;
        title.Text = map.displayName;
        gameMode.Text = map.gameModeDisplay;
    }
}
