namespace Teefolk.Game;

/// <summary>Tilts an overhead sign towards the camera, about the world's x axis only.</summary>
public sealed class OverPlayerUIFaceCam : Component
{
    public bool reverseDirection;

    protected override void OnFrame()
    {
        if (Camera.Main is not { } camera) return;

        var towardsCamera = (camera.Node.Position - Node.Position) with { X = 0 };
        Node.LookAt(Node.Position + (reverseDirection ? -towardsCamera : towardsCamera));
    }
}
