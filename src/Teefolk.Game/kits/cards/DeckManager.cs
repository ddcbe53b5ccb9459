/*
 * Loads the deck once the A/B tests are ready, looks cards up, and tells listeners about changes.
 * OnCreate defers to ABInit, which builds the cards, applies the save, starts watching coins,
 * trophies and card counts, and then announces readiness. From there each of those changes leads
 * to CheckForNewlyUpgradeable, which also saves. Readiness and reload listeners live in shared
 * state, so they can subscribe before a DeckManager exists.
 */
namespace Tovari.CardKit;

/// <summary>Owns the player's cards: one instance of every definition, and the list of those equipped.</summary>
public sealed partial class DeckManager : Component
{
    public delegate void OnReloadDelegate();
    public delegate void OnReadyDelegate();
    public delegate void OnEquipmentChangeDelegate();
    public delegate void OnCardUpgradeDelegate(Card card);
    public delegate void OnCardCountChangeDelegate(Card card);

    public static DeckManager Instance => Singleton.Require<DeckManager>();
    public static bool ready => shared.ready;

    public static event OnReloadDelegate OnReload { add => shared.onReload += value; remove => shared.onReload -= value; }
    /// <summary>
    /// Raised by ABInit and not replayed for late subscribers, who have to check ready first.
    /// </summary>
    public static event OnReadyDelegate OnReady { add => shared.onReady += value; remove => shared.onReady -= value; }

    public event OnEquipmentChangeDelegate? OnEquipmentChange;
    public event OnCardUpgradeDelegate? OnCardUpgrade;
    public event OnCardCountChangeDelegate? OnCardCountChange;

    /// <summary>Replaces every card's own prices under tournament progression.</summary>
    public Curve upgradeCostCurrency = Card.DefaultCostCurve();

    /// <summary>Replaces every card's own duplicate steps under tournament progression.</summary>
    public Curve upgradeReqDuplicates = Card.DefaultDuplicatesCurve();

    public List<AttributeIconEntry> attributeIcons = [];

    /// <summary>
    /// LoadDefinitions fills both collections with the same instances. If two definitions share an
    /// id, the list holds both and the dictionary only the later one.
    /// </summary>
    private readonly Dictionary<string, Card> cardsById = [];
    private List<Card> cards = [];

    private static Statics shared => App.Shared<Statics>();

    protected override void OnCreate()
    {
        if (Singleton.Claim(this))
            ABTestManager.OnReady += ABInit;
    }

    /// <summary>
    /// Has to wait for the tests, because LoadDefinitions picks the price curves by
    /// TestingTournamentProgression. It replaces every card instance, so a Card reference obtained
    /// earlier no longer belongs to the deck.
    /// </summary>
    public void ABInit()
    {
        LoadDefinitions();
        LoadState();
        PlayerProfile.Instance.OnCoinsChanged += CheckForNewlyUpgradeable;
        PlayerProfile.Instance.OnTrophiesChanged += CheckForNewlyUpgradeable;
        OnCardCountChange += _ => CheckForNewlyUpgradeable();
        // Set before the event, so that a handler reading ready sees true.
        shared.ready = true;
        shared.onReady?.Invoke();
    }

    /// <summary>Raises the upgrade alerts, once per card and level, and saves the deck.</summary>
    public void CheckForNewlyUpgradeable()
    {
        var profile = PlayerProfile.Instance;
        // At level 2 with lastSeenPossibleUpgrade 2, an affordable card qualifies and is marked 3;
        // it then stays quiet until it reaches level 3.
        var upgradeable = cards.FindAll(card =>
            card.CanUpgrade(profile.coins, profile.trophies) && card.lastSeenPossibleUpgrade <= card.upgradeCount);
        upgradeable.ForEach(card => card.lastSeenPossibleUpgrade = card.upgradeCount + 1);
        // Runs even when no card qualifies, since a change of card counts relies on this call to
        // be saved.
        SaveState();
        foreach (var category in upgradeable.Select(card => card.category).Distinct())
            Alerts.Set($"Player/{category}/Upgrade");
    }

