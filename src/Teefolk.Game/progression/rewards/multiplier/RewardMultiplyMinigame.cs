namespace Teefolk.Game;

/// <summary>A dial whose needle swings over segments of multipliers until the player stops it.</summary>
public sealed class RewardMultiplyMinigame : Component
{
    public enum DistributionType
    {
        Linear,

        /// <summary>The segments repeat backwards after the last, which becomes the middle.</summary>
        MirroredAcrossMid,
    }

    public required IReadOnlyList<(float width, float multiplier)> RewardDistribution;
    public DistributionType Distribution;

    /// <summary>The time of one swing there and back.</summary>
    public float SecondsPerCycle = 1;

    public required Node cursor;

    /// <summary>The needle's angle at either end, in degrees.</summary>
    public float cursorAngleExtents = 40;

    /// <summary>A label for each segment.</summary>
    public List<Node> texts = [];

    private float time;
    private float value;

    public bool GetHasStopped { get; private set; }
    public float GetMultiplier => MapValueToMulti(value);

    /// <summary>Where each segment ends, from 0 to 1 across the dial.</summary>
    public IReadOnlyList<(float end, float multiplier)> rewardRanges => field ??= SetupRewardRanges();

    protected override void OnStart()
    {
        if (texts.Count != rewardRanges.Count)
            Log.Error("Texts and reward segments dont match! You're risking array out of bounds on stops");
        Brimlet.TrackCustomEvent("RVMinigame:Show");
    }

    protected override void OnFrame()
    {
        if (GetHasStopped)
            return;
        time += Time.Delta / (SecondsPerCycle / 2);
        value = CalcSmoothedOscillate(time);
        cursor.LocalRotation = Quaternion.Euler(0, 0, AngleAt(value));
    }

    /// <summary>From 0 to 1 and back in two units of time, slowing at both ends.</summary>
    public static float CalcSmoothedOscillate(float time)
    {
        var t = 1 - MathF.Abs(time % 2 - 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Degrees anticlockwise from straight up.</summary>
    public float AngleAt(float value) => cursorAngleExtents * (1 - 2 * value);

    /// <summary>Stops the needle and returns the multiplier under it.</summary>
    public float Stop()
    {
        GetHasStopped = true;
        var multiplier = MapValueToMulti(value, out var index);
        texts.ElementAtOrDefault(index)?.TweenScale(1.5f, 0.5f).Eased(Ease.OutBack);
        return multiplier;
    }

    public float MapValueToMulti(float value) => MapValueToMulti(value, out _);

    public float MapValueToMulti(float value, out int index)
    {
        index = rewardRanges.ToList().FindIndex(range => range.end >= value);
        if (rewardRanges.Count > 0)
            return rewardRanges[Math.Max(index, 0)].multiplier;

        Log.Error("Reward ranges were not setup correctly");
        return 1;
    }

    private List<(float end, float multiplier)> SetupRewardRanges()
    {
        var segments = RewardDistribution.ToList();
        if (Distribution == DistributionType.MirroredAcrossMid)
            segments.AddRange(RewardDistribution.Reverse().Skip(1));

        // The last segment ends at the dial's far end exactly, which the sum of the widths may miss by a rounding.
        var (total, sum) = (segments.Sum(segment => segment.width), 0f);
        var ranges = segments.ConvertAll(segment => ((sum += segment.width) / total, segment.multiplier));
        if (ranges.Count > 0)
            ranges[^1] = (1, ranges[^1].multiplier);
        return ranges;
    }
}
