namespace Teefolk.Testing;

/// <summary>Where a match stands, as one peer sees it.</summary>
public enum MatchPhase { None, Waiting, Reel, FlyOver, Countdown, Shooting, FinishingShots, RoundOver, PlayersScene }

/// <summary>Notes what one peer believes of a match, for comparing with the others.</summary>
public sealed class MatchWitness : Component
{
    private Scene? course;

    /// <summary>Named by round and subject, such as "round 2 wind".</summary>
    public Dictionary<string, string> Facts { get; } = [];

    public MatchPhase Phase { get; private set; }

    /// <summary>Counts the courses that have been loaded, replays included.</summary>
    public int Round { get; private set; }

    public bool HasSeenTheEnd { get; private set; }

    /// <summary>The id of the player who won, if anybody was left to.</summary>
    public int? Winner { get; private set; }

    protected override void OnLateFrame()
    {
        var session = GolfNetworkManager.Instance.session;
        var before = Phase;
        Phase = session is { isGame: true } ? PhaseOf(session) : MatchPhase.None;
        if (Phase == MatchPhase.None || HasSeenTheEnd) return;

        var (round, players) = (session!.roundManager, session.playersManager);
        if (NetworkManager.Instance.loader.isGame && Scenes.Active != course) (course, Round) = (Scenes.Active, Round + 1);

        // What a peer sees of the shared state while it catches up belongs to a later phase than the one it shows.
        if (Phase != before && !round.isCatchingUp) NotePhase(round, players);
        if (round.roundNumber < round.roundPlayerCutoff.Count) return;

        HasSeenTheEnd = true;
        Winner = players.GetWinner()?.id;
        NoteWhoIsOut(players, "at the end");
    }

    private static MatchPhase PhaseOf(GolfSession session) => Scenes.Active.Name switch
    {
        MatchScenes.MapReel => MatchPhase.Reel,
        MatchScenes.Players => MatchPhase.PlayersScene,
        _ when !NetworkManager.Instance.loader.isGame => MatchPhase.Waiting,
        _ => session.roundManager.state switch
        {
            RoundManager.State.PreGame => MatchPhase.FlyOver,
            RoundManager.State.StartCountdown => MatchPhase.Countdown,
            RoundManager.State.Shooting => MatchPhase.Shooting,
            RoundManager.State.FinishingShot => MatchPhase.FinishingShots,
            _ => MatchPhase.RoundOver,
        },
    };

    private void NotePhase(RoundManager round, PlayersManager players)
    {
        if (Phase == MatchPhase.Shooting)
        {
            Facts[$"round {Round} number"] = $"{round.roundNumber} of {round.roundPlayerCutoff.Count}";
            Facts[$"round {Round} map"] = RandomMapSelector.Instance.currentMapPrefab!.saveId;
            Facts[$"round {Round} wind"] = round.globalWindForce.ToString();
            NoteWhoIsOut(players, $"in round {Round}");
        }
        if (Phase != MatchPhase.PlayersScene) return;

        foreach (var player in players.players) Facts[$"round {Round} score of {player.id}"] = $"{player.plyCont?.points}";
    }

    private void NoteWhoIsOut(PlayersManager players, string when)
    {
        var survivors = players.GetSurvivors();
        foreach (var player in players.players)
            Facts[$"{when}, the fate of {player.id}"] = survivors.Contains(player) ? "in" : "out";
    }
}
