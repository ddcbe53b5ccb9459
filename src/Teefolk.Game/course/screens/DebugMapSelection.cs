/*
 * Fills its node with one cell for each map of the selector's provider. One click can change the
 * numbers and clickability of other cells, so the whole grid is redrawn after it, and again on
 * enable to catch changes made meanwhile.
 */
namespace Tovari.DebugKit.UI;

/// <summary>A grid of all maps, from which a tester picks those of the next rounds.</summary>
public sealed class DebugMapSelection : Component
{
    public required Template<DebugMapCell> cellTemplate;

    private readonly List<DebugMapCell> mapCells = [];
    private float lastWidth;

    public void BuildCells()
    {
        Node.DestroyChildren();
        mapCells.Clear();
        foreach (var map in RandomMapSelector.Instance.provider.GetAllMaps())
        {
            var cell = cellTemplate.Spawn(Node);
            cell.map = map;
            cell.btnSelect.Clicked += cell.Click;
            // Subscribed after the cell's own handler, so that the redraw sees the list as Click
            // left it.
            cell.btnSelect.Clicked += RedrawCells;
            mapCells.Add(cell);
        }

        RedrawCells();
    }

    /// <summary>Makes the cells square, filling the grid's width.</summary>
    public void SizeCells()
    {
        var grid = Node.Require<GridLayout>();
        lastWidth = this.Rect.Width;
        float gaps = grid.Padding.Left + grid.Padding.Right + grid.Spacing.X * (grid.Columns - 1);
        // A width of 330 with padding 5 and 5, spacing 10 and three columns has gaps of 30, so
        // cells are 100 wide.
        grid.CellSize = new Vector2((lastWidth - gaps) / grid.Columns);
    }

    public void RedrawCells() => mapCells.ForEach(cell => cell.Draw());

    protected override void OnStart() => BuildCells();

    protected override void OnEnable() => RedrawCells();

    protected override void OnFrame()
    {
        if (this.Rect.Width != lastWidth) SizeCells();
    }
}
