namespace Teefolk.Content;

/// <summary>The base character that wears the skins, and the managers that keep them.</summary>
public static class Golfers
{
    /// <summary>
    /// A golfer about <see cref="PlayerController.Height"/> tall with its feet at the origin, facing +z, with a <see cref="Skin"/>
    /// and a <see cref="SkinLoader"/>.
    /// It strikes a ball that lies at z = 1.4 toward -x.
    /// </summary>
    public static Node Character(SkinInfo? wearing = null)
    {
        var model = (wearing ?? SkinCatalogue.All[0]).prefab.Build();
        var skin = new Skin { animator = model.Require<Animator>() };
        return new Node("Character") { skin, new SkinLoader { skin = skin, skinChild = model }, new BlobShadow(0.9f), model };
    }

    /// <summary>A character that always wears the player's equipped skin.</summary>
    public static Node Player()
    {
        var character = Character();
        return character.With(new SkinPreview { skinLoader = character.Require<SkinLoader>() });
    }

    /// <summary>Puts a club, or anything shaped like one, in a character's hand.</summary>
    public static Node Holding(this Node character, Node club)
    {
        character.Require<SkinReferences>().rightHand.Add(club);
        return character;
    }

    internal static Node Wardrobe() => new("Wardrobe")
    {
        new SkinManager { skinInfos = SkinCatalogue.All, character = new(() => Character()) },
        new EmoteManager
        {
            celebrateCount = EmoteClips.Celebrations.Length,
            defeatCount = EmoteClips.Defeats.Length,
            idleCount = 1,
        },
    };
}
