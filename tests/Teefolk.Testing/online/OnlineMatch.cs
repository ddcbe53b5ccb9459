namespace Teefolk.Testing;

/// <summary>By the game's own way out, by closing the window, or without a word.</summary>
public enum Departure { WalksOut, Quits, Vanishes }

/// <summary>Friends who gather in a party and play one match with scripted pointers, on a poor network.</summary>
public sealed class OnlineMatch : IDisposable
{
    private const float LongestMatchSeconds = 900;

    private readonly Dictionary<TestApp, MatchWitness> witnesses = [];
    private readonly Dictionary<TestApp, int> ids = [];
    private readonly List<int> leavers = [];
    private readonly List<string> placeDisputes = [];

    /// <summary>Returns with everybody in the game's session, waiting for it to start.</summary>
    /// <param name="seed">Decides the network's luck and every peer's.</param>
    /// <param name="cohorts">One for each human; null is the default cohort.</param>
    /// <param name="modes">The mode of each round, the last one repeating; none leaves the choice to the game.</param>
    public OnlineMatch(int seed, string?[] cohorts, params Map.GameMode[] modes)
        : this(seed, cohorts, null, modes)
    {
    }

    /// <param name="inParty">Once the party has gathered: how it goes to the game. By default everybody is ready.</param>
    public OnlineMatch(int seed, string?[] cohorts, Action<OnlineMatch>? inParty, params Map.GameMode[] modes)
    {
        Network = new TestNetwork(NetworkConditions.Poor, seed);
        foreach (string? cohort in cohorts)
        {
            var app = Network.Launch(scene: null, new TestOptions { Cohort = cohort });
            Scenes.Kept.Add(new Node("Witness") { (witnesses[app] = new MatchWitness()) });
            app.App.Join(Phase.NetworkSend, () =>
            {
                if (HumansShoot && !(TieInTargetRounds && IsTargetRound())) app.Golfer.Act();
            });
            Force(modes, seed);
        }

        Network.GatherParty();
        if (inParty is null) GetReady();
        else inParty(this);
        Network.RunUntilAll(() => NetworkManager.Instance is { session.isGame: true, player: not null }, seconds: 90);
        Network.Stepped += ComparePlaces;
        foreach (var app in Apps) ids[app] = app.Read(() => NetworkManager.Instance.player!.id);
    }

    public TestNetwork Network { get; }

    public bool HumansShoot { get; set; } = true;

    /// <summary>The humans stand by in target rounds, so that they tie at no points.</summary>
    public bool TieInTargetRounds { get; set; }

    /// <summary>Those who are still playing.</summary>
    public IReadOnlyList<TestApp> Apps => Network.Apps;

    /// <summary>The master client, or the one that will be when the relay has noticed the leavers.</summary>
    public TestApp Master => Apps.MinBy(app => ids[app])!;

    public TestApp Guest => Apps.MaxBy(app => ids[app])!;

    public bool IsOver => Apps.All(app => witnesses[app].HasSeenTheEnd);

    public MatchWitness WitnessOf(TestApp app) => witnesses[app];

    /// <summary>Plays on until that peer is in the phase, or the match is over without it.</summary>
    public bool PlayUntil(TestApp app, MatchPhase phase)
    {
        Play(() => witnesses[app].Phase == phase || witnesses[app].HasSeenTheEnd);
        return !witnesses[app].HasSeenTheEnd;
    }

    public void PlayUntilPhaseEnds(TestApp app)
    {
        var phase = witnesses[app].Phase;
        Play(() => witnesses[app].Phase != phase || witnesses[app].HasSeenTheEnd);
    }

    public void GetReady()
    {
        foreach (var app in Apps) app.Read(() => NetworkManager.Instance.player!.ready = true);
    }

    /// <summary>That peer's game falls silent, while its connection lives on.</summary>
    public void Mute(TestApp app)
    {
        if (ids.TryGetValue(app, out var id)) leavers.Add(id);
        Network.Mute(app);
    }

    public void Leave(TestApp app, Departure how)
    {
        leavers.Add(ids[app]);
        if (how == Departure.WalksOut)
        {
            var leaving = app.Read(() => NetworkManager.Instance.LeaveSession(MatchScenes.Rewards));
            Network.RunUntil(() => leaving.IsCompleted);
        }

        if (how == Departure.Vanishes) Network.Vanish(app);
        else Network.Quit(app);
    }

    /// <summary>Holds one peer's game still, as a slow disk would, while the others play on.</summary>
    public void Stall(TestApp app, float seconds)
    {
        Network.Freeze(app);
        Network.Run(seconds);
        Network.Freeze(app, false);
    }

