namespace Teefolk.Netcode;

/// <summary>Plays another peer's poses back smoothly, just late enough that the next one has nearly always arrived.</summary>
internal sealed class PoseReplay
{
    private const int MaxPoses = 64;
    private const int MaxLagTicks = Protocol.TicksPerSecond;

    /// <summary>Rides out two lost samples in a row.</summary>
    private const float MarginTicks = 3 * NetworkRunner.StepsPerSend;

    private const float ForgetPerSample = 0.05f;
    private const float DelayChangePerTick = 0.05f;

    /// <summary>By tick. The first is the last one that has been reached.</summary>
    private readonly List<(TimedPose At, bool IsResting)> poses = [];

    private float? worstLag;
    private float delay = MarginTicks;

    public Vector3 Position { get; private set; }
    public Quaternion Rotation { get; private set; }
    public Vector3 Velocity { get; private set; }

    public bool IsTeleportPending => poses.Count > 1 && poses[^1].At.Teleports != poses[0].At.Teleports;

    public TimedPose Latest => poses[^1].At;

    public void Restart(TimedPose pose)
    {
        poses.Clear();
        poses.Add((pose, true));
        Hold(pose);
    }

    /// <param name="pose">A pose from the authority, in any order.</param>
    /// <param name="isResting">It came reliably, so its lateness says nothing of the others', and no motion follows at
    /// once.</param>
    /// <param name="now">The tick at which it arrived.</param>
    public void Add(TimedPose pose, bool isResting, int now)
    {
        if (pose.Tick > now + MaxLagTicks) pose = pose with { Tick = now + MaxLagTicks };
        if (pose.Tick < poses[0].At.Tick) return;

        if (!isResting)
        {
            int lag = Math.Min(now - pose.Tick, MaxLagTicks);
            worstLag = MathF.Max(lag, worstLag - ForgetPerSample ?? lag);
            if (poses is [{ IsResting: true }]) delay = worstLag.Value + MarginTicks;
        }

        int index = poses.Count;
        while (index > 0 && (poses[index - 1].At.Tick, poses[index - 1].At.Teleports).CompareTo((pose.Tick, pose.Teleports)) > 0)
            index--;
        poses.Insert(index, (pose, isResting));
        if (poses.Count > MaxPoses) poses.RemoveAt(0);
    }

    public void Advance(int now)
    {
        delay = Maths.MoveTowards(delay, (worstLag ?? 0) + MarginTicks, DelayChangePerTick);
        double time = now - (double)delay;
        while (poses.Count > 1 && poses[1].At.Tick <= time) poses.RemoveAt(0);

        var (from, isResting) = poses[0];
        if (poses.Count == 1 || poses[1].At.Teleports != from.Teleports)
        {
            Hold(from);
            return;
        }

        // After a rest, the motion began within the interval before its first sample.
        var to = poses[1].At;
        int start = isResting ? Math.Max(from.Tick, to.Tick - NetworkRunner.StepsPerSend) : from.Tick;
        int span = Math.Max(1, to.Tick - start);
        float part = Maths.Clamp01((float)(time - start) / span);
        Position = Vector3.Lerp(from.Pose.Position, to.Pose.Position, part);
        Rotation = Quaternion.Slerp(from.Pose.Rotation, to.Pose.Rotation, part);
        Velocity = part > 0 ? (to.Pose.Position - from.Pose.Position) / (span * NetworkRunner.TickLength) : Vector3.Zero;
    }

    private void Hold(TimedPose pose) => (Position, Rotation, Velocity) = (pose.Pose.Position, pose.Pose.Rotation, Vector3.Zero);
}
