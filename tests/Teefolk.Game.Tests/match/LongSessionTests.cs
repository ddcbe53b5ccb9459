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
        var left = new List<WeakReference<object>>();
        var live = new List<long>();
        for (int match = 0; match < Matches; match++)
        {
            PlayAMatch(game, left);

            // The harness's own record of the log would otherwise be what grows.
            game.Logs.Clear();
            game.Events.Clear();
            live.Add(LiveBytes());
            Assert.DoesNotContain(left, thing => thing.TryGetTarget(out _));
        }

        long growth = live[^1] - live[Settled - 1];
        Assert.True(growth < MostGrowthPerMatch * (Matches - Settled),
            $"Live data after each match, in KiB: {string.Join(", ", live.Select(bytes => bytes >> 10))}");
    }

    // Apart, so that no local of the test holds the match.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void PlayAMatch(TestApp game, List<WeakReference<object>> left)
    {
        game.StartMatch();
        left.AddRange([new(game.Round), new(GolfNetworkManager.Instance.session!), new(Scenes.Active),
            new(RandomMapSelector.Instance.currentMapInstance!), new(PlayersManager.Instance!.mainPlayer!.golfBall!)]);
        game.PlayMatch();
        left.Add(new(Scenes.Active));
        game.ReturnToMenu();
    }

    private static long LiveBytes()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
