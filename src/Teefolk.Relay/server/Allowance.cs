namespace Teefolk.Relay;

/// <summary>
/// A rate limit that lets a burst through at once, by default a few seconds' worth, as after a stall of the network.
/// What it refuses costs nothing, so a burst that ends is forgiven as soon as the allowance has refilled.
/// </summary>
internal struct Allowance(double perSecond, double burst)
{
    private double spent;
    private double lastTime;

    public Allowance(double perSecond) : this(perSecond, perSecond * Protocol.TimeoutSeconds) { }

    public bool TrySpend(double amount, double now)
    {
        spent = Math.Max(0, spent - (now - lastTime) * perSecond);
        lastTime = now;
        if (spent + amount > burst) return false;
        spent += amount;
        return true;
    }

    public readonly bool CanSpend(double amount, double now) =>
        Math.Max(0, spent - (now - lastTime) * perSecond) + amount <= burst;

    /// <summary>Whether nothing spent is still counted.</summary>
    public readonly bool IsRested(double now) => spent <= (now - lastTime) * perSecond;
}
