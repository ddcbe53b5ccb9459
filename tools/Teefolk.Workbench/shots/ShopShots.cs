/*
 * Pictures the shop, the popup offers, the publisher's screens and the gallery of UI parts. Each
 * shot is one run of taps in which every popup has to be closed or left before the next control
 * can be reached, so the order of the taps matters. Settle gives each screen a second and a half
 * to come to rest before its picture.
 */
namespace Teefolk.Workbench;

/// <summary>The shop from top to bottom with its popups, the offers, the publisher's screens and the UI kit.</summary>
internal sealed class ShopShots : IShotList
{
    public IEnumerable<Shot> Shots() =>
    [
        new("shop", null, (game, snap) =>
        {
            game.OpenMenu();
            game.Tap("Menu.Shop");
            Settle(game, snap, "top");
            game.Tap("Item Shop.SkinSpin");
            Settle(game, snap, "spin");
            game.Tap("Close");
            game.Tap("Item Pack.Gold");
            Settle(game, snap, "details");
            // The script has given the player no gems, so this leads to the popup for a purchase
            // that falls short, and "Shop.Visit" is the way out of it.
            game.Tap("BuyWithGems");
            Settle(game, snap, "short");
            game.Tap("Shop.Visit");
            game.Tap("Shop.Free");
            Settle(game, snap, "bottom");
        }),
        new("offer", null, (game, snap) =>
        {
            game.OpenMenu();
            foreach (var offer in OfferManager.Instance.offers.Where(offer => offer.type == Offer.Type.Popup))
            {
                var shown = OfferManager.Instance.ForceSpecificOffer(offer);
                Settle(game, snap, offer.saveId);
                // Dismissed before the next one is forced, so that no picture shows two offers.
                // The offer's saveId tells the files apart.
                shown.Dismiss();
            }
        }),
        new("publisher", null, (game, snap) =>
        {
            game.OpenMenu();
            Brimlet.ShowRewardedVideo(_ => { });
            Settle(game, snap, "video");
            // The video is closed first; the banner and the privacy settings then share one
            // picture.
            game.CloseAd();
            Brimlet.ShowBanner();
            Brimlet.ShowGDPRSettings();
            Settle(game, snap, "privacy");
        }),
        new("kit", "GalleryScene", (game, snap) =>
        {
            Scenes.Active.Root.Require<ScrollView>().VerticalFraction = 1;
            game.Tap(Scenes.Find<TimerEnable>()!.enabledButton);
            game.Run(1.9f);
            game.Tap("Common.Collect");
            // A short wait on purpose, so that the picture falls soon after the tap on Collect.
            game.Run(0.4f);
            snap();
        }),
    ];

    private static void Settle(TestApp game, Snap snap, string name)
    {
        game.Run(1.5f);
        snap(name);
    }
}
