/*
 * Renders one frame in a fixed order: canvases are prepared, cameras fill the textures that a
 * canvas shows, the main camera draws to the window, and the screen's canvases go over it.
 * DrawIntoTexture and DrawMain both go through DrawCamera, and differ in where the picture ends
 * up. Each step leaves its own framebuffer and viewport bound, so the next one binds what it
 * needs.
 */
using Silk.NET.OpenGL;

namespace Teefolk.Desktop;

/// <summary>Draws the current app: the cameras with textures, the main camera, then the screen's canvases.</summary>
public sealed class FrameRenderer : IDisposable
{
    private const uint WindowFramebuffer = 0;
    private const int SmoothSamples = 4;

    private static readonly Color Letterbox = Color.Hex(0x0E1430);

    private readonly GL gl;
    private readonly WorldPass world;
    private readonly CanvasPass canvases;
    private readonly ResourceCache<RenderTexture, OffscreenBuffer> targets;
    /// <summary>
    /// One framebuffer serves all the target textures, as each is attached to it just before its
    /// copy.
    /// </summary>
    private readonly uint textureFramebuffer;
    private readonly int samples;
    private OffscreenBuffer? smoothBuffer;

    /// <param name="smooth">Whether to multisample; by default only on a real GPU, as it doubles a software frame.</param>
    public FrameRenderer(GL gl, bool? smooth = null)
    {
        this.gl = gl;
        Gpu = new Gpu(gl);
        if (Gpu.IsSoftware) NativeHeap.KeepFrameMemory();
        // The ?? binds tighter than the ?:, so an explicit choice wins: true gives 4 samples even
        // on a software device, and null gives 0 there.
        samples = smooth ?? !Gpu.IsSoftware ? SmoothSamples : 0;
        world = new WorldPass(Gpu);
        canvases = new CanvasPass(gl, texture => Gpu.Bind(texture, distant: true));
        targets = new(App.StepsPerSecond, target => new OffscreenBuffer(gl, target.Width, target.Height, samples));
        textureFramebuffer = gl.GenFramebuffer();
    }

    public Gpu Gpu { get; }

    public void Draw(Viewport viewport)
    {
        // Must come first, as Shows and CoversScreen below read the list that it builds.
        canvases.Prepare(viewport.Height);
        var cameras = Camera.All;
        for (int i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].Target is { } target && canvases.Shows(target)) DrawIntoTexture(cameras[i], target);
        }

        BindWindow(viewport);
        // GL's clear ignores the viewport, so this also paints the bars around it.
        Clear(Letterbox);
        if (Camera.Main is { } main && !canvases.CoversScreen) DrawMain(main, viewport);
        canvases.DrawScreen(viewport);

        targets.EndFrame();
        Gpu.EndFrame();
    }

    public void Dispose()
    {
        smoothBuffer?.Dispose();
        gl.DeleteFramebuffer(textureFramebuffer);
        targets.Dispose();
        canvases.Dispose();
        world.Dispose();
        Gpu.Dispose();
    }

    private void DrawIntoTexture(Camera camera, RenderTexture target)
    {
        var buffer = targets[target];
        buffer.Bind();
        Clear(camera.Background ?? Color.Clear);
        DrawCamera(camera);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, textureFramebuffer);
        // Binding the target gives its texture room on the device, and returns the name to attach.
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Gpu.Bind(target), 0);
        buffer.CopyTo(textureFramebuffer);
    }

    private void DrawMain(Camera camera, Viewport viewport)
    {
        if (samples == 0)
        {
            // Without a background of its own, the camera draws over the letterbox colour already
            // there.
            if (camera.Background is { } background) ClearWithin(viewport, background);
            DrawCamera(camera);
            return;
        }

        // The copy to the window is pixel for pixel, so a resized viewport needs a new buffer.
        if (smoothBuffer is null || (smoothBuffer.Width, smoothBuffer.Height) != (viewport.Width, viewport.Height))
        {
            smoothBuffer?.Dispose();
            smoothBuffer = new OffscreenBuffer(gl, viewport.Width, viewport.Height, samples);
        }
        smoothBuffer.Bind();
        Clear(camera.Background ?? Letterbox);
        DrawCamera(camera);
        smoothBuffer.CopyTo(WindowFramebuffer, viewport.X, viewport.Y);
        // The offscreen viewport began at 0, 0; left so, the screen's canvases would miss a
        // viewport that is offset by bars.
        BindWindow(viewport);
    }

    private void DrawCamera(Camera camera)
    {
        var view = CameraView.Of(camera);
        world.Draw(camera, view);
        canvases.DrawWorld(camera.LayerMask, view.ViewProjection, world.List);
    }

    private void BindWindow(Viewport viewport)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, WindowFramebuffer);
        gl.Viewport(viewport.X, viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
    }

    private void ClearWithin(Viewport viewport, Color color)
    {
        // The scissor test, unlike the viewport, does confine a clear.
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(viewport.X, viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
        Clear(color);
        gl.Disable(EnableCap.ScissorTest);
    }

    private void Clear(Color color)
    {
        // A clear obeys the depth mask, which CanvasPass leaves off; without this, old depths
        // would survive.
        gl.DepthMask(true);
        // Colours are premultiplied to suit the canvases' blending: red 1 at alpha 0.5 is stored
        // as 0.5.
        gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }
}
