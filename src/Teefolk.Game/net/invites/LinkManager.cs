/*
 * Listens for deep links while enabled, stores the room that a link names in PrivateRoomInfo, and
 * loads the room scene.
 */
namespace Teefolk.Game;

/// <summary>Opens the private room that a link of the old invite kit names.</summary>
public sealed class LinkManager : Component
{
    public const string RoomScene = "SamplePrivateRoomScene";

    public static LinkManager? Instance => Singleton.Of<LinkManager>();

    protected override void OnCreate() => Singleton.Claim(this);

    protected override void OnEnable() => DeepLinks.Activated += OnLinkActivated;

    protected override void OnDisable() => DeepLinks.Activated -= OnLinkActivated;

    private void OnLinkActivated(DeepLink link)
    {
        Log.Info("Launcher link");
        // Links without a room are ignored, while a missing region is stored as empty text.
        if (!link.Query.TryGetValue("roomid", out var roomName)) return;

        PrivateRoomInfo.SetLinkInfo(roomName, link.Query.GetValueOrDefault("region", ""));
        // Loaded only after the room is stored, because PrivateRoomDisplay reads it once, when it
        // starts.
        Scenes.Load(RoomScene);
    }
}
