namespace Tovari.CardKit;

public partial class Card
{
    /// <summary>
    /// Which of the sorted discrete attributes the next upgrade raises, or -1. Drawn early so it can be previewed.
    /// </summary>
    public int nextUpgradePropertyIndex = -1;

    /// <summary>All attributes, in order of id.</summary>
    public List<UpProperty> GetAttributes() =>
        [.. AttributeFields().Select(entry => entry.attribute).OrderBy(attribute => attribute.id, StringComparer.Ordinal)];

    public List<UpProperty> GetDiscreteAttributes() => GetAttributes().FindAll(attribute => !attribute.collective);

    public UpProperty? GetAttributeById(string id) => GetAttributes().Find(attribute => attribute.id == id);

    /// <summary>The attribute held by the field of that name, such as <c>nameof(CardClub.power)</c>.</summary>
    public UpProperty? GetAttributeByField(string fieldName) =>
        AttributeFields().FirstOrDefault(entry => entry.field == fieldName).attribute;

    public bool AreDiscreteAttributesMaxedOut() => GetDiscreteAttributes().TrueForAll(attribute => attribute.maxedOut);

    public void ResetDiscreteAttributes() => GetDiscreteAttributes().ForEach(attribute => attribute.upgradeCount = 0);

    /// <summary>The index of a discrete attribute that can still grow, or -1.</summary>
    public int GetRandomAttributeIndexForUpgrade()
    {
        var growing = GetDiscreteAttributes().Index().Where(entry => !entry.Item.maxedOut).ToList();
        return growing.Count == 0 ? -1 : Rng.Pick(growing).Index;
    }

    public void UpgradeRandomDiscreteAttribute()
    {
        if (AreDiscreteAttributesMaxedOut())
            return;

        var attributes = GetDiscreteAttributes();
        if (attributes.ElementAtOrDefault(nextUpgradePropertyIndex) is not { maxedOut: false })
            nextUpgradePropertyIndex = GetRandomAttributeIndexForUpgrade();
        attributes[nextUpgradePropertyIndex].upgradeCount++;
        nextUpgradePropertyIndex = GetRandomAttributeIndexForUpgrade();
        deck?.TriggerUpgradeEvent(this);
    }

    /// <summary>Each attribute with the name of its field. A card type adds its own.</summary>
    protected virtual IEnumerable<(string field, UpProperty attribute)> AttributeFields() =>
        [(nameof(description), description), (nameof(icon), icon), (nameof(backgroundColor), backgroundColor)];

    /// <summary>Gives a fresh clone attributes of its own. A card type adds its own.</summary>
    protected virtual void CopyAttributes()
    {
        description = UpProperty.Copy(description);
        icon = UpProperty.Copy(icon);
        backgroundColor = UpProperty.Copy(backgroundColor);
    }
}
