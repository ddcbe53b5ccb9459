namespace Teefolk.Engine;

/// <summary>A mono sound. It is synthesised when it is first heard, so a silent run never pays for it.</summary>
public sealed class AudioClip
{
    public const int SampleRate = 44_100;

    private readonly Lazy<float[]> samples;

    /// <param name="synthesise">Fills a silent buffer of the clip's length. It may run on the audio thread.</param>
    public AudioClip(string name, float seconds, Action<float[]> synthesise)
    {
        Name = name;
        Seconds = seconds;
        samples = new(() =>
        {
            float[] buffer = new float[Math.Max(1, (int)MathF.Round(seconds * SampleRate))];
            synthesise(buffer);
            return buffer;
        });
    }

    public string Name { get; }

    public float Seconds { get; }

    public ReadOnlySpan<float> Samples => samples.Value;

    internal bool IsSynthesised => samples.IsValueCreated;
}
