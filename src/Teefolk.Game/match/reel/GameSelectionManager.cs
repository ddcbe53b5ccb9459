/*
 * Fills a reel with one card per map and spins it to the index that RandomMapSelector already
 * holds, so chance affects only the manner of the spin. The map must therefore be selected before
 * Spin is called.
 */
namespace Teefolk.Game;

/// <summary>The reel of maps that spins before every round, and always stops on the one the host has chosen.</summary>
public sealed class GameSelectionManager : Component
{
    private const float LongestMinSpinSeconds = 0.2f;

    public required Reel reel;
    public required Template<MapReelOption> prefabDefaultReelOption;
    public required Node continueButton;

    private bool filled;

    public bool startedSpinning { get; private set; }

    public void Spin()
    {
        FillReel();
        var slowDown = Rng.Value < 0.5f ? Reel.SlowDownSpeed.VerySlowWithSnap : Reel.SlowDownSpeed.VerySlow;
        reel.Spin(RandomMapSelector.Instance.GetCurrentMapIndexOnReel(), slowDown, Rng.Range(0, LongestMinSpinSeconds));
        startedSpinning = true;
    }

    public void ShowContinueButton() => continueButton.Active = true;

    public void Continue() => MatchScenes.ContinueToRewards();

    protected override void OnStart()
    {
        // Without a manager or main player the comparison is false, and the button stays hidden.
        continueButton.Active = PlayersManager.Instance?.mainPlayer?.state == PlayerController.State.Eliminated;
        FillReel();
    }

    private void FillReel()
    {
        // Both Spin and OnStart come here; whichever runs first fills the reel.
        if (filled) return;

        filled = true;
        var maps = RandomMapSelector.Instance.GetMapsForReel();
        Log.Info($"[MapReel] Showing {maps.Count} maps on reel.\n{string.Join(", ", maps.Select(map => map.displayName))}");
        // Cards keep the order of the list, since Spin addresses them by index.
        reel.InitializeReel([.. maps.Select(CardFor)]);
    }

    private Node CardFor(Map map)
    {
        if (map.reelOptionOverride is { } own) return own.Spawn(reel.Node);

        var card = prefabDefaultReelOption.Spawn(reel.Node);
        card.Draw(map);
        return card.Node;
    }
}
