/*
 * Lends the follower another target and smoothing time, then gives the former target back through
 * a delayed call. The way back has a smoothing time of its own, so the follower's starting time
 * returns only once a routine has seen it arrive.
 */
namespace Teefolk.Game;

/// <summary>Points a camera rig's follower at another object for a while, and then back.</summary>
public sealed class ViewTarget : Component
{
    private const float ArrivedWithin = 0.1f;

    public required SmoothFollower smoothPosition;

    /// <summary>0 to 1; the follower's smoothing time becomes 1 less this.</summary>
    public float moveSpeed, moveBackSpeed;

    private Node? startTarget;
    private float startSmoothDampTime;

    public void View(Node target, float viewTime)
    {
        (startTarget, startSmoothDampTime) = (smoothPosition.target, smoothPosition.smoothDampTime);
        (smoothPosition.target, smoothPosition.smoothDampTime) = (target, 1 - moveSpeed);
        CallLater(viewTime, ViewStartTarget);
    }

    private void ViewStartTarget()
    {
        if (!startTarget.Exists()) return;
        (smoothPosition.target, smoothPosition.smoothDampTime) = (startTarget, 1 - moveBackSpeed);
        StartRoutine(ViewStartTargetRoutine(startTarget));
    }

    private IEnumerable<Wait> ViewStartTargetRoutine(Node home)
    {
        // Waits at least one frame before measuring. Height is left out, so the follower counts as
        // home even while above or below it.
        do yield return Wait.Frame;
        while ((smoothPosition.Node.Position - home.Position).Flat.Length() > ArrivedWithin);
        smoothPosition.smoothDampTime = startSmoothDampTime;
    }
}
