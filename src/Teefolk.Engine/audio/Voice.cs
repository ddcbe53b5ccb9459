namespace Teefolk.Engine;

/// <summary>One playing of a clip in the <see cref="Mixer"/>.</summary>
public sealed class Voice(AudioClip clip, float volume = 1, float pitch = 1, bool loop = false)
{
    // A change of volume takes about 5 ms, because a step in the signal is heard as a click.
    private const float MaxGainStep = 200f / AudioClip.SampleRate;
    private const float LowestPitch = 0.01f;

    private double position;

    // A loop begins in the middle of its own tail, not in silence.
    private float gain = loop ? 0 : volume;

    public AudioClip Clip { get; } = clip;

    public float Volume { get; set; } = volume;

    /// <summary>The playback speed: 2 is an octave up.</summary>
    public float Pitch { get; } = Math.Max(pitch, LowestPitch);

    public bool Loop { get; } = loop;

    public bool IsStopped { get; private set; }

    public void Stop() => IsStopped = true;

    /// <summary>Adds the next samples to <paramref name="output"/>; false once the voice has nothing more to add.</summary>
    internal bool MixInto(Span<float> output)
    {
        var samples = Clip.Samples;
        float wanted = IsStopped ? 0 : Volume;
        foreach (ref float sample in output)
        {
            if (Loop && position >= samples.Length)
                position %= samples.Length;
            if (position >= samples.Length || (IsStopped && gain == 0))
                return false;

            int index = (int)position;
            float next = index + 1 < samples.Length ? samples[index + 1] : Loop ? samples[0] : 0;
            gain += Math.Clamp(wanted - gain, -MaxGainStep, MaxGainStep);
            sample += gain / AudioClip.FullScale * float.Lerp(samples[index], next, (float)(position - index));
            position += Pitch;
        }
        return true;
    }
}
