/*
 * Draws one triangle without vertex buffers, giving the shader the camera's axes and the two
 * colours of its atmosphere. WorldPass calls it after the solid things, whose depths decide where
 * the sky shows.
 */
using Silk.NET.OpenGL;

namespace Teefolk.Desktop;

/// <summary>Fills whatever the solid things have left bare with the sky's gradient.</summary>
internal sealed class SkyPainter(GL gl) : IDisposable
{
    private readonly ShaderProgram program = ShaderProgram.Load(gl, "sky");
    /// <summary>
    /// A core profile refuses to draw without a bound vertex array, even an empty one.
    /// </summary>
    private readonly uint noVertices = gl.GenVertexArray();

    public void Draw(Camera camera)
    {
        program.Use();
        program.Set("right", camera.Node.Right * camera.HalfExtent.X);
        program.Set("up", camera.Node.Up * camera.HalfExtent.Y);
        program.Set("forward", camera.ToMiddle);
        program.Set("zenith", camera.Atmosphere.Zenith);
        program.Set("horizon", camera.Atmosphere.Horizon);
        gl.Disable(EnableCap.CullFace);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    public void Dispose()
    {
        program.Dispose();
        gl.DeleteVertexArray(noVertices);
    }
}
