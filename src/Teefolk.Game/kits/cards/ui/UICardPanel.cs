namespace Tovari.CardKit.UI;

/// <summary>Lists the cards of a category as slots under its node. Looking at it uses up their "new" marks.</summary>
public sealed class UICardPanel : Component
{
    public required Template<UICard> prefabCard;
    public required UIDetailPanel detailPanel;

    /// <summary>Empty for every card.</summary>
    public string category = "";

    private DeckManager deck = null!;

    public IReadOnlyList<Card> shownCards => deck.GetAllInCategory(category);

    protected override void OnCreate() => deck = DeckManager.Instance;

    protected override void OnEnable() => Alerts.Clear("Player/" + StringUtils.Capitalize(category));

    protected override void OnStart()
    {
        FillCards();
        deck.OnCardCountChange += OnCardCountChange;
    }

    protected override void OnDisable()
    {
        foreach (var card in shownCards) card.newlyAcquired = false;
    }

    protected override void OnDestroy() => deck.OnCardCountChange -= OnCardCountChange;

    /// <summary>Owned cards first, then the ordinary before the exclusive, then by the trophies that they need.</summary>
    public static int CompareCards(Card a, Card b) =>
        (!a.acquired, a.exclusive, a.requiredLevel).CompareTo((!b.acquired, b.exclusive, b.requiredLevel));

    public void FillCards()
    {
        Node.DestroyChildren();
        foreach (var card in shownCards.Order(Comparer<Card>.Create(CompareCards))) SetupCard(card);
    }

    public void SetupCard(Card card)
    {
        var slot = prefabCard.Spawn(Node);
        slot.SetCardReference(card);
        slot.parentPanel = this;
    }

    private void OnCardCountChange(Card card)
    {
        if (card.newlyAcquired && (category.Length == 0 || category == card.category)) FillCards();
    }
}
