using Teefolk.Relay.Messages;
using static Teefolk.Game.Map.GameMode;

namespace Teefolk.Game.Tests;

/// <summary>
/// A member who falls silent, or a stranger with the code who never says a word, holds the others up for a while at most:
/// wherever it happens, they finish the match and agree on it.
/// </summary>
public sealed class SilentMemberTests
{
    [Theory]
    [InlineData("party")]
    [InlineData("loading")]
    [InlineData("reel")]
    [InlineData("round")]
    public void TheOthersFinishTheMatch(string phase)
    {
        using var match = new OnlineMatch(seed: phase.Length, new string?[3], InParty(phase), Target, Race);
        if (phase == "reel") Assert.True(match.PlayUntil(match.Master, MatchPhase.Reel));
        if (phase == "round") Assert.True(match.PlayUntil(match.Master, MatchPhase.Shooting));
        if (phase is "reel" or "round") match.Mute(match.Master);

        match.Finish();
    }

    private static Action<OnlineMatch>? InParty(string phase) => phase switch
    {
        // The owner has said it is ready, and then leaves the countdown to nobody.
        "party" => match =>
        {
            var owner = match.Apps[0];
            owner.Read(() => NetworkManager.Instance.player!.ready = true);
            match.Network.Run(1);
            match.Mute(owner);
            match.GetReady();
        }
        ,

        // First into the game's room, and so its master, and as if its host.
        "loading" => match =>
        {
            var owner = match.Apps[0];
            match.GetReady();
            match.Network.RunUntil(() => owner.Read(() => NetworkManager.Instance.party?.gameCode is { Length: > 0 }));
            string game = owner.Read(() => NetworkManager.Instance.party!.gameCode);
            match.Network.AddStranger(game, isParty: false, JoinRule.CreateOnly);
        }
        ,
        _ => null,
    };
}
