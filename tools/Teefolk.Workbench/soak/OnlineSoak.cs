using System.Collections.Concurrent;
using System.CommandLine;

namespace Teefolk.Workbench;

/// <summary>
/// Seeded online matches in which players leave, vanish, stall and fall silent at random, and in which the humans may
/// tie in every target round. The peers' places are compared on every step. A seed that fails, fails again.
/// </summary>
internal static class OnlineSoak
{
    private const int MostFaults = 3;
    private const float LongestStall = 28;
    private const float LongestOutage = 4;

    public static Command Create()
    {
        var matches = new Option<int>("--matches") { DefaultValueFactory = _ => 200 };
        var seed = new Option<int>("--seed") { Description = "The first match's seed", DefaultValueFactory = _ => 1 };
        var jobs = new Option<int>("--jobs") { DefaultValueFactory = _ => Environment.ProcessorCount };
        var logs =
            new Option<string>("--logs") { HelpName = "DIR", Description = "Write the peers' logs of failed matches here" };
        var command = new Command("online", "Play online matches with random faults") { matches, seed, jobs, logs };
        command.SetAction(given =>
        {
            var seeds = Partitioner.Create(
                Enumerable.Range(given.GetValue(seed), given.GetValue(matches)), EnumerablePartitionerOptions.NoBuffering);
            int failed =
                seeds.AsParallel().WithDegreeOfParallelism(given.GetValue(jobs)).Count(each => !Play(each, given.GetValue(logs)));
            Console.WriteLine($"{given.GetValue(matches)} online matches, {failed} failed");
            return failed == 0 ? 0 : 1;
        });
        return command;
    }

    private static bool Play(int seed, string? logFolder)
    {
        var random = new Random(seed);
        string?[] cohorts = [null, null, "Multiplayer", "TwoRoundsMultiplayer", "MapProgression"];
        var humans = random.GetItems(cohorts, random.Next(2, 5));
        var story = new List<string> { $"{humans.Length} humans" };
        TestApp[] peers = [];
        try
        {
            using var match =
                new OnlineMatch(seed, humans, random.Next(4) == 0 ? [] : random.GetItems(Enum.GetValues<Map.GameMode>(), 3));
            peers = [.. match.Apps];
            match.TieInTargetRounds = random.Next(2) == 0;
            if (match.TieInTargetRounds) story.Add("ties in target rounds");
            var silent = new HashSet<TestApp>();
            for (int left = random.Next(MostFaults + 1); left > 0 && match.Apps.Count > 1; left--)
                Disturb(match, random, story, silent);
            match.Finish();
            return true;
        }
        catch (Exception failure) when (failure is TimeoutException or InvalidOperationException)
        {
            Console.WriteLine($"Seed {seed} ({string.Join(", ", story)}): {failure.Message}\n");
            foreach (var (index, peer) in logFolder is null ? [] : peers.Index())
                File.WriteAllLines(Path.Combine(Directory.CreateDirectory(logFolder!).FullName, $"{seed}-{index}.log"),
                    peer.Logs.Select(entry => $"{entry}"));
            return false;
        }
    }

    private static void Disturb(OnlineMatch match, Random random, List<string> story, HashSet<TestApp> silent)
    {
        var victim = random.Next(3) == 0 ? match.Guest : match.Master;
        var witness = match.WitnessOf(victim);

        // A few phases on, then a little or a long way into that one: short phases are hit as often as long ones.
        for (int skip = random.Next(2) * random.Next(12); skip > 0 && !witness.HasSeenTheEnd; skip--)
            match.PlayUntilPhaseEnds(victim);
        match.Network.Run(random.NextSingle() * (random.Next(2) == 0 ? 3 : 30));

        string where = $"{(victim == match.Master ? "master" : "guest")} in round {witness.Round} {witness.Phase}";
        // The lead passes from a silent master only when more than half of the others report it, so no more fall silent
        // than those who still speak can outvote.
        int speaking = match.Apps.Count - silent.Count - 1;
        bool outnumbered = silent.Contains(victim) || 2 * speaking <= match.Apps.Count - 1;
        switch (random.Next(outnumbered ? 5 : 6))
        {
            case 5:
                story.Add($"{where} falls silent");
                match.Mute(victim);
                silent.Add(victim);
                break;
            case 0:
                float stall = random.NextSingle() * LongestStall;
                story.Add($"{where} stalls {stall:0.0} s");
                match.Stall(victim, stall);
                break;
            case 1:
                float outage = random.NextSingle() * LongestOutage;
                story.Add($"{where} is cut off {outage:0.0} s");
                match.CutOff(victim, outage);
                break;
            default:
                var how = random.GetItems(Enum.GetValues<Departure>(), 1)[0];
                story.Add($"{where} {how}");
                match.Leave(victim, how);
                break;
        }
    }
}
