using System.CommandLine;

namespace Teefolk.Workbench;

/// <summary>
/// A party of four on a poor network with a modified client that has its code: it reports whoever leads, holds a seat
/// with an object that no game knows and races into the party's game. The party meets, plays and finishes, and
/// nobody honest may be sent away.
/// </summary>
internal static class IntruderSoak
{
    public static Command Create()
    {
        var matches = new Option<int>("--matches") { DefaultValueFactory = _ => 4 };
        var seed = new Option<int>("--seed") { Description = "The first match's seed", DefaultValueFactory = _ => 1 };
        var waiting = new Option<float>("--party-seconds")
        {
            Description = "How long the party gathers with the intruder in it before all are ready",
            DefaultValueFactory = _ => 60,
        };
        var humans = new Option<int>("--humans") { Description = "The party's size", DefaultValueFactory = _ => 4 };
        var windows = new Option<string>("--windows")
        {
            HelpName = "DIR",
            Description = "Play in real windows through a lossy proxy instead, keeping their pictures here",
        };
        var loss = new Option<double>("--loss") { Description = "The share of datagrams lost each way", DefaultValueFactory = _ => 0.05 };
        var minutes = new Option<double>("--minutes") { Description = "How long the windows play", DefaultValueFactory = _ => 10 };
        var command = new Command("intruder", "Play party matches with a modified client in the party")
        {
            matches, seed, waiting, humans, windows, loss, minutes,
        };
        command.SetAction(given =>
        {
            if (given.GetValue(windows) is { } pictures)
            {
                using var real = new IntruderWindows(pictures, given.GetValue(humans), given.GetValue(loss), given.GetValue(seed));
                return real.Run(TimeSpan.FromMinutes(given.GetValue(minutes))) ? 0 : 1;
            }

            var seeds = Enumerable.Range(given.GetValue(seed), given.GetValue(matches));
            int failed = seeds.AsParallel().Count(each => !Play(each, given.GetValue(humans), given.GetValue(waiting)));
            Console.WriteLine($"{given.GetValue(matches)} party matches with an intruder, {failed} failed");
            return failed == 0 ? 0 : 1;
        });
        return command;
    }

    private static bool Play(int seed, int humans, float partySeconds)
    {
        Intruder? intruder = null;
        TestApp[] honest = [];
        string failure = "";
        try
        {
            using var match = new OnlineMatch(seed, new string?[humans], inParty: party =>
            {
                honest = [.. party.Apps];
                intruder = party.Network.AddIntruder(honest[0].Read(() => NetworkManager.Instance.partyCode));
                party.Network.Run(partySeconds);
                foreach (var app in party.Apps) app.Read(() => NetworkManager.Instance.player?.ready = true);
            });
            match.Finish();
        }
        catch (Exception fault) when (fault is TimeoutException or InvalidOperationException)
        {
            failure = fault.Message.Split('\n')[0];
        }

        var sentAway = honest.Select(SentAway).Where(reasons => reasons.Count > 0).Select(reasons => string.Join(", ", reasons)).ToList();
        var passed = failure == "" && sentAway.Count == 0;
        Console.WriteLine($"Seed {seed}: {(passed ? "the party finished" : "FAILED")}; the intruder "
            + string.Join(", ", intruder?.Heard.Distinct() ?? []));
        if (failure != "") Console.WriteLine($"  {failure}");
        foreach (var reasons in sentAway) Console.WriteLine($"  a friend was sent away: {reasons}");
        return passed;
    }

    /// <summary>Every end of a session that the player did not ask for, and every lost connection.</summary>
    private static List<string> SentAway(TestApp app) =>
        [.. app.Logs.Select(entry => entry.Message).Where(line => IsUnasked(line) || line.StartsWith("Rejoining party", StringComparison.Ordinal))];

    private static bool IsUnasked(string line) =>
        line.StartsWith("Shutdown - ", StringComparison.Ordinal) && !line.StartsWith("Shutdown - Ok", StringComparison.Ordinal);
}
