using Silk.NET.OpenGL;
using Texture = Teefolk.Engine.Texture;

namespace Teefolk.Desktop;

/// <summary>Draws the current app's canvases: those in the world with each camera, those on the screen over everything.</summary>
public sealed unsafe class CanvasPass : IDisposable
{
    /// <summary>Views up to this height get the small atlas.</summary>
    private const int SmallViewHeight = 1100;

    private readonly GL gl;
    private readonly Action<Texture> bind;
    private readonly ShaderProgram program;
    private readonly uint vertexArray, vertexBuffer, atlasTexture;
    private PictureAtlas? atlas;
    private CanvasDrawList list = null!;

    /// <param name="bind">Binds a texture to the active unit.</param>
    public CanvasPass(GL gl, Action<Texture> bind)
    {
        (this.gl, this.bind) = (gl, bind);
        program = ShaderProgram.Load(gl, "canvas");
        (vertexArray, vertexBuffer, atlasTexture) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenTexture());
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.DescribeVertex(3, 2);
    }

    /// <summary>The screen's canvases hide the 3D view, so the cameras that draw to the screen can rest.</summary>
    public bool CoversScreen => list.CoversScreen;

    /// <summary>Whether a texture is seen on any canvas in this frame; a camera that draws into an unseen one can rest.</summary>
    public bool Shows(Texture texture)
    {
        foreach (CanvasBatch batch in list.Batches)
        {
            if (batch.Texture == texture)
                return true;
        }

        return false;
    }

    /// <summary>Builds and uploads this frame's canvases; call it before anything is drawn.</summary>
    public void Prepare(int viewHeight)
    {
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, atlasTexture);
        int side = viewHeight <= SmallViewHeight ? 2048 : 4096;
        if (atlas?.Side != side)
            atlas = CreateAtlas(side);

        list.Build(viewHeight);
        foreach ((int x, int y, Picture picture) in atlas.Uploads)
        {
            gl.TexSubImage2D<byte>(
                TextureTarget.Texture2D, 0, x, y, (uint)picture.Width, (uint)picture.Height,
                PixelFormat.Rgba, PixelType.UnsignedByte, picture.Pixels);
        }

        atlas.Uploaded();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, list.Vertices, BufferUsageARB.StreamDraw);
    }

    /// <summary>
    /// Draws the world's canvases that lie on the given layers. Leaves blending on, culling and depth writes off.
    /// </summary>
    public void DrawWorld(int layerMask, Matrix4x4 viewProjection, DrawList seen)
    {
        Begin(viewProjection);
        foreach (CanvasBatch batch in list.Batches)
        {
            if (batch.WorldCanvas is not { } canvas || (layerMask >> canvas.Layer & 1) == 0 || !IsInView(canvas, seen))
                continue;
            gl.Switch(EnableCap.DepthTest, !canvas.DrawsOnTop);
            Draw(batch);
        }
    }

    /// <summary>Draws the screen's canvases into the present viewport. Leaves depth, culling and scissor tests off.</summary>
    public void DrawScreen(Viewport view)
    {
        Vector2 toClip = new Vector2(2) / Screen.Size, toPixels = new Vector2(view.Width, view.Height) / Screen.Size;
        Begin(Matrix4x4.CreateScale(toClip.X, toClip.Y, 0) * Matrix4x4.CreateTranslation(-1, -1, 0));
        gl.Disable(EnableCap.DepthTest);
        gl.Enable(EnableCap.ScissorTest);
        foreach (CanvasBatch batch in list.Batches)
        {
            if (batch.WorldCanvas is not null)
                continue;
            Vector2 min = Vector2.Round(batch.Clip.Min * toPixels), size = Vector2.Round(batch.Clip.Max * toPixels) - min;
            gl.Scissor(view.X + (int)min.X, view.Y + (int)min.Y, (uint)size.X, (uint)size.Y);
            Draw(batch);
        }

        gl.Disable(EnableCap.ScissorTest);
    }

    public void Dispose()
    {
        program.Dispose();
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteTexture(atlasTexture);
    }

    /// <summary>Its front is in the picture, with a margin for children that hang over its edges.</summary>
    private static bool IsInView(Canvas canvas, DrawList seen) =>
        Vector3.Dot(canvas.Forward, canvas.Position - seen.Eye) > 0
        && seen.Sees(Bounds.Around(canvas.Position, new Vector3(1.5f * (canvas.Size * canvas.WorldScale.XY).Length())));

    private void Begin(Matrix4x4 viewProjection)
    {
        program.Use();
        program.Set("viewProjection", viewProjection);
        gl.BindVertexArray(vertexArray);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.Disable(EnableCap.CullFace);
        gl.DepthMask(false);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    private void Draw(CanvasBatch batch)
    {
        if (batch.Texture is { } texture)
            bind(texture);
        else
            gl.BindTexture(TextureTarget.Texture2D, atlasTexture);
        if (batch.IsOpaque)
            gl.Disable(EnableCap.Blend);
        else
            gl.Enable(EnableCap.Blend);
        gl.DrawArrays(PrimitiveType.Triangles, batch.First, (uint)batch.Count);
    }

    private PictureAtlas CreateAtlas(int side)
    {
        const TextureTarget Target = TextureTarget.Texture2D;
        gl.TexImage2D(Target, 0, InternalFormat.Rgba8, (uint)side, (uint)side, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(Target, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(Target, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(Target, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        var created = new PictureAtlas(side);
        list = new CanvasDrawList(created);
        return created;
    }
}
