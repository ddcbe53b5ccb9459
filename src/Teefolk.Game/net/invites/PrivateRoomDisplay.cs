namespace InviteKit;

/// <summary>Shows which private room the player has come to, and how.</summary>
public sealed class PrivateRoomDisplay : Component
{
    public required Label room;
    public required Label role;

    protected override void OnStart()
    {
        room.Text = PrivateRoomInfo.Region.Length > 0
            ? $"{PrivateRoomInfo.RoomName} ({PrivateRoomInfo.Region})"
            : PrivateRoomInfo.RoomName;
        role.Text = Localization.GetTranslation(
            PrivateRoomInfo.IsHost ? "Invite.Hosting" : PrivateRoomInfo.HasLink ? "Invite.Invited" : "Invite.NoRoom");
    }
}
