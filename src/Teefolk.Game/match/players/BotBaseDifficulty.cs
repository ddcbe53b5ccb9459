namespace Teefolk.Game;

/// <summary>The stored skill of the bots. It follows the player's results, so that matches stay close.</summary>
public static class BotBaseDifficulty
{
    public const string Key = "baseBotDifficulty";

    private const float Lowest = 0.1f;
    private const float Highest = 0.85f;
    private const int Rounds = 3;

    /// <summary>The stored skill, from 0 to 1; one that is not a number gives the fallback.</summary>
    public static float Stored(float fallback = 0) =>
        Prefs.GetFloat(Key, fallback) is var stored && float.IsFinite(stored) ? Math.Clamp(stored, 0, 1) : fallback;

    public static void Raise() => Change(0.2f);

    /// <summary>The earlier the round that was lost, the further it drops.</summary>
    public static void Lower(int roundNumber) =>
        Change(-(ABTestManager.TestingMapProgression ? 0.1f : 0.3f) * (Rounds - roundNumber));

    private static void Change(float amount)
    {
        if (DebugEnvironment.current.overrideBaseBotDifficulty) return;

        Prefs.SetFloat(Key, Math.Clamp(Stored() + amount, Lowest, Highest));
    }
}
