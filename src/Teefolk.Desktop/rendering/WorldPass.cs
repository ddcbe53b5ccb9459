using Silk.NET.OpenGL;

namespace Teefolk.Desktop;

/// <summary>Draws what a camera sees into the bound framebuffer: solid things, the sky, then what blends.</summary>
internal sealed class WorldPass(Gpu gpu) : IDisposable
{
    private readonly GL gl = gpu.Gl;
    private readonly DrawList list = new();
    private readonly MeshPainter meshes = new(gpu);
    private readonly FlatPainter flats = new(gpu);
    private readonly SkyPainter sky = new(gpu.Gl);

    public void Draw(Camera camera, in CameraView view)
    {
        list.Gather(camera);
        meshes.Begin(view, list);
        flats.Begin(view, list);

        gl.Enable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.DepthMask(true);
        foreach (var entry in list.Solid) meshes.Draw(list.Meshes[entry.Index]);

        gl.DepthMask(false);
        if (camera is { Target: null, Background: null }) sky.Draw(camera);

        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        foreach (var entry in list.Blended)
        {
            if (entry.IsFlat) flats.Draw(list.Flats[entry.Index]);
            else meshes.Draw(list.Meshes[entry.Index]);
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
