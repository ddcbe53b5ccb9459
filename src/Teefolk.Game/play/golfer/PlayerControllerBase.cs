/*
 * Steers a physics body toward a wanted velocity while its character is in play. MoveInDirection
 * and StopMoving only store a direction, which each physics step turns into force and rotation
 * while the state is Playing. OnFrame ends play once the node drops below FallHeight, and the
 * steering stops with it.
 */
namespace Teefolk.Game;

/// <summary>A character that walks by pushing its own rigid body.</summary>
public sealed class PlayerControllerBase : Component
{
    public enum State { GettingReady, Playing, FellOff, GameOver }

    private const float FallHeight = -1;

    public required Label nameText;
    public float moveSpeed;
    public float moveForce;
    public float rotateTowardsSpeed;

    private Vector3 direction;

    public State state { get; private set; }
    public bool isBot { get; private set; }
    public Vector3 averageVel { get; private set; }

    private Body rb => field ??= Node.Require<Body>();

    public void Play()
    {
        state = State.Playing;
        rb.IsKinematic = false;
    }

    public void FallOff() => state = State.FellOff;

    public void MoveInDirection(Vector2 direction) => this.direction = direction.AtHeight(0);

    public void StopMoving() => direction = Vector3.Zero;

    public void SetName(string name) => nameText.Text = name;

    public void SetBot()
    {
        isBot = true;
        SetName("Bot");
    }

    /// <summary>
    /// Goes by the state, so a Play call made before start is not undone.
    /// </summary>
    protected override void OnStart() => rb.IsKinematic = state != State.Playing;

    protected override void OnFrame()
    {
        if (state == State.Playing && Node.Position.Y < FallHeight) FallOff();
    }

    protected override void OnPhysicsStep()
    {
        if (state != State.Playing) return;

        // The push shrinks as the velocity nears its target, and a zero direction makes it a
        // brake.
        rb.AddForce((moveForce * (moveSpeed * direction - rb.Velocity)).Flat);
        var turn = Time.Delta * rotateTowardsSpeed;
        if (direction == Vector3.Zero) rb.AngularVelocity = Vector3.Zero;
        else Node.Rotation = Quaternion.RotateTowards(Node.Rotation, Quaternion.LookRotation(direction), turn);
        // Older readings halve in weight each step: from rest, a steady 4 gives 2, 3, 3.5.
        averageVel = (rb.Velocity + averageVel) / 2;
    }
}
