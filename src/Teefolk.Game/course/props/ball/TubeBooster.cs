namespace Teefolk.Game;

/// <summary>Fires a ball along its forward axis at one speed, whatever it came in with.</summary>
public sealed class TubeBooster : Booster
{
    public float speed = 40;

    /// <summary>Raised as a ball is fired, for the tube to light up.</summary>
    public event Action? Fired;

    protected override void Boost(Body ball)
    {
        Log.Info($"[Tube] Boosting {ball.Node.Name}");
        ball.Velocity = Node.Forward * speed;
        Fired?.Invoke();
    }
}
