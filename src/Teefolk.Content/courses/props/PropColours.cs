namespace Teefolk.Content;

/// <summary>The paint box of the props, as 0xRRGGBB.</summary>
internal static class PropColours
{
    public const int White = 0xFFFAF0, Red = 0xF0443C, Yellow = 0xFFCB2E, Blue = 0x2F9BF0, Navy = 0x2C3566;
    public const int Wood = 0xB9814A, DarkWood = 0x7A4D2B, Steel = 0xB9C4D6, Pink = 0xFF5C9E;
}
