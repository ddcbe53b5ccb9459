namespace InviteKit;

/// <summary>Shares the link of a new private room, and goes there as its host.</summary>
public sealed class ShareManager : Component
{
    public required string privateRoomSceneName;
    public required ShareSheet shareSheet;

    public string roomName { get; private set; } = "";

    public static string GenRoomLink(string roomName) => $"{DeepLink.Scheme}://play?roomid={roomName}";

    /// <param name="roomName">The room to invite to.</param>
    /// <param name="callback">Hears where the link went, or null if nowhere.</param>
    public string ShareNewRoom(string roomName, Action<string?> callback)
    {
        var link = GenRoomLink(roomName);
        Log.Info(link);
        shareSheet.Open(Localization.GetTranslation("Party.InviteTitle"), $"Join my game {link}", callback);
        return roomName;
    }

    public void PlayWithFriend()
    {
        roomName = InviteKitUtils.GenRoomName();
        ShareNewRoom(roomName, OnShared);
    }

    private void OnShared(string? target)
    {
        if (target is null) return;

        PrivateRoomInfo.SetHostInfo(roomName, "");
        Scenes.Load(privateRoomSceneName);
    }
}
