namespace Tovari.OfferKit;

/// <summary>Picks the offer that a screen shows, and keeps offers from coming too thick and fast.</summary>
public sealed class OfferManager : Component
{
    private const string LastOfferKey = "offer.last";
    private const string LastPopupKey = "offer.last.popup";

    public required IReadOnlyList<Template<Offer>> templates;

    /// <summary>The least time between two picks of any type.</summary>
    public TimeSpan globalOfferCooldown;
    public TimeSpan globalPopupCooldown;

    public static OfferManager Instance => Singleton.Require<OfferManager>();

    /// <summary>An unspawned copy of each template, made when first asked for.</summary>
    public List<Offer> offers => field ??= [.. templates.Select(template => template.Build())];

    public DateTime lastOfferTime { get => ReadTime(LastOfferKey); set => WriteTime(LastOfferKey, value); }

    public DateTime lastPopupTime { get => ReadTime(LastPopupKey); set => WriteTime(LastPopupKey, value); }

    protected override void OnCreate() => Singleton.Claim(this);

    /// <summary>An available offer of the highest priority, or null. A pick starts the cooldowns, shown or not.</summary>
    public Offer? GetOffer(Offer.Type type, params string[]? requiredTags)
    {
        var now = Clock.UtcNow;
        bool isPopup = type == Offer.Type.Popup;
        if (now - lastOfferTime < globalOfferCooldown || (isPopup && now - lastPopupTime < globalPopupCooldown)) return null;

        var best = offers
            .Where(offer => offer.type == type && offer.IsAvailable(requiredTags))
            .GroupBy(offer => offer.priority)
            .MaxBy(equals => equals.Key);
        if (best is null) return null;

        lastOfferTime = now;
        if (isPopup) lastPopupTime = now;
        return Rng.Pick([.. best]);
    }

    /// <summary>Picks an offer and returns the copy that now shows under <paramref name="parent"/>, or null.</summary>
    public Offer? ShowOffer(Offer.Type type, Node parent, params string[]? requiredTags)
    {
        if (GetOffer(type, requiredTags) is not { } offer)
        {
            Log.Info($"[Offer] No available offers matching type {type} and tags [{string.Join(',', requiredTags ?? [])}].");
            return null;
        }
        Log.Info($"[Offer] Showing offer {offer.Node.Name}.");
        return ForceSpecificOffer(offer, parent);
    }

    /// <summary>Shows a copy of one of the <see cref="offers"/>, whatever its conditions say.</summary>
    public Offer ForceSpecificOffer(Offer offer, Node? parent = null) => templates[offers.IndexOf(offer)].Spawn(parent ?? Node);

    private static DateTime ReadTime(string key) => new SerialDateTime { _dateTimeStr = Prefs.GetString(key) };

    private static void WriteTime(string key, SerialDateTime time) => Prefs.SetString(key, time.ToString());
}
