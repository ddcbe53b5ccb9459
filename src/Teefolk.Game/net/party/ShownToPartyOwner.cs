namespace Tovari.NetplayKit;

/// <summary>Shows a control only to the member who may start the party's game, and only until it starts.</summary>
public sealed class ShownToPartyOwner : Component
{
    public required Node control;

    protected override void OnFrame() =>
        control.Active = NetworkManager.Instance.party is { HasStateAuthority: true, gameCode.Length: 0 };
}
