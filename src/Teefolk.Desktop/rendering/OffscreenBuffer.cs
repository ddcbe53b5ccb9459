/*
 * Keeps colour and depth in renderbuffers, which can be drawn into and copied but not sampled as
 * textures. Bind directs drawing here, and CopyTo then resolves the colour into another
 * framebuffer. Size and sample count are fixed at construction.
 */
using Silk.NET.OpenGL;

namespace Teefolk.Desktop;

/// <summary>A framebuffer with depth, which may be multisampled, to draw in and then copy from.</summary>
internal sealed class OffscreenBuffer : IDisposable
{
    private readonly GL gl;
    private readonly uint framebuffer, color, depth;
    private readonly int samples;

    public OffscreenBuffer(GL gl, int width, int height, int samples)
    {
        (this.gl, this.samples, Width, Height) = (gl, samples, width, height);
        framebuffer = gl.GenFramebuffer();
        // Attach works on the bound framebuffer, so this has to come first.
        Bind();
        color = Attach(InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        depth = Attach(InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment);
    }

    public int Width { get; }
    public int Height { get; }

    public void Bind()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>Copies the picture into another framebuffer, with its bottom left at a pixel of that one.</summary>
    public void CopyTo(uint target, int x = 0, int y = 0)
    {
        // Reading and drawing stay bound to different framebuffers afterwards, so callers must
        // bind again before they draw elsewhere.
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target);
        // Both rectangles have the same size, as a multisampled picture cannot be scaled while it
        // is resolved. Depth is not copied.
        gl.BlitFramebuffer(0, 0, Width, Height, x, y, x + Width, y + Height, ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteRenderbuffer(color);
        gl.DeleteRenderbuffer(depth);
    }

    private uint Attach(InternalFormat format, FramebufferAttachment attachment)
    {
        uint buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        // Zero samples gives plain storage; colour and depth share one count, without which the
        // framebuffer would be incomplete.
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }
}
