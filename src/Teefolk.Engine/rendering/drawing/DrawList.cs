using System.Runtime.InteropServices;

namespace Teefolk.Engine;

/// <summary>What one camera sees in one frame, culled and in drawing order. It is reused, so a frame allocates nothing.</summary>
public sealed partial class DrawList
{
    private readonly List<MeshDraw> meshes = [];
    private readonly List<Entry> solid = [];
    private readonly List<Entry> blended = [];
    private readonly Plane[] frustum = new Plane[6];

    private Matrix4x4 viewProjection;

    public Vector3 Eye { get; private set; }
    public Vector3 Right { get; private set; }
    public Vector3 Up { get; private set; }
    public Vector3 Forward { get; private set; }

    /// <summary>The height in world units of one canvas unit, one unit away from the eye.</summary>
    public float CanvasUnit { get; private set; }

    /// <summary>Nearest first, so that hidden pixels are never shaded.</summary>
    public ReadOnlySpan<Entry> Solid => CollectionsMarshal.AsSpan(solid);

    /// <summary>Farthest first.</summary>
    public ReadOnlySpan<Entry> Blended => CollectionsMarshal.AsSpan(blended);

    public ReadOnlySpan<MeshDraw> Meshes => CollectionsMarshal.AsSpan(meshes);

    public void Gather(Camera camera)
    {
        const float CanvasHeight = 1920;
        meshes.Clear();
        solid.Clear();
        blended.Clear();
        grounds.Clear();
        ClearFlats();
        (Eye, Right, Up, Forward) = (camera.Node.Position, camera.Node.Right, camera.Node.Up, camera.Node.Forward);
        CanvasUnit = 2 * camera.HalfExtent.Y / CanvasHeight;
        FindFrustum(viewProjection = camera.ViewProjection);

        if (camera is { Target: null, Background: null }) CloudBank.Draw(this, camera);
        DrawAll(camera.LayerMask, needingGround: false);
        DrawAll(camera.LayerMask, needingGround: true);
        solid.Sort(static (a, b) => a.CompareTo(b));
        blended.Sort(static (a, b) => a.CompareTo(b));
    }

    /// <summary>How far up the picture a point before the eye is, from 0 at the bottom to 1 at the top.</summary>
    public float HeightInView(Vector3 point)
    {
        var clip = Vector4.Transform(point, viewProjection);
        return (clip.Y / clip.W + 1) / 2;
    }

    public bool Sees(in Bounds bounds)
    {
        var (center, extents) = (bounds.Center, bounds.Extents);
        foreach (var plane in frustum)
        {
            if (Plane.DotCoordinate(plane, center) + Vector3.Dot(Vector3.Abs(plane.Normal), extents) < 0) return false;
        }
        return true;
    }

    public void Add(in MeshDraw draw, in Bounds bounds)
    {
        if (draw.Run.IndexCount == 0 || draw.Color.A <= 0) return;
        if (draw.IsBlended)
            blended.Add(new(draw.Material.Queue ?? Material.TransparentQueue, -Vector3.Distance(Eye, bounds.Center),
                meshes.Count, false));
        else
            solid.Add(new(draw.Material.Queue ?? Material.OpaqueQueue, Reach(bounds), meshes.Count, false));
        meshes.Add(draw);
        if (!draw.IsBlended && draw.Style == MeshStyle.Surface) NoteGround(draw.Renderer, bounds);
    }

    private void DrawAll(int layerMask, bool needingGround)
    {
        foreach (var renderer in Stage.Current.Renderers)
        {
            if (renderer.NeedsGround == needingGround && (layerMask & 1 << renderer.Node.Layer) != 0) renderer.Draw(this);
        }
    }

    // Sorting by the far side puts a wide ground after what stands on it, and the sea after the ground.
    private float Reach(in Bounds bounds) => Vector3.Distance(Eye, bounds.Center) + bounds.Extents.Length();

    private void FindFrustum(in Matrix4x4 viewProjection)
    {
        var m = Matrix4x4.Transpose(viewProjection);
        frustum[0] = new(m.W + m.X);
        frustum[1] = new(m.W - m.X);
        frustum[2] = new(m.W + m.Y);
        frustum[3] = new(m.W - m.Y);
        frustum[4] = new(m.Z);
        frustum[5] = new(m.W - m.Z);
    }

    /// <summary>A place in the drawing order; the index is into <see cref="Flats"/> or <see cref="Meshes"/>.</summary>
    public readonly record struct Entry(int Queue, float Key, int Index, bool IsFlat) : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            Queue != other.Queue ? Queue - other.Queue : Key != other.Key ? Key.CompareTo(other.Key) : Index - other.Index;
    }
}
