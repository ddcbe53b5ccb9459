/*
 * Turns a table of rungs into tournament assets and into the rules for opening their maps.
 * Register adds one asset for each rung, made by Build from the rung and its number, while
 * Provider reads trophy steps and map ids straight from the table. Both rely on the table's order.
 */
namespace Teefolk.Content;

/// <summary>The tournament ladder. Each rung has more wind, better bots and a faster meter than the last.</summary>
public static class TournamentContent
{
    /// <summary>
    /// The position sets the number, so moving a rung changes its pack, coins and gems. Give each
    /// rung three maps, because Build reads exactly the first three.
    /// </summary>
    private static readonly Rung[] Ladder =
    [
        new("meadow", Step: 100, Iterations: 1, Wind: (0, 4), Bots: (0.15f, 0.3f), Meter: 0.85f, 0x2F9E55, 0xC8F55A,
            ["TripleAtoll", "Sidewinder", "PipeDream"]),
        new("lagoon", Step: 150, Iterations: 2, Wind: (1, 6), Bots: (0.25f, 0.4f), Meter: 1, 0x0E93B8, 0x7DF3E1,
            ["CrescentCove", "PinballParlour", "WindmillRidge"]),
        new("harvest", Step: 200, Iterations: 2, Wind: (2, 8), Bots: (0.35f, 0.55f), Meter: 1.1f, 0xC4562B, 0xFFC46B,
            ["HarvestFair", "Clockworks", "CraneHarbour"]),
        new("dune", Step: 250, Iterations: 3, Wind: (3, 10), Bots: (0.5f, 0.65f), Meter: 1.2f, 0xB9801F, 0xFFE98A,
            ["Crater", "PharaohsGate", "MesaSteps"]),
        new("glacier", Step: 300, Iterations: 3, Wind: (5, 12), Bots: (0.6f, 0.8f), Meter: 1.35f, 0x3E6FD6, 0xBDEBFF,
            ["GlacierSlide", "IceFloes", "Bobsled"]),
        new("crown", Step: 400, Iterations: 10, Wind: (6, 15), Bots: (0.75f, 0.95f), Meter: 1.5f, 0x8A3FD1, 0xFFD84A,
            ["DonutDash", "CakeTiers", "GaleBridge"]),
    ];

    public static void Register(Catalog catalog)
    {
        // What is registered is a function, not a finished tournament. The loop variables are new
        // in each round, so each function keeps its own rung and number.
        foreach (var (index, rung) in Ladder.Index())
            catalog.Asset($"Tournaments/{rung.Id}", () => Build(rung, index + 1));
    }

    /// <summary>Maps that no tournament rewards are open from the start.</summary>
    public static TournamentMapProvider Provider(IReadOnlyList<Map> maps) => new()
    {
        trophiesPerTournament = [.. Ladder.Select(rung => rung.Step)],
        allMaps = maps,
        defaultMaps = [.. maps.Where(map => !Ladder.Any(rung => rung.Maps.Contains(map.saveId)))],
    };

    private static Tournament Build(Rung rung, int number)
    {
        var (back, accent, pack) = (Color.Hex(rung.Back), Color.Hex(rung.Accent), PackContent.Tournament(number));
        // Each id must name a map resource, as Require is called for it.
        var maps = Array.ConvertAll(rung.Maps, id => new RewardSpecificMap(Resources.Require<Map>(Map.ResourceFolder + id)));
        // Maps alternate with coins and gems that grow with the number: the first rung has 150
        // coins and 10 gems, the sixth 900 and 35. The two-digit prefix makes names such as "01
        // meadow" sort in ladder order.
        return new Tournament
        {
            name = $"{number:00} {rung.Id}",
            saveId = rung.Id,
            iterations = rung.Iterations,
            icon = Emblems.Of(rung.Id, back, accent),
            colorFore1 = Color.White,
            colorFore2 = accent,
            colorFore3 = accent,
            colorAccent1 = accent,
            colorBack1 = back,
            colorBack2 = back.Darker(0.55f),
            cardPack = pack,
            rewardsPerIteration = [maps[0], new RewardCoins(150 * number), maps[1], new RewardGems(5 + 5 * number), maps[2]],
            botDifficultyMin = rung.Bots.Min,
            botDifficultyMax = rung.Bots.Max,
            windMin = rung.Wind.Min,
            windMax = rung.Wind.Max,
            meterSpeed = rung.Meter,
        };
    }

    /// <summary>
    /// Step is used by Provider alone and does not reach the Tournament. An entry in Maps serves as
    /// resource name in Build and is compared with saveId in Provider, so it has to fit both.
    /// </summary>
    private sealed record Rung(
        string Id, int Step, int Iterations, (float Min, float Max) Wind, (float Min, float Max) Bots, float Meter,
        int Back, int Accent, string[] Maps);
}
