namespace Teefolk.Relay;

/// <summary>How a simulated network treats packets. Times are in seconds; loss is the share of packets lost each way.</summary>
public readonly record struct NetworkConditions(double RoundTrip, double Jitter, double Loss)
{
    /// <summary>The worst that the game is meant to feel good on.</summary>
    public static NetworkConditions Poor => new(RoundTrip: 0.15, Jitter: 0.03, Loss: 0.05);
}
