namespace Teefolk.Game;

/// <summary>A prop that keeps time by the session's tick, so that it runs at one pace on every peer.</summary>
public abstract class TickDrivenProp : Component
{
    public float speed = 1;

    private NetworkRunner? runner;

    /// <summary>Session time multiplied by <see cref="speed"/>. Outside a session, the game's own clock serves.</summary>
    protected double phase => speed * (runner is null ? Time.Now : runner.Tick * (double)NetworkRunner.TickLength);

    protected override void OnCreate() => runner = Scenes.FindAll<NetworkRunner>().Find(candidate => candidate.IsRunning);
}
