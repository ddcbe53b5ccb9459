namespace Teefolk.Game;

/// <summary>Tells the publisher that the player can now interact with the game.</summary>
public sealed class GameLoaded : Component
{
    protected override void OnStart() => Brimlet.OnGameInteractable();
}
