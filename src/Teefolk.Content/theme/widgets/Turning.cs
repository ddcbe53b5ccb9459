namespace Teefolk.Content;

/// <summary>Keeps its node turning, even while the game is paused.</summary>
internal sealed class Turning(Vector3 degreesPerSecond) : Component
{
    protected override void OnFrame() => Node.Rotate(degreesPerSecond * Time.RealDelta);
}
