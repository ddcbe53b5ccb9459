namespace Teefolk.Content;

/// <summary>What sets one skin apart, as colours (0xRRGGBB) and shapes to hang on the shared body.</summary>
/// <param name="Skin">The colour of the head, and of the forearms and hands unless they are covered.</param>
/// <param name="Signature">What the parts in the player's colour look like outside a match.</param>
internal sealed record Costume(int Skin, int Signature)
{
    /// <summary>
    /// The torso and upper arms. Left out, they are in the player's colour; otherwise something else should be.
    /// </summary>
    public int? Top { get; init; }

    public int? Forearms { get; init; }
    public int? Gloves { get; init; }
    public int Trousers { get; init; } = 0x35406B;
    public int? Shins { get; init; }
    public int Shoes { get; init; } = 0xFFFFFF;

    /// <summary>Widens the torso.</summary>
    public float Girth { get; init; } = 1;

    public bool Shiny { get; init; }

    /// <summary>Draws the whole head about its centre, with the pen in the skin's colour. It is about 0.62 in radius.</summary>
    public required Action<MeshBuilder> Head { get; init; }

    /// <summary>Adds to the torso, which rises from the waist at 0 to the neck at 0.72.</summary>
    public Action<MeshBuilder>? Torso { get; init; }

    public Action<MeshBuilder>? Hips { get; init; }
}
