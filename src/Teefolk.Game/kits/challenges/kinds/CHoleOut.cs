/*
 * Judges a holed ball by what earlier events left in the flags. A round start clears them and
 * marks whether the mode counts, each hit records its kind, and a stop in the hole checks both
 * along with the shot number.
 */
namespace Tovari.ChallengeKit.Challenges;

/// <summary>Counts balls holed, optionally in certain modes, within some shots or with one kind of shot.</summary>
public sealed class CHoleOut : Challenge
{
    private const string AcceptedGameMode = "acceptedGameMode";
    private const string HitType = "hitType";
    private const int Putt = 1;
    private const int Drive = 2;

    public IReadOnlyList<string> acceptableGameModes = [];

    /// <summary>0 asks for a hole in one; -1 accepts any number of shots.</summary>
    public int maxShotNumber = -1;

    public bool mustBePutt;
    public bool mustBeDrive;

    /// <summary>
    /// Shot numbers start at 0, so the text adds one: a maximum of 2 reads as 3 shots.
    /// </summary>
    public CHoleOut() : base("holeOut") =>
        RegisterDescriptionVariable("maxshots", challenge => Amount(((CHoleOut)challenge).maxShotNumber + 1));

    public override bool Handle(CEGeneric ev)
    {
        switch (ev)
        {
            case CERoundStart start:
                ClearAllFlags();
                if (acceptableGameModes.Count == 0 || acceptableGameModes.Any(mode => MatchesMode(mode, start.gameMode)))
                    SetFlag(AcceptedGameMode, 1);
                // True even for a mode that does not count, because the flags were cleared.
                return true;
            case CEHitBall hit:
                // Each hit overwrites the last, so only the final stroke decides putt or drive.
                return SetFlag(HitType, hit.putt ? Putt : Drive);
            case CEBallStopped { groundType: GolfBall.GroundType.Hole } stop:
                return ProgressIf(IsFlagSet(AcceptedGameMode)
                    && (!mustBePutt || GetFlag(HitType) == Putt)
                    && (!mustBeDrive || GetFlag(HitType) == Drive)
                    && (maxShotNumber < 0 || stop.hitNumber <= maxShotNumber));
            default:
                return false;
        }
    }
}
