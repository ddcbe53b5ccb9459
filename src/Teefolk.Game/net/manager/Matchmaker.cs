namespace Tovari.NetplayKit;

/// <summary>The player counts and waits of a game, and the choice among the lobby's sessions.</summary>
public class Matchmaker : Component
{
    public const string SkillProperty = "skill";
    public const string PartyProperty = Protocol.PartyProperty;

    public int playerCountMin = 2;
    public int playerCountMax = 4;
    public float delayAfterReachingMinPlayers = 5;
    public float delayBeforeStart = 1;
    public bool waitForValidSession;

    public virtual bool CanStart() => NetworkManager.Instance.playerCount >= playerCountMin;

    public virtual bool MustStart() => NetworkManager.Instance.playerCount >= playerCountMax;

    /// <summary>The fullest game that still has room, or null when a new one has to be made.</summary>
    public virtual SessionInfo? Match(IReadOnlyList<SessionInfo> sessions)
    {
        var candidates = sessions.Where(IsOpenGame).ToList();
        var best = candidates.Where(IsValidMatch).MaxBy(session => session.PlayerCount);
        return best ?? (waitForValidSession ? null : candidates.MaxBy(session => session.PlayerCount));
    }

    public virtual bool IsValidMatch(SessionInfo session) => true;

    private static bool IsOpenGame(SessionInfo session) =>
        session.IsOpen && session.PlayerCount < session.MaxPlayers
        && session.Properties.TryGetValue(PartyProperty, out var party) && party == 0;
}
