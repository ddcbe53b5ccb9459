namespace Tovari.NetplayKit;

/// <summary>A member as the party saw them when it left for a game, shown there in a seat until they arrive.</summary>
public sealed record PartyMember(string username, Color color, int trophies, int? skinIndex, bool isLocal, string likeness)
{
    public static PartyMember Of(PlayerDescriptor member) => new(
        member.username, member.color, member.trophies, (member as GolfPlayerDescriptor)?.skinIndex, member.isLocal,
        member.likeness);
}
