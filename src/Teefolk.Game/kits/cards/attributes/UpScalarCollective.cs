namespace Tovari.CardKit;

/// <summary>A number read from a curve at the card's level.</summary>
public sealed class UpScalarCollective(string id, Curve? upgradeValue = null, Func<float, string>? formatToString = null)
    : UpScalar(id, collective: true, formatToString)
{
    public Curve upgradeValue = upgradeValue ?? Curve.Linear((0, 0), (5, 10));

    // A curve holds its end values beyond its ends.
    public override float minValue => upgradeValue.Evaluate(float.MinValue);
    public override float maxValue => upgradeValue.Evaluate(float.MaxValue);

    public override float GetValue(int level) => upgradeValue.Evaluate(level);
}
