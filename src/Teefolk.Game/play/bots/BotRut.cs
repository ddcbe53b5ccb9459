namespace Teefolk.Game;

/// <summary>
/// Notices that a bot is getting nowhere. Bots see no obstacles when they drive, so from behind a tree, a barn or a cliff they
/// would otherwise play the same failing shot for ever.
/// </summary>
public sealed class BotRut
{
    private const float LeastProgress = 4;
    private const int MostWastedShots = 2;
    private const float ChipLength = 13;
    private const float Overhead = 20;
    private const int Tries = 16;

    private Vector3 lastLie;
    private int wastedShots;

    public bool isStuck => wastedShots >= MostWastedShots;

    /// <summary>Call it once before each shot.</summary>
    public void Note(Vector3 lie)
    {
        wastedShots = Vector3.Distance(lie, lastLie) < LeastProgress ? wastedShots + 1 : 0;
        lastLie = lie;
    }

    /// <summary>Ground a short chip away, in any direction that is open.</summary>
    public static Vector3? DrawWayOut(Map map, Vector3 lie)
    {
        for (int i = 0; i < Tries; i++)
        {
            var chip = Maths.Direction(Rng.Range(0f, 360f)).AtHeight(0) * ChipLength;
            var top = lie + chip / 2 + Vector3.Up * ChipLength / 4;
            if (map.IsLineObstructed(lie, top, out _)) continue;

            bool isGround = Physics.Raycast(new Ray(lie + chip + Vector3.Up * Overhead, Vector3.Down), 2 * Overhead, out var hit)
                && hit.Collider.Node.Layer == Layers.Terrain;
            if (isGround && hit.Point.Y < top.Y) return hit.Point;
        }

        return null;
    }
}
