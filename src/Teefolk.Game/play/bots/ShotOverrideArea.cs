namespace Teefolk.Game;

/// <summary>A spot from which bots play a shot that the map dictates, a limited number of times each.</summary>
public sealed class ShotOverrideArea : Component
{
    public const float MAX_POWER = 27.78f;

    /// <summary>The size of the area, a box along the world's axes round the node.</summary>
    public required Vector3 size;
    public int maxUses = 1;
    public bool overrideDirection = true;

    /// <summary>The heading: 0 is +z, 90 is +x.</summary>
    public float dirHorzDeg;
    public float dirHorzDegVariance;
    public float dirVertDeg;
    public float dirVertDegVariance;
    public bool overridePower = true;
    public float power;
    public float powerVariance;

    private readonly Dictionary<int, int> usages = [];

    public Vector3 direction => Heading(dirVertDeg, dirHorzDeg);
    public Vector3 directionVaried => Heading(Varied(dirVertDeg, -dirVertDegVariance), Varied(dirHorzDeg, dirHorzDegVariance));
    public float powerVaried => MathF.Min(Varied(power, powerVariance), MAX_POWER);

    public bool ShouldOverride(int botId, Vector3 ballPos) =>
        usages.GetValueOrDefault(botId) < maxUses && Bounds.Around(Node.Position, size).Contains(ballPos);

    public void OverrideShot(int botId, ref Vector3 shotVelocity)
    {
        var planned = shotVelocity;
        if (overrideDirection) shotVelocity = directionVaried * shotVelocity.Length();
        if (overridePower) shotVelocity = shotVelocity.Normalized * powerVaried;
        Log.Info($"[Bot] Overriding shot from {planned} ({planned.Length()}) to power {shotVelocity} ({shotVelocity.Length()}).");
        usages[botId] = usages.GetValueOrDefault(botId) + 1;
    }

    private static float Varied(float value, float variance) => value + variance * Rng.Range(-1f, 1f);

    private static Vector3 Heading(float elevation, float heading) => Quaternion.Euler(-elevation, heading, 0) * Vector3.Forward;
}
