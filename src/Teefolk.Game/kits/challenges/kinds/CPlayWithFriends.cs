namespace Tovari.ChallengeKit.Challenges;

/// <summary>Counts matches begun with another member of the player's party.</summary>
public sealed class CPlayWithFriends() : Challenge("playWithFriends")
{
    public override bool Handle(CEGeneric ev) => ProgressIf(ev is CEGameStart { inParty: true, partyMemberCount: > 1 });
}
