namespace Teefolk.Engine;

/// <summary>
/// Sums the playing voices into mono samples. It knows no device: the window's audio thread, or a test, pulls from it
/// while the game adds voices. It never makes a clip itself, since a long one would miss the device's deadline: a voice
/// whose clip is still being made waits for it, silent.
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
        voice.Clip.Prepare();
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
        output.Clear();
        lock (gate)
        {
            for (int i = voices.Count - 1; i >= 0; i--)
            {
                if (voices[i].Clip.IsReady && !voices[i].MixInto(output))
                    voices.RemoveAt(i);
            }
        }
        foreach (ref float sample in output)
            sample = Limit(sample);
    }

    /// <summary>
    /// Waits until the clips of the playing voices are made, for a listener that pulls the mix faster than it plays, such
    /// as a test, and would otherwise hear the silence of a clip in the making.
    /// </summary>
    public void AwaitClips()
    {
        List<AudioClip> clips;
        lock (gate)
            clips = [.. voices.Select(static voice => voice.Clip)];
        foreach (var clip in clips)
            _ = clip.Samples;
    }

    private static float Limit(float sample)
    {
        const float headroom = Ceiling - Knee;
        float excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + headroom * MathF.Tanh(excess / headroom), sample);
    }
}
