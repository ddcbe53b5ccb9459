/*
 * Plays a round on each map in one shared studio and times only the drawing, with the game stepped
 * by hand between frames. Each map yields its mean as it finishes, and the heaviest figures follow
 * from the timings kept of them all.
 */
namespace Teefolk.Workbench;

/// <summary>The time to draw a frame while four golfers play, on every map; the worst map sets the figures.</summary>
internal sealed class FrameBenchmark : IBenchmark
{
    private const int Frames = 400;
    private const int StepsPerFrame = 3;

    public IEnumerable<Figure> Measure()
    {
        using var studio = new Studio();
        var all = new List<Timings>();
        List<string> maps = [.. GameContent.Catalog.ResourceNames.Where(name => name.StartsWith(Map.ResourceFolder))];

        // One round for the compiler to warm up on.
        PlayOn(maps[0], studio);
        foreach (string map in maps)
        {
            all.Add(PlayOn(map, studio));
            yield return new($"frame.{map[Map.ResourceFolder.Length..]}.mean", all[^1].Mean, "ms");
        }
        yield return new("frame.heaviest.mean", all.Max(times => times.Mean), "ms");
        // Taken from the map with the highest mean, so another map may have a higher 99th
        // percentile than this.
        yield return new("frame.heaviest.p99", all.MaxBy(times => times.Mean)!.Percentile(99), "ms");
    }

    private static Timings PlayOn(string map, Studio studio)
    {
        using var game = studio.Launch(scene: null);
        DebugEnvironment.current.overrideMapSelection = true;
        DebugEnvironment.current.mapsToSelect.Add(Resources.Require<Map>(map));
        UINetworkActions.PlaySingleplayer();
        game.RunUntilRound(RoundManager.State.Shooting);
        // Drawn once untimed, which keeps the cost of a map's first frame out of the figures.
        studio.Draw(game);

        var times = new Timings();
        // A round that leaves the shooting state early gives fewer than 400 timings.
        for (int frame = 0; frame < Frames && game.Round.state == RoundManager.State.Shooting; frame++)
        {
            for (int step = 0; step < StepsPerFrame; step++)
            {
                game.Golfer.Act();
                game.Step();
            }
            times.Measure(() => studio.Draw(game));
        }
        return times;
    }
}
