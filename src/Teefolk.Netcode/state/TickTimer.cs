namespace Teefolk.Netcode;

/// <summary>A moment on the session's clock, so it means the same on every peer. The default value is no timer.</summary>
public readonly record struct TickTimer(int TargetTick)
{
    public static TickTimer None => default;

    /// <summary>Has a target, passed or not.</summary>
    public bool IsRunning => TargetTick > 0;

    public static TickTimer FromSeconds(NetworkRunner runner, float seconds) =>
        new(runner.Tick + (int)MathF.Round(MathF.Max(0, seconds) * Protocol.TicksPerSecond));

    public bool Expired(NetworkRunner runner) => IsRunning && runner.IsRunning && runner.Tick >= TargetTick;

    public bool ExpiredOrNotRunning(NetworkRunner runner) => !IsRunning || Expired(runner);

    /// <summary>Zero without a target, and once it has passed.</summary>
    public float RemainingSeconds(NetworkRunner runner) =>
        IsRunning ? Math.Max(0, TargetTick - runner.Tick) / (float)Protocol.TicksPerSecond : 0;
}
