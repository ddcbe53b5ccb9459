namespace Tovari.Common;

/// <summary>A span of values to draw from, both ends included.</summary>
public readonly record struct RangeFloat(float minimum, float maximum)
{
    public float range => maximum - minimum;

    public float random => minimum + Rng.Value * range;

    public override string ToString() => FormattableString.Invariant($"[{minimum},{maximum}]");
}
