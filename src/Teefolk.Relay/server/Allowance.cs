namespace Teefolk.Relay;

/// <summary>A rate limit that lets a few seconds' worth through at once, as after a stall of the network.</summary>
internal struct Allowance(double perSecond)
{
    private const double BurstSeconds = Protocol.TimeoutSeconds;

    private double spent;
    private double lastTime;

    public bool TrySpend(double amount, double now)
    {
        spent = Math.Max(0, spent - (now - lastTime) * perSecond) + amount;
        lastTime = now;
        return spent <= perSecond * BurstSeconds;
    }
}
