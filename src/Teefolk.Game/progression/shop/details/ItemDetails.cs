namespace Tovari.ShopKit;

/// <summary>One line of what an item holds. A description that begins with "t:" is a translation key.</summary>
public sealed record ItemDetails(Sprite? icon, string description, string amount)
{
    public ItemDetails(Sprite? icon, string description, RangeFloat range) : this(icon, description, range.range == 0
        ? StringUtils.AbbreviateNumber(range.minimum)
        : $"{StringUtils.AbbreviateNumber(range.minimum)}-{StringUtils.AbbreviateNumber(range.maximum)}")
    {
    }
}

/// <summary>Shows one <see cref="ItemDetails"/>.</summary>
public sealed class DetailsRow : Component
{
    public required Label nameText, amountText;
    public required Image icon;

    public void Draw(ItemDetails details) =>
        (icon.Sprite, nameText.Text, amountText.Text) = (details.icon, Localization.Resolve(details.description), details.amount);
}
