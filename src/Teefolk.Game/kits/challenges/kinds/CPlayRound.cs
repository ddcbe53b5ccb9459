namespace Tovari.ChallengeKit.Challenges;

/// <summary>Counts rounds begun, in one game mode or in any.</summary>
public sealed class CPlayRound() : Challenge("playRound")
{
    public string gameMode = "";

    public override bool Handle(CEGeneric ev) => ProgressIf(ev is CERoundStart start && MatchesMode(gameMode, start.gameMode));
}
