/*
 * Builds a card's attribute rows as children of its node and counts them. A redraw calls Clear and
 * then lets the card add its rows. AddScalar works out the present and next values of an attribute
 * and hands them to the row that Add makes. UICard reads attributeCount afterwards to place its
 * icon, so descriptions are left out of the count.
 */
namespace Tovari.CardKit.UI;

/// <summary>The list of a card's attribute rows, under its node.</summary>
public sealed class UIAttributeHolder : Component
{
    public required Template<UIAttribute> prefabAttribute;

    /// <summary>Its root is a label. When set, every row is followed by its description.</summary>
    public Template? prefabAttributeDescription;

    public int attributeCount { get; private set; }

    public void Clear()
    {
        Node.DestroyChildren();
        attributeCount = 0;
    }

    public UIAttribute Add()
    {
        attributeCount++;
        return AddAttributeDescription();
    }

    public UIAttribute Add(string name, string description, string iconKey, string value)
    {
        var row = Add();
        row.Node.Name = row.label.Text = name;
        row.icon.Sprite = DeckManager.Instance.GetAttributeIcon(iconKey);
        row.value.Text = value;
        row.fillCurrent?.FillAmount = 0;
        row.fillUpgrade?.FillAmount = 0;
        AddDesc(description);
        return row;
    }

    public void AddDesc(string description) => (prefabAttributeDescription?.Spawn(Node) as Label)?.Text = description;

    /// <summary>
    /// Spawns a bare row without counting it; Add is the way to get a row that attributeCount
    /// includes.
    /// </summary>
    public UIAttribute AddAttributeDescription() => prefabAttribute.Spawn(Node);

    /// <summary>A row that shows an attribute's value, and what the card's next upgrade would add to it.</summary>
    public UIAttribute? AddScalar(string name, string desc, string iconKey, Card card, string fieldName)
    {
        if (card.GetAttributeByField(fieldName) is not UpScalar scalar)
        {
            // Leaves before a row is spawned, so a bad field name changes neither the list nor the
            // count.
            Log.Error($"Failed to load field \"{fieldName}\" of card {card}. "
                + "Field either didn't exist or wasn't of type float or UpScalar.");
            return null;
        }

        bool discrete = !scalar.collective;
        // Discrete attributes are upgraded in turn, so just the one at nextUpgradePropertyIndex
        // previews a step; the others get next equal to their present level.
        bool isNext = card.GetDiscreteAttributes().IndexOf(scalar) == card.nextUpgradePropertyIndex && !scalar.maxedOut;
        // A collective attribute follows the card's level, held at its maximum: with a maximum of
        // 5, level 4 previews 5, and level 5 stays at 5.
        float next = scalar.GetValue(discrete
            ? scalar.upgradeCount + (isNext ? 1 : 0)
            : Math.Min(card.upgradeCount + 1, card.collectiveMaxUpgradeCount));
        // A collective attribute is measured against the deck's range for this type of card;
        // without one, and for discrete attributes, its own minimum and maximum serve.
        var range = (discrete ? null : DeckManager.Instance.GetAttributeRange(card.GetType(), fieldName))
            ?? new DeckManager.AttributeRange(scalar.minValue, scalar.maxValue);

        var row = Add(name, desc, iconKey, scalar.ToString());
        row.SetValueInRange(scalar.value, next, range, discrete);
        row.SetDivisionCount(discrete ? scalar.maxUpgradeCount : 1);
        row.AddComparison(next, scalar.value, scalar.formatToString);
        return row;
    }
}
