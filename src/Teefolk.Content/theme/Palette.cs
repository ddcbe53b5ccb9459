namespace Teefolk.Content;

/// <summary>The colours of the screens.</summary>
public static class Palette
{
    /// <summary>Every outline.</summary>
    public static readonly Color Ink = Color.Hex(0x161B4A);
    public static readonly Color White = Color.White;

    /// <summary>Confirm, claim, buy.</summary>
    public static readonly Color Green = Color.Hex(0x5BD62F);

    /// <summary>Secondary actions.</summary>
    public static readonly Color Blue = Color.Hex(0x2C9BFF);
    public static readonly Color Sky = Color.Hex(0x62D2FF);

    /// <summary>The way into a match.</summary>
    public static readonly Color Yellow = Color.Hex(0xFFC61F);

    /// <summary>A highlighted text on a card, such as a time left: yellow is too dark to read on navy.</summary>
    public static readonly Color Lemon = Color.Hex(0xFFE680);
    public static readonly Color Orange = Color.Hex(0xFF8C26);
    public static readonly Color Red = Color.Hex(0xFF4757);
    public static readonly Color Pink = Color.Hex(0xFF62B6);

    /// <summary>Headers and rewarded videos.</summary>
    public static readonly Color Purple = Color.Hex(0x9C5BFF);
    public static readonly Color Teal = Color.Hex(0x1FCFB9);

    /// <summary>What is locked or spent.</summary>
    public static readonly Color Grey = Color.Hex(0x8F9BC0);

    /// <summary>Cards and popups.</summary>
    public static readonly Color Navy = Color.Hex(0x3558C8);

    /// <summary>Wells and bars.</summary>
    public static readonly Color Night = Color.Hex(0x22327F);

    /// <summary>Secondary text.</summary>
    public static readonly Color Mist = Color.Hex(0xC4DCFF);
    public static readonly Color Scrim = Color.Hex(0x0B0E2E, 0.78f);
    public static readonly Color Gold = Color.Hex(0xFFD23E);
    public static readonly Color Silver = Color.Hex(0xC5D3EA);
    public static readonly Color Bronze = Color.Hex(0xE08F52);
}
