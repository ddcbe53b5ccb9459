/*
 * Turns values into 32-bit words and back for replicated state. Word wraps a pair of conversions
 * into a one-word codec, and Floats repeats such a codec over the components of a vector; text and
 * references have layouts of their own. Readers bring bad lengths, code points and raw floats into
 * range, and look references up in the runner at each read.
 */
using System.Runtime.CompilerServices;
using System.Text;

namespace Teefolk.Netcode;

/// <summary>The word layouts that generated code builds on.</summary>
public static class Codecs
{
    public static Codec<int> Int { get; } = new(1, (w, _) => w[0], (w, value) => w[0] = value);

    public static Codec<uint> UInt { get; } = Word(word => (uint)word, value => (int)value);

    public static Codec<bool> Bool { get; } = Word(word => word != 0, value => value ? 1 : 0);

    /// <summary>Whole thousandths.</summary>
    public static Codec<float> Float { get; } = Word(FromThousandths, ToThousandths);

    public static Codec<float> RawFloat { get; } = Word(FromBits, BitConverter.SingleToInt32Bits);

    /// <summary>
    /// Shifted by one so that a zero word means nobody: player 0 is stored as 1, and None, whose
    /// index is -1, as 0.
    /// </summary>
    public static Codec<PlayerRef> Player { get; } = Word(word => PlayerRef.FromIndex(word - 1), player => player.Index + 1);

    public static Codec<TickTimer> Timer { get; } = Word(word => new TickTimer(word), timer => timer.TargetTick);

    public static Codec<Vector2> Vector2 { get; } = Floats(2, Float, v => new Vector2(v.X, v.Y), v => v.AsVector4());

    public static Codec<Vector3> Vector3 { get; } = Floats(3, Float, v => v.AsVector3(), v => v.AsVector4());

    public static Codec<Vector2> RawVector2 { get; } = Floats(2, RawFloat, v => new Vector2(v.X, v.Y), v => v.AsVector4());

    public static Codec<Vector3> RawVector3 { get; } = Floats(3, RawFloat, v => v.AsVector3(), v => v.AsVector4());

    public static Codec<Quaternion> Quaternion { get; } = Floats(4, RawFloat, v => v.AsQuaternion(), q => q.AsVector4());

    public static Codec<Color> Color { get; } = Floats(4, RawFloat, Engine.Color.From, color => color.Vector);

    /// <summary>
    /// An id that this peer doesn't hold reads as null, and the same word yields the object once it
    /// has been added here.
    /// </summary>
    public static Codec<NetworkObject?> Object { get; } =
        new(1, (w, runner) => runner.Find(w[0]), (w, value) => w[0] = value?.Id ?? 0);

    /// <summary>
    /// BitCast throws when sizes differ, so T needs a four-byte underlying type.
    /// </summary>
    public static Codec<T> Enum<T>() where T : struct, Enum => Word(Unsafe.BitCast<int, T>, Unsafe.BitCast<T, int>);

    /// <summary>The object's id, then the component's place on it.</summary>
    public static Codec<T?> Component<T>() where T : NetworkComponent => new(
        2,
        (w, runner) => runner.Find(w[0])?.ComponentAt(w[1]) as T,
        (w, value) => (w[0], w[1]) = value is { IsBound: true } ? (value.Object.Id, value.Place) : (0, 0));

    /// <summary>The length, then a word for each code point. Longer texts are cut.</summary>
    public static Codec<string> Text(int capacity) => new(1 + capacity, ReadText, WriteText);

    /// <summary>
    /// The cast truncates, so adding half with the value's own sign rounds to nearest on both sides
    /// of zero: -1.2346 becomes -1235.1, then -1235.
    /// </summary>
    internal static int ToThousandths(float value) =>
        float.IsFinite(value) ? (int)(value * 1000 + MathF.CopySign(0.5f, value)) : int.MinValue;

    internal static float FromThousandths(int word) => (float)(word * 0.001);

    /// <summary>
    /// NaN and infinities from another peer read as 0, so they can't spread through later
    /// arithmetic.
    /// </summary>
    private static float FromBits(int word) =>
        BitConverter.Int32BitsToSingle(word) is var value && float.IsFinite(value) ? value : 0;

    private static Codec<T> Word<T>(Func<int, T> read, Func<T, int> write) =>
        new(1, (w, _) => read(w[0]), (w, value) => w[0] = write(value));

    /// <summary>
    /// Vector4 carries up to four components between T and the words. The index serves as both
    /// component and word offset, so the part codec must be one word wide.
    /// </summary>
    private static Codec<T> Floats<T>(int count, Codec<float> part, Func<Vector4, T> join, Func<T, Vector4> split) => new(
        count,
        (w, runner) =>
        {
            Vector4 parts = default;
            for (int i = 0; i < count; i++) parts[i] = part.Read(w[i..], runner);
            return join(parts);
        },
        (w, value) =>
        {
            var parts = split(value);
            for (int i = 0; i < count; i++) part.Write(w[i..], parts[i]);
        });

    private static string ReadText(ReadOnlySpan<int> words, NetworkRunner _)
    {
        // The count comes from the sender, so it is held to the words present: with room for 4, a
        // count of 9 reads 4 and -1 reads none.
        var points = words.Slice(1, Math.Clamp(words[0], 0, words.Length - 1));
        // A code point takes at most two UTF-16 chars, so this always suffices.
        Span<char> text = stackalloc char[2 * points.Length];
        int length = 0;
        foreach (int point in points)
            length += (Rune.TryCreate(point, out var rune) ? rune : Rune.ReplacementChar).EncodeToUtf16(text[length..]);
        return new string(text[..length]);
    }

    private static void WriteText(Span<int> words, string text)
    {
        // Zeroes the count, which the loop below advances, and wipes what a longer text left
        // behind.
        words.Clear();
        foreach (var rune in text.AsSpan().EnumerateRunes())
        {
            // The first word is both the count and the index last written. With a capacity of 2,
            // "abc" ends as 2, 97, 98. Cutting by rune never splits a surrogate pair.
            if (words[0] == words.Length - 1) break;
            words[++words[0]] = rune.Value;
        }
    }
}
