using System.Globalization;

namespace Tovari.OfferKit;

/// <summary>
/// A special deal, at the root of its template. An unspawned copy answers whether it may be shown; a spawned one sells.
/// Its history is stored under <see cref="saveId"/>.
/// </summary>
public class Offer : Component
{
    public enum Type { Popup, Insert }

    public string saveId = "common";
    public Type type;

    /// <summary>The highest among the available offers wins.</summary>
    public int priority;
    public PurchaseType purchaseType;
    public int purchasePrice = 1;

    /// <summary>Told how each attempt to buy ended; grants the contents on success.</summary>
    public Action<bool>? purchaseCallback;
    public Panel? panel;
    public PurchaseButton? btnPurchase;

    /// <summary>The places that the offer belongs in.</summary>
    public IReadOnlyList<string> tags = [];
    public TimeSpan cooldownShown;
    public TimeSpan cooldownAccepted;
    public int maxPurchaseCount = int.MaxValue;

    /// <summary>The save ids of offers that block this one while they are available. They must not form a circle.</summary>
    public IReadOnlyList<string> disableWhenOffersAvailable = [];

    public bool showPurchasePrice => purchaseType is PurchaseType.Coins or PurchaseType.Gems;

    public string keyLastShown => $"offer.{saveId}.lastShown";

    public string keyLastAccepted => $"offer.{saveId}.lastAccepted";

    public string keyCountAccepted => $"offer.{saveId}.countAccepted";

    public DateTime lastShown { get => ReadTime(keyLastShown); set => WriteTime(keyLastShown, value); }

    public DateTime lastAccepted { get => ReadTime(keyLastAccepted); set => WriteTime(keyLastAccepted, value); }

    public int countAccepted { get => Math.Max(0, Prefs.GetInt(keyCountAccepted)); set => Prefs.SetInt(keyCountAccepted, value); }

    protected override void OnCreate()
    {
        if (btnPurchase is null) return;
        (btnPurchase.type, btnPurchase.price) = (purchaseType, purchasePrice);
        btnPurchase.OnPurchase += Purchase;
    }

    protected override void OnStart() => lastShown = Clock.UtcNow;

    /// <param name="requiredTags">The offer needs any one of them; null asks for none.</param>
    public virtual bool IsAvailable(IReadOnlyList<string>? requiredTags) =>
        (requiredTags is null || requiredTags.Any(tags.Contains))
        && !OfferManager.Instance.offers.Any(other => Blocks(other) && other.IsAvailable(requiredTags))
        && Clock.UtcNow - lastShown >= cooldownShown
        && Clock.UtcNow - lastAccepted >= cooldownAccepted
        && countAccepted < maxPurchaseCount;

    public virtual void Purchase(bool success)
    {
        if (success)
        {
            lastAccepted = Clock.UtcNow;
            countAccepted++;
            Dismiss();
        }
        purchaseCallback?.Invoke(success);
    }

    public virtual void Dismiss()
    {
        // It can be tapped until it has slid away, and must not sell again meanwhile.
        btnPurchase?.interactable = false;
        panel?.destroyOnHide = true;
        panel?.Hide();
    }

    public void Menu_ForceShow() => OfferManager.Instance.ForceSpecificOffer(this);

    private bool Blocks(Offer other) => other.saveId != saveId && disableWhenOffersAvailable.Contains(other.saveId);

    /// <summary>A time that is missing or cannot be read counts as never.</summary>
    private static DateTime ReadTime(string key) =>
        DateTime.TryParse(Prefs.GetString(key), CultureInfo.InvariantCulture, out var time) ? time : DateTime.MinValue;

    private static void WriteTime(string key, DateTime utc) => Prefs.SetString(key, utc.ToString(CultureInfo.InvariantCulture));
}
