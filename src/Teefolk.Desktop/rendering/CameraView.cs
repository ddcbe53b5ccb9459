namespace Teefolk.Desktop;

/// <summary>What the shaders need to know of one camera in one frame.</summary>
/// <param name="ViewProjection">To GL's clip space.</param>
/// <param name="IsFlipped">A texture's first row is its top, so a camera draws into one upside down.</param>
internal readonly record struct CameraView(Matrix4x4 ViewProjection, Vector3 Eye, Atmosphere Air, bool IsFlipped)
{
    /// <summary>Slope and offset that turn a depth into its share of the way through the fog.</summary>
    public Vector2 FogLine => new Vector2(1, -Air.FogStart) / MathF.Max(Air.FogEnd - Air.FogStart, 1);

    public static CameraView Of(Camera camera)
    {
        bool flipped = camera.Target is not null;

        // GL's depth runs from -w, where the engine's runs from 0.
        var toGl = Matrix4x4.CreateScale(1, flipped ? -1 : 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);
        return new(camera.ViewProjection * toGl, camera.Node.Position, camera.Atmosphere, flipped);
    }
}
