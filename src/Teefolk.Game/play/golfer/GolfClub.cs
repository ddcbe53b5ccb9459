namespace Teefolk.Game;

/// <summary>The club in a golfer's hand: its numbers, and the model of the equipped card.</summary>
public sealed class GolfClub : Component
{
    public enum Type { Driver, Iron, Putter }

    public GolfClubAttributes golfClubAttributes = GolfClubAttributes.Driver;
    public Node? model;

    public CardClub? card { get; private set; }

    public void SetCard(CardClub? card)
    {
        if (card is null) return;

        this.card = card;
        model?.Destroy();
        model = card.prefab?.Spawn(Node).At(Vector3.Zero).Turned(0, 0, 0).Scaled(1);
    }
}

/// <param name="power">The fastest shot a human can aim, before cards and the speed-up.</param>
/// <param name="pitch">The launch angle of a swiped shot, in degrees.</param>
public sealed record GolfClubAttributes(GolfClub.Type type, float power, float pitch)
{
    public static GolfClubAttributes Driver { get; } = new(GolfClub.Type.Driver, power: 24, pitch: 45);
}
