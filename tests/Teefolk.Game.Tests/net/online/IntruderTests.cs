using static Teefolk.Game.Map.GameMode;

namespace Teefolk.Game.Tests;

/// <summary>
/// A modified client with the party's code reports whoever leads as silent, holds a seat with an object that no game
/// knows and races into the party's game. Whatever it does, the friends meet, play and finish, and none is sent away.
/// </summary>
public sealed class IntruderTests
{
    [Theory]
    [InlineData(2), InlineData(3), InlineData(4)]
    public void AModifiedClientInThePartySendsNoFriendAway(int humans)
    {
        TestApp[] friends = [];
        using var match = new OnlineMatch(seed: humans, new string?[humans], inParty: party =>
        {
            friends = [.. party.Apps];
            party.Network.AddIntruder(friends[0].Read(() => NetworkManager.Instance.partyCode));
            // Longer than a master's silence is waited out, so that the reports have their chance.
            party.Network.Run(50);
            foreach (var app in party.Apps) app.Read(() => NetworkManager.Instance.player?.ready = true);
        }, Race, Target);

        match.Finish();

        Assert.All(friends, friend => Assert.DoesNotContain(friend.Logs, entry => SentAway(entry.Message)));
    }

    /// <summary>An end of a session that the player did not ask for, or a lost connection.</summary>
    private static bool SentAway(string line) =>
        line.StartsWith("Shutdown - ", StringComparison.Ordinal) && !line.StartsWith("Shutdown - Ok", StringComparison.Ordinal)
        || line.StartsWith("Rejoining party", StringComparison.Ordinal);
}
