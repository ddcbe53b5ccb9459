namespace Teefolk.Desktop;

/// <summary>One measurement, printed as <c>name value unit</c>.</summary>
internal readonly record struct Figure(string Name, double Value, string Unit)
{
    private const double Mebibyte = 1 << 20;

    /// <summary>A size, given in bytes and shown in MiB.</summary>
    public static Figure Memory(string name, double bytes) => new(name, bytes / Mebibyte, "MiB");

    /// <summary>Reads a line that <see cref="ToString"/> wrote; false for any other line.</summary>
    public static bool TryParse(string line, out Figure figure)
    {
        figure = default;
        if (line.Split(' ') is not [var name, var value, var unit] ||
            !double.TryParse(value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture,
                out double number))
            return false;
        figure = new(name, number, unit);
        return true;
    }

    public override string ToString() => FormattableString.Invariant($"{Name} {Value:0.###} {Unit}");
}
