namespace Tovari.ShopKit;

/// <summary>Sells something for gems, and shows a player who is short of them the way to more.</summary>
public class GemBuyButton : PayingButton
{
    public required Label lblPrice;
    public Label? lblTitle;

    /// <summary>Hands over the goods, after the gems are spent.</summary>
    public Action? completePurchase;

    public int price
    {
        get;
        set
        {
            field = value;
            Draw();
        }
    }

    /// <summary>Ignored by a label that translates itself.</summary>
    public string title
    {
        get;
        set
        {
            field = value;
            Draw();
        }
    } = "";

    protected override void OnEnable() => Draw();

    public void Buy()
    {
        var profile = PlayerProfile.Instance;
        if (profile.gems < price)
        {
            Log.Info($"Not enough gems to purchase (had {profile.gems}, needed {price}). Opening store...");
            HandleNotEnoughGems();
            return;
        }
        profile.UseGems(price, true);
        completePurchase?.Invoke();
    }

    protected override void Pay() => Buy();

    protected virtual void HandleNotEnoughGems() => NotEnoughResource.Show(ShopUI.Section.Gems);

    private void Draw()
    {
        // An initialiser may set the price before the label.
        lblPrice?.Text = ShownNumbers.Whole(price);
        if (lblTitle is null || lblTitle.Get<Translator>() is not null) return;
        lblTitle.Text = title;
        lblTitle.Active = !string.IsNullOrWhiteSpace(title);
    }
}
