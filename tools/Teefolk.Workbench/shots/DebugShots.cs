namespace Teefolk.Workbench;

/// <summary>The screens of a debug run.</summary>
internal sealed class DebugShots : IShotList
{
    public IEnumerable<Shot> Shots() =>
    [
        new("debug", null, (game, snap) =>
        {
            var screens = DebugManager.instance?.Node ?? game.Add(DebugScreens.Build());
            Log.Warning("A warning that is long enough to need a second line on the publisher's debug screen.");
            Show("Debug", "publisher");
            game.Tap(screens.Find("Allow Debug Panel")!.Require<Toggle>().Node);
            game.Tap("Close");
            Show("HiddenDebugButton", "panel");
            game.Tap(screens.Find("Statistics")!.Require<Button>().Node);
            game.Run(1);
            snap("statistics");
            game.Tap("Close");
            game.Run(1);
            game.Tap(screens.Find("Choose the maps")!.Require<Toggle>().Node);
            Show("Island Hop", "maps");

            void Show(string tapped, string picture)
            {
                game.Run(1);
                game.Tap(tapped);
                game.Run(1);
                snap(picture);
            }
        }),
    ];
}
