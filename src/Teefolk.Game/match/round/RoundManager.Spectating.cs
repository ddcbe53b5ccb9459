namespace Teefolk.Game;

public sealed partial class RoundManager
{
    private int cyclePlayerIndex;

    /// <summary>Points the camera at a golfer who is still playing. With nobody left to watch, nothing changes.</summary>
    public void SpectateTrackingPlayer()
    {
        if (GetTrackingPlayer() is not { plyCont: { } golfer } player) return;

        GolfCameraController.Instance?.SetPlayer(golfer, moveInstant: true);
        Hud?.SetSpectatingName(player.username);
    }

    public void CycleTrackingPlayer()
    {
        cyclePlayerIndex++;
        SpectateTrackingPlayer();
        SoundManager.Instance.PlayTapSound();
        HapticManager.Instance.HapticLight();
    }

    /// <summary>Friends from the local player's party come first.</summary>
    private GolfPlayerDescriptor? GetTrackingPlayer()
    {
        var candidates = new List<GolfPlayerDescriptor>();
        foreach (var player in playersManager.GetRemainingPlayers())
        {
            // Between rounds everyone who is left still shows the last round's win.
            var finished = player.plyCont?.state == PlayerController.State.Won && state != State.PreGame;
            if (player.isLocal || finished) continue;

            candidates.Insert(!player.isBot && player.inMainParty ? 0 : candidates.Count, player);
        }

        return candidates.Count == 0 ? null : candidates[cyclePlayerIndex % candidates.Count];
    }
}
