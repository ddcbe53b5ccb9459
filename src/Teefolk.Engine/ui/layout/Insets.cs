namespace Teefolk.Engine;

/// <summary>The inner margins of a layout.</summary>
public record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all) : this(all, all, all, all) { }

    public readonly Vector2 Total => new(Left + Right, Top + Bottom);
}
