namespace Teefolk.Game;

/// <summary>Shuffles in place.</summary>
public static class IListExtensions
{
    public static void Shuffle<T>(this IList<T> list)
    {
        for (int i = 0; i < list.Count - 1; i++)
            list.Swap(i, Rng.Range(i, list.Count));
    }

    /// <summary>The same seed and the same list give the same order on every device.</summary>
    public static void Shuffle<T>(this IList<T> list, int seed) => list.Shuffle(new SubtractiveRandom(seed));

    public static void Shuffle<T>(this IList<T> list, SubtractiveRandom generator)
    {
        for (int remaining = list.Count; remaining > 1; remaining--)
            list.Swap(generator.Next(remaining), remaining - 1);
    }

    private static void Swap<T>(this IList<T> list, int a, int b) => (list[a], list[b]) = (list[b], list[a]);
}
