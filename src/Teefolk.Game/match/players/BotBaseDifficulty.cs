namespace Teefolk.Game;

/// <summary>The stored skill of the bots. It follows the player's results, so that matches stay close.</summary>
public static class BotBaseDifficulty
{
    public const string Key = "baseBotDifficulty";

    private const float Lowest = 0.1f;
    private const float Highest = 0.85f;
    private const int Rounds = 3;

    public static void Raise() => Change(0.2f);

    /// <summary>The earlier the round that was lost, the further it drops.</summary>
    public static void Lower(int roundNumber) =>
        Change(-(ABTestManager.TestingMapProgression ? 0.1f : 0.3f) * (Rounds - roundNumber));

    private static void Change(float amount)
    {
        if (DebugEnvironment.current.overrideBaseBotDifficulty) return;

        Prefs.SetFloat(Key, Math.Clamp(Prefs.GetFloat(Key) + amount, Lowest, Highest));
    }
}
