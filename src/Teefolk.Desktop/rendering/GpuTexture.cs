using Silk.NET.OpenGL;
using Texture = Teefolk.Engine.Texture;

namespace Teefolk.Desktop;

/// <summary>A <see cref="Texture"/> on the device.</summary>
internal sealed class GpuTexture(GL gl, Texture texture) : IDisposable
{
    private readonly uint handle = gl.GenTexture();
    private int? uploadedVersion;
    private bool hasMipmaps;

    /// <summary>Binds the texture, brought up to date, and returns its name.</summary>
    /// <param name="distant">Whether it may be drawn much smaller than it is, and so needs mipmaps.</param>
    public uint Bind(bool distant)
    {
        gl.BindTexture(TextureTarget.Texture2D, handle);
        if (uploadedVersion != texture.Version) Upload();
        if (distant && !hasMipmaps && texture is not (RenderTexture or { IsSoft: true }))
        {
            gl.GenerateMipmap(TextureTarget.Texture2D);
            Set(TextureParameterName.TextureMinFilter, GLEnum.LinearMipmapNearest);
            hasMipmaps = true;
        }
        return handle;
    }

    public void Dispose() => gl.DeleteTexture(handle);

    private void Upload()
    {
        // What is drawn into needs room on the device alone, not pixels of its own to start from.
        if (texture is RenderTexture)
            Upload(gl, texture, []);
        else
            texture.Read((gl, texture), static (pixels, on) => Upload(on.gl, on.texture, pixels));
        var wrap = texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        Set(TextureParameterName.TextureWrapS, wrap);
        Set(TextureParameterName.TextureWrapT, wrap);
        Set(TextureParameterName.TextureMinFilter, GLEnum.Linear);
        Set(TextureParameterName.TextureMagFilter, GLEnum.Linear);
        (uploadedVersion, hasMipmaps) = (texture.Version, false);
    }

    private static unsafe void Upload(GL gl, Texture texture, ReadOnlySpan<byte> pixels)
    {
        fixed (byte* start = pixels)
        {
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, pixels.IsEmpty ? null : start);
        }
    }

    private void Set(TextureParameterName name, GLEnum value) => gl.TexParameter(TextureTarget.Texture2D, name, (int)value);
}
