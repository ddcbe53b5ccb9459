using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Teefolk.Engine;

/// <summary>
/// A mono sound. It is synthesised on a worker thread when it is first played or prepared, so a silent run never pays for
/// it and the sound device's thread never waits for it, and kept as 16-bit samples, half the room of floats, with a
/// rounding far below anything heard. The clips are made one at a time, in the order they were asked for, on one thread
/// of their own: a long one's buffer of floats is then the only one in memory, and a start that prepares every sound
/// takes no more threads than that.
/// </summary>
public sealed class AudioClip
{
    public const int SampleRate = 44_100;

    /// <summary>The sample that stands for 1.</summary>
    public const float FullScale = short.MaxValue;

    private static readonly BlockingCollection<AudioClip> Asked = [];
    private static readonly Lazy<Thread> Maker = new(() =>
    {
        var thread = new Thread(() =>
        {
            foreach (var clip in Asked.GetConsumingEnumerable()) _ = clip.samples.Value;
        })
        { Name = "Sounds", IsBackground = true };
        thread.Start();
        return thread;
    });

    private readonly Lazy<short[]> samples;
    private int preparing;

    /// <param name="synthesise">Fills a silent buffer of the clip's length. It runs on a worker thread.</param>
    public AudioClip(string name, float seconds, Action<Span<float>> synthesise)
    {
        Name = name;
        Seconds = seconds;
        samples = new(() => Synthesise(Math.Max(1, (int)MathF.Round(seconds * SampleRate)), synthesise));
    }

    public string Name { get; }

    public float Seconds { get; }

    /// <summary>The sound, with <see cref="FullScale"/> for 1. Waits for it to be made, or makes it.</summary>
    public ReadOnlySpan<short> Samples => samples.Value;

    /// <summary>Whether it has been made, so that playing it costs nothing more.</summary>
    public bool IsReady => samples.IsValueCreated;

    /// <summary>
    /// The floats are worked on outside the collected heap and given back as soon as the samples are kept: the tune's are
    /// twelve megabytes, which would otherwise leave a hole as large among the large objects, held for the whole session.
    /// </summary>
    private static unsafe short[] Synthesise(int length, Action<Span<float>> synthesise)
    {
        float* buffer = (float*)NativeMemory.AllocZeroed((nuint)length, sizeof(float));
        try
        {
            var sound = new Span<float>(buffer, length);
            synthesise(sound);
            var samples = GC.AllocateUninitializedArray<short>(length);
            for (int i = 0; i < length; i++) samples[i] = (short)MathF.Round(Math.Clamp(sound[i], -1, 1) * FullScale);
            return samples;
        }
        finally
        {
            NativeMemory.Free(buffer);
        }
    }

    /// <summary>Asks for it to be made on the sounds' thread, unless it is made or asked for already.</summary>
    public void Prepare()
    {
        if (IsReady || Interlocked.Exchange(ref preparing, 1) == 1) return;
        Asked.Add(this);
        _ = Maker.Value;
    }
}
