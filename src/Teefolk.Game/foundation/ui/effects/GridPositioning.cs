namespace Teefolk.Game;

/// <summary>Works out where items stand on a grid in its node's plane. Rows run downwards.</summary>
public sealed class GridPositioning : Component
{
    public float spacingX;
    public float spacingY;
    public int itemsPerRow = 1;

    /// <summary>Centres every row on the node, a short last one included.</summary>
    public bool centerX;

    /// <summary>Centres the block of rows on the node.</summary>
    public bool centerY;

    /// <summary>The offset from the node of item <paramref name="count"/>, counted from 0, among all the items.</summary>
    public Vector3 GetLocalPosition(int count, int totalCount)
    {
        var (row, column) = Math.DivRem(count, itemsPerRow);
        int lastRow = (totalCount - 1) / itemsPerRow;
        int itemsInRow = row == lastRow ? totalCount - lastRow * itemsPerRow : itemsPerRow;
        float x = centerX ? column - (itemsInRow - 1) / 2f : column;
        float y = centerY ? row - lastRow / 2f : row;
        return Node.Right * spacingX * x - Node.Up * spacingY * y;
    }

    public Vector3 GetPosition(int count, int totalCount) => Node.Position + GetLocalPosition(count, totalCount);
}
