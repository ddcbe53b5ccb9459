/*
 * Turns trophy counts into places on the ladder and back, with costs summed afresh from the spans
 * on each call. Init loads the ladder with its redeemed flags, marks the provider ready and raises
 * OnReady, which lets waiting cards draw. GetTotalTournamentCost does the summing, and the entry
 * costs, the lookup by trophies and the map prices build on it. The entries of
 * trophiesPerTournament must stand in the ladder's order, because they are matched by index.
 */
namespace Teefolk.Game;

/// <summary>The tournament ladder: what each tournament, iteration, reward and map costs in trophies.</summary>
public sealed partial class TournamentMapProvider : MapProvider
{
    public delegate void OnMapSelectorReadyDelegate();

    /// <summary>
    /// The handlers live in the app's shared state, not in a provider, so a card can subscribe
    /// before any provider exists.
    /// </summary>
    public static event OnMapSelectorReadyDelegate OnReady { add => shared.onReady += value; remove => shared.onReady -= value; }

    /// <summary>The trophies that one iteration of each tournament spans, in ladder order.</summary>
    public required IReadOnlyList<int> trophiesPerTournament;

    public required IReadOnlyList<Map> defaultMaps;
    public required IReadOnlyList<Map> allMaps;

    private List<Tournament> ladder = [];
    private bool initialised;

    public static TournamentMapProvider Instance => Singleton.Require<TournamentMapProvider>();
    public static bool ready => Singleton.Of<TournamentMapProvider>() is { initialised: true };

    public IReadOnlyList<Tournament> tournaments => ladder;

    private static Statics shared => App.Shared<Statics>();

    protected override void OnCreate()
    {
        // The first provider stays; a later duplicate removes itself instead of replacing a ladder
        // that may already be loaded.
        if (Singleton.Of<TournamentMapProvider>() is null)
            Singleton.Set(this);
        else
            Remove();
    }

    public override void Init()
    {
        LoadTournaments();
        // This must come before the event, because the listeners check ready and would return
        // without drawing.
        initialised = true;
        Log.Info("[TournMapProv] Ready!");
        shared.onReady?.Invoke();
    }

    /// <summary>The trophies that one iteration spans.</summary>
    public int GetAdditionalTournamentCost(Tournament tournament) =>
        trophiesPerTournament.ElementAtOrDefault(ladder.IndexOf(tournament));

    /// <summary>The trophies at which an iteration ends.</summary>
    public int GetTotalTournamentCost(Tournament tournament, int iteration)
    {
        // With spans of 100 and 200 and two iterations each, the second tournament's first
        // iteration ends at 100 * 2 + 200 = 400, and so begins at 200. An iteration out of range,
        // or a tournament not on the ladder, falls through to the whole ladder's total.
        var total = 0;
        foreach (var rung in ladder)
        {
            // A rung without an entry in trophiesPerTournament counts as 0 trophies.
            var step = GetAdditionalTournamentCost(rung);
            if (rung == tournament && iteration >= 0 && iteration < rung.iterations)
                return total + step * (iteration + 1);
            total += step * rung.iterations;
        }

        return total;
    }

    /// <summary>The trophies at which an iteration begins.</summary>
    public int GetTournamentCost(Tournament tournament, int iteration) =>
        GetTotalTournamentCost(tournament, iteration) - GetAdditionalTournamentCost(tournament);

    /// <summary>The furthest iteration that a trophy count has entered.</summary>
    public (Tournament tournament, int iteration) GetTournament(int trophies)
    {
        // The search runs from the top of the ladder down, so the first entry cost that the
        // trophies meet belongs to the furthest iteration.
        for (var i = ladder.Count - 1; i >= 0; i--)
        {
            for (var iteration = ladder[i].iterations - 1; iteration >= 0; iteration--)
            {
                if (GetTournamentCost(ladder[i], iteration) <= trophies)
                    return (ladder[i], iteration);
            }
        }

        // A count below every entry cost, such as a negative one, lands on the first rung, so the
        // ladder must not be empty.
        return (ladder[0], 0);
    }

    public (Tournament tournament, int iteration) GetCurrentTournament() => GetTournament(PlayerProfile.Instance.trophies);

    /// <summary>The trophies into an iteration at which a reward slot is earned.</summary>
    public int GetAdditionalRewardCost(Tournament tournament, int rewardIndex)
    {
        var slots = tournament.rewardsPerIteration.Count;
        // Multiplying before dividing puts the last slot exactly at the iteration's end: a span of
        // 100 with 3 slots gives 33, 66 and 100.
        return slots == 0 || rewardIndex > slots ? 0 : GetAdditionalTournamentCost(tournament) * (rewardIndex + 1) / slots;
    }

    /// <summary>The first tournament that rewards the map, and in which slot.</summary>
    public (Tournament? tournament, int index) GetTournamentForMap(Map map)
    {
        foreach (var tournament in ladder)
        {
            var slot = tournament.rewardsPerIteration.FindIndex(reward => reward is RewardSpecificMap prize && prize.map == map);
            if (slot >= 0)
                return (tournament, slot);
        }

        return (null, -1);
    }

    public override IReadOnlyList<Map> GetAllMaps() => allMaps;

    public override int GetTotalCost(Map map)
    {
        if (defaultMaps.Contains(map))
            return 0;
        // The price is taken from iteration 0, the only one that pays the map itself. A map that
        // no tournament rewards costs int.MaxValue, which leaves an earlier unlock as its way to
        // become available.
        return GetTournamentForMap(map) is ({ } tournament, var slot)
            ? GetTournamentCost(tournament, 0) + GetAdditionalRewardCost(tournament, slot)
            : int.MaxValue;
    }

    public override string GetTotalCostString(Map map) => GetTournamentForMap(map).tournament is { } tournament
        ? $"<color=#{tournament.colorFore3.ToHex()}>{tournament.displayName}</color>"
        : "";

    public override bool IsMapAvailable(Map? map) => map is not null
        && (PlayerProfile.Instance.trophies >= GetTotalCost(map)
            || RandomMapSelector.Instance.serializer.WasPreviouslyUnlocked(map));

    private sealed class Statics
    {
        public OnMapSelectorReadyDelegate? onReady;
    }
}
