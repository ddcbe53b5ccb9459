namespace Tovari.ChallengeKit.Challenges;

/// <summary>Counts matches or rounds won in a row. A loss starts the count again, unless it was already complete.</summary>
public sealed class CWinSuccessive() : Challenge("winSuccessive")
{
    public enum GameScope
    {
        Game,
        Round,
    }

    public GameScope scope;

    public override bool Handle(CEGeneric ev)
    {
        bool? won = (ev, scope) switch
        {
            (CEGameEnd game, GameScope.Game) => game.reason == CEGameEnd.Reason.Won,
            (CERoundEnd round, GameScope.Round) => round.qualified,
            _ => null,
        };

        if (won == true)
            Progress();
        else if (won == false && !completed)
            ResetProgress();
        return won is not null;
    }
}
