namespace Teefolk.Engine;

/// <summary>Lays a strip along points, turned to face the eye. Its texture's u runs along it and v across.</summary>
internal struct Ribbon(DrawList list)
{
    private FlatVertex left, right;
    private Vector3 lastSide;
    private bool begun;

    public void Add(Vector3 point, Vector3 heading, float width, float u, uint ink)
    {
        var side = Vector3.Cross(heading.Normalized, (list.Eye - point).Normalized).Normalized;
        if (side == Vector3.Zero) side = begun ? lastSide : list.Right;

        // Where the path turns through the line of sight the side flips, which would twist the strip into a bow tie.
        if (Vector3.Dot(side, lastSide) < 0) side = -side;
        var nextLeft = new FlatVertex(point - side * (width / 2), new(u, 0), ink);
        var nextRight = new FlatVertex(point + side * (width / 2), new(u, 1), ink);
        if (begun) list.AddQuad(left, nextLeft, nextRight, right);
        (left, right, lastSide, begun) = (nextLeft, nextRight, side, true);
    }
}
