namespace Teefolk.Game;

/// <summary>Keeps its node facing one way in the world, however its parent turns.</summary>
public sealed class FaceDirection : Component
{
    public Vector3 direction = Vector3.Forward;

    protected override void OnFrame() => Node.Forward = direction;
}
