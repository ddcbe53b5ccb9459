/*
 * Registers the ball and club cards as catalog assets under "Cards/". Register calls one local
 * function for each card; each hands the catalog a factory that creates the card, lets Describe
 * fill in what balls and clubs have in common, then sets the ranges of its own kind. A Rarity
 * carries the drop weight, the look and the price factor, so changing one changes each card that
 * uses it.
 */
namespace Teefolk.Content;

/// <summary>The ball and club cards. Later cards start and end stronger, and turn up less often.</summary>
public static class CardContent
{
    private static readonly Rarity Common = new(Weight: 10, Color.Hex(0x4FB3FF), Pattern: 0, Price: 1);
    private static readonly Rarity Rare = new(Weight: 6, Color.Hex(0xFF9F3D), Pattern: 1, Price: 1.5f);
    private static readonly Rarity Epic = new(Weight: 3, Color.Hex(0xB36BFF), Pattern: 2, Price: 2);

    /// <summary>First won on the season pass; only then does it appear in packs.</summary>
    private static readonly Rarity Seasonal = new(Weight: 2, Color.Hex(0xFFCF33), Pattern: 2, Price: 2.5f);

    public static void Register(Catalog catalog)
    {
        Ball("classic", Common, trophies: 0, wind: (0, 0.25f), starter: true);
        Ball("striped", Common, trophies: 0, wind: (0.04f, 0.29f));
        Ball("beach", Common, trophies: 40, wind: (0.06f, 0.31f));
        Ball("soccer", Common, trophies: 120, wind: (0.09f, 0.34f));
        Ball("eight", Rare, trophies: 250, wind: (0.12f, 0.37f));
        Ball("melon", Rare, trophies: 450, wind: (0.15f, 0.4f));
        Ball("donut", Rare, trophies: 700, wind: (0.17f, 0.42f));
        Ball("planet", Epic, trophies: 1100, wind: (0.2f, 0.45f));
        Ball("disco", Epic, trophies: 1600, wind: (0.23f, 0.48f));
        // Zero trophies does not make this a starting card: starter stays false, so it is neither
        // unlocked nor equipped by default, and its rarity marks it exclusive.
        Ball("comet", Seasonal, trophies: 0, wind: (0.2f, 0.5f));

        Club("starter", Common, trophies: 0, accuracy: (0.5f, 0.7f), power: (1, 1.15f), starter: true);
        Club("iron", Common, trophies: 0, accuracy: (0.58f, 0.78f), power: (1, 1.15f));
        Club("driver", Common, trophies: 60, accuracy: (0.5f, 0.7f), power: (1.06f, 1.26f));
        Club("mallet", Common, trophies: 160, accuracy: (0.65f, 0.85f), power: (1.02f, 1.17f));
        Club("hockey", Rare, trophies: 320, accuracy: (0.6f, 0.8f), power: (1.08f, 1.28f));
        Club("pan", Rare, trophies: 550, accuracy: (0.55f, 0.75f), power: (1.14f, 1.34f));
        Club("candy", Rare, trophies: 850, accuracy: (0.7f, 0.9f), power: (1.1f, 1.3f));
        Club("fish", Epic, trophies: 1300, accuracy: (0.65f, 0.85f), power: (1.18f, 1.43f));
        Club("hammer", Epic, trophies: 1900, accuracy: (0.6f, 0.8f), power: (1.25f, 1.5f));
        Club("royal", Seasonal, trophies: 0, accuracy: (0.7f, 0.9f), power: (1.15f, 1.45f));

        // Balls and clubs share the "Cards/" prefix, so an id must be unique across both kinds,
        // not just within one.
        void Ball(string id, Rarity rarity, int trophies, (float, float) wind, bool starter = false) =>
            catalog.Asset("Cards/" + id, () =>
            {
                var card = Describe(new CardBall { colorMesh = starter }, id, "t:Card.Ball.Desc", rarity, trophies, starter);
                (card.windResistance.min, card.windResistance.max) = wind;
                return card;
            });

        void Club(string id, Rarity rarity, int trophies, (float, float) accuracy, (float, float) power, bool starter = false) =>
            catalog.Asset("Cards/" + id, () =>
            {
                var card = Describe(new CardClub(), id, "t:Card.Club.Desc", rarity, trophies, starter);
                (card.accuracy.min, card.accuracy.max) = accuracy;
                (card.power.min, card.power.max) = power;
                return card;
            });
    }

    /// <summary>
    /// Takes the card already created, so the caller chooses its type and gets that same type back
    /// to set its remaining ranges.
    /// </summary>
    private static T Describe<T>(T card, string id, string description, Rarity rarity, int trophies, bool starter)
        where T : CardCosmetic
    {
        card.name = card.id = id;
        card.description.values = [description];
        card.prefab = new Template(() => CardModels.Build(id));
        card.icon.values = [CardModels.PictureOf(id)];
        card.backgroundColor.values = [rarity.Background];
        card.backgroundPatternIndex = rarity.Pattern;
        // One flag sets both, so each kind should have just one starter: "classic" for balls and
        // "starter" for clubs.
        card.unlockedByDefault = card.equippedByDefault = starter;
        card.requiredLevel = trophies;
        card.dropWeight = rarity.Weight;
        // Records compare by value, so a new rarity with exactly the same four values as Seasonal
        // would count as exclusive too.
        card.exclusive = rarity == Seasonal;
        card.collectiveMaxUpgradeCount = 10;
        // Price scales the three cost points alike: a Rare card, at 1.5, has 150, 1050 and 3300,
        // where a Common one has 100, 700 and 2200. The last point lies at 10, the same as the
        // upgrade cap, so move both together.
        card.upgradeCostCurrency = Curve.Linear((1, 100 * rarity.Price), (5, 700 * rarity.Price), (10, 2200 * rarity.Price));
        // Duplicates needed do not depend on rarity; only the coin cost does.
        card.upgradeReqDuplicates = Curve.Linear((1, 2), (5, 10), (10, 25));
        return card;
    }

    private sealed record Rarity(int Weight, Color Background, int Pattern, float Price);
}
