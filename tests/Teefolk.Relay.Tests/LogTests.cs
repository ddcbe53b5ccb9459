using System.Globalization;
using System.Text.RegularExpressions;

namespace Teefolk.Relay.Tests;

/// <summary>What the relay's log says of its peers and rooms: an evening line by line, a flood in a line each few seconds.</summary>
public sealed partial class LogTests
{
    private const double FloodSeconds = 60;
    private const double Step = 0.1;
    private static readonly string[] Kinds = ["joins", "leaves", "peers turned away", "silent rooms closed"];

    /// <summary>What each new connection of a flooding source does, as often as the relay lets it connect; then it pings.</summary>
    private static readonly Dictionary<string, Action<Switchboard.Caller, int>> Floods = new()
    {
        ["joins and leaves"] = (caller, _) => caller.Say(new Hello(Protocol.Version), Switchboard.JoinOf("HALL")).Leave(),
        ["rooms that it stays in"] = (caller, n) => caller.Say(new Hello(Protocol.Version), Switchboard.JoinOf($"R{n}")),
        ["kicks"] = (caller, _) =>
        {
            caller.Say(new Hello(Protocol.Version), Switchboard.JoinOf(""));
            for (int i = 0; i < 20; i++) caller.Say([0xEE, 0xEE]);
        },
        ["wrong codes"] = (caller, n) =>
            caller.Say(new Hello(Protocol.Version), Switchboard.JoinOf($"NONE{n}", rule: JoinRule.JoinOnly)),
        ["wrong versions"] = (caller, _) => caller.Say(new Hello(Protocol.Version + 1)),
        ["rooms in which nobody speaks"] = (caller, _) => caller.Say(new Hello(Protocol.Version), Switchboard.JoinOf("")),
    };

    public static TheoryData<string, int> FloodsBySources
    {
        get
        {
            var data = new TheoryData<string, int>();
            foreach (string flood in Floods.Keys) data.Add(flood, 1);
            foreach (string flood in Floods.Keys) data.Add(flood, 5);
            return data;
        }
    }

    /// <summary>
    /// The flood is run twice, once with a log that tells everything: what the bounded log leaves out, its summaries
    /// count, kind by kind, while a household beside the flood is told line by line, and the flooder is again once quiet.
    /// </summary>
    [Theory]
    [MemberData(nameof(FloodsBySources))]
    public void AFloodOfEventsFromConnectedSourcesIsToldInALineEachFewSeconds(string flood, int sources)
    {
        var options = new RelayOptions();
        var everything = Run(options with { EventsToldAtOnce = int.MaxValue }, flood, sources);
        var bounded = Run(options, flood, sources);

        // Each flooder's allowance, a summary each five seconds of the flood and of the summary after it, and the household's join and leave.
        int most = sources * options.EventsToldAtOnce + (int)((FloodSeconds + 5) / 5) + 2;
        Assert.True(everything.During.Count > 2 * most, $"Not a flood: {everything.During.Count} lines");
        Assert.InRange(bounded.During.Count, 1, most);
        Assert.Equal(Count(everything.During), Count(bounded.During));
        var summaries = bounded.During.Where(IsSummary).ToList();
        Assert.All(summaries, line => Assert.Matches($"from [1-{sources}] sources, most from flooder \\d \\(\\d+\\)", line));
        Assert.Contains(summaries, line => line.Contains($"from {sources} sources", StringComparison.Ordinal));

        Assert.Equal(2, bounded.During.Count(line => line.Contains(" HOME ", StringComparison.Ordinal)));
        Assert.Contains(bounded.After, line => line.StartsWith("Player 0 joined BACK", StringComparison.Ordinal));
    }

