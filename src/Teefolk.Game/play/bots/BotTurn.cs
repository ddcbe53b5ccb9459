namespace Teefolk.Game;

/// <summary>What a bot has before it when it thinks about a shot.</summary>
/// <param name="difficulty">The strength in effect, from 0 (weak) to 1.</param>
/// <param name="isStuck">Its last shots got it nowhere.</param>
public readonly record struct BotTurn(PlayerController golfer, GolfBall ball, Map map, float difficulty, bool isStuck = false)
{
    public Map.GameMode mode => map.gameMode;
}

/// <summary>A bot's plan: the point it aims at, and the velocity that gets there.</summary>
public readonly record struct BotShot(Vector3 pinPosition, Vector3 selectedPerfectShotVelocity);
