/*
 * Draws triangles in two steps: Begin uploads the vertices of the whole list and sets what depends
 * on the camera, then each Draw picks a range of them and its depth rules. Begin has to run again
 * for each camera, since Draw relies on its buffer, uniforms and fogLine.
 */
using Silk.NET.OpenGL;

namespace Teefolk.Desktop;

/// <summary>Draws a frame's unlit triangles: clouds, projections, particles, lines and sprites.</summary>
internal sealed class FlatPainter : IDisposable
{
    private const float GroundLift = 0.004f;

    private readonly Gpu gpu;
    private readonly GL gl;
    private readonly ShaderProgram program;
    private readonly uint layout, vertices;
    private Vector2 fogLine;

    public FlatPainter(Gpu gpu)
    {
        (this.gpu, gl) = (gpu, gpu.Gl);
        program = ShaderProgram.Load(gl, "flat");
        (layout, vertices) = (gl.GenVertexArray(), gl.GenBuffer());
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.DescribeVertex(3, 2);
    }

    public void Begin(in CameraView view, DrawList list)
    {
        // An empty list leaves the previous camera's vertices and uniforms in place, so no Draw
        // may follow it.
        if (list.FlatVertices.IsEmpty) return;
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, list.FlatVertices, BufferUsageARB.StreamDraw);
        program.Use();
        program.Set("viewProjection", view.ViewProjection);
        program.Set("eye", view.Eye);
        fogLine = view.FogLine;
    }

    public void Draw(in FlatDraw draw)
    {
        program.Use();
        // A slope and offset of zero make the fog's share 0 at any depth, which keeps the sky and
        // on-top triangles clear of it.
        program.Set("fogLine", draw.Depth is FlatDepth.Sky or FlatDepth.OnTop ? Vector2.Zero : fogLine);
        program.Set("lift", draw.Depth == FlatDepth.Ground ? GroundLift : 0);
        gl.Disable(EnableCap.CullFace);
        gl.DepthFunc(draw.Depth == FlatDepth.OnTop ? DepthFunction.Always : DepthFunction.Lequal);
        gpu.Bind(draw.Texture, distant: true);
        gl.BindVertexArray(layout);
        gl.DrawArrays(PrimitiveType.Triangles, draw.FirstVertex, (uint)draw.VertexCount);
    }

    public void Dispose()
    {
        program.Dispose();
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(vertices);
    }
}
