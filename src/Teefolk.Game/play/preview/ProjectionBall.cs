namespace Teefolk.Game;

/// <summary>
/// The unseen ball that a <see cref="PhysicsProjector"/> rolls. It has the real ball's body and surfaces, and nothing else.
/// </summary>
public sealed class ProjectionBall : Component
{
    private const float TimeFactor = PlayerController.speedUpMultiple;

    public PhysicsProjector? physicsProjector;

    public GolfBallPhysics phys => field ??= Node.Require<GolfBallPhysics>();

    public float speed => rb.Velocity.Length();

    private Body rb => field ??= Node.Require<Body>();

    public void SetupPutSim(Vector3 from, Vector3 shotVelocity)
    {
        Node.Position = from;
        // Rest left the body kinematic after the previous roll.
        rb.IsKinematic = false;
        (rb.Velocity, rb.AngularVelocity) = (shotVelocity * TimeFactor, Vector3.Zero);
        phys.CheckGroundPhysicsMesh();
        phys.ResetBallPhysics();
        phys.SetupForPutt();
        phys.hasHit = true;
    }

    public void Step(float seconds)
    {
        // Launch speed grows by the factor, so gravity must grow by its square to keep the same
        // path: at a factor of 2, speed doubles, gravity quadruples and the path takes half the
        // time.
        rb.AddForce(Vector3.Down * (GolfBall.Gravity * TimeFactor * TimeFactor), ForceMode.Acceleration);
        phys.FollowGround();
        Physics.WorldOf(Node.Scene!).Simulate(seconds);
    }

    public void Rest()
    {
        rb.IsKinematic = true;
        phys.hasHit = false;
    }

    protected override void OnContactEnter(Contact contact)
    {
        physicsProjector?.ReportBallCollision();
        physicsProjector?.ReportPhysicsChange(phys.GetGolfPhysicsMaterialFromPoint(Node.Position));
    }

    protected override void OnContactStay(Contact contact) => physicsProjector?.ReportBallCollision();
}
