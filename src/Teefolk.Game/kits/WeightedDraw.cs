namespace Teefolk.Game;

/// <summary>Picks one of several things with a chance proportional to its weight.</summary>
public static class WeightedDraw
{
    /// <summary>Null when no candidate has a weight above 0.</summary>
    public static T? From<T>(IEnumerable<T> candidates, Func<T, int> weightOf) where T : class
    {
        var eligible = candidates.Where(candidate => weightOf(candidate) > 0).ToList();
        var roll = Rng.Range(0, eligible.Sum(weightOf));
        foreach (var candidate in eligible)
        {
            roll -= weightOf(candidate);
            if (roll < 0)
                return candidate;
        }

        return null;
    }
}
