/*
 * Fills a card from a map and, while either progression test is on, adds the lock, the new badge
 * and the trophy cost from the selector. Otherwise it returns early and leaves the cost label
 * untouched.
 */
namespace Teefolk.Game;

/// <summary>One map's card on the reel that spins before a round.</summary>
public sealed class MapReelOption : Component
{
    public required ModeColours colours;
    public required Image border;
    public required Image preview;
    public required Label lblTitle;
    public required Label lblGameMode;
    public required Node goNewIndicator;
    public required Node goLock;
    public required Label lblTrophyRequirement;

    public void Draw(Map map)
    {
        lblTitle.Text = map.displayName;
        lblGameMode.Text = map.gameModeDisplay;
        preview.Texture = map.icon;
        border.Color = colours[map.gameMode];

        // Cleared before the early return, so that a card drawn again keeps no marker from its
        // last map.
        goNewIndicator.Active = goLock.Active = false;
        if (!ABTestManager.TestingMapProgression && !ABTestManager.TestingTournamentProgression) return;

        // The round's own map has had its play counted already.
        var selector = RandomMapSelector.Instance;
        // A play count of 1 thus still shows the round's map as new, unless it is locked.
        bool isNew = selector.serializer.IsNew(map)
            || (map == selector.currentMapPrefab && selector.serializer.GetPlayCount(map) < 2);
        goLock.Active = !selector.IsMapAvailable(map);
        goNewIndicator.Active = isNew && !goLock.Active;
        lblTrophyRequirement.Text = selector.provider.GetTotalCostString(map);
    }
}
