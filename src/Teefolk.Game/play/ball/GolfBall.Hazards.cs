namespace Teefolk.Game;

// The volumes that a ball can enter: water, the void, the hole and the green.
public sealed partial class GolfBall
{
    /// <summary>Courses lie near a height of 100.</summary>
    private const float LowestHeight = 90;

    private const float SinkSeconds = 0.05f;
    private const float ReturnSeconds = 0.5f;

    private readonly List<Collider> greenVolumes = [];
    private Vector3? hitWaterPos;

    /// <summary>This shot has met water, the void or the hole. Only the first of them counts.</summary>
    private bool triggered;

    /// <summary>The next shot is a putt.</summary>
    public bool onGreen => greenVolumes.Count > 0;

    public void LeaveGreen() => greenVolumes.Clear();

    [RemoteCall(From.StateAuthority, To.All)] private partial void Rpc_HitEffects();

    [RemoteCall(From.StateAuthority, To.All)] private partial void Rpc_OnCollisionEnter(Vector3 normal);

    [RemoteCall(From.StateAuthority, To.All)] private partial void Rpc_HideUsername();

    [RemoteCall(From.StateAuthority, To.All)] private partial void Rpc_HitWaterEffects();

    [RemoteCall(From.StateAuthority, To.All)] private partial void Rpc_Teleport();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsSpawned) return;

        switch (other.Node.Tag)
        {
            case Tags.Water or Tags.FallOff when !triggered:
                triggered = true;
                if (!hit) break;

                SetCollided();
                if (other.Node.Tag == Tags.Water) HitWater();
                else FallOff();
                break;
            case Tags.Hole when !triggered:
                triggered = true;
                InHole(other.Node.GetInParents<Pin>());
                break;
            case Tags.GreenArea:
                EnterRing(other.Node.GetInParents<GreenArea>());
                break;
            case Tags.Green:
                greenVolumes.Add(other);
                break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        greenVolumes.Remove(other);
        if (IsSpawned && other.Node.Tag == Tags.GreenArea) LeaveRing(other.Node.GetInParents<GreenArea>());
    }

    private void HitWater()
    {
        if (LeaveCourse()) Rpc_HitWaterEffects();
    }

    private void FallOff()
    {
        if (LeaveCourse()) display?.FallOff();
    }

    private bool LeaveCourse()
    {
        if (!HasStateAuthority || hitWater) return false;

        hitWater = true;
        hitWaterPos = Node.Position;

        // The trail stays where the ball went in; the name would stay there too, over nothing, once the ball comes back.
        followers.SetParent(Node.Parent);
        HideNameText();
        CallLater(SinkSeconds, () => Stop());
        if (moveToHitPosIfFellOff) CallLater(ReturnSeconds, MoveToHitPos);
        return true;
    }

    private void MoveToHitPos()
    {
        SetKinematic();
        phys.SetDefaultPhysics();
        pendingTeleport = hitPosition;
    }

    private void InHole(Pin? pin)
    {
        holeInOnePin = pin;
        CelebrateHole(pin?.Node.Position ?? Node.Position);

        // Down in the cup the ball is hidden by the ground as it should be, not shown through it as a disc under the hole.
        outline.Enabled = false;
        if (!HasStateAuthority) return;

        inHole = true;
        rb.AngularDrag = RestingAngularDrag;

        // What has been counted as holed must not be seen to hop out again.
        (rb.Velocity, rb.AngularVelocity) = (new Vector3(0, MathF.Min(rb.Velocity.Y, 0), 0).ClampLength(SlowSpeed), Vector3.Zero);
    }
}
