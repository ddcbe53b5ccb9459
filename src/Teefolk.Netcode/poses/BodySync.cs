namespace Teefolk.Netcode;

/// <summary>A <see cref="PoseSync"/> for a node with a <see cref="Body"/>. Only the authority's physics moves it.</summary>
public sealed class BodySync : PoseSync
{
    private Body body = null!;

    /// <summary>The body would be free here, were this peer its authority.</summary>
    private bool isHeld;

    public override Vector3 Velocity => IsSpawned && !HasStateAuthority ? base.Velocity : body.Velocity;

    protected override void OnCreate() => body = Node.Require<Body>();

    protected override void OnTick()
    {
        if (!HasStateAuthority && !body.IsKinematic) body.IsKinematic = isHeld = true;
        base.OnTick();
    }

    protected override void OnAuthorityChanged()
    {
        if (HasStateAuthority && isHeld) body.IsKinematic = isHeld = false;
    }
}
