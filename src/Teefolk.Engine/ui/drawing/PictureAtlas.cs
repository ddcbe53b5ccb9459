namespace Teefolk.Engine;

/// <summary>A picture's pixels in the atlas, counted from the top left.</summary>
public readonly record struct AtlasRegion(int X, int Y, int Width, int Height);

/// <summary>What a label last looked like, and the room that it holds in an atlas.</summary>
internal readonly record struct PaintedText(object? Page, AtlasRegion Room, AtlasRegion Region, PaintedText.Look Style)
{
    public readonly record struct Look(
        int Revision, float Density, Vector3 Color, Color? Bottom, Color Outline, float OutlineWidth, TextAlign Align);
}

/// <summary>Packs rasterised sprites and texts into one texture, so that a whole screen needs few draw calls.</summary>
public sealed class PictureAtlas(int side)
{
    private const int ShelfStep = 8;
    private const int TintLevels = 63;

    private static readonly Picture WhitePixel = new(1, 1, [255, 255, 255, 255]);

    private readonly Dictionary<(Sprite? Sprite, int Width, int Height, Vector3 Tint), AtlasRegion> sprites = [];
    private readonly List<(int Y, int Height, int Used)> shelves = [];

    /// <summary>Stands for the present filling of the atlas; what labels hold in an earlier one is void.</summary>
    private object page = new();

    public int Side => side;

    /// <summary>The pictures that the texture still lacks; the renderer copies them, then calls <see cref="Uploaded"/>.</summary>
    public List<(int X, int Y, Picture Picture)> Uploads { get; } = [];

    /// <summary>A picture found no room since the last <see cref="Clear"/>.</summary>
    internal bool IsFull { get; private set; }

    /// <summary>Lends the uploaded pictures' pixels again and forgets them.</summary>
    public void Uploaded()
    {
        foreach ((_, _, Picture picture) in Uploads)
            picture.Return();
        Uploads.Clear();
    }

    internal void Clear()
    {
        sprites.Clear();
        shelves.Clear();
        Uploaded();
        (page, IsFull) = (new object(), false);
    }

    /// <summary>A sprite at about a size in pixels; no sprite gives a white pixel.</summary>
    internal AtlasRegion Get(Sprite? sprite, Vector2 pixels, Color tint)
    {
        // Only a backdrop may take half the atlas's side; two such pictures would leave no room for the rest of a screen.
        int largestSide = side / (sprite is not null && (sprite.Style & SpriteStyle.Opaque) != 0 ? 2 : 4) - 2;
        pixels = Vector2.Max(Vector2.One, Vector2.Round(pixels * MathF.Min(1, largestSide / MathF.Max(pixels.X, pixels.Y))));
        bool isShaded = sprite is not null && (sprite.Style & SpriteStyle.Shaded) != 0;
        Vector3 shade = isShaded ? Vector3.Round(Vector3.Clamp(Rgb(tint), Vector3.Zero, Vector3.One) * TintLevels) / TintLevels
            : default;
        var key = (sprite, Width: (int)pixels.X, Height: (int)pixels.Y, shade);
        if (sprites.TryGetValue(key, out AtlasRegion region) || !TryAllocate(key.Width, key.Height, out region))
            return region;

        Picture picture = sprite?.Rasterise(key.Width, key.Height) ?? WhitePixel;
        if (isShaded)
            picture.Shade(shade);
        return sprites[key] = Store(picture, region);
    }

    /// <summary>
    /// A label's text. A label that changes, such as a timer, paints over its own room while the text fits there.
    /// </summary>
    internal AtlasRegion Get(Label label, float density)
    {
        var look = new PaintedText.Look(
            label.Revision, density, Rgb(label.Color), label.BottomColor, label.OutlineColor, label.OutlineWidth, label.Align);
        (object? heldPage, AtlasRegion room, AtlasRegion region, PaintedText.Look painted) = label.Painted;
        if (heldPage == page && painted == look)
            return region;

        Picture picture = TextPainter.Paint(label, density);
        bool fits = heldPage == page && picture.Width <= room.Width && picture.Height <= room.Height;
        if (!fits && !TryAllocate(picture.Width + (heldPage == page ? picture.Height : 0), picture.Height, out room))
        {
            picture.Return();
            return default;
        }

        label.Painted = new PaintedText(page, room, Store(picture, room), look);
        return label.Painted.Region;
    }

    private static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);

    private AtlasRegion Store(Picture picture, AtlasRegion room)
    {
        Uploads.Add((room.X - 1, room.Y - 1, picture.WithGutter()));
        picture.Return();
        return room with { Width = picture.Width, Height = picture.Height };
    }

    private bool TryAllocate(int width, int height, out AtlasRegion room)
    {
        int needed = (height + 2 + ShelfStep - 1) / ShelfStep * ShelfStep;
        int found = shelves.FindIndex(shelf =>
            shelf.Height >= needed && shelf.Height <= needed * 1.5f && shelf.Used + width + 2 <= side);
        if (found < 0)
        {
            int y = shelves.Count == 0 ? 0 : shelves[^1].Y + shelves[^1].Height;
            if (y + needed > side || width + 2 > side)
            {
                (IsFull, room) = (true, default);
                return false;
            }

            found = shelves.Count;
            shelves.Add((y, needed, 0));
        }

        (int top, int shelfHeight, int used) = shelves[found];
        shelves[found] = (top, shelfHeight, used + width + 2);
        room = new AtlasRegion(used + 1, top + 1, width, height);
        return true;
    }
}
