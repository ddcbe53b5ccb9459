namespace Teefolk.Game;

/// <summary>
/// A prop that pushes the balls that touch it. It asks for no authority: where a ball is only shown, its body is
/// kinematic and a push does nothing, while the prop's own show still plays.
/// </summary>
public abstract class BallMover : Component
{
    protected static Body? BallOf(Collider other) => other.Node.GetInParents<Body>();

    protected static SoundManager sounds => SoundManager.Instance;

    protected static void Sound(Body ball, AudioSource? sound)
    {
        if (ball.Node.Get<GolfBall>() is { IsSpawned: true } golfBall) golfBall.Play(sound);
    }

    /// <summary>Forwards or backwards alike.</summary>
    protected static float SpeedAlong(Body ball, Vector3 axis) => MathF.Abs(Vector3.Dot(ball.Velocity, axis));
}
