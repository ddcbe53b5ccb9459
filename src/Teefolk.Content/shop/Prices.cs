/*
 * Makes the two kinds of payment button by taking a ready-made button from Ui and adding the
 * component that runs the purchase. GemButton has a fixed price in gems from the start, whereas
 * Button is given a payment type and leaves its price label empty for PurchaseButton.
 */
namespace Teefolk.Content;

/// <summary>The buttons that take a payment.</summary>
public static class Prices
{
    /// <summary>Carries a <see cref="GemBuyButton"/>.</summary>
    public static ThemeButton GemButton(int price, Action? completePurchase = null, Vector2? size = null)
    {
        var button = Ui.PriceButton(Icons.Gem, size: size).Named("BuyWithGems");
        return button.With(new GemBuyButton { lblPrice = button.Label, price = price, completePurchase = completePurchase });
    }

    /// <summary>Carries a <see cref="PurchaseButton"/>: an action and a price, or a video icon and "Watch".</summary>
    public static ThemeButton Button(PurchaseType type, Action<bool>? purchaseCallback = null, Vector2? size = null)
    {
        // A video button is the base because its icon doubles as the sign for paying by video.
        var button = Ui.VideoButton("", size: size).Named("Purchase");
        // The price group goes in beside the label, under the same parent, with both currency
        // icons present. PurchaseButton holds each of them, so one button can serve any payment
        // type.
        button.Label.Parent!.With(
            new RectNode("Price")
            {
                Ui.Icon(Icons.Coin, button.Icon.Width).As(out var coin),
                Ui.Icon(Icons.Gem, button.Icon.Width).As(out var gem),
                Ui.Text("", button.Label.FontSize).FitWidth().As(out var amount),
            }.Row(Space.Tiny).FitWidth().As(out var price));
        // The callback may be null: offers leave it out here and set one on the Offer instead.
        button.Add(new PurchaseButton
        {
            type = type,
            purchaseCallback = purchaseCallback,
            lblAction = button.Label,
            lblPrice = amount,
            grpPrice = price,
            imgCoin = coin,
            imgGem = gem,
            imgRV = button.Icon,
            useDefaultPalette = true,
            colCoins = Palette.Green,
            colGems = Palette.Green,
            colRV = Palette.Purple,
            colTooExpensive = Palette.Red,
        });
        return button;
    }
}
