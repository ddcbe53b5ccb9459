namespace Teefolk.Game;

/// <summary>The sign beside a target's flag. It keeps its size on the screen, and shrinks away as the camera arrives.</summary>
public sealed class PrizeSign : Component
{
    /// <summary>The distance at which the sign has its own size.</summary>
    private const float ReadingDistance = 60;
    private const float GoneWithin = 22;
    private const float ShrinksWithin = 34;

    protected override void OnLateFrame()
    {
        if (Camera.Main?.Node is not { } camera) return;
        float distance = Vector3.Distance(camera.Position, Node.Position);
        Node.Rotation = camera.Rotation;
        Node.LocalScale = new Vector3(distance / ReadingDistance * Maths.InverseLerp(GoneWithin, ShrinksWithin, distance));
    }
}
