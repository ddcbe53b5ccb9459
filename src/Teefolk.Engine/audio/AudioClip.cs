namespace Teefolk.Engine;

/// <summary>
/// A mono sound. It is synthesised when it is first heard, so a silent run never pays for it, and kept as 16-bit samples,
/// half the room of floats, with a rounding far below anything heard.
/// </summary>
public sealed class AudioClip
{
    public const int SampleRate = 44_100;

    /// <summary>The sample that stands for 1.</summary>
    public const float FullScale = short.MaxValue;

    private readonly Lazy<short[]> samples;

    /// <param name="synthesise">Fills a silent buffer of the clip's length. It may run on the audio thread.</param>
    public AudioClip(string name, float seconds, Action<float[]> synthesise)
    {
        Name = name;
        Seconds = seconds;
        samples = new(() =>
        {
            float[] buffer = new float[Math.Max(1, (int)MathF.Round(seconds * SampleRate))];
            synthesise(buffer);
            return Array.ConvertAll(buffer, static sample => (short)MathF.Round(Math.Clamp(sample, -1, 1) * FullScale));
        });
    }

    public string Name { get; }

    public float Seconds { get; }

    /// <summary>The sound, with <see cref="FullScale"/> for 1.</summary>
    public ReadOnlySpan<short> Samples => samples.Value;

    internal bool IsSynthesised => samples.IsValueCreated;
}