    /// <summary>
    /// Households of one to four games, whose games play a match together every five minutes for three hours, each in a
    /// room with the household next door.
    /// </summary>
    [Fact]
    public void AnEveningOfGamesIsToldLineByLine()
    {
        const int Households = 6, Matches = 36;
        var log = new List<string>();
        var board = new Switchboard(new RelayOptions { Log = log.Add });
        int joins = 0;
        for (int match = 0; match < Matches; match++)
        {
            var playing = new List<Switchboard.Caller>();
            for (int house = 0; house < Households; house++)
            {
                for (int game = 0; game <= house % 4; game++)
                    playing.Add(board.Seat($"M{match}H{house / 2}", maxPlayers: 8, source: $"house {house}"));
            }
            joins += playing.Count;
            for (int second = 0; second < 240; second += 10)
            {
                foreach (var caller in playing) caller.Say(new SetScene("Round"));
                board.Wait(10);
            }
            foreach (var caller in playing) caller.Leave();
            board.Wait(60);
        }

        Assert.DoesNotContain(log, IsSummary);
        Assert.Equal(joins, log.Count(line => line.Contains(" joined ", StringComparison.Ordinal)));
        Assert.Equal(joins, log.Count(line => line.Contains(" left ", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A flood of events marks, once a summary's time passes with none folded, the end of a flood, at which the relay
    /// gives back its memory in a full collection, as it does after a flood of datagrams; a household's refused codes,
    /// which are told in the summary too, are no flood, and a flood does not end while it lasts.
    /// </summary>
    [Theory]
    [InlineData("joins and leaves", 100, true)]
    [InlineData("rooms in which nobody speaks", 100, true)]
    [InlineData("wrong codes", 2, false)]
    public void TheEndOfAFloodOfEventsIsMarkedOnceAndNotAHouseholdsRefusals(string flood, int calls, bool isFlood)
    {
        var board = new Switchboard();
        var clock = new ForwardClock();
        using var bad = new BadDatagrams(_ => { }, clock);
        board.Relay.Summaries = bad.Join;
        var ends = new List<double>();
        double time = 0;
        void Pass(double seconds)
        {
            board.Wait(seconds);
            clock.Advance(seconds);
            bad.Report();
            time += seconds;
            if (bad.TakeFloodEnded()) ends.Add(time);
        }

        for (int call = 0; call < calls; call++)
        {
            if (board.TryDial("flooder") is { } caller) Floods[flood](caller, call);
            Pass(Step);
        }
        double over = time;
        while (time < over + 30) Pass(1);

        if (isFlood) Assert.Single(ends, end => end > over && end <= over + 10);
        else Assert.Empty(ends);
    }

    private static (List<string> During, List<string> After) Run(RelayOptions options, string flood, int sources)
    {
        var log = new List<string>();
        var board = new Switchboard(options with { Log = log.Add });
        var act = Floods[flood];
        Switchboard.Caller? home = null;
        var connected = new List<Switchboard.Caller>();
        for (double time = 0; time < FloodSeconds; time += Step)
        {
            for (int source = 0; source < sources; source++)
            {
                if (board.TryDial($"flooder {source}") is not { } caller) continue;
                act(caller, connected.Count);
                connected.Add(caller);
            }
            foreach (var caller in connected) caller.Say(new Ping(1));
            if (Math.Abs(time - 20) < Step / 2) home = board.Seat("HOME", source: "home");
            home?.Say(new Ping(1));
            if (Math.Abs(time - 40) < Step / 2) home!.Leave();
            board.Wait(Step);
        }

        // Whatever the flood left is told of in the next summary.
        board.Wait(5);
        var during = log.ToList();
        log.Clear();
        for (int second = 0; second < 300; second++) board.Wait(1);
        board.Seat("BACK", source: "flooder 0");
        return (during, log);
    }

    /// <summary>The events of each kind that the lines tell of, one by one or in sum.</summary>
    private static long[] Count(List<string> lines)
    {
        var counts = new long[Kinds.Length];
        foreach (string line in lines)
        {
            if (IsSummary(line))
            {
                foreach (Match counted in Counted().Matches(line))
                    counts[Array.IndexOf(Kinds, counted.Groups[2].Value)] += long.Parse(counted.Groups[1].Value, CultureInfo.InvariantCulture);
            }
            else if (line.Contains(" HOME ", StringComparison.Ordinal)) continue;
            else if (line.StartsWith("Player", StringComparison.Ordinal)) counts[line.Contains(" joined ", StringComparison.Ordinal) ? 0 : 1]++;
            else if (line.StartsWith("Turned a peer away", StringComparison.Ordinal)) counts[2]++;
            else if (line.StartsWith("Closed", StringComparison.Ordinal)) counts[3]++;
        }
        return counts;
    }

    private static bool IsSummary(string line) => line.Contains("events out of the log", StringComparison.Ordinal);

    [GeneratedRegex(@"(\d+) (joins|leaves|peers turned away|silent rooms closed)\b")]
    private static partial Regex Counted();
}
