namespace Teefolk.Game;

/// <summary>The label of the equipment's score multiplier. No card has one, so it is kept empty.</summary>
public sealed class ScoreMultiplierPreview : Component
{
    public required Label label;

    private DeckManager? deck;

    protected override void OnEnable()
    {
        deck = Singleton.Of<DeckManager>();
        deck?.OnEquipmentChange += Redraw;
        deck?.OnCardUpgrade += OnUpgrade;
        Redraw();
    }

    protected override void OnDisable()
    {
        deck?.OnEquipmentChange -= Redraw;
        deck?.OnCardUpgrade -= OnUpgrade;
    }

    public void Redraw() => label.Text = "";

    public void OnUpgrade(Card card) => Redraw();
}
