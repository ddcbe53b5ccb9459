/*
 * Appends values to one reusable buffer, where numbers, flags, lengths and counts go through Int;
 * WireReader must read them back in the same order.
 */
using System.Buffers;
using System.Text;

namespace Teefolk.Relay;

/// <summary>Builds a packet. Integers take one to five bytes, the fewer the nearer they are to zero.</summary>
public sealed class WireWriter
{
    private readonly ArrayBufferWriter<byte> buffer = new();

    /// <summary>
    /// A view of the buffer itself, to be used before the next write or Clear.
    /// </summary>
    public ReadOnlySpan<byte> Written => buffer.WrittenSpan;

    public void Clear() => buffer.ResetWrittenCount();

    public WireWriter Message(Message message)
    {
        message.Write(Int((int)message.Kind));
        return this;
    }

    internal WireWriter Int(int value)
    {
        var bytes = buffer.GetSpan(5);
        int length = 0;
        // Zigzag moves the sign to the lowest bit: -1 becomes 1, 1 becomes 2, and -65 becomes 129,
        // sent as 0x81 0x01.
        uint folded = (uint)(value << 1 ^ value >> 31);
        for (; folded >= 0x80; folded >>= 7) bytes[length++] = (byte)(folded | 0x80);
        bytes[length++] = (byte)folded;
        buffer.Advance(length);
        return this;
    }

    internal WireWriter Bool(bool value) => Int(value ? 1 : 0);

    internal WireWriter Text(string text)
    {
        // The length counts UTF-8 bytes, not chars, because the reader slices by bytes.
        Int(Encoding.UTF8.GetByteCount(text));
        Encoding.UTF8.GetBytes(text, buffer);
        return this;
    }

    internal WireWriter Words(ReadOnlySpan<int> words)
    {
        Int(words.Length);
        foreach (int word in words) Int(word);
        return this;
    }

    internal WireWriter Properties(IReadOnlyDictionary<string, int> properties)
    {
        Int(properties.Count);
        foreach (var (key, value) in properties) Text(key).Int(value);
        return this;
    }
}
