/*
 * Keeps the list of equipped cards, in the order they were equipped, and answers queries on it by
 * id, category or type. Equip and Unequip raise OnEquipmentChange only when the list really
 * changes, and the category and type variants go through them card by card. LoadState fills the
 * same list directly and raises the event once at the end.
 */
namespace Tovari.CardKit;

// Nothing here saves the deck: the screens save after equipping.
public sealed partial class DeckManager
{
    private readonly List<Card> equipment = [];

    public void Equip(string id) => Equip(GetById(id));

    public void Equip(Card? card)
    {
        if (card is null || IsEquipped(card))
            return;
        equipment.Add(card);
        OnEquipmentChange?.Invoke();
    }

    public void Unequip(string id) => Unequip(GetById(id));

    public void Unequip(Card? card)
    {
        if (card is not null && equipment.Remove(card))
            OnEquipmentChange?.Invoke();
    }

    public void EquipSingleInCategory(string id) => EquipSingleInCategory(GetById(id));

    /// <summary>
    /// Swapping a card in raises the event once per card removed and once more for the new one, so
    /// listeners briefly see the category empty. A card that is already equipped is taken out and
    /// put back too.
    /// </summary>
    public void EquipSingleInCategory(Card? card)
    {
        if (card is null)
            return;
        UnequipAllInCategory(card.category);
        Equip(card);
    }

    /// <summary>
    /// FindAll returns a separate list, so Unequip can shrink the equipment while ForEach runs.
    /// </summary>
    public void UnequipAllInCategory(string category) => GetAllEquippedInCategory(category).ForEach(Unequip);

    public void UnequipAllWithType<T>() where T : Card => GetAllEquippedWithType<T>().ForEach(Unequip);

    /// <summary>
    /// Raises the event once, even when nothing was equipped.
    /// </summary>
    public void UnequipAll()
    {
        equipment.Clear();
        OnEquipmentChange?.Invoke();
    }

    /// <summary>
    /// This is the live list: equipping or unequipping inside a foreach over it makes the loop
    /// throw.
    /// </summary>
    public IReadOnlyList<Card> GetAllEquipped() => equipment;

    public int CountEquipped() => equipment.Count;

    public bool IsEquipped(string id) => equipment.Exists(card => card.id == id);

    public bool IsEquipped(Card? card) => card is not null && IsEquipped(card.id);

    public List<Card> GetAllEquippedInCategory(string category) => equipment.FindAll(card => card.category == category);

    public int CountEquippedInCategory(string category) => GetAllEquippedInCategory(category).Count;

    public Card? GetFirstEquippedInCategory(string category) => equipment.Find(card => card.category == category);

    public List<T> GetAllEquippedWithType<T>() where T : Card => [.. equipment.OfType<T>()];

    /// <summary>
    /// Null means that the type is not a card type; an empty list means that none of that type is
    /// equipped.
    /// </summary>
    public List<Card>? GetAllEquippedWithType(Type type)
    {
        if (type.IsAssignableTo(typeof(Card)))
            return equipment.FindAll(type.IsInstanceOfType);
        Log.Info($"{type.Name} does not extend {nameof(Card)}.");
        return null;
    }

    public T? GetFirstEquippedWithType<T>() where T : Card => equipment.OfType<T>().FirstOrDefault();

    public Card? GetFirstEquippedWithType(Type type) => GetAllEquippedWithType(type)?.FirstOrDefault();

    public int CountEquippedWithType<T>() where T : Card => equipment.OfType<T>().Count();

    /// <summary>The card of a kind that everyone starts with, which also stands in when a player names none.</summary>
    public T? GetDefaultWithType<T>() where T : Card => cards.OfType<T>().FirstOrDefault(card => card.equippedByDefault);
}
