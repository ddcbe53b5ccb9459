namespace Teefolk.Engine;

/// <summary>A strip through a list of points.</summary>
public sealed class Line : Renderer
{
    public List<Vector3> Points { get; } = [];

    /// <summary>Whether the points are in the node's own space instead of the world's.</summary>
    public bool IsLocal { get; set; }

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public float Width { get; set; } = 0.2f;

    /// <summary>The width at the last point, when it differs.</summary>
    public float? EndWidth { get; set; }

    /// <summary>The line is never drawn thinner than this many canvas units, however far away.</summary>
    public float LeastScreenWidth { get; set; }

    public Texture Texture { get; set; } = Stamps.Band;

    /// <summary>The length of one repeat of the texture, in widths of the line as the camera sees it.</summary>
    public float RepeatLength { get; set; } = 2;

    /// <summary>Repeats a second by which the texture runs toward the end.</summary>
    public float FlowSpeed { get; set; }

    public bool OnTop { get; set; }

    /// <summary>The heights in the view, from 0 to 1, between which the line fades away to leave the top edge clear.</summary>
    public (float From, float To)? FadesAt { get; set; }

    protected internal override void Draw(DrawList list)
    {
        float length = 0;
        for (int i = 1; i < Points.Count; i++) length += Vector3.Distance(At(i - 1), At(i));
        if (length == 0) return;

        var ribbon = new Ribbon(list);
        float covered = 0, u = -Maths.Repeat(Time.Now * FlowSpeed, 1);
        for (int i = 0; i < Points.Count; i++)
        {
            var (before, point, after) = (At(Math.Max(i - 1, 0)), At(i), At(Math.Min(i + 1, Points.Count - 1)));
            if (before == after) continue;
            float step = Vector3.Distance(before, point), along = (covered += step) / length;
            float width = MathF.Max(
                float.Lerp(Width, EndWidth ?? Width, along),
                LeastScreenWidth * list.CanvasUnit * Vector3.Distance(list.Eye, point));

            // Only the part of a step that lies across the view counts, or dots would squash where the line runs away from it.
            if (width > 0) u += (point - before).ProjectOnPlane(point - list.Eye).Length() / (width * RepeatLength);
            var color = Color.Lerp(StartColor, EndColor, along);
            if (FadesAt is var (from, to)) color.A *= Maths.InverseLerp(to, from, list.HeightInView(point));
            ribbon.Add(point, after - before, width, u, DrawList.Ink(color));
        }
        list.Close(Texture, At(0), OnTop ? FlatDepth.OnTop : FlatDepth.World);
    }

    private Vector3 At(int index) => IsLocal ? Node.ToWorldPoint(Points[index]) : Points[index];
}
