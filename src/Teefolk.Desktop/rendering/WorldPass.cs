/*
 * Gathers the camera's draw list, then hands it to the painters in three stages that share GL's
 * depth and blend state. Both painters must begin with the freshly gathered list before any entry
 * is drawn, since entries are only indices into its meshes or flats.
 */
using Silk.NET.OpenGL;

namespace Teefolk.Desktop;

/// <summary>Draws what a camera sees into the bound framebuffer: solid things, the sky, then what blends.</summary>
internal sealed class WorldPass(Gpu gpu) : IDisposable
{
    private readonly GL gl = gpu.Gl;
    private readonly MeshPainter meshes = new(gpu);
    private readonly FlatPainter flats = new(gpu);
    private readonly SkyPainter sky = new(gpu.Gl);

    /// <summary>What the last camera saw.</summary>
    public DrawList List { get; } = new();

    public void Draw(Camera camera, in CameraView view)
    {
        List.Gather(camera);
        meshes.Begin(view, List);
        flats.Begin(view, List);

        gl.Enable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.DepthMask(true);
        foreach (var entry in List.Solid) meshes.Draw(List.Meshes[entry.Index]);

        // From here on depth is tested but not written, so solid things still hide what blends,
        // while blended things do not hide one another.
        gl.DepthMask(false);
        if (camera is { Target: null, Background: null }) sky.Draw(camera);

        gl.Enable(EnableCap.Blend);
        // Expects colours already multiplied by alpha: half-transparent white is (0.5, 0.5, 0.5,
        // 0.5), and over black gives 0.5.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        foreach (var entry in List.Blended)
        {
            if (entry.IsFlat) flats.Draw(List.Flats[entry.Index]);
            else meshes.Draw(List.Meshes[entry.Index]);
        }
        gl.Disable(EnableCap.CullFace);
        gl.DepthFunc(DepthFunction.Lequal);
    }

    public void Dispose()
    {
        meshes.Dispose();
        flats.Dispose();
        sky.Dispose();
    }
}
