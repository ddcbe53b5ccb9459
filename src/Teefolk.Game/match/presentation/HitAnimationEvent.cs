namespace Teefolk.Game;

/// <summary>Sits on a golfer's model and launches the ball at the swing's moment of impact.</summary>
public sealed class HitAnimationEvent : Component
{
    /// <summary>A model on show outside a match has no golfer above it, and swings at nothing.</summary>
    public void Hit() => Node.GetInParents<PlayerController>()?.HitBall();

    protected override void OnCreate() => Node.Require<Animator>().On(nameof(Hit), Hit);
}
