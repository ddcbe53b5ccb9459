namespace Teefolk.Engine;

/// <summary>Evaluates eases. Each family is written once, as its "in" curve; the other two are mirrors of it.</summary>
public static class Easing
{
    /// <summary>Makes a back ease pass its target by a tenth.</summary>
    public const float DefaultOvershoot = 1.70158f;

    private const float ElasticPeriod = 0.3f;

    // Keeps an in-out back ease at the same tenth, although each half covers only half of the way.
    private const float HalfwayOvershootFactor = 1.525f;

    /// <summary>Progress at time <paramref name="t"/>: exactly 0 at 0 and exactly 1 at 1.</summary>
    /// <param name="overshoot">How far a back ease passes its target, or the amplitude of an elastic one.</param>
    public static float Evaluate(this Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        if (t <= 0 || t >= 1 || ease == Ease.Linear)
            return Math.Clamp(t, 0, 1);

        int variant = (ease - Ease.InSine) % 3;
        var family = ease - variant;
        if (ease == Ease.InOutBack)
            overshoot *= HalfwayOvershootFactor;
        return variant switch
        {
            0 => In(family, t, overshoot),
            1 => 1 - In(family, 1 - t, overshoot),
            _ => t < 0.5f ? In(family, 2 * t, overshoot) / 2 : 1 - In(family, 2 - 2 * t, overshoot) / 2,
        };
    }

    private static float In(Ease family, float t, float overshoot) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InBack => t * t * ((overshoot + 1) * t - overshoot),
        _ => Elastic(t, Math.Max(overshoot, 1)),
    };

    private static float Elastic(float t, float amplitude) =>
        amplitude * MathF.Pow(2, 10 * (t - 1)) * MathF.Sin((1 - t) * MathF.Tau / ElasticPeriod + MathF.Asin(1 / amplitude));
}
