/*
 * Defines a card with one discrete attribute, windResistance, which the drawing, listing and
 * copying overrides each name, so a further attribute has to be added to all three.
 */
namespace Tovari.CardKit;

/// <summary>A ball, which lessens the effect of the wind.</summary>
public sealed partial class CardBall : CardCosmetic
{
    /// <summary>The model takes the player's colour in play.</summary>
    public bool colorMesh;

    /// <summary>
    /// Ten equal steps of 0.05: level 3 gives 0.15, shown as 15%, or as 24% under tournament
    /// progression, which scales the text and not the value.
    /// </summary>
    public UpScalarDiscrete windResistance = new("windResist", 0, 0.5f, 10, FormatWindResistance);

    public CardBall() => category = "ball";

    public override void DrawAttributes(UIAttributeHolder attrHolder) =>
        DrawAttribute(attrHolder, "Wind", "wind", nameof(windResistance));

    protected override IEnumerable<(string field, UpProperty attribute)> AttributeFields() =>
        [.. base.AttributeFields(), (nameof(windResistance), windResistance)];

    protected override void CopyAttributes()
    {
        base.CopyAttributes();
        windResistance = UpProperty.Copy(windResistance);
    }

    private static string FormatWindResistance(float value) =>
        ShownNumbers.Of(value * (ABTestManager.TestingTournamentProgression ? 160 : 100), "0") + "%";
}
