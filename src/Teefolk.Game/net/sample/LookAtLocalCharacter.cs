namespace Tovari.NetplayKit;

/// <summary>Keeps a camera turned toward the local player's character.</summary>
public sealed class LookAtLocalCharacter : Component
{
    protected override void OnLateFrame()
    {
        if (NetworkManager.Instance?.player?.character is { } character) Node.LookAt(character.Node.Position + Vector3.Up);
    }
}
