/*
 * Sets up rectangles through chained calls, each of which changes the node at once and returns it
 * in its own type. The placing calls turn distances into anchors and offsets through Pinned,
 * Banded or Stretched, all ending in RectNode.SetEdges, so a later placing call replaces an
 * earlier one. Layouts are components added through With, while both fit calls share one
 * SizeFitter.
 */
namespace Teefolk.Engine;

/// <summary>Fluent set-up of rectangles. Distances from an edge count inward; those from the centre, right and up.</summary>
/// <remarks>The pivot stays in the middle, so that a node scales and turns in place.</remarks>
public static class Placement
{
    /// <summary>
    /// The cast throws if the component sits on a node that is not a RectNode.
    /// </summary>
    extension(Component component)
    {
        /// <summary>The rectangle that a UI component sits on.</summary>
        public RectNode Rect => (RectNode)component.Node;
    }

    extension(Node node)
    {
        // Climbs from the node itself, so a canvas is its own answer and a nested canvas hides the
        // outer one; null when there is none.
        public Canvas? EnclosingCanvas => node as Canvas ?? node.Parent?.EnclosingCanvas;
    }

    extension<T>(T node) where T : RectNode
    {
        /// <summary>Resizes the rectangle; an edge that it is anchored to keeps its distance.</summary>
        public T Sized(float width, float height)
        {
            // Must be read before Size is overwritten. With the pivot at 0.5 and both anchors at
            // the top (1), growing 40 taller shifts the offset by 40 * (0.5 - 1) = -20, which
            // leaves the top edge where it was.
            Vector2 growth = new Vector2(width, height) - node.Size;
            node.Size = new Vector2(width, height);
            node.Offset += growth * (node.Pivot - (node.AnchorMin + node.AnchorMax) / 2);
            return node;
        }

        public T Sized(float side) => node.Sized(side, side);

        public T Sized(Vector2 size) => node.Sized(size.X, size.Y);

        public T At(float x, float y) => node.Pinned(0.5f, 0.5f, x, y);

        public T Top(float y, float x = 0) => node.Pinned(0.5f, 1, x, -y);

        public T Bottom(float y, float x = 0) => node.Pinned(0.5f, 0, x, y);

        public T Left(float x, float y = 0) => node.Pinned(0, 0.5f, x, y);

        public T Right(float x, float y = 0) => node.Pinned(1, 0.5f, -x, y);

        public T TopLeft(float x, float y) => node.Pinned(0, 1, x, -y);

        public T TopRight(float x, float y) => node.Pinned(1, 1, -x, -y);

        public T BottomLeft(float x, float y) => node.Pinned(0, 0, x, y);

        public T BottomRight(float x, float y) => node.Pinned(1, 0, -x, y);

        public T Fill(float inset = 0) => node.Fill(inset, inset, inset, inset);

        // Right and top are negated because OffsetMax counts right and up from the parent's top
        // right corner. In a parent 400 wide, left 10 and right 30 leave a width of 360.
        public T Fill(float left, float top, float right, float bottom) =>
            node.Stretched(Vector2.Zero, Vector2.One, new Vector2(left, bottom), new Vector2(-right, -top));

        // The band hangs below the parent's top edge: height 80 and y 10 put its bottom at -90 and
        // its top at -10.
        public T TopBand(float height, float y = 0, float inset = 0) => node.Banded(1, -y - height, height, inset);

        public T BottomBand(float height, float y = 0, float inset = 0) => node.Banded(0, y, height, inset);

        // Here y places the band's middle: height 80 and y 20 span -20 to 60 around the parent's
        // centre.
        public T Band(float height, float y = 0, float inset = 0) => node.Banded(0.5f, y - height / 2, height, inset);

        /// <summary>Moves the pivot, leaving the rectangle where it is.</summary>
        public T Pivoted(float x, float y)
        {
            (Vector2 min, Vector2 max) = (node.OffsetMin, node.OffsetMax);
            // A new pivot alone keeps Offset, so the rectangle would slide: from 0.5 to 0, one 100
            // wide moves 50 to the right. Writing back the edges saved above undoes that.
            node.Pivot = new Vector2(x, y);
            node.SetEdges(min, max);
            return node;
        }

