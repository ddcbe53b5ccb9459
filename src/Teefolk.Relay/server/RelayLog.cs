using System.Globalization;

namespace Teefolk.Relay;

/// <summary>What befell a peer or a room, as the relay's log counts it when it tells it in sum.</summary>
internal enum RelayEvent
{
    Joined,
    Left,
    TurnedAway,
    Dropped,
    ClosedForSilence,
    PassedLead,
}

/// <summary>
/// The relay's log of what befalls its peers and rooms, charged to the source that each happened to. A source is told a
/// line an event within its allowance (<see cref="RelayOptions.EventsToldAtOnce"/>), which a household's evening of games
/// never spends; past that, its events are only counted until it has kept quiet for a while, so a source that floods adds
/// one summary line each few seconds however much it does. The summary tells of the relay's refusals too.
/// </summary>
internal sealed class RelayLog(Action<string> log)
{
    private const int SourcesNamed = 3;

    private static readonly string[] Names =
        ["joins", "leaves", "peers turned away", "peers dropped", "silent rooms closed", "leads passed on"];

    private readonly long[] byEvent = new long[Names.Length];

    /// <summary>Writes the line, or counts it against its source if the source has had its share of lines.</summary>
    public void Tell(Source source, RelayEvent what, string line, double now)
    {
        if (source.TryTell(now))
        {
            log(line);
            return;
        }
        source.Untold++;
        byEvent[(int)what]++;
    }

    /// <summary>
    /// What was refused and left untold since the last call, in one line, or null if nothing was; and whether it tells of
    /// a flood, as only events left untold do: a household's refused code or two is no flood.
    /// </summary>
    public (string? Line, bool IsFlood) Summarize(IReadOnlyCollection<Source> sources)
    {
        string? refused = Part(sources, source => source.Refusals, "Refused {0} connections, rooms and codes to {1} sources, most to {2}");
        string? untold = Part(sources, source => source.Untold,
            $"left {{0}} events out of the log ({Kinds()}) from {{1}} sources, most from {{2}}");
        foreach (var source in sources) (source.Refusals, source.Untold) = (0, 0);
        Array.Clear(byEvent);
        if (untold is null) return (refused, false);
        return (refused is null ? char.ToUpperInvariant(untold[0]) + untold[1..] : $"{refused}; {untold}", true);
    }

    private string Kinds() => string.Join(", ", Enumerable.Range(0, Names.Length).Where(kind => byEvent[kind] > 0)
        .Select(kind => string.Create(CultureInfo.InvariantCulture, $"{byEvent[kind]} {Names[kind]}")));

    private static string? Part(IReadOnlyCollection<Source> sources, Func<Source, int> count, string format)
    {
        var counted = sources.Where(source => count(source) > 0).OrderByDescending(count).ToList();
        if (counted.Count == 0) return null;
        string most = string.Join(", ", counted.Take(SourcesNamed).Select(source =>
            string.Create(CultureInfo.InvariantCulture, $"{source.Name} ({count(source)})")));
        return string.Format(CultureInfo.InvariantCulture, format, counted.Sum(count), counted.Count, most);
    }
}
