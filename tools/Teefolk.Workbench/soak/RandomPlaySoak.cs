using System.CommandLine;

namespace Teefolk.Workbench;

/// <summary>Hours of random input through every screen, watching for errors, dead ends and anything that piles up.</summary>
internal static class RandomPlaySoak
{
    private const int Stages = 4;

    /// <summary>Room for effects that are made on first use and then kept.</summary>
    private const int PooledNodes = 100;

    /// <summary>Room for the course just left, which stays on the graphics device for a while.</summary>
    private const int LingeringResources = 100;

    private static readonly IReadOnlyList<string?> Cohorts = [null, .. ABTestManager.CohortNames];

    public static Command Create()
    {
        var hours = new Option<float>("--hours") { Description = "Game time for each seed.", DefaultValueFactory = _ => 1 };
        var first = new Option<int>("--seed") { Description = "The first seed.", DefaultValueFactory = _ => 1 };
        var runs = new Option<int>("--runs")
        {
            Description = "How many seeds to play. They take the cohorts in turn.",
            DefaultValueFactory = _ => Cohorts.Count,
        };
        var draw =
            new Option<bool>("--draw") { Description = "Draws a few frames a second and watches the graphics device too." };
        var command = new Command("random", "Taps and drags at random, with restarts.") { hours, first, runs, draw };
        command.SetAction(line =>
        {
            using var studio = line.GetValue(draw) ? new Studio() : null;
            return Enumerable.Range(line.GetValue(first), line.GetValue(runs))
                .Count(seed => !Run(seed, line.GetValue(hours), studio));
        });
        return command;
    }

    private static bool Run(int seed, float hours, Studio? studio)
    {
        var cohort = Cohorts[seed % Cohorts.Count];
        Console.Write($"seed {seed}, {cohort ?? "control"}: ");
        try
        {
            using var game = TestApp.Launch(options: new() { Seed = seed, Cohort = cohort });
            var player = new RandomPlayer(game, seed);
            var samples = new List<Footprint>();
            player.Acted += () => studio?.Draw(game);
            player.Entered += scene =>
            {
                // The harness's own record of the log would otherwise be what grows.
                game.Logs.Clear();
                game.Events.Clear();
                if (scene == "MenuScene" && player.Restarts == 0) samples.Add(Footprint.Take(studio));
            };

            // A restart would sweep away whatever piles up, so the first half goes without.
            player.Play(hours * 1800, secondsBetweenRestarts: float.PositiveInfinity);
            player.Play(hours * 1800, secondsBetweenRestarts: 600);

            var visits = player.Visits.Select(visit => $"{visit.Key} {visit.Value}");
            Console.WriteLine($"{player.Restarts} restarts; {string.Join(", ", visits)}");
            return IsSteady(samples);
        }
        catch (Exception failure)
        {
            Console.WriteLine($"FAILED\n{failure}");
            return false;
        }
    }

    /// <summary>Memory rises at first, as each course and skin is built once; only the counts are judged.</summary>
    private static bool IsSteady(List<Footprint> samples)
    {
        if (samples.Count < Stages) return true;

        var stages = samples.Chunk((samples.Count + Stages - 1) / Stages)
            .Select(stage => new Footprint(
                stage.Min(at => at.KeptNodes), stage.Min(at => at.Bytes), stage.Min(at => at.GpuResources)))
            .ToList();
        var isSteady = stages[^1].KeptNodes <= stages[0].KeptNodes + PooledNodes
            && !(stages[^1].GpuResources > stages[0].GpuResources + LingeringResources);
        Console.WriteLine($"    {(isSteady ? "" : "GROWING ")}in the menu: {string.Join(" -> ", stages)}");
        return isSteady;
    }

    private sealed record Footprint(int KeptNodes, long Bytes, int? GpuResources)
    {
        public static Footprint Take(Studio? studio) => new(
            Scenes.Kept.Root.Tree().Count(), GC.GetTotalMemory(forceFullCollection: true), studio?.Renderer.Gpu.ResourceCount);

        public override string ToString() =>
            $"{KeptNodes} kept nodes, {Bytes >> 20} MiB{(GpuResources is { } count ? $", {count} on the GPU" : "")}";
    }
}
