namespace Teefolk.Game;

/// <summary>Turns its node's forward axis toward the main camera, or straight away from it, as a text needs.</summary>
public sealed class FaceCamera : Component
{
    public bool reverseDirection;

    /// <summary>Turn about the vertical only.</summary>
    public bool samePosY;

    protected override void OnFrame()
    {
        if (Camera.Main is not { } camera) return;
        var toward = (camera.Node.Position - Node.Position) * (reverseDirection ? -1 : 1);
        Node.LookAt(Node.Position + (samePosY ? toward.Flat : toward));
    }
}
