namespace Tovari.NetplayKit;

/// <summary>A sample projectile that is thrown, and bounces until its time is up.</summary>
public sealed partial class NetworkProjectilePhysics : NetworkComponent
{
    private const float LifeSeconds = 5;

    [Replicated] public partial TickTimer life { get; set; }

    public void Init(Vector3 velocity)
    {
        life = TickTimer.FromSeconds(Runner, LifeSeconds);
        Node.Require<Body>().Velocity = velocity;
    }

    protected override void OnTick()
    {
        if (life.Expired(Runner)) Runner.Despawn(Object);
    }

    protected override void OnAuthorityChanged()
    {
        // Its thrower has left, and somebody has to clear it away.
        if (Runner.IsMasterClient) Object.RequestStateAuthority();
    }
}
