namespace Tovari.CardKit;

/// <summary>A number that climbs from a minimum to a maximum in equal steps.</summary>
public sealed class UpScalarDiscrete : UpScalar
{
    public float min;
    public float max;

    public UpScalarDiscrete(string id, float min, float max, int steps, Func<float, string>? formatToString = null)
        : base(id, collective: false, formatToString)
    {
        this.min = min;
        this.max = max;
        maxUpgradeCount = steps;
    }

    public override float minValue => min;
    public override float maxValue => max;

    public override float GetValue(int level) =>
        maxUpgradeCount <= 0 ? min : min + (max - min) * Math.Clamp((float)level / maxUpgradeCount, 0, 1);
}
