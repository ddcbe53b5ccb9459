namespace Teefolk.Game;

/// <summary>The scenes that a match passes through.</summary>
public static class MatchScenes
{
    public const string MapReel = "GameSelectionScene";
    public const string Race = "GameScene";
    public const string Target = "TargetScene";
    public const string MiniGolf = "MiniGolfScene";
    public const string Players = "PlayersScene";
    public const string Rewards = RewardUIManager.SceneName;

    /// <summary>Leaves the session for the rewards screen, as every continue button of a match does.</summary>
    public static void ContinueToRewards()
    {
        HapticManager.Instance.HapticMedium();
        NetworkManager.Instance.LeaveSession(Rewards).Forget();
    }

    /// <summary>Walks out for the menu or the party. Only a player whose match is already decided gets its rewards.</summary>
    public static void Leave()
    {
        if (PlayersManager.Instance is { hasReportedResult: true })
        {
            ContinueToRewards();
            return;
        }

        ChallengeManager.Trigger(new CEGameEnd(CEGameEnd.Reason.Left, RewardUIManager.roundsWon));
        HapticManager.Instance.HapticLight();
        NetworkManager.Instance.LeaveSession("").Forget();
    }
}
