namespace Tovari.ChallengeKit;

/// <summary>A challenge that a tier may draw, with the ranges that its requirement and reward are drawn from.</summary>
public sealed class ChallengePoolEntry
{
    public required Challenge challenge;
    public int minimumRequirement = 1;
    public int stepRequirement = 1;
    public int maximumRequirement = 1;
    public int minimumReward = 1;
    public int stepReward = 1;
    public int maximumReward = 1;
    public int weight = 1;

    public int rangeRequirement => maximumRequirement - minimumRequirement;
    public int rangeReward => maximumReward - minimumReward;

    /// <summary>A new instance of the challenge with its numbers rolled.</summary>
    public Challenge Draw()
    {
        var drawn = challenge.Clone();
        drawn.requirement = Roll(minimumRequirement, stepRequirement, rangeRequirement);
        drawn.reward = Roll(minimumReward, stepReward, rangeReward);
        return drawn;
    }

    private static int Roll(int minimum, int step, int range)
    {
        step = Math.Max(1, Math.Min(step, range));
        return minimum + step * Rng.Range(0, range / step + 1);
    }
}
