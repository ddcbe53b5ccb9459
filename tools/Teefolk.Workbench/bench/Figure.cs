namespace Teefolk.Workbench;

/// <summary>One measurement, printed as <c>name value unit</c>.</summary>
internal readonly record struct Figure(string Name, double Value, string Unit)
{
    private const double Mebibyte = 1 << 20;

    /// <summary>A size, given in bytes and shown in MiB.</summary>
    public static Figure Memory(string name, double bytes) => new(name, bytes / Mebibyte, "MiB");

    public override string ToString() => FormattableString.Invariant($"{Name} {Value:0.###} {Unit}");
}

/// <summary>A group of measurements. The <c>bench</c> command finds each implementation, and picks them by class name.</summary>
internal interface IBenchmark
{
    IEnumerable<Figure> Measure();
}
