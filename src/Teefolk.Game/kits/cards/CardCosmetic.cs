namespace Tovari.CardKit;

/// <summary>A card with a 3D model, shown in the previews and in play.</summary>
public class CardCosmetic : Card
{
    public Template? prefab;
}
