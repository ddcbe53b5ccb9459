using static System.FormattableString;

namespace Teefolk.Content;

/// <summary>
/// Draws icons in the house style, on a grid of 100 by 100: bright gradients inside a thick ink outline with a drop.
/// </summary>
public static class IconArt
{
    public const string Ink = "#161B4A";

    private const float OutlineWidth = 9;

    private static readonly (string Name, string Top, string Bottom)[] Gradients =
    [
        ("gold", "#FFE95E", "#FFA914"), ("red", "#FF7B7B", "#EE2E4E"), ("blue", "#6FD8FF", "#2488FF"),
        ("green", "#9BF04F", "#35B92B"), ("purple", "#D08BFF", "#8741F2"), ("steel", "#FFFFFF", "#B9CBEE"),
        ("wood", "#E39A55", "#A85A2A"), ("pink", "#FF9AD5", "#F23F9E"), ("fire", "#FFB02E", "#FF4536"),
    ];

    /// <param name="silhouette">Filled shapes, which get the outline.</param>
    /// <param name="details">Drawn on top as they are.</param>
    public static Sprite Draw(string name, string silhouette, string details = "") =>
        Compose(name, Outlined(silhouette) + details);

    /// <summary>A sign drawn with a thick round pen.</summary>
    public static Sprite Sign(string name, string path, float width = 16, string color = "#fff") =>
        Compose(name, Pen(path, width, color));

    /// <summary>Shapes with an outline of their own, to lie on top of others.</summary>
    public static string Outlined(string shapes) =>
        Invariant($"<g stroke='{Ink}' stroke-width='{OutlineWidth}'><g transform='translate(0 3)'>{shapes}</g>{shapes}</g>")
        + shapes;

    /// <summary>An outlined pen stroke.</summary>
    public static string Pen(string path, float width, string color = "#fff") =>
        $"<g transform='translate(0 3)'>{Line(path, width + OutlineWidth, Ink)}</g>"
        + Line(path, width + OutlineWidth, Ink) + Line(path, width, color);

    public static string Line(string path, float width, string color) =>
        Invariant($"<path d='{path}' fill='none' stroke='{color}' stroke-width='{width}'/>");

    public static string Path(string path, string fill, float opacity = 1) =>
        Invariant($"<path d='{path}' fill='{fill}' opacity='{opacity}'/>");

    public static string Circle(float x, float y, float radius, string fill) =>
        Invariant($"<circle cx='{x}' cy='{y}' r='{radius}' fill='{fill}'/>");

    public static string Box(float x, float y, float width, float height, float radius, string fill) =>
        Invariant($"<rect x='{x}' y='{y}' width='{width}' height='{height}' rx='{radius}' fill='{fill}'/>");

    /// <summary>Moves shapes so that the grid's centre lies at a point, scaled and turned clockwise about it.</summary>
    public static string Placed(string shapes, float x, float y, float scale = 1, float degrees = 0) =>
        Invariant($"<g transform='translate({x} {y}) rotate({degrees}) scale({scale}) translate(-50 -50)'>{shapes}</g>");

    /// <summary>The path of a star, or of a cog or a sunburst when it has many points.</summary>
    public static string StarPath(float x, float y, float outer, float inner, int points = 5) =>
        "M" + string.Join(" L", Enumerable.Range(0, 2 * points).Select(i =>
        {
            (float sin, float cos) = MathF.SinCos(i * MathF.PI / points);
            float radius = i % 2 == 0 ? outer : inner;
            return Invariant($"{x + radius * sin:0.#} {y - radius * cos:0.#}");
        })) + "Z";

    public static string Gradient(string name, params string[] stops) =>
        $"<linearGradient id='{name}' x1='0' y1='0' x2='0' y2='1'>"
        + string.Concat(stops.Select((color, i) => Invariant($"<stop offset='{i / (stops.Length - 1f)}' stop-color='{color}'/>")))
        + "</linearGradient>";

    private static Sprite Compose(string name, string body)
    {
        string gradients =
            string.Concat(Gradients.Where(it => body.Contains($"#{it.Name}")).Select(it => Gradient(it.Name, it.Top, it.Bottom)));
        return Sprite.FromSvg(name, 100, 100,
            $"<defs>{gradients}</defs><g stroke-linejoin='round' stroke-linecap='round'>{body}</g>");
    }
}
