/*
 * Advances when a match ends with the reason Won; Left and Lost do not count.
 */
namespace Tovari.ChallengeKit.Challenges;

/// <summary>Counts matches won.</summary>
public sealed class CWinGame() : Challenge("winGame")
{
    public override bool Handle(CEGeneric ev) => ProgressIf(ev is CEGameEnd { reason: CEGameEnd.Reason.Won });
}
