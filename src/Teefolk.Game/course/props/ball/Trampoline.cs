namespace Teefolk.Game;

/// <summary>Throws a ball along its up axis at one speed, however hard it landed, and lets it keep its sideways motion.</summary>
public sealed class Trampoline : BallMover
{
    public const string BounceTrigger = "BounceTrigger";

    public float force = 5;
    public required Animator animator;

    protected override void OnContactEnter(Contact contact)
    {
        if (BallOf(contact.Other) is not { } ball) return;
        ball.Velocity = ball.Velocity.ProjectOnPlane(Node.Up) + Node.Up * force;
        animator.SetTrigger(BounceTrigger);
        Sound(ball, sounds.springSound);
    }
}
