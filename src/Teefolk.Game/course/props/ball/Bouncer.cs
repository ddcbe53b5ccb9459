namespace Teefolk.Game;

/// <summary>A bumper: whatever way a ball came, it leaves straight away from the centre.</summary>
public sealed class Bouncer : BallMover
{
    /// <summary>The speed that a ball leaves with.</summary>
    public float bounceForce = 5;
    public required Node visual;

    protected override void OnContactEnter(Contact contact)
    {
        if (BallOf(contact.Other) is not { } ball) return;
        ball.Velocity = (ball.Node.Position - Node.Position).Normalized * bounceForce;

        visual.KillTweens();
        visual.LocalScale = Vector3.One;
        visual.PunchScale(new Vector3(0.5f, 0, 0.5f), 0.5f, vibrato: 1, elasticity: 0);
        Sound(ball, sounds.hitPinSound);
        if (ball.Node.Get<GolfBall>() is { IsSpawned: true, player.isMain: true }) HapticManager.Instance.HapticMedium();
    }
}
