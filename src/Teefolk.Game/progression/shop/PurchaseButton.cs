/*
 * Takes a purchase from the click to its result. PayingButton filters the clicks and calls Pay,
 * which runs Purchase; that checks the price, spends the currency or starts a video, and each
 * outcome goes through Report to the callback and the event. The goods are left to those
 * listeners. While enabled, the button redraws when coins, gems or the language change, but code
 * that sets a field such as price or type must call Draw itself.
 */
namespace Tovari.ShopKit;

public enum PurchaseType
{
    Coins = 0,
    Gems = 1,

    /// <summary>Paid for by watching a rewarded video.</summary>
    RV = 3,
}

/// <summary>Sells something for coins, gems or a rewarded video, and shows its price in red while it is out of reach.</summary>
public sealed class PurchaseButton : PayingButton
{
    public delegate void OnPurchaseDelegate(bool success);

    private const float ActionSaturation = 0.05f;

    public PurchaseType type;
    public int price = 1;

    /// <summary>Told how each attempt ended.</summary>
    public Action<bool>? purchaseCallback;

    /// <summary>A text that begins with "t:" is a translation key.</summary>
    public string strActionRV = "t:Shop.Watch", strActionBuy = "t:Common.Buy";
    public Color colTooExpensive = Color.Red;

    /// <summary>Colours the button by its type.</summary>
    public bool useDefaultPalette;
    public Color colCoins = Color.White, colGems = Color.White, colRV = Color.White;

    public required Label lblAction, lblPrice;

    /// <summary>The price with its currency, hidden for a video.</summary>
    public required Node grpPrice;
    public required Image imgCoin, imgGem, imgRV;

    /// <summary>Raised once for each attempt.</summary>
    public event OnPurchaseDelegate? OnPurchase;

    public bool showPurchasePrice => type is PurchaseType.Coins or PurchaseType.Gems;

    /// <summary>
    /// Changes the input and the look together; setting Interactable on the Button alone would
    /// leave ButtonUI as it was.
    /// </summary>
    public bool interactable
    {
        get => button.Interactable;
        set
        {
            button.Interactable = value;
            if (value) buttonUI.Enable();
            else buttonUI.Disable(true);
        }
    }

    private ButtonUI buttonUI => field ??= Node.Require<ButtonUI>();

    protected override void OnEnable()
    {
        PlayerProfile.Instance.OnCoinsChanged += Draw;
        PlayerProfile.Instance.OnGemsChanged += Draw;
        Localization.languageChanged += Draw;
        Draw();
    }

    protected override void OnDisable()
    {
        Localization.languageChanged -= Draw;
        // The language handler comes off in either case, the profile's handlers only while there
        // is a ready profile to take them from.
        if (!PlayerProfile.ready) return;
        PlayerProfile.Instance.OnCoinsChanged -= Draw;
        PlayerProfile.Instance.OnGemsChanged -= Draw;
    }

    /// <summary>
    /// A balance equal to the price is enough. A video has no price, so it passes here, and
    /// Purchase tests whether one is available.
    /// </summary>
    public bool CanAfford() => type switch
    {
        PurchaseType.Coins => PlayerProfile.Instance.coins >= price,
        PurchaseType.Gems => PlayerProfile.Instance.gems >= price,
        _ => true,
    };

    public void Purchase()
    {
        switch (type)
        {
            // Stands first so that the cases below can spend without a check of their own. With 80
            // coins and a price of 100 it reports false and nothing is spent.
            case var _ when !CanAfford():
                Report(false);
                break;
            case PurchaseType.Coins:
                // Spent before the report, so listeners run after the payment.
                PlayerProfile.Instance.UseCoins(price, true);
                Report(true);
                break;
            case PurchaseType.Gems:
                PlayerProfile.Instance.UseGems(price, true);
                Report(true);
                break;
            case PurchaseType.RV when Brimlet.IsRewardedVideoAvailable():
                // Report is handed over as the callback, so the result may come after this method
                // has returned.
                Brimlet.ShowRewardedVideo(Report);
                break;
            // Reached only when no video is available, because the guarded case above takes the
            // others.
            case PurchaseType.RV:
                Log.Warning($"Failed make purchase with {Node.Name} because no RV was loaded.");
                Report(false);
                break;
            default:
                Log.Error($"Unhandled purchase type {type} on button {Node.Name}.");
                Report(false);
                break;
        }
    }

    public void Draw()
    {
        imgCoin.Active = type == PurchaseType.Coins;
        imgGem.Active = type == PurchaseType.Gems;
        imgRV.Active = type == PurchaseType.RV;
        grpPrice.Active = showPurchasePrice;
        lblAction.Text = Localization.Resolve(type == PurchaseType.RV ? strActionRV : strActionBuy);
        lblPrice.Text = StringUtils.AbbreviateNumber(price);
        // The red for a price out of reach is set below too, so it appears only with the default
        // palette.
        if (!useDefaultPalette) return;

        var face = type switch { PurchaseType.Coins => colCoins, PurchaseType.Gems => colGems, _ => colRV };
        // Carries over the alpha of the button's front, so that recolouring does not undo a fade.
        buttonUI.SetButtonColor(face.WithAlpha(buttonUI.buttonFront.Alpha));
        // Keeps the hue of the face at 5% saturation and full brightness, which gives a nearly
        // white tint of the button's colour.
        lblAction.Color = ColorHelpers.HsvToColor(ColorHelpers.ColorToHsv(face).h, ActionSaturation, 1);
        lblPrice.Color = CanAfford() ? Color.White : colTooExpensive;
    }

    protected override void Pay() => Purchase();

    private void Report(bool success)
    {
        Log.Info(success ? $"Purchased {Node.Name}." : $"Failed to purchase {Node.Name}");
        // The callback runs before the event, and both get the same result.
        purchaseCallback?.Invoke(success);
        OnPurchase?.Invoke(success);
    }
}
