/*
 * Taps through the debug screens in one running game and takes a picture at each stop. A storage
 * warning is logged before the first visit, so it is already there when the debug screen opens.
 */
namespace Teefolk.Workbench;

/// <summary>The way from the publisher's debug screen to the panel, the statistics and the map picker.</summary>
internal sealed class DebugShots : IShotList
{
    public IEnumerable<Shot> Shots() =>
    [
        new("debug", "GalleryScene", (game, snap) =>
        {
            Log.Warning($"[Storage] 'scores.json' could not be read and was kept as 'scores.json{Storage.AsideSuffix}'.");
            Visit("issues", "Debug");
            Visit("page", "Debug Panel", "Allow Debug Panel");
            Visit("panel", "Close", "HiddenDebugButton");
            Visit("statistics", "Statistics");
            Visit("switches", "Close", "overrideWind", "overrideMapSelection");
            Visit("overrides", "overrideGems", "Apply");

            // Each visit starts from the screen the last one left open, so reordering the calls
            // would leave taps without their controls.
            void Visit(string name, params string[] taps)
            {
                foreach (string control in taps) game.Tap(control, patienceSeconds: 10);
                game.Run(1);
                snap(name);
            }
        })
        { Debug = true },
    ];
}
