namespace Teefolk.Netcode;

/// <summary>A peer's copy of the relay's tick: one tick a step, nudged toward the relay's, and never backwards.</summary>
internal sealed class TickClock
{
    private const float Trust = 0.25f;
    private const float Tolerance = 1.5f;
    private const int JumpBeyond = Protocol.TicksPerSecond / 2;
    private const int StepsPerNudge = 4;

    /// <summary>How many ticks this clock is thought to lag.</summary>
    private float lag;

    private int steps;

    public int Tick { get; private set; }

    public void Reset(int relayTick, int roundTrip) => (Tick, lag) = (relayTick + roundTrip / 2, 0);

    public void Advance()
    {
        int nudge = ++steps % StepsPerNudge == 0 && MathF.Abs(lag) > Tolerance ? MathF.Sign(lag) : 0;
        lag -= nudge;
        Tick += 1 + nudge;
    }

    /// <param name="relayTick">The relay's answer to a ping.</param>
    /// <param name="roundTrip">The steps since that ping left.</param>
    public void Correct(int relayTick, int roundTrip)
    {
        // An answer that was held up on the way says little about the time.
        if (roundTrip is < 0 or > Protocol.TicksPerSecond) return;

        int measured = relayTick + roundTrip / 2 - Tick;
        if (measured > JumpBeyond) Reset(relayTick, roundTrip);
        else lag += (measured - lag) * Trust;
    }
}
