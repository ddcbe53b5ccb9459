using System.Text;
using System.Text.Unicode;

namespace Teefolk.Relay;

/// <summary>
/// Reads what <see cref="WireWriter"/> wrote, from bytes that nobody vouches for. It never throws: bad input sets
/// <see cref="Failed"/> and every later read gives an empty value.
/// </summary>
internal ref struct WireReader(ReadOnlySpan<byte> packet)
{
    private ReadOnlySpan<byte> rest = packet;

    public bool Failed { get; private set; }

    public readonly bool AtEnd => rest.IsEmpty;

    public void Fail()
    {
        Failed = true;
        rest = default;
    }

    public int Int()
    {
        uint folded = 0;
        for (int shift = 0; shift < 32 && !rest.IsEmpty; shift += 7)
        {
            byte next = rest[0];
            rest = rest[1..];
            folded |= (uint)(next & 0x7F) << shift;
            if (next < 0x80) return (int)(folded >> 1) ^ -(int)(folded & 1);
        }
        Fail();
        return 0;
    }

    public int Int(int min, int max)
    {
        int value = Int();
        if (value >= min && value <= max) return value;
        Fail();
        return min;
    }

    /// <summary>A number of items to follow. Each takes a byte at least, so a short packet can't ask for a large array.</summary>
    public int Count(int max)
    {
        int count = Int(0, max);
        if (count <= rest.Length) return count;
        Fail();
        return 0;
    }

    public bool Bool() => Int(0, 1) == 1;

    public int Player() => Int(Protocol.NoPlayer, Protocol.MaxPlayerIndices - 1);

    public int Tick() => Int(0, int.MaxValue);

    public string Text()
    {
        int length = Count(Protocol.MaxNameBytes);
        var bytes = rest[..length];
        rest = rest[length..];
        if (Utf8.IsValid(bytes)) return Encoding.UTF8.GetString(bytes);
        Fail();
        return "";
    }

    public int[] Words(int max)
    {
        var words = new int[Count(max)];
        for (int i = 0; i < words.Length; i++) words[i] = Int();
        return words;
    }

    public Dictionary<string, int> Properties()
    {
        var properties = new Dictionary<string, int>();
        for (int left = Count(Protocol.MaxProperties); left > 0; left--) properties[Text()] = Int();
        return properties;
    }
}
