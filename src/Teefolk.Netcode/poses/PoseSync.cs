namespace Teefolk.Netcode;

/// <summary>
/// Carries the world pose of an object's root from its authority, which simply moves the node, to the other peers. Motion
/// travels unreliably and is shown a little late; a teleport and the pose it comes to rest in travel reliably.
/// </summary>
public partial class PoseSync : NetworkComponent
{
    private readonly PoseReplay replay = new();
    private PackedPose lastSent;
    private bool isMoving;

    /// <summary>On other peers, the speed of the motion being shown.</summary>
    public virtual Vector3 Velocity => replay.Velocity;

    /// <summary>On other peers: a teleport has been heard of but not shown yet.</summary>
    public bool IsTeleportPending => replay.IsTeleportPending;

    [Replicated(OnChanged = nameof(OnSettled))] private partial TimedPose Settled { get; set; }

    private PackedPose Current => PackedPose.Of(Node.Position, Node.Rotation);

    public void Teleport(Vector3 position) => Teleport(position, Node.Rotation);

    /// <summary>Moves the node, and no peer shows it passing through the space between.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        (Node.Position, Node.Rotation) = (position, rotation);
        if (!HasStateAuthority) return;
        Settle(Settled.Teleports + 1);
        Runner.SendThisStep();
    }

    internal void PlaceAtSpawn()
    {
        if (HasStateAuthority) Settle(teleports: 0);
        replay.Restart(Settled);
        if (!HasStateAuthority) Show();
    }

    /// <summary>A new authority carries on from the last pose that it heard of.</summary>
    internal void ChangeHands()
    {
        if (!HasStateAuthority) return;
        replay.Restart(replay.Latest);
        if (Enabled) Show();
        Settle(Math.Max(Settled.Teleports, replay.Latest.Teleports));
    }

    /// <summary>The words to send while the node moves. Once it has stopped, the pose goes into the reliable state.</summary>
    internal int[]? TakeSample()
    {
        if (!Enabled) return null;

        var pose = Current;
        if (pose == lastSent)
        {
            if (isMoving) Settle(Settled.Teleports);
            return null;
        }
        (lastSent, isMoving) = (pose, true);
        return [Runner.Tick, Settled.Teleports, pose.X, pose.Y, pose.Z, pose.Turn];
    }

    internal void Receive(int[] sample)
    {
        if (!HasStateAuthority && sample is [>= 0 and var tick, var teleports, var x, var y, var z, var turn])
            replay.Add(new TimedPose(tick, teleports, new PackedPose(x, y, z, turn)), isResting: false, Runner.Tick);
    }

    protected override void OnTick()
    {
        if (HasStateAuthority) return;
        replay.Advance(Runner.Tick);
        Show();
    }

    private void Show() => (Node.Position, Node.Rotation) = (replay.Position, replay.Rotation);

    private void Settle(int teleports)
    {
        (lastSent, isMoving) = (Current, false);
        Settled = new TimedPose(Runner.Tick, teleports, lastSent);
    }

    private void OnSettled()
    {
        if (!HasStateAuthority) replay.Add(Settled, isResting: true, Runner.Tick);
    }
}
