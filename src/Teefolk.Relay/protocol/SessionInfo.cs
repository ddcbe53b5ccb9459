/*
 * Carries a session's listing inside SessionList and Joined messages; Write and Read must take the
 * same fields in the same order, since nothing on the wire names them.
 */
namespace Teefolk.Relay;

/// <summary>A session as the lobby lists it.</summary>
public sealed record SessionInfo(
    string Name, string Region, int PlayerCount, int MaxPlayers, bool IsOpen, IReadOnlyDictionary<string, int> Properties)
{
    public override string ToString() => $"{Name} ({Region}, {PlayerCount}/{MaxPlayers}, {(IsOpen ? "open" : "closed")})";

    internal void Write(WireWriter wire) =>
        wire.Text(Name).Text(Region).Int(PlayerCount).Int(MaxPlayers).Bool(IsOpen).Properties(Properties);

    internal static SessionInfo Read(ref WireReader wire) =>
        new(wire.Text(), wire.Text(), wire.Int(), wire.Int(), wire.Bool(), wire.Properties());
}