    public Card? GetById(string id) => Find(id, errorEnding: "");

    public T? GetById<T>(string id) where T : Card
    {
        var card = Find(id, errorEnding: ".");
        // A missing id was already logged by Find, so only a card of the wrong type is reported
        // here; both cases return null.
        if (card is not (null or T))
            Log.Error(
                $"Card definition's type does not match or derive from given type ({card.GetType().Name} vs. {typeof(T).Name}).");
        return card as T;
    }

    /// <summary>Every card, in ascending order of its trophy gate.</summary>
    public IReadOnlyList<Card> GetAll() => cards;

    /// <summary>
    /// A blank category means every card. Case is ignored here, whereas the equipment queries
    /// compare categories exactly.
    /// </summary>
    public IReadOnlyList<Card> GetAllInCategory(string? category) => string.IsNullOrWhiteSpace(category)
        ? cards
        : cards.FindAll(card => card.category.Equals(category, StringComparison.OrdinalIgnoreCase));

    public IReadOnlyList<Card> GetAllWithType(Type type) => cards.FindAll(type.IsInstanceOfType);

    public IReadOnlyList<T> GetAllWithType<T>() where T : Card => [.. cards.OfType<T>()];

    public Sprite? GetAttributeIcon(string key) => attributeIcons.Find(entry => entry.key == key)?.icon;

    public AttributeRange? GetAttributeRange<T>(string fieldName) where T : Card => GetAttributeRange(typeof(T), fieldName);

    /// <summary>The lowest and highest value that an attribute takes over all cards of a type, for scaling its bars.</summary>
    public AttributeRange? GetAttributeRange(Type type, string fieldName)
    {
        if (!type.IsAssignableTo(typeof(Card)))
        {
            Log.Info($"{type.Name} must extend {nameof(Card)} for attribute range calculation.");
            return null;
        }

        // Starts inverted so that the first scalar sets both ends; accuracy, at 0.5 to 0.9, turns
        // it into 0.5 to 0.9.
        var range = new AttributeRange(float.PositiveInfinity, float.NegativeInfinity);
        foreach (var card in GetAllWithType(type))
        {
            switch (card.GetAttributeByField(fieldName))
            {
                // One card without the field ends the search with 0 to 1, whatever the earlier
                // cards gave.
                case null:
                    Log.Error($"No field exists in type {type.Name} with name {fieldName}.");
                    return new AttributeRange(0, 1);
                case UpScalar scalar:
                    range = new AttributeRange(Math.Min(range.minimum, scalar.minValue),
                        Math.Max(range.maximum, scalar.maxValue));
                    break;
                default:
                    Log.Error($"Ignoring field {fieldName} in type {type.Name} in GetAttributeRange() "
                        + "as it cannot be cast to a float.");
                    break;
            }
        }

        return range;
    }

    /// <summary>
    /// C# lets only the declaring class invoke an event, so other classes raise these two through
    /// the Trigger methods.
    /// </summary>
    public void TriggerUpgradeEvent(Card card) => OnCardUpgrade?.Invoke(card);

    public void TriggerCountChangeEvent(Card card) => OnCardCountChange?.Invoke(card);

    private Card? Find(string id, string errorEnding)
    {
        // Lets a lookup work before ABInit has run, with cards at their starting state and no save
        // applied.
        if (cards.Count == 0)
            LoadDefinitions();
        if (!cardsById.TryGetValue(id, out var card))
            Log.Error($"Failed to load definition with id '{id}'{errorEnding}");
        return card;
    }

    public sealed record AttributeIconEntry(string key, Sprite icon);

    public sealed record AttributeRange(float minimum, float maximum)
    {
        public float range => maximum - minimum;

        public override string ToString() => FormattableString.Invariant($"{minimum} to {maximum} ({range} diff)");
    }

    private sealed class Statics
    {
        public bool ready;
        public OnReloadDelegate? onReload;
        public OnReadyDelegate? onReady;
    }
}
