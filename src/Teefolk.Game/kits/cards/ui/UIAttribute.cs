/*
 * Holds the parts of one attribute row and fills its bars, dividers and comparison text.
 * UIAttributeHolder spawns the row, writes its label, icon and value directly, then calls
 * SetValueInRange, SetDivisionCount and AddComparison. The bars and the comparison label are
 * optional, and a row without them skips that drawing.
 */
namespace Tovari.CardKit.UI;

/// <summary>One attribute: its value, and a bar that previews the next upgrade.</summary>
public sealed class UIAttribute : Component
{
    /// <summary>A continuous bar never looks empty.</summary>
    private const float LeastContinuousFill = 0.1f;

    public required Image icon;
    public required Label label, value;
    public required Node dividerCover;
    public required Template prefabDivision;
    public Label? comparison;
    public Image? fillUpgrade, fillCurrent;
    public Color comparisonBetter = Color.Green, comparisonWorse = Color.Red;

    public static float ComputeFill(float value, DeckManager.AttributeRange range, bool discrete)
    {
        // A range of zero would divide by zero, so it counts as full. Otherwise 30 in a range that
        // starts at 20 and spans 40 gives 0.25, which a continuous bar shows as 0.1 + 0.9 * 0.25 =
        // 0.325.
        float t = range.range == 0 ? 1 : (value - range.minimum) / range.range;
        return discrete ? t : float.Lerp(LeastContinuousFill, 1, t);
    }

    public void SetValueInRange(float valueCurrent, float valueNext, DeckManager.AttributeRange range, bool discrete)
    {
        if (fillCurrent is null) return;
        fillCurrent.FillAmount = ComputeFill(valueCurrent, range, discrete);
        fillUpgrade?.FillAmount = ComputeFill(valueNext, range, discrete);
    }

    public void SetDivisionCount(int divisions)
    {
        dividerCover.Active = true;
        // Old dividers go first, so a second call replaces the count and does not add to it.
        dividerCover.DestroyChildren();
        for (int i = 0; i < divisions; i++) prefabDivision.Spawn(dividerCover);
    }

    public void AddComparison(float valueNew, float valueOld, Func<float, string>? formatToString = null)
    {
        if (comparison is null) return;
        // The text is made from the size of the change and the sign is put in front afterwards: 3
        // against 5 formats 2 and shows it with a minus. Equal values blank the label.
        float difference = MathF.Abs(valueNew - valueOld);
        string text = formatToString?.Invoke(difference) ?? ShownNumbers.Of(difference, "0.0");
        (comparison.Text, comparison.Color) =
            valueNew > valueOld ? ("+" + text, comparisonBetter)
            : valueNew < valueOld ? ("-" + text, comparisonWorse)
            : ("", Color.White);
    }

    public void AddComparison(UpScalarCollective selected, UpScalarCollective equipped) =>
        AddComparison(selected.value, equipped.value, selected.formatToString);
}
