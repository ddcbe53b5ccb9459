namespace Tovari.ChallengeKit.Events;

/// <summary>The local player struck the ball. A round's first shot is number 0.</summary>
public sealed class CEHitBall(int hitNumber, bool putt) : CEGeneric("ballHit")
{
    public int hitNumber { get; } = hitNumber;
    public bool putt { get; } = putt;

    protected override string details => $"hitNumber={hitNumber}, putt={putt}";
}

/// <summary>The local player's ball came to rest.</summary>
public sealed class CEBallStopped(int hitNumber, GolfBall.GroundType groundType) : CEGeneric("ballStopped")
{
    public int hitNumber { get; } = hitNumber;
    public GolfBall.GroundType groundType { get; } = groundType;

    protected override string details => $"hitNumber={hitNumber}, groundType={groundType}";
}
