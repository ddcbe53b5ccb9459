namespace Tovari.ChallengeKit.Challenges;

/// <summary>Watches where the ball stops during a shot, a qualified round or a won match, and is judged at its end.</summary>
public abstract class GroundChallenge(string id, string flag, bool wantsListedGround) : Challenge(id)
{
    public enum GameScope
    {
        Game,
        Round,
        Shot,
    }

    protected static readonly IReadOnlyList<GolfBall.GroundType> Hazards =
        [GolfBall.GroundType.Rough, GolfBall.GroundType.Sand, GolfBall.GroundType.Water];

    public GameScope scope;

    protected abstract IReadOnlyList<GolfBall.GroundType> listedGrounds { get; }

    public override bool Handle(CEGeneric ev)
    {
        var starts = (ev, scope) is (CEGameStart, GameScope.Game)
            or (CERoundStart, GameScope.Round)
            or (CEHitBall, GameScope.Shot);
        var lands = ev is CEBallStopped stop && listedGrounds.Contains(stop.groundType);
        var ends = (ev, scope) is (CEGameEnd { reason: CEGameEnd.Reason.Won }, GameScope.Game)
            or (CERoundEnd { qualified: true }, GameScope.Round)
            or (CEBallStopped, GameScope.Shot);

        if (starts)
            ClearFlag(flag);
        if (lands)
            SetFlag(flag, 1);
        if (ends && IsFlagSet(flag) == wantsListedGround)
            Progress();
        return starts || lands || ends;
    }
}

/// <summary>Asks for a stop on one of the listed grounds.</summary>
public sealed class COnGroundTypes() : GroundChallenge("onGroundTypes", "landedOnRequiredGround", wantsListedGround: true)
{
    public IReadOnlyList<GolfBall.GroundType> groundTypeWhitelist = Hazards;

    protected override IReadOnlyList<GolfBall.GroundType> listedGrounds => groundTypeWhitelist;
}

/// <summary>Asks for no stop on any of the listed grounds.</summary>
public sealed class CNotOnGroundTypes() : GroundChallenge("notOnGroundTypes", "failed", wantsListedGround: false)
{
    public IReadOnlyList<GolfBall.GroundType> groundTypeBlacklist = Hazards;

    protected override IReadOnlyList<GolfBall.GroundType> listedGrounds => groundTypeBlacklist;
}
