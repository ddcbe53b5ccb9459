namespace Tovari.ChallengeKit.Challenges;

/// <summary>Counts rounds finished well enough.</summary>
public sealed class CFinishRound() : Challenge("finishRound")
{
    public string? gameMode;

    /// <summary>0 is first place; -1 accepts any.</summary>
    public int lowestAcceptablePlacement = -1;

    public bool mustQualify;

    public override bool Handle(CEGeneric ev) => ProgressIf(
        ev is CERoundEnd end
        && (end.qualified || !mustQualify)
        && MatchesMode(gameMode, end.gameMode)
        && (lowestAcceptablePlacement < 0 || end.placement <= lowestAcceptablePlacement));
}
