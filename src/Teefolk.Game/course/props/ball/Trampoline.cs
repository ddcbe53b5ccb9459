namespace Teefolk.Game;

/// <summary>Throws a ball along its up axis at one speed, however hard it landed, and lets it keep its sideways motion.</summary>
public sealed class Trampoline : BallMover
{
    public float force = 5;

    /// <summary>The part that gives under a ball.</summary>
    public required Node bed;

    protected override void OnContactEnter(Contact contact)
    {
        if (BallOf(contact.Other) is not { } ball) return;
        ball.Velocity = ball.Velocity.ProjectOnPlane(Node.Up) + Node.Up * force;

        bed.KillTweens();
        bed.LocalScale = Vector3.One;
        bed.PunchScale(new Vector3(0.12f, -0.6f, 0.12f), 0.6f);
    }
}
