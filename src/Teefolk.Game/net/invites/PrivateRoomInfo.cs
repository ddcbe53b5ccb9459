/*
 * Holds one private room for the whole app, so that it outlasts the scene change between
 * LinkManager or ShareManager, which write it, and PrivateRoomDisplay, which reads it.
 */
namespace Teefolk.Game;

/// <summary>The private room that the old invite kit last shared or was invited to.</summary>
public static class PrivateRoomInfo
{
    public static bool HasLink => shared.hasLink;
    public static bool IsHost => shared.isHost;
    public static string RoomName => shared.roomName;
    public static string Region => shared.region;

    private static Statics shared => App.Shared<Statics>();

    public static void SetLinkInfo(string roomName, string region) => Set(roomName, region, isHost: false, hasLink: true);

    public static void SetHostInfo(string roomName, string region) => Set(roomName, region, isHost: true, hasLink: false);

    /// <summary>
    /// With both flags down, PrivateRoomDisplay shows its text for no room.
    /// </summary>
    public static void Clear() => Set("", "", isHost: false, hasLink: false);

    /// <summary>
    /// Replaces all four values together, so nothing of an earlier room lingers and the player is
    /// never both host and guest.
    /// </summary>
    private static void Set(string roomName, string region, bool isHost, bool hasLink) =>
        (shared.roomName, shared.region, shared.isHost, shared.hasLink) = (roomName, region, isHost, hasLink);

    private sealed class Statics
    {
        public bool hasLink;
        public bool isHost;
        public string roomName = "";
        public string region = "";
    }
}
