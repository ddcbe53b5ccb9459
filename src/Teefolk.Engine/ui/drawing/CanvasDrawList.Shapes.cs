/*
 * Turns one text or image into textured triangles appended to the shared vertex list. Texts and
 * drawings first fetch an atlas region at a pixel density that suits their size on show; textures
 * are used whole. Begin then stores the pose and tint that AddVertex reads, so it must run before
 * any quad, slice or sweep is added. Texture coordinates follow from a point's place in the full
 * area, so cutting a shape cuts its picture instead of squeezing it.
 */
namespace Teefolk.Engine;

public sealed partial class CanvasDrawList
{
    /// <summary>Sprites are rasterised at this many sizes per doubling, so one that grows is not redrawn every frame.</summary>
    private const float SizesPerOctave = 4;

    private Matrix4x4 pose;
    private uint tint;

    private void AddText(Label label, in Item item)
    {
        if (label.Block.Size.X <= 0)
            return;

        float density = Density(item);
        AtlasRegion region = atlas.Get(label, density);
        float margin = TextPainter.Margin(label);
        Rect text = label.TextArea;
        var size = new Vector2(region.Width, region.Height) / density;
        var area = new Rect(text.X - margin, text.Max.Y + margin - size.Y, size.X, size.Y);
        Begin(label, Color.White, item.Alpha);

        // An upright text is sharp only when its pixels fall on the screen's.
        float pixelsPerPoint = pixelsPerUnit * Canvas.ReferenceHeight / screen.Height;
        // Holds only when one region pixel covers one screen pixel, so turned or enlarged texts
        // are not moved. The shift changes the stored pose, and so must come after Begin and
        // before the quad.
        if (item.WorldCanvas is null && MathF.Abs(pose.M11 * pixelsPerPoint - density) < 1e-4f)
        {
            Vector2 corner = Vector2.Transform(area.Min, pose) * pixelsPerPoint;
            pose.Translation += new Vector3((Vector2.Round(corner) - corner) / pixelsPerPoint, 0);
        }

        AddQuad(area, Uvs(region), area);
    }

    private void AddImage(Image image, in Item item)
    {
        Sprite? sprite = image.Sprite;
        Rect area = image.Area;
        if (area.IsEmpty)
            return;

        bool isSliced = sprite is { Border: > 0 };
        if (sprite is not null && image.KeepsAspect && !isSliced
            && (sprite.Style & (SpriteStyle.Opaque | SpriteStyle.Stretched)) == 0)
        {
            // Fits the sprite inside the area and centres it: a 100 by 50 sprite in a 200 by 200
            // area is scaled by 2 and fills 200 by 100.
            Vector2 half = sprite.Size * MathF.Min(area.Width / sprite.Size.X, area.Height / sprite.Size.Y) / 2;
            area = Rect.Between(area.Center - half, area.Center + half);
        }

        // At most half the shorter side, so that opposite borders never overlap: a border of 20 in
        // an area 30 high becomes 15.
        float border = isSliced ? MathF.Min(sprite!.Border * image.BorderScale, MathF.Min(area.Width, area.Height) / 2) : 0;
        // The whole texture, with its negative height putting the first row at the top.
        Rect uvs = new(0, 1, 1, -1);
        if (sprite is null)
        {
            uvs = Uvs(atlas.Get(null, Vector2.One, default));
        }
        else if (sprite.Texture is null)
        {
            float scale = isSliced ? border / sprite.Border : MathF.Min(area.Width / sprite.Size.X, area.Height / sprite.Size.Y);
            // Rounds up to the next quarter octave, so a scale of 3 pixels per unit gives 7 steps,
            // or about 3.36. The 0.01 keeps an exact size such as 2 from being lifted a step by
            // rounding error.
            float steps = MathF.Ceiling(MathF.Log2(scale * Density(item)) * SizesPerOctave - 0.01f);
            uvs = Uvs(atlas.Get(sprite, sprite.Size * MathF.Pow(2, steps / SizesPerOctave), image.Color));
        }

        // The atlas lookup has already been given a shaded drawing's colour, so its vertices stay
        // white lest the colour be applied twice.
        Begin(image, sprite is not null && (sprite.Style & SpriteStyle.Shaded) != 0 ? Color.White : image.Color, item.Alpha);
        Rect shown = image.FillMode switch
        {
            FillMode.Horizontal => area with { Width = area.Width * image.FillAmount },
            FillMode.Vertical => area with { Height = area.Height * image.FillAmount },
            _ => area,
        };
        if (image.FillMode == FillMode.Radial)
            AddSweep(area, uvs, image.FillAmount);
        else if (isSliced)
            AddSlices(area, border, uvs, uvs.Size * sprite!.Border / sprite.Size, shown);
        else
            AddQuad(area, uvs, shown);
    }

