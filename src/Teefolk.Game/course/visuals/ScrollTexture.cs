namespace Teefolk.Game;

/// <summary>Slides the texture or pattern of its mesh, along a direction that may itself turn.</summary>
public sealed class ScrollTexture : Component
{
    public Vector2 direction;

    /// <summary>Repeats a frame.</summary>
    public float speed;

    /// <summary>Degrees a frame, counter-clockwise.</summary>
    public float rotateSpeed;

    private MeshRenderer? mesh;

    public static Vector2 RotateVector2(Vector2 v, float degrees) =>
        Vector2.Transform(v, Matrix3x2.CreateRotation(degrees * Maths.DegToRad));

    protected override void OnCreate() => mesh = Node.Get<MeshRenderer>();

    protected override void OnFrame()
    {
        if (mesh is not null) mesh.TextureOffset += direction * speed;
        direction = RotateVector2(direction, rotateSpeed);
    }
}
