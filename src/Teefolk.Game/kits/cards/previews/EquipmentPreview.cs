namespace Teefolk.Game;

/// <summary>Shows the 3D model of the equipped card of a type.</summary>
public abstract class EquipmentPreview<T> : Component where T : CardCosmetic
{
    private DeckManager deck = null!;

    public T? card { get; private set; }
    public Node? model { get; private set; }

    protected override void OnEnable()
    {
        deck = DeckManager.Instance;
        deck.OnEquipmentChange += OnEquip;
        OnEquip();
    }

    protected override void OnDisable() => deck.OnEquipmentChange -= OnEquip;

    public void OnEquip()
    {
        card = deck.GetFirstEquippedWithType<T>();
        model?.DestroyNow();
        model = card?.prefab is { } prefab ? Show(prefab) : null;
    }

    protected abstract Node Show(Template prefab);
}

public sealed class BallPreview : EquipmentPreview<CardBall>
{
    protected override Node Show(Template prefab) => prefab.Spawn(Node).At(Vector3.Zero);
}

public sealed class ClubPreview : EquipmentPreview<CardClub>
{
    /// <summary>What holds the model, such as a golfer's hand; when unset, the preview's own node.</summary>
    public Node? club;

    protected override Node Show(Template prefab) => prefab.Spawn(club ?? Node);
}
