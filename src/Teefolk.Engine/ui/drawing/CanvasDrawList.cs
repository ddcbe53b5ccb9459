using System.Runtime.InteropServices;

namespace Teefolk.Engine;

/// <param name="Color">Premultiplied, packed.</param>
public readonly record struct CanvasVertex(Vector3 Position, Vector2 Uv, uint Color);

/// <summary>A run of triangles that is drawn in one call.</summary>
/// <param name="Texture">Null for the atlas.</param>
/// <param name="Clip">In screen points.</param>
/// <param name="WorldCanvas">Null on the screen.</param>
public readonly record struct CanvasBatch(int First, int Count, Texture? Texture, Rect Clip, bool IsOpaque, Canvas? WorldCanvas);

/// <summary>The current app's canvases as triangles, in world positions and drawing order.</summary>
public sealed partial class CanvasDrawList(PictureAtlas atlas)
{
    private const float InvisibleAlpha = 0.004f;

    /// <summary>How far a text may reach outside its rectangle, in screen heights.</summary>
    private const float CullingMargin = 0.03f;

    private readonly List<CanvasVertex> vertices = [];
    private readonly List<CanvasBatch> batches = [];
    private readonly List<Item> items = [];
    private Rect screen;
    private float pixelsPerUnit;

    public ReadOnlySpan<CanvasVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<CanvasBatch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>An opaque image hides everything behind it, the 3D view included.</summary>
    public bool CoversScreen { get; private set; }

    /// <param name="viewHeight">The height in pixels at which the screen will be drawn.</param>
    public void Build(int viewHeight)
    {
        screen = new Rect(0, 0, Screen.Width, Screen.Height);
        pixelsPerUnit = viewHeight / Canvas.ReferenceHeight;
        CoversScreen = false;
        items.Clear();

        // World canvases may be seen by cameras that draw into textures, so nothing on the screen hides them.
        Gather(inWorld: true);
        Gather(inWorld: false);
        Tessellate();
        if (atlas.IsFull)
        {
            atlas.Clear();
            Tessellate();
        }
    }

    private void Gather(bool inWorld)
    {
        int first = items.Count;
        IReadOnlyList<Canvas> all = Canvas.All;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i].IsInWorld != inWorld)
                continue;
            all[i].FitScreen();
            Gather(all[i], inWorld ? all[i] : null, 1, screen, first);
        }
    }

    private void Gather(Node node, Canvas? worldCanvas, float alpha, Rect clip, int firstHideable)
    {
        alpha *= node.Get<FadeGroup>() is { Enabled: true } group ? group.Alpha : 1;
        if (alpha < InvisibleAlpha || clip.IsEmpty || node.LocalScale.X * node.LocalScale.Y == 0)
            return;

        if (node is Graphic { Visible: true } graphic && graphic.Alpha * alpha >= InvisibleAlpha
            && (worldCanvas is not null || graphic.ScreenArea.Grown(CullingMargin * screen.Height).Overlaps(clip)))
        {
            var item = new Item(graphic, graphic.Alpha * alpha, clip, worldCanvas);
            if (item.IsOpaque && Covers(graphic.ScreenArea.Intersect(clip)) && graphic.WorldMatrix.M12 == 0)
            {
                items.RemoveRange(firstHideable, items.Count - firstHideable);
                CoversScreen = true;
            }

            items.Add(item);
        }

        if (worldCanvas is null && node is RectNode { ClipsChildren: true } mask)
            clip = clip.Intersect(mask.ScreenArea);
        foreach (Node child in node.ChildSpan)
        {
            if (child.Active && child is not Canvas)
                Gather(child, worldCanvas, alpha, clip, firstHideable);
        }
    }

    private bool Covers(Rect area) => area.Width > screen.Width - 0.5f && area.Height > screen.Height - 0.5f;

    private void Tessellate()
    {
        vertices.Clear();
        batches.Clear();
        foreach (Item item in items)
        {
            int first = vertices.Count;
            if (item.Graphic is Label label)
                AddText(label, item);
            else if (item.Graphic is Image image)
                AddImage(image, item);
            if (vertices.Count == first)
                continue;

            // Switching blending off pays only for large images; small ones stay in their neighbours' batch.
            bool isOpaque = item.IsOpaque && item.Graphic.Height > Canvas.ReferenceHeight / 4;
            var batch = new CanvasBatch(first, vertices.Count - first, (item.Graphic as Image)?.Texture, item.Clip, isOpaque,
                item.WorldCanvas);
            if (batches.Count > 0 && batches[^1] with { First = first, Count = batch.Count } == batch)
                batches[^1] = batches[^1] with { Count = batches[^1].Count + batch.Count };
            else
                batches.Add(batch);
        }
    }

    private readonly record struct Item(Graphic Graphic, float Alpha, Rect Clip, Canvas? WorldCanvas)
    {
        public bool IsOpaque => WorldCanvas is null && Alpha >= 1 && Graphic is Image { FillMode: FillMode.None } image
            && (image.Sprite is null || (image.Sprite.Style & SpriteStyle.Opaque) != 0);
    }
}
