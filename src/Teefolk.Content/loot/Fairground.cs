namespace Teefolk.Content;

/// <summary>The trimmings of the skin reel, the showroom's carousel and the loot.</summary>
internal static class Fairground
{
    public static readonly Color Cream = Color.Hex(0xFFF4DC);

    /// <summary>A five-pointed star with a raised middle, facing -z.</summary>
    public static MeshBuilder Star(this MeshBuilder mesh, Vector3 center, float radius)
    {
        Vector3 Corner(int i) => center + new Vector3(Maths.Direction(90 - i * 36), 0) * radius * (i % 2 == 0 ? 1 : 0.5f);
        for (int i = 0; i < 10; i++) mesh.Face(center + Vector3.Back * radius * 0.35f, Corner(i), Corner(i + 1));
        return mesh;
    }

    /// <summary>Like <see cref="MeshBuilder.Lathe"/>, but in flat gores of two colours by turns.</summary>
    public static MeshBuilder Gores(this MeshBuilder mesh, int count, Color even, Color odd, params Vector2[] profile)
    {
        for (int gore = 0; gore < count; gore++)
        {
            mesh.Paint(gore % 2 == 0 ? even : odd);
            foreach (var (low, high) in profile.Zip(profile.Skip(1)))
                mesh.Face(Point(low, gore), Point(high, gore), Point(high, gore + 1), Point(low, gore + 1));
        }

        return mesh;

        Vector3 Point(Vector2 onProfile, int seam)
        {
            var (sin, cos) = MathF.SinCos((seam - 0.5f) * MathF.Tau / count);
            return new(onProfile.X * sin, onProfile.Y, -onProfile.X * cos);
        }
    }

    /// <summary>One flap of an awning's edge, which hangs from a point, ends in a half circle and faces -z.</summary>
    public static MeshBuilder Scallop(this MeshBuilder mesh, Vector3 top, float width, float drop)
    {
        var hem = top - Vector3.Up * (drop - width / 2);
        return mesh.Face(
        [
            top - Vector3.Right * width / 2,
            top + Vector3.Right * width / 2,
            .. Enumerable.Range(0, 9).Select(step => hem + new Vector3(Maths.Direction(-22.5f * step), 0) * width / 2),
        ]);
    }
}
