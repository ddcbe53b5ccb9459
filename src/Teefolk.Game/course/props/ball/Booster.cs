namespace Teefolk.Game;

/// <summary>Boosts each ball in its trigger, then leaves that ball alone for a while.</summary>
public abstract class Booster : BallMover
{
    public float minTimeBetweenBoosts = 1;

    private readonly Dictionary<Body, float> hitlist = [];

    protected abstract void Boost(Body ball);

    protected override void OnTriggerStay(Collider other)
    {
        if (BallOf(other) is not { } ball) return;
        if (hitlist.TryGetValue(ball, out float last) && Time.Now - last < minTimeBetweenBoosts) return;
        hitlist[ball] = Time.Now;
        Boost(ball);
        Sound(ball, sounds.boostSound);
    }
}
