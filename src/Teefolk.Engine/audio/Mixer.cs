namespace Teefolk.Engine;

/// <summary>
/// Sums the playing voices into mono samples. It knows no device: the window's audio thread, or a test, pulls from it
/// while the game adds voices.
/// </summary>
public sealed class Mixer
{
    public const int MaxVoices = 32;

    // Above this level the signal is bent towards the ceiling, so a pile of sounds gets denser and never clips.
    private const float Knee = 0.7f;
    private const float Ceiling = 0.98f;

    private readonly List<Voice> voices = new(MaxVoices);
    private readonly Lock gate = new();

    public static Mixer Current => App.Shared<Mixer>();

    /// <summary>Raised for every voice that starts, heard or not.</summary>
    public event Action<Voice>? Started;

    /// <summary>Starts a voice. When the mixer is full, the oldest one that is not a running loop gives way.</summary>
    public Voice Play(Voice voice)
    {
        lock (gate)
        {
            if (voices.Count == MaxVoices)
                voices.RemoveAt(Math.Max(voices.FindIndex(static playing => playing.IsStopped || !playing.Loop), 0));
            voices.Add(voice);
        }
        Started?.Invoke(voice);
        return voice;
    }

    /// <summary>Overwrites <paramref name="output"/> with the next samples, all between -1 and 1.</summary>
    public void Mix(Span<float> output)
    {
        // Outside the lock: the music takes a moment to synthesise, and the game must not wait for it.
        while (FindUnsynthesised() is { } clip)
            _ = clip.Samples;

        output.Clear();
        lock (gate)
        {
            for (int i = voices.Count - 1; i >= 0; i--)
            {
                if (voices[i].Clip.IsSynthesised && !voices[i].MixInto(output))
                    voices.RemoveAt(i);
            }
        }
        foreach (ref float sample in output)
            sample = Limit(sample);
    }

    private AudioClip? FindUnsynthesised()
    {
        lock (gate)
            return voices.Find(static voice => !voice.Clip.IsSynthesised)?.Clip;
    }

    private static float Limit(float sample)
    {
        const float headroom = Ceiling - Knee;
        float excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + headroom * MathF.Tanh(excess / headroom), sample);
    }
}
