namespace Teefolk.Game;

/// <summary>Plays the source on its node whenever the node is switched on, unless the game is muted.</summary>
public sealed class SoundOnEnable : Component
{
    protected override void OnEnable() => SoundManager.Instance.PlaySoundHelper(Node.Require<AudioSource>());
}
