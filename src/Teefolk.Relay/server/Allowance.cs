namespace Teefolk.Relay;

/// <summary>
/// A rate limit that lets a burst through at once, by default a few seconds' worth, as after a stall of the network.
/// </summary>
internal struct Allowance(double perSecond, double burst)
{
    private double spent;
    private double lastTime;

    public Allowance(double perSecond) : this(perSecond, perSecond * Protocol.TimeoutSeconds) { }

    public bool TrySpend(double amount, double now)
    {
        spent = Math.Max(0, spent - (now - lastTime) * perSecond) + amount;
        lastTime = now;
        return spent <= burst;
    }

    public readonly bool CanSpend(double amount, double now) =>
        Math.Max(0, spent - (now - lastTime) * perSecond) + amount <= burst;

    /// <summary>Whether nothing spent is still counted.</summary>
    public readonly bool IsRested(double now) => spent <= (now - lastTime) * perSecond;
}
