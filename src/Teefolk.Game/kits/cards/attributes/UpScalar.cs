namespace Tovari.CardKit;

/// <summary>An attribute that is a number; it converts to its value at the current level.</summary>
public abstract class UpScalar(string id, bool collective, Func<float, string>? formatToString) : UpProperty(id, collective)
{
    public Func<float, string> formatToString { get; set; } =
        formatToString ?? (number => ShownNumbers.Of(number, "0.00"));

    public abstract float minValue { get; }
    public abstract float maxValue { get; }
    public float value => GetValue(upgradeCount);

    public abstract float GetValue(int level);

    public override string ToString() => formatToString(value);

    public static implicit operator float(UpScalar attribute) => attribute.value;
}
