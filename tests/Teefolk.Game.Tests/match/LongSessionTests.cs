using System.Runtime.CompilerServices;

namespace Teefolk.Game.Tests;

// Alone, so that the memory that it measures is its own.
[CollectionDefinition(nameof(LongSessionTests), DisableParallelization = true), Collection(nameof(LongSessionTests))]
public sealed class LongSessionTests
{
    private const int Matches = 8;

    /// <summary>The match after which memory is the mark: by then each course has long been built.</summary>
    private const int Settled = 3;

    /// <summary>Far above what the collector's own bookkeeping moves, and far below a match's worth of scenery.</summary>
    private const long MostGrowthPerMatch = 256 << 10;

    [Fact]
    public void MatchAfterMatchFromTheMenuNothingOfAnEarlierMatchStaysAndMemoryStaysFlat()
    {
        using var game = TestApp.LaunchMenu();
        game.ChooseCourses(Map.GameMode.Race, Map.GameMode.Target, Map.GameMode.MiniGolf);
        var left = new List<(string What, WeakReference<object> Reference)>();
        var live = new List<long>();
        for (int match = 0; match < Matches; match++)
        {
            PlayAMatch(game, match + 1, left);

            // The harness's own record of the log would otherwise be what grows.
            game.Logs.Clear();
            game.Events.Clear();
            live.Add(LiveBytes());
            var alive = left.Where(thing => thing.Reference.TryGetTarget(out _)).Select(thing => thing.What).ToList();
            Assert.True(alive.Count == 0, $"Still alive after match {match + 1}: {string.Join(", ", alive)}");
        }

        long growth = live[^1] - live[Settled - 1];
        Assert.True(growth < MostGrowthPerMatch * (Matches - Settled),
            $"Live data after each match, in KiB: {string.Join(", ", live.Select(bytes => bytes >> 10))}");
    }

    /// <summary>The last button pressed in a lost match, the way on from its rewards, once held that whole screen.</summary>
    [Fact]
    public void ALostMatchLeavesNoScreenOfItBehindOnceBackAtTheMenu()
    {
        using var game = TestApp.LaunchMenu();
        var left = new List<WeakReference<object>>();
        LoseAMatch(game, left);
        LiveBytes();
        Assert.DoesNotContain(left, thing => thing.TryGetTarget(out _));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LoseAMatch(TestApp game, List<WeakReference<object>> left)
    {
        game.StartMatch();
        left.Add(new(Scenes.Active));
        game.PlayMatch(shoots: false);
        left.Add(new(Scenes.Active));
        game.ReturnToMenu();
    }

    // Apart, so that no local of the test holds the match.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void PlayAMatch(TestApp game, int match, List<(string What, WeakReference<object> Reference)> left)
    {
        game.StartMatch();
        Keep(game.Round);
        Keep(GolfNetworkManager.Instance.session!);
        Keep(Scenes.Active, $"the scene {Scenes.Active.Name}");
        Keep(RandomMapSelector.Instance.currentMapInstance!, $"the course {RandomMapSelector.Instance.currentMapInstance!.Node.Name}");
        Keep(PlayersManager.Instance!.mainPlayer!.golfBall!);
        game.PlayMatch();
        Keep(Scenes.Active, $"the scene {Scenes.Active.Name}");
        game.ReturnToMenu();

        void Keep(object thing, string? what = null) =>
            left.Add(($"{what ?? $"the {thing.GetType().Name}"} of match {match}", new(thing)));
    }

    private static long LiveBytes()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