    /// <summary>Pixels per local unit: the screen's, doubled for whatever is shown enlarged.</summary>
    private float Density(in Item item)
    {
        if (item.WorldCanvas is { } canvas)
            return pixelsPerUnit * WorldEnlargement(canvas);
        float enlargement = MathF.Abs(item.Graphic.WorldScale.Y) * Canvas.ReferenceHeight / screen.Height;
        return enlargement > 1.3f ? pixelsPerUnit * 2 : pixelsPerUnit;
    }

    /// <summary>
    /// How large a canvas in the world appears, in steps: the atlas has no mipmaps, so a far text would shimmer.
    /// </summary>
    private static float WorldEnlargement(Canvas canvas)
    {
        if (Camera.Main is not { } camera)
            return 1;
        // The height that the camera's view spans at the canvas's distance, against which the
        // canvas's scale is compared.
        float viewHeight = 2 * camera.HalfExtent.Y * Vector3.Distance(camera.Node.Position, canvas.Position);
        float enlargement = MathF.Abs(canvas.WorldScale.Y) * Canvas.ReferenceHeight / viewHeight;
        return enlargement > 1.15f ? 2 : enlargement > 0.5f ? 1 : 0.5f;
    }

    /// <summary>The region from its bottom left corner; its height is negative, as the atlas counts rows downward.</summary>
    private Rect Uvs(AtlasRegion region)
    {
        float texel = 1f / atlas.Side;
        return new Rect(region.X * texel, (region.Y + region.Height) * texel, region.Width * texel, -region.Height * texel);
    }

    /// <summary>
    /// The item's alpha already includes the graphic's own, so the colour's alpha is set to 1 and
    /// the whole vector is scaled once, which premultiplies it: red at 0.5 becomes (0.5, 0, 0,
    /// 0.5).
    /// </summary>
    private void Begin(Graphic graphic, Color color, float alpha) =>
        (pose, tint) = (graphic.WorldMatrix, Color.From(color.WithAlpha(1).Vector * MathF.Min(alpha, 1)).Packed);

    private void AddSlices(Rect area, float border, Rect uvs, Vector2 uvBorder, Rect shown)
    {
        // Four lines each way bound nine cells. The outer ones keep the border's size while the
        // middle ones take up the rest; each cell is then cut to the shown part.
        ReadOnlySpan<Vector2> at = [area.Min, area.Min + new Vector2(border), area.Max - new Vector2(border), area.Max];
        ReadOnlySpan<Vector2> uv = [uvs.Min, uvs.Min + uvBorder, uvs.Max - uvBorder, uvs.Max];
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
                AddQuad(Cell(at, x, y), Cell(uv, x, y), shown);
        }

        static Rect Cell(ReadOnlySpan<Vector2> lines, int x, int y) =>
            Rect.Between(new(lines[x].X, lines[y].Y), new(lines[x + 1].X, lines[y + 1].Y));
    }

    private void AddQuad(Rect area, Rect uvs, Rect shown)
    {
        // Only the corners move here; area stays whole for the texture coordinates, so a fill of
        // 0.25 shows the first quarter of the picture.
        shown = shown.Intersect(area);
        if (shown.IsEmpty || uvs.Width == 0)
            return;

        (Vector2 min, Vector2 max) = (shown.Min, shown.Max);
        foreach (Vector2 corner in (ReadOnlySpan<Vector2>)[min, new(min.X, max.Y), max, min, max, new(max.X, min.Y)])
            AddVertex(corner, area, uvs);
    }

    /// <summary>A fan from the centre, an eighth of a turn at a time, so that every triangle's far side is straight.</summary>
    private void AddSweep(Rect area, Rect uvs, float turns)
    {
        // The last triangle is cut short: 0.3 turns gives steps ending at 0.125, 0.25 and 0.3.
        for (float from = 0; from < turns; from += 0.125f)
        {
            AddVertex(area.Center, area, uvs);
            AddVertex(Rim(from), area, uvs);
            AddVertex(Rim(MathF.Min(turns, from + 0.125f)), area, uvs);
        }

        Vector2 Rim(float turn)
        {
            (float x, float y) = MathF.SinCos(turn * MathF.Tau);
            // Dividing by the larger component pushes the point from the circle out to the edge of
            // a square, which is then scaled to the area. Turn 0 gives the middle of the top edge
            // and 0.125 the top right corner, so the sweep runs clockwise.
            return area.Center + new Vector2(x, y) / MathF.Max(MathF.Abs(x), MathF.Abs(y)) * area.Size / 2;
        }
    }

    private void AddVertex(Vector2 point, Rect area, Rect uvs) =>
        vertices.Add(
            new(Vector3.Transform(new Vector3(point, 0), pose), uvs.Min + (point - area.Min) / area.Size * uvs.Size, tint));
}
