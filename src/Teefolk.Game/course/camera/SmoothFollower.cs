/*
 * Each late frame moves the node towards the target by damped smoothing, carrying its velocity
 * from frame to frame; without a live target the node stays put.
 */
namespace Teefolk.Game;

/// <summary>Eases its node after a target.</summary>
public sealed class SmoothFollower : Component
{
    public Node? target;
    public float smoothDampTime = 0.3f;

    private Vector3 velocity;

    protected override void OnLateFrame()
    {
        if (target.Exists())
            Node.Position = Vector3.SmoothDamp(Node.Position, target.Position, ref velocity, smoothDampTime, Time.Delta);
    }
}
