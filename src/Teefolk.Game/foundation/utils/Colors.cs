/*
 * Looks up palette colours by index and derives variants by replacing a colour's hue, saturation
 * or value. Palette lookups check the index with InPalette and give white when it is out of range.
 * Variants go through Adjust, which converts to HSV and back. The saved index is 0 until OnStart
 * draws it.
 */
namespace Teefolk.Game;

/// <summary>The palette that tells players apart. The local player's entry is drawn anew at each launch.</summary>
public sealed class Colors : Component
{
    private const float FadedSaturation = 0.7f;
    private const float FadedValue = 0.8f;

    public required IReadOnlyList<Color> playerColors;

    public static Colors Instance => Singleton.Require<Colors>();

    public int savedPlayerColorIndex { get; private set; }

    protected override void OnCreate() => Singleton.Claim(this);

    protected override void OnStart() => savedPlayerColorIndex = Rng.Range(0, playerColors.Count);

    public Color GetPlayerColor() => GetPlayerColor(savedPlayerColorIndex);

    public Color GetPlayerColor(int index) => InPalette(index) ? playerColors[index] : Color.White;

    public Color GetRandomPlayerColor() => GetPlayerColor(Rng.Range(0, playerColors.Count));

    /// <summary>
    /// Both parts are set outright, not scaled, so only the hue survives. White has hue 0 and comes
    /// out as a red of about (0.8, 0.24, 0.24).
    /// </summary>
    public Color GetFadedColor(Color color) =>
        GetColorAdjustedValue(GetColorAdjustedSaturation(color, FadedSaturation), FadedValue);

    public Color GetColorAdjustedHue(Color color, float hue) => Adjust(color, hue: hue);

    public Color GetColorAdjustedSaturation(Color color, float saturation) => Adjust(color, saturation: saturation);

    public Color GetColorAdjustedValue(Color color, float value) => Adjust(color, value: value);

    public Color GetPlayerColorAdjustedSaturation(int index, float saturation) =>
        InPalette(index) ? Adjust(playerColors[index], saturation: saturation) : Color.White;

    public Color GetPlayerColorAdjustedValue(int index, float value) =>
        InPalette(index) ? Adjust(playerColors[index], value: value) : Color.White;

    private bool InPalette(int index) => index >= 0 && index < playerColors.Count;

    /// <summary>
    /// An argument left null keeps the colour's own component.
    /// </summary>
    private static Color Adjust(Color color, float? hue = null, float? saturation = null, float? value = null)
    {
        var (h, s, v) = ColorHelpers.ColorToHsv(color);
        return ColorHelpers.HsvToColor(hue ?? h, saturation ?? s, value ?? v);
    }
}
