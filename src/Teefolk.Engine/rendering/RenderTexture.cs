namespace Teefolk.Engine;

/// <summary>A texture that a <see cref="Camera"/> draws into. Its picture lives on the graphics device only.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height, () => new byte[width * height * 4]);
