namespace Tovari.NetplayKit;

/// <summary>A sample projectile that flies straight until its time is up.</summary>
public sealed partial class NetworkProjectile : NetworkComponent
{
    private const float Speed = 5;

    [Replicated] public partial TickTimer life { get; set; }

    public void Init(float lifetime) => life = TickTimer.FromSeconds(Runner, lifetime);

    protected override void OnTick()
    {
        if (life.Expired(Runner)) Runner.Despawn(Object);
        else if (HasStateAuthority) Node.Position += Node.Forward * Speed * NetworkRunner.TickLength;
    }

    protected override void OnAuthorityChanged()
    {
        // Its shooter has left, and somebody has to clear it away.
        if (Runner.IsMasterClient) Object.RequestStateAuthority();
    }
}
