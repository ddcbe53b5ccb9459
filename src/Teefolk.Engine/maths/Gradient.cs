/*
 * Finds the first stop beyond a position and blends it with the one before, so stops must ascend
 * and there must be at least one. Positions outside the stops get the end colours.
 */
namespace Teefolk.Engine;

/// <summary>Colours blended along 0..1.</summary>
public sealed class Gradient(params (float At, Color Color)[] stops)
{
    /// <summary>Spreads the colours evenly.</summary>
    public static Gradient Of(params Color[] colors) =>
        new([.. colors.Select((color, i) => (i / MathF.Max(1, colors.Length - 1), color))]);

    public Color Evaluate(float at)
    {
        for (int i = 1; i < stops.Length; i++)
        {
            if (at < stops[i].At)
                return Color.Lerp(stops[i - 1].Color, stops[i].Color, Maths.InverseLerp(stops[i - 1].At, stops[i].At, at));
        }
        return stops[^1].Color;
    }
}
