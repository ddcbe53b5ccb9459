using Silk.NET.OpenGL;
using Texture = Teefolk.Engine.Texture;

namespace Teefolk.Desktop;

/// <summary>The graphics device and what has been uploaded to it. What goes undrawn for a while is released.</summary>
public sealed class Gpu(GL gl) : IDisposable
{
    /// <summary>Long enough that scenery which a camera swings past is not uploaded over and over.</summary>
    private const int FramesMeshesAreKept = 300;

    /// <summary>Short, or a reel of course pictures would end up on the device all at once.</summary>
    private const int FramesTexturesAreKept = 30;

    /// <summary>How often at most the C library's heap is told to give back what released resources held.</summary>
    private const int FramesBetweenTrims = 60;

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "SwiftShader", "Software", "Basic Render"];

    private readonly ResourceCache<Mesh, GpuMesh> meshes = new(FramesMeshesAreKept, mesh => new GpuMesh(gl, mesh));
    private readonly ResourceCache<Texture, GpuTexture> textures =
        new(FramesTexturesAreKept, texture => new GpuTexture(gl, texture));

    private int framesSinceTrim;
    private bool isTrimDue;

    public GL Gl => gl;

    /// <summary>Whether the processor does the drawing.</summary>
    public bool IsSoftware { get; } = SoftwareRenderers.Any(gl.GetStringS(StringName.Renderer).Contains);

    /// <summary>How many meshes and textures are on the device.</summary>
    public int ResourceCount => meshes.Count + textures.Count;

    /// <inheritdoc cref="GpuTexture.Bind"/>
    public uint Bind(Texture texture, bool distant = false) => textures[texture].Bind(distant);

    public void Draw(Mesh mesh, SubMesh run) => meshes[mesh].Draw(run);

    public void EndFrame()
    {
        framesSinceTrim++;
        isTrimDue |= meshes.EndFrame() + textures.EndFrame() > 0;
        if (!isTrimDue || framesSinceTrim < FramesBetweenTrims || !IsSoftware) return;

        // A software device keeps what it is given in the C library's heap, which holds on to the pages of what is freed
        // between pieces still in use: a course left behind would stay resident for the rest of the session.
        NativeHeap.GiveBack();
        (isTrimDue, framesSinceTrim) = (false, 0);
    }

    public void Dispose()
    {
        meshes.Dispose();
        textures.Dispose();
    }
}
