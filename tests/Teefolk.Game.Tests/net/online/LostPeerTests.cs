using static Teefolk.Game.Map.GameMode;

namespace Teefolk.Game.Tests;

/// <summary>Whoever goes missing, and whenever, the others finish the match and agree on it.</summary>
public abstract class LostPeerTests
{
    public static TheoryData<MatchPhase> Phases =>
    [
        MatchPhase.Waiting, MatchPhase.Reel, MatchPhase.Countdown, MatchPhase.Shooting, MatchPhase.FinishingShots,
        MatchPhase.RoundOver, MatchPhase.PlayersScene,
    ];

    [Theory]
    [MemberData(nameof(Phases))]
    public void TheOthersFinishTheMatch(MatchPhase phase)
    {
        using var match = new OnlineMatch(seed: (int)phase, new string?[3], Target, Race);

        PlayThrough(match, phase);
    }

    protected abstract void PlayThrough(OnlineMatch match, MatchPhase phase);

    /// <summary>The successor goes a moment after it has taken over, and leaves the last human to run the bot.</summary>
    private static void LoseTwoMasters(OnlineMatch match, MatchPhase phase, params Departure[] departures)
    {
        match.HumansShoot = false;
        Assert.True(match.PlayUntil(match.Master, phase));
        foreach (var departure in departures)
        {
            match.Leave(match.Master, departure);
            match.Network.RunUntil(() => match.Master.Read(() => NetworkManager.Instance.isSessionOwner));
            match.Network.Run(0.5f);
        }

        // The humans only stand by, so the bots win if, and only if, they play on.
        match.Finish();
        Assert.True(match.WitnessOf(match.Master).Winner < 0);
    }

    public sealed class MastersLeave : LostPeerTests
    {
        protected override void PlayThrough(OnlineMatch match, MatchPhase phase) =>
            LoseTwoMasters(match, phase, Departure.WalksOut, Departure.Quits);
    }

    public sealed class MastersVanish : LostPeerTests
    {
        protected override void PlayThrough(OnlineMatch match, MatchPhase phase) =>
            LoseTwoMasters(match, phase, Departure.Vanishes, Departure.Vanishes);
    }

    public sealed class AGuestLeaves : LostPeerTests
    {
        protected override void PlayThrough(OnlineMatch match, MatchPhase phase)
        {
            Assert.True(match.PlayUntil(match.Guest, phase));
            match.Leave(match.Guest, (int)phase % 2 == 0 ? Departure.Vanishes : Departure.WalksOut);
            match.Finish();
        }
    }

    public sealed class AGuestIsSlow : LostPeerTests
    {
        protected override void PlayThrough(OnlineMatch match, MatchPhase phase)
        {
            Assert.True(match.PlayUntil(match.Guest, phase));
            match.Stall(match.Guest, seconds: 18);
            match.Finish();
        }
    }
}
