namespace Teefolk.Game;

/// <summary>Keeps a world text upright and readable from the main camera.</summary>
public sealed class AlignTextToCamera : Component
{
    private const float Distance = 100;

    protected override void OnLateFrame()
    {
        if (Camera.Main?.Node is not { } camera) return;

        // Taking the up axis in as well leaves a heading even when the camera looks straight down.
        var behind = camera.Position - (camera.Forward + camera.Up) * Distance;
        Node.LookAt(Node.Position + (Node.Position - behind).Flat);
    }
}
