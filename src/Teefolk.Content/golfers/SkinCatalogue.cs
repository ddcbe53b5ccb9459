/*
 * Lists the skins and builds each one from a costume. For every entry, Skin makes one GolferModel,
 * which serves both the portrait for the icon and the prefab worn in play, so the two share their
 * meshes. The list is filled when the class is initialized, from the rarities declared above it.
 */
using static Teefolk.Game.SkinInfoRarity;

namespace Teefolk.Content;

/// <summary>The skin catalogue. Peers send a skin as its place in this list, so new skins go at the end.</summary>
public static class SkinCatalogue
{
    private const int PortraitPixels = 224;

    /// <summary>
    /// Static initializers run from top to bottom and All reads these rarities, so they must stay
    /// above it. Moved below, they would still hold their default values when the skins are made.
    /// </summary>
    private static readonly SkinInfoRarity Starting = new(Rarity.Starting, Color.Hex(0x9FB4D0), dropWeight: 0);
    private static readonly SkinInfoRarity Common = new(Rarity.Common, Color.Hex(0x62CF6B), dropWeight: 20);
    private static readonly SkinInfoRarity Rare = new(Rarity.Rare, Color.Hex(0x3FA6FF), dropWeight: 10);
    private static readonly SkinInfoRarity Epic = new(Rarity.Epic, Color.Hex(0xB463FF), dropWeight: 5);
    private static readonly SkinInfoRarity Legendary = new(Rarity.Legendary, Color.Hex(0xFFB52E), dropWeight: 2);
    private static readonly SkinInfoRarity Special = new(Rarity.Special, Color.Hex(0xFF5F9E), dropWeight: 1);
    private static readonly SkinInfoRarity SeasonPass = new(Rarity.SeasonPass, Color.Hex(0x27D3C6), dropWeight: 0);

    private static readonly Stance Waving =
        new() { Head = new(-4, 0, -6), LeftHand = new(-0.98f, 0.95f, 0.25f), RightHand = new(0.66f, 0, 0.1f) };

    /// <summary>The first and the fifteenth are the two that every player starts with.</summary>
    public static IReadOnlyList<SkinInfo> All { get; } =
    [
        Skin(0, "Pip", Starting, People.Rookie),
        Skin(1, "Bobble", Common, People.Skier),
        Skin(2, "Angus", Common, People.Veteran),
        Skin(3, "Basil", Common, People.Chef),
        Skin(4, "Dusty", Common, People.Cowboy),
        Skin(5, "Riff", Common, People.Punk),
        Skin(6, "Groove", Common, People.Dancer),
        Skin(7, "Bjorn", Rare, People.Viking),
        Skin(8, "Marina", Rare, People.Pirate),
        Skin(9, "Mochi", Rare, Creatures.Cat),
        Skin(10, "Clover", Rare, Creatures.Bunny),
        Skin(11, "Puddle", Rare, Creatures.Frog),
        Skin(12, "Bao", Rare, Creatures.Panda),
        Skin(13, "Zephyr", Epic, People.Wizard),
        Skin(14, "Birdie", Starting, People.Pro),
        Skin(15, "Sprocket", Epic, Creatures.Robot),
        Skin(16, "Nova", Epic, People.Astronaut),
        Skin(17, "Percy", Epic, People.Knight),
        Skin(18, "Ember", Legendary, Creatures.Dragon),
        Skin(19, "Midas", Legendary, People.King),
        Skin(20, "Zorp", Special, Creatures.Alien),
        Skin(21, "Flurry", SeasonPass, Creatures.Snowman),
        Skin(22, "Prickles", SeasonPass, Creatures.Cactus),
        Skin(23, "Finn", SeasonPass, Creatures.Shark),
    ];

    /// <summary>
    /// Single throws when no skin or more than one has the name, so display names must be unique.
    /// Case counts.
    /// </summary>
    public static SkinInfo Named(string displayName) => All.Single(skin => skin.displayName == displayName);

    /// <summary>
    /// The id is written by hand and equals the skin's place in All, from 0 for Pip to 23 for Finn.
    /// Keep the two in step when adding one.
    /// </summary>
    private static SkinInfo Skin(int id, string name, SkinInfoRarity rarity, Costume costume)
    {
        var model = new GolferModel(costume);
        // Uses Figure rather than Build, as a still picture needs no animator or ragdoll.
        var portrait =
            Snapshot.Of(() => model.Figure(Waving, out _), new(PortraitPixels, PortraitPixels) { Angles = new(6, 195, 0) });
        return new()
        {
            id = id,
            displayName = name,
            rarity = rarity,
            prefab = new(model.Build),
            icon = Sprite.FromTexture(portrait, name),
        };
    }
}
