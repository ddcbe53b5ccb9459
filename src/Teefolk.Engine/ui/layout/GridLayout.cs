/*
 * Gives the children that take part one cell size and a running cell number, so that one left out
 * leaves no gap; Layout.Run has them sized on the way down and placed on the way up.
 */
namespace Teefolk.Engine;

/// <summary>Puts children in equal cells, row by row from the top; the block of columns is centred.</summary>
public sealed class GridLayout : Layout
{
    public Vector2 CellSize { get; set; } = new(100);
    public Vector2 Spacing { get; set; }
    public int Columns { get; set => field = Math.Max(1, value); } = 1;

    public override Vector2 PreferredSize
    {
        get
        {
            int count = 0;
            for (int i = 0; i < Node.Children.Count; i++)
                count += Member(i) is null ? 0 : 1;
            // Rounds up to whole rows: 7 children in 3 columns make (7 + 2) / 3 = 3.
            var cells = new Vector2(Columns, (count + Columns - 1) / Columns);
            // The last cell has no gap after it; with no rows the height would come out as minus
            // the spacing, hence the floor at zero.
            return Vector2.Max(Vector2.Zero, cells * (CellSize + Spacing) - Spacing) + Padding.Total;
        }
    }

    protected override void SizeChildren()
    {
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Member(i) is { } child && child.Size != CellSize)
                child.Size = CellSize;
        }
    }

    protected override void PlaceChildren()
    {
        var first = new Vector2((this.Rect.Width - PreferredSize.X) / 2, 0);
        for (int i = 0, cell = 0; i < Node.Children.Count; i++)
        {
            if (Member(i) is not { } child)
                continue;
            Place(child, first + new Vector2(cell % Columns, cell / Columns) * (CellSize + Spacing));
            cell++;
        }
    }
}
