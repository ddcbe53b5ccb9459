namespace Teefolk.Game;

/// <summary>How many seconds a bot takes over a shot.</summary>
public static class BotTiming
{
    private const float SecondsPerWind = 0.04f;

    private static bool inSoloTournament => Tournament.current is not null && PlayContext.isAlone;

    /// <summary>Before it starts to aim. It looks around for longer on the first tee and in a strong wind.</summary>
    public static float DrawWait(in BotTurn turn)
    {
        var firstShot = turn.golfer.isFirstShot;
        if (AimerInput.useCooldown && !firstShot) return Rng.Range(3f, 4f);

        var isRace = turn.mode == Map.GameMode.Race;
        var extra = (firstShot ? 1 : 0) + (isRace ? MathF.Min(SecondsPerWind * PlayContext.wind.Length(), 1) : 0);
        if (inSoloTournament) return Rng.Range(0.15f, 1.75f - 0.5f * turn.difficulty + (isRace ? extra : 0));

        return turn.mode == Map.GameMode.MiniGolf
            ? Rng.Range(0.1f, 1.5f - turn.difficulty + extra)
            : Rng.Range(0.25f, 1.5f + extra);
    }

    /// <summary>From the start of its aim to the swing.</summary>
    public static float DrawAiming(in BotTurn turn)
    {
        var skill = turn.difficulty;
        return (turn.ball.onGreen, inSoloTournament, turn.mode) switch
        {
            (true, true, _) => Rng.Range(0.7f, 1.5f) - 0.5f * skill,
            (true, false, Map.GameMode.MiniGolf) => Maths.Lerp(Rng.Range(0.8f, 1.2f), Rng.Range(0.2f, 0.6f), skill),
            (true, false, _) => Rng.Range(0.7f, 1.5f),
            (false, true, Map.GameMode.Race) => Rng.Range(1.5f - 0.25f * skill, 4.5f - 0.85f * skill),
            (false, true, _) => Rng.Range(1.5f - 0.25f * skill, 4.5f - 1.25f * skill),
            (false, false, _) => Rng.Range(1.5f, 3f),
        };
    }
}