    /// <summary>Pulls one peer's cable for less than the timeout.</summary>
    public void CutOff(TestApp app, float seconds)
    {
        Network.MachineOf(app).IsPluggedIn = false;
        Network.Run(seconds);
        Network.MachineOf(app).IsPluggedIn = true;
        Network.Step();
    }

    /// <summary>Plays to the end, and fails unless those who stayed tell the same story.</summary>
    public void Finish()
    {
        Play(() => IsOver);

        // Peers hear of a departure at slightly different moments, so what they last saw of a leaver may differ.
        var disputes = Apps.SelectMany(app => witnesses[app].Facts)
            .Where(fact => !leavers.Exists(id => fact.Key.EndsWith($" of {id}", StringComparison.Ordinal)))
            .GroupBy(fact => fact.Key, fact => fact.Value).Where(views => views.Distinct().Count() > 1)
            .Select(views => $"{views.Key}: {string.Join(" / ", views)}").ToList();
        var winners = Apps.Select(app => witnesses[app].Winner).Where(id => id is { } known && !leavers.Contains(known)).ToList();
        if (winners.Distinct().Count() > 1 || (winners.Count < Apps.Count && (winners.Count > 0 || leavers.Count == 0)))
            disputes.Add($"winner: {string.Join(" / ", Apps.Select(app => witnesses[app].Winner))}");
        if (Apps.Select(app => witnesses[app].Round).Distinct().Count() > 1) disputes.Add("the number of rounds");
        foreach (var app in Apps)
        {
            var (games, wins) = app.Read(() => (PlayerProfile.Instance.gamesPlayed, PlayerProfile.Instance.wins));
            if (games != 1 || wins == 1 != (witnesses[app].Winner == ids[app]))
                disputes.Add($"player {ids[app]}'s {wins} of {games} won");
        }
        disputes.AddRange(placeDisputes.Take(1));
        if (disputes.Count > 0) throw new InvalidOperationException($"The peers disagree on {string.Join("; ", disputes)}.");
    }

    public void Dispose() => Network.Dispose();

    private static bool IsTargetRound() => RandomMapSelector.Instance.currentMapPrefab?.gameMode == Map.GameMode.Target;

    /// <summary>Peers who see the same points must see the same places, ties included.</summary>
    private void ComparePlaces()
    {
        var views = Apps.Select(app => app.Read(Standings)).ToList();
        var scores = views.Select(view => string.Join(", ", view.Select(entry => $"{entry.Id}: {entry.Points}").Order()));
        if (views.Count < 2 || scores.Distinct().Count() > 1) return;

        var places = views.Select(view => string.Join(", ", view.Select(entry => entry.Id))).Distinct().ToList();
        if (places.Count > 1) placeDisputes.Add($"the places ({string.Join(" / ", places)})");
    }

    private static List<(int Id, int Points)> Standings()
    {
        if (PlayersManager.Instance is not { } players || !NetworkManager.Instance.loader.isGame) return [];

        var ranking = new List<PlayerController>();
        players.remainingGolfers.RankInto(ranking);
        return [.. ranking.Select(golfer => (golfer.playerDesc!.id, golfer.points))];
    }

    private static void Force(Map.GameMode[] modes, int seed)
    {
        var maps = Resources.LoadAll<Map>(Map.ResourceFolder);
        DebugEnvironment.current.overrideMapSelection = modes.Length > 0;
        foreach (var (round, mode) in modes.Index())
        {
            var candidates = maps.FindAll(map => map.gameMode == mode);
            DebugEnvironment.current.mapsToSelect.Add(candidates[(seed + round) % candidates.Count]);
        }
    }

    private void Play(Func<bool> isDone)
    {
        try
        {
            Network.RunUntil(isDone, LongestMatchSeconds, "the match to move on");
        }
        catch (TimeoutException hang)
        {
            throw new TimeoutException(
                $"{string.Concat(Apps.Select(app => app.Read(() => Describe(witnesses[app]))))}{hang.Message}");
        }
    }

    private static string Describe(MatchWitness witness)
    {
        var golfers = GolfNetworkManager.Instance.players.Select(player =>
            $"{player.id} {player.plyCont?.state} of {player.Object.StateAuthority} at {player.golfBall?.Node.Position:0.0}");
        string? map = RandomMapSelector.Instance.currentMapPrefab?.saveId;
        return $"Round {witness.Round} {witness.Phase} on {map}: {string.Join(", ", golfers)}\n";
    }
}
