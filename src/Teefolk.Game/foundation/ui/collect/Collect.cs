/*
 * Plays a two-stage tween sequence on the node, then runs the callback and destroys the node. The
 * fan-out takes 0.3 to 0.5 seconds and the homing 0.5, so the callback comes about 0.8 to 1 second
 * after StartCollecting.
 */
namespace Teefolk.Game;

/// <summary>The flight of a collected object in the world: it jumps at the viewer, swells and homes in on a point.</summary>
public sealed class Collect : Component
{
    public delegate void CollectCallback();

    private const float FanAngle = 45;
    private const float HomingSeconds = 0.5f;
    private const float SwollenScale = 3;
    private const float ArrivalScale = 1.5f;

    private static readonly RangeFloat FanDistance = new(0.5f, 1.5f);
    private static readonly RangeFloat FanSeconds = new(0.3f, 0.5f);

    private Vector3 startScale;

    public bool collected { get; private set; }

    /// <summary>
    /// Kept from creation so that both stages scale from the same size and do not compound: a scale
    /// of 2 swells to 6 and arrives at 3.
    /// </summary>
    protected override void OnCreate() => startScale = Node.LocalScale;

    /// <summary>Flies to a local position, calls back and is destroyed. A second call does nothing.</summary>
    public void StartCollecting(Vector3 targetPosition, CollectCallback? collectCallback)
    {
        if (collected) return;
        collected = true;
        // Stops physics from moving the body against the tweens.
        Node.Get<Body>()?.IsKinematic = true;

        // Tilts Vector3.Back by up to 45 degrees either way on each axis, then goes 0.5 to 1.5
        // units along it from the world position.
        var fanPoint = Node.Position + Quaternion.Euler(RandomAngles(FanAngle)) * Vector3.Back * FanDistance.random;
        float fanTime = FanSeconds.random;
        Tween.Sequence(this)
            .Then(Node.TweenPosition(fanPoint, fanTime))
            .With(Node.TweenRotation(RandomAngles(180), fanTime).Eased(Ease.InExpo))
            .With(Node.TweenScale(startScale * SwollenScale, fanTime).Eased(Ease.OutSine))
            .Then(Node.TweenLocalX(targetPosition.X, HomingSeconds).Eased(Ease.InSine))
            .With(Node.TweenLocalY(targetPosition.Y, HomingSeconds))
            .With(Node.TweenLocalZ(targetPosition.Z, HomingSeconds).Eased(Ease.InSine))
            .With(Node.TweenScale(startScale * ArrivalScale, HomingSeconds))
            .OnComplete(() =>
            {
                collectCallback?.Invoke();
                Node.Destroy();
            });
    }

    internal static Vector3 RandomAngles(float limit) =>
        new(Rng.Range(-limit, limit), Rng.Range(-limit, limit), Rng.Range(-limit, limit));
}
