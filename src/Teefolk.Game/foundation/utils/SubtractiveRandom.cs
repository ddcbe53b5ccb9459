namespace Teefolk.Game;

/// <summary>
/// Knuth's subtractive generator. Peers that share a seed must draw the same maps, so the sequence is fixed here
/// instead of being left to the runtime.
/// </summary>
public sealed class SubtractiveRandom
{
    private const int Modulus = int.MaxValue;
    private const int SeedBase = 161803398;
    private const int Words = 55;
    private const int Lag = 21;

    // Indexed from 1, as the algorithm is usually written.
    private readonly int[] table = new int[Words + 1];
    private int head;
    private int tail = Lag;

    public SubtractiveRandom(int seed)
    {
        int previous = table[Words] = SeedBase - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed));
        for (int i = 1, word = 1; i < Words; i++)
        {
            table[Lag * i % Words] = word;
            (previous, word) = (word, Subtract(previous, word));
        }
        for (int pass = 0; pass < 4; pass++)
        {
            for (int i = 1; i <= Words; i++)
                table[i] = Subtract(table[i], table[1 + (i + 30) % Words]);
        }
    }

    /// <summary>A whole number from 0 up to, not including, <paramref name="max"/>.</summary>
    public int Next(int max) => (int)(NextDouble() * max);

    /// <summary>A whole number from <paramref name="min"/> up to, not including, <paramref name="max"/>.</summary>
    public int Next(int min, int max) => min + Next(max - min);

    public double NextDouble()
    {
        head = head % Words + 1;
        tail = tail % Words + 1;
        int value = Subtract(table[head], table[tail]);
        table[head] = value == Modulus ? value - 1 : value;
        return table[head] * (1.0 / Modulus);
    }

    private static int Subtract(int a, int b) => a - b < 0 ? a - b + Modulus : a - b;
}
