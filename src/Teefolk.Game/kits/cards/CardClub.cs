/*
 * Defines a card with two discrete attributes, accuracy and power, each named in the drawing,
 * listing and copying overrides.
 */
namespace Tovari.CardKit;

/// <summary>A club, which makes shots truer and longer.</summary>
public sealed partial class CardClub : CardCosmetic
{
    /// <summary>
    /// Five steps of 0.08: level 2 gives 0.5 + 0.4 * 2 / 5 = 0.66, shown as 66%.
    /// </summary>
    public UpScalarDiscrete accuracy = new("accuracy", 0.5f, 0.9f, 5, value => ShownNumbers.Of(value * 100, "0") + "%");
    public UpScalarDiscrete power = new("power", 1, 1.5f, 5, value => "x" + ShownNumbers.Of(value, "0.00"));

    public CardClub() => category = "club";

    public override void DrawAttributes(UIAttributeHolder attrHolder)
    {
        DrawAttribute(attrHolder, "Accuracy", "accuracy", nameof(accuracy));
        DrawAttribute(attrHolder, "Power", "velocity", nameof(power));
    }

    protected override IEnumerable<(string field, UpProperty attribute)> AttributeFields() =>
        [.. base.AttributeFields(), (nameof(accuracy), accuracy), (nameof(power), power)];

    protected override void CopyAttributes()
    {
        base.CopyAttributes();
        // Copy makes a new object at the same level, so raising this one later leaves its source
        // alone.
        accuracy = UpProperty.Copy(accuracy);
        power = UpProperty.Copy(power);
    }
}
