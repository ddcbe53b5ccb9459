namespace Teefolk.Content;

/// <summary>A mesh that is drawn when first needed and then shared.</summary>
public sealed class Model(Action<MeshBuilder> draw)
{
    private readonly Lazy<Mesh> mesh = new(() =>
    {
        var builder = new MeshBuilder();
        draw(builder);
        return builder.Build();
    });

    public Mesh Mesh => mesh.Value;
    public float Height => Mesh.Bounds.Max.Y;
    public float Radius => MathF.Max(Mesh.Bounds.Extents.X, Mesh.Bounds.Extents.Z);

    /// <summary>A model that darkens toward its foot, as things do where they meet the ground.</summary>
    public static Model Grounded(Action<MeshBuilder> draw) => new(builder =>
    {
        draw(builder);
        float top = 0;
        foreach (var vertex in builder.Vertices) top = MathF.Max(top, vertex.Position.Y);
        foreach (ref var vertex in builder.Vertices)
        {
            var foot = new Color(0.72f, 0.76f, 0.86f);
            vertex.Color = (Color.Unpack(vertex.Color) * Color.Lerp(foot, Color.White, vertex.Position.Y / top * 1.2f)).Packed;
        }
    });
}
