namespace Teefolk.Game;

/// <summary>A group of fixed platforms on a map. A player keeps the same one for as long as the group remembers them.</summary>
public sealed class TeeOffArea : Component
{
    public List<TeeOff> teeOffs = [];

    private readonly Dictionary<PlayerController, TeeOff> playerTeeOffs = [];

    public bool HasAvailableTeeOff() => GetAvailableTeeOff() is not null;

    public TeeOff? GetAvailableTeeOff() => teeOffs.Find(teeOff => !playerTeeOffs.ContainsValue(teeOff));

    /// <summary>Puts the golfer and its ball on a platform. Null when all are taken.</summary>
    public TeeOff? AddPlayer(PlayerController player)
    {
        if ((playerTeeOffs.GetValueOrDefault(player) ?? GetAvailableTeeOff()) is not { } teeOff) return null;

        // Neither is parented to the platform: they have to outlive the map.
        playerTeeOffs[player] = teeOff;
        player.Node.Position = teeOff.playerPos.Position;
        player.Node.Forward = teeOff.playerPos.Forward;
        player.golfBall?.TeleportToPosition(teeOff.teePos.Position);
        return teeOff;
    }

    public void RemovePlayer(PlayerController player) => playerTeeOffs.Remove(player);
}
