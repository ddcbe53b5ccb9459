namespace Teefolk.Engine;

/// <summary>How a partly filled image grows: to the right, upward, or clockwise from the top.</summary>
public enum FillMode { None, Horizontal, Vertical, Radial }

/// <summary>A sprite, a texture or, with neither, a solid colour.</summary>
public class Image : Graphic
{
    public Image(Sprite? sprite = null, Color? color = null) : base(sprite?.Name ?? "Image")
    {
        Sprite = sprite;
        Color = color ?? Color.White;
        if (sprite is not null)
            Size = sprite.Size;
    }

    public Sprite? Sprite { get; set; }

    public Texture? Texture
    {
        get => Sprite?.Texture;
        set => Sprite = value is null ? null : Sprite.FromTexture(value);
    }

    public FillMode FillMode { get; set; }
    public float FillAmount { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>Fits the sprite inside the rectangle without distortion. Sliced and opaque sprites always stretch.</summary>
    public bool KeepsAspect { get; set; } = true;

    /// <summary>Scales a sliced sprite's corners, which also shrink by themselves where the rectangle is too small.</summary>
    public float BorderScale { get; set; } = 1;
}
