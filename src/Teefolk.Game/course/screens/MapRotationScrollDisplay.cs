/*
 * Moves a looping strip of map tiles and keeps the tiles and countdowns up to date. OnFrame only
 * positions the strip, while Redraw, polled four times a second, fills the strip, the panel's two
 * rows and both labels from the rotation provider. OnPress and OnClose only show and hide the
 * panel.
 */
namespace Teefolk.Game;

/// <summary>The menu's strip of today's maps with its countdown, and the panel that also shows the next ones.</summary>
public sealed class MapRotationScrollDisplay : Component
{
    public float spacing = 20;
    public float localPosY = 5;
    public float speed = 10;
    public required MapMiniTile[] tiles;
    public required MapMiniTile[] bigTiles;
    public required MapMiniTile[] bigTilesNext;
    public required Panel MapRotationPanel;
    public required Label timerDisplay;
    public required Label timerDisplayInPanel;

    private float time;
    private long shownSecond;

    public void OnPress() => MapRotationPanel.Show();

    public void OnClose() => MapRotationPanel.Hide();

    protected override void OnStart() => CallRepeatedly(0, 0.25f, Redraw);

    protected override void OnFrame()
    {
        time += Time.Delta;
        float length = spacing * tiles.Length;
        // Each tile wraps at the strip's length, centred on zero: 5 tiles at spacing 20 run from x
        // -50 up to 50, then start again at -50.
        for (int i = 0; i < tiles.Length; i++)
            tiles[i].Node.LocalPosition = new Vector3((spacing * i + time * speed) % length - length / 2, localPosY, 0);
    }

    private static void Show(MapMiniTile[] row, IReadOnlyList<Map> maps)
    {
        for (int i = 0; i < row.Length; i++)
        {
            row[i].Node.Active = i < maps.Count;
            if (i < maps.Count) row[i].SetupTile(maps[i]);
        }
    }

    private void Redraw()
    {
        long second = Clock.UtcNow.Ticks / TimeSpan.TicksPerSecond;
        // shownSecond is set only once these checks pass, so a poll that finds no provider yet is
        // tried again at the next one.
        if (second == shownSecond || !Node.IsLive || RotationalMapProvider.Instance is not { } rotation) return;
        shownSecond = second;
        timerDisplay.Text = rotation.GetTimeToNextSeed();
        timerDisplayInPanel.Text = Localization.Format("MapRotation.Next", timerDisplay.Text);
        Show(tiles, rotation.GetCurrentRotation(recalculate: true));
        Show(bigTiles, rotation.GetCurrentRotation(recalculate: false));
        Show(bigTilesNext, rotation.GetNextRotation(recalculate: false));
    }
}
