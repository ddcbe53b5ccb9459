namespace Teefolk.Engine;

/// <summary>A strip along the path that its node has lately taken.</summary>
public sealed class Trail : Renderer
{
    /// <summary>A camera that follows the node flies through its trail, which fades within this distance of the eye.</summary>
    private const float EyeClearance = 5;

    private readonly List<(Vector3 Position, float Time)> path = [];

    /// <summary>Seconds for which a point of the path stays.</summary>
    public float Lifetime { get; set; } = 1;

    public float Width { get; set; } = 0.3f;
    public float EndWidth { get; set; }

    /// <summary>The colour at the node.</summary>
    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0);
    public bool Glows { get; set; }

    /// <summary>How far the node must move before another point is kept.</summary>
    public float Spacing { get; set; } = 0.2f;

    public void Clear() => path.Clear();

    protected internal override void OnLateFrame()
    {
        int expired = 0;
        while (expired < path.Count && Time.Now - path[expired].Time > Lifetime) expired++;
        path.RemoveRange(0, expired);
        if (path.Count == 0 || Vector3.Distance(path[^1].Position, Node.Position) >= Spacing) path.Add((Node.Position, Time.Now));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    protected internal override void Draw(DrawList list)
    {
        if (path.Count < 2) return;
        var ribbon = new Ribbon(list);
        float now = Time.Now;
        var newer = Node.Position;
        for (int i = path.Count - 1; i >= 0; i--)
        {
            var point = i == path.Count - 1 ? Node.Position : path[i].Position;
            float age = Maths.Clamp01((now - path[i].Time) / Lifetime);
            var color = Color.Lerp(StartColor, EndColor, age);
            color.A *= Maths.InverseLerp(EyeClearance / 3, EyeClearance, Vector3.Distance(list.Eye, point));
            ribbon.Add(point, path[Math.Max(i - 1, 0)].Position - newer, float.Lerp(Width, EndWidth, age), age,
                DrawList.Ink(color, Glows));
            newer = point;
        }
        list.Close(Stamps.Band, Node.Position);
    }
}