        /// <param name="align">Where the children gather: 0 at the left, 1 at the right.</param>
        public T Row(float spacing = 0, float padding = 0, float align = 0.5f, bool stretch = false) => node.With(new StackLayout
        {
            Axis = Axis.Horizontal,
            Spacing = spacing,
            Padding = new Insets(padding),
            Alignment = new Vector2(align, 0.5f),
            StretchesAcross = stretch,
        });

        /// <param name="align">Where the children gather: 0 at the top, 1 at the bottom.</param>
        public T Column(float spacing = 0, float padding = 0, float align = 0.5f, bool stretch = false) =>
            node.With(new StackLayout
            {
                Axis = Axis.Vertical,
                Spacing = spacing,
                Padding = new Insets(padding),
                Alignment = new Vector2(0.5f, align),
                StretchesAcross = stretch,
            });

        public T Grid(int columns, float cellWidth, float cellHeight, float spacing = 0, float padding = 0) =>
            node.With(new GridLayout
            {
                Columns = columns,
                CellSize = new Vector2(cellWidth, cellHeight),
                Spacing = new Vector2(spacing),
                Padding = new Insets(padding),
            });

        public T FitWidth(float max = float.PositiveInfinity)
        {
            // Reuses the fitter that FitHeight may have added, so the two combine in either order.
            // Calling again without a limit lifts an earlier one.
            SizeFitter fitter = FitterOf(node);
            (fitter.Width, fitter.MaxWidth) = (true, max);
            return node;
        }

        public T FitHeight() => node.Set(it => FitterOf(it).Height = true);

        public T Flexible(float share = 1) => node.Set(it => it.Flex = share);

        public T Clipped() => node.Set(it => it.ClipsChildren = true);

        public T Blocking() => node.Set(it => it.BlocksPointer = true);

        public T OutsideLayout() => node.Set(it => it.IgnoresLayout = true);

        private T Pinned(float anchorX, float anchorY, float x, float y)
        {
            var anchor = new Vector2(anchorX, anchorY);
            // Size is read before the anchors change, so a stretched node keeps the size it had.
            // The anchor fraction also picks which point of the rectangle lands on (x, y):
            // TopRight(20, 30) on a 100 by 50 node gives min (-120, -80) and max (-20, -30).
            Vector2 size = node.Size, min = new Vector2(x, y) - size * anchor;
            return node.Stretched(anchor, anchor, min, min + size);
        }

        // The anchors span the parent's full width at a single height, so the width follows the
        // parent, less the inset on both sides, while the height stays fixed.
        private T Banded(float anchorY, float bottom, float height, float inset) =>
            node.Stretched(new(0, anchorY), new(1, anchorY), new(inset, bottom), new(-inset, bottom + height));

        private T Stretched(Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
        {
            (node.AnchorMin, node.AnchorMax) = (anchorMin, anchorMax);
            node.SetEdges(offsetMin, offsetMax);
            return node;
        }
    }

    extension<T>(T node) where T : Node
    {
        /// <summary>Adds child nodes and components; null is skipped.</summary>
        public T With(params ReadOnlySpan<object?> parts)
        {
            foreach (object? part in parts)
            {
                // Parts are added in the order given, and collections are unpacked recursively,
                // nulls inside them skipped too. A wrong part throws only when its turn comes,
                // after those before it have been added.
                if (part is Node child)
                    node.Add(child);
                else if (part is Component component)
                    node.Add(component);
                else if (part is IEnumerable<object> several)
                    node.With([.. several]);
                else if (part is not null)
                    throw new ArgumentException($"{part.GetType().Name} is neither a node nor a component.", nameof(parts));
            }

            return node;
        }

        /// <summary>Turns the node anticlockwise on the screen.</summary>
        public T Rotated(float degrees) => node.Set(it => it.LocalRotation = Quaternion.Euler(0, 0, degrees));
    }

    /// <summary>
    /// Replaces the alpha along with the colour.
    /// </summary>
    public static T Tinted<T>(this T graphic, Color color) where T : Graphic => graphic.Set(it => it.Color = color);

    /// <summary>Adjusts a part in the middle of a tree.</summary>
    public static T Set<T>(this T part, Action<T> adjust) where T : class
    {
        adjust(part);
        return part;
    }

    /// <summary>
    /// Finds the node's fitter or adds one, so repeated fit calls adjust the same component.
    /// </summary>
    private static SizeFitter FitterOf(RectNode node)
    {
        if (node.Get<SizeFitter>() is not { } fitter)
            node.Add(fitter = new SizeFitter());
        return fitter;
    }
}
