namespace Teefolk.Workbench;

/// <summary>A group of measurements. The <c>bench</c> command finds each implementation, and picks them by class name.</summary>
internal interface IBenchmark
{
    IEnumerable<Figure> Measure();
}
