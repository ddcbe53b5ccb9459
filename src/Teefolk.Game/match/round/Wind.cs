namespace Teefolk.Game;

/// <summary>The draw of a round's wind. It grows with the rounds, and with how good the players are likely to be.</summary>
public static class Wind
{
    private const float Gentlest = 0.4f;
    private const float StepPerWin = 0.4f;
    private const float StrongestStep = 1.4f;

    /// <summary>Up to this bot difficulty, the final's wind stays at its lowest ceiling.</summary>
    private const float SheltersDifficulty = 2f / 17;

    /// <summary>A horizontal vector whose length is the strength, a whole number of tenths.</summary>
    public static Vector3 Draw(Map.GameMode mode, int roundNumber, bool alone)
    {
        var veryFirstRound = PlayerProfile.Instance.gamesPlayed == 0 && roundNumber == 0;
        if (veryFirstRound || mode == Map.GameMode.MiniGolf) return Vector3.Zero;

        var debug = DebugEnvironment.current;
        var strength = debug.overrideWind ? debug.windForce : Strength(roundNumber, alone, Rng.Value);
        strength = MathF.Truncate(10 * strength) / 10;
        var direction = Rng.InsideUnitCircle.Normalized;
        Log.Info($"[Wind] force={strength} direction={direction}");
        return (direction * strength).AtHeight(0);
    }

    /// <summary>The strength that a uniform <paramref name="draw"/> between 0 and 1 stands for.</summary>
    public static float Strength(int roundNumber, bool alone, float draw)
    {
        if (alone && ABTestManager.TestingMapProgression)
        {
            var ceiling = Maths.Lerp(1.5f, 10, BotBaseDifficulty.Stored() - SheltersDifficulty);
            return Maths.Lerp(Gentlest, ceiling, Progress(spread: 1.6f));
        }

        if (alone && Tournament.current is { } tournament)
        {
            return Maths.Lerp(tournament.windMin, tournament.windMax, Progress(spread: 0.5f));
        }

        var step = alone ? Math.Min(Gentlest + StepPerWin * PlayerProfile.Instance.wins, StrongestStep) : StrongestStep;
        var range = CalculateWindFromDifficulty(step, roundNumber);
        return Maths.Lerp(range.minimum, range.maximum, draw);

        float Progress(float spread) => ((draw - 0.5f) * spread + roundNumber) / (ABTestManager.TestingTwoRounds ? 1 : 2);
    }

    public static RangeFloat CalculateWindFromDifficulty(float difficulty, int roundNumber) =>
        new((roundNumber + 1) * difficulty, (roundNumber + 2) * difficulty);
}
