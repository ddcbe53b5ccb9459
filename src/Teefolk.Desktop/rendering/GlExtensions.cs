/*
 * Adds helpers to a GL context; DescribeVertex records into the vertex array and buffer bound at
 * the time, so both must be bound before it.
 */
using Silk.NET.OpenGL;

namespace Teefolk.Desktop;

internal static class GlExtensions
{
    /// <summary>Describes the bound buffer's vertex: float vectors of the given lengths, then a packed colour.</summary>
    public static unsafe void DescribeVertex(this GL gl, params ReadOnlySpan<int> lengths)
    {
        // The stride starts with the colour's 4 bytes: lengths 3 and 2 give 4 + 12 + 8 = 24, with
        // offsets 0, 12 and 20.
        uint stride = sizeof(uint), slot = 0;
        foreach (int length in lengths) stride += (uint)length * sizeof(float);
        int offset = 0;
        foreach (int length in lengths)
        {
            gl.EnableVertexAttribArray(slot);
            gl.VertexAttribPointer(slot++, length, VertexAttribPointerType.Float, false, stride, (void*)offset);
            offset += length * sizeof(float);
        }
        gl.EnableVertexAttribArray(slot);
        gl.VertexAttribPointer(slot, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)offset);
    }

    public static void Switch(this GL gl, EnableCap feature, bool on)
    {
        if (on) gl.Enable(feature);
        else gl.Disable(feature);
    }
}
