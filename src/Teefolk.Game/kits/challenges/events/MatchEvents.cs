namespace Tovari.ChallengeKit.Events;

/// <summary>Shooting began in a match's first round.</summary>
public sealed class CEGameStart(bool inParty, int partyMemberCount, int realPlayerCount) : CEGeneric("gameStart")
{
    public bool inParty { get; } = inParty;
    public int partyMemberCount { get; } = partyMemberCount;
    public int realPlayerCount { get; } = realPlayerCount;

    protected override string details => $"party={inParty}, partyMems={partyMemberCount}, realPlayers={realPlayerCount}";
}

/// <summary>The match ended for the local player.</summary>
public sealed class CEGameEnd(CEGameEnd.Reason reason, int roundsWon) : CEGeneric("gameEnd")
{
    public enum Reason
    {
        Left,
        Lost,
        Won,
    }

    public Reason reason { get; } = reason;
    public int roundsWon { get; } = roundsWon;

    protected override string details => $"reason={reason}, roundsWon={roundsWon}";
}

/// <summary>Shooting began in a round that the local player takes part in.</summary>
public sealed class CERoundStart(string gameMode, int roundNumber) : CEGeneric("roundStart")
{
    public string gameMode { get; } = gameMode;
    public int roundNumber { get; } = roundNumber;

    protected override string details => $"mode={gameMode}, round={roundNumber}";
}

/// <summary>A round that the local player took part in is over. Placement 0 is first.</summary>
public sealed class CERoundEnd(string gameMode, int roundNumber, bool qualified, int placement) : CEGeneric("roundEnd")
{
    public string gameMode { get; } = gameMode;
    public int roundNumber { get; } = roundNumber;
    public bool qualified { get; } = qualified;
    public int placement { get; } = placement;

    protected override string details => $"mode={gameMode}, round={roundNumber}, qual={qualified}, place={placement}";
}
