/*
 * Checks the mixer by pulling samples from it directly, with no sound device. Most tests play
 * voices on a mixer of their own and compare what Pull returns with sums worked out by hand; the
 * AudioSource test reads Mixer.Current, which its source plays on. Clips may still be in the
 * making when they are played, so Pull waits for them first, and only the test of a slow clip
 * calls Mix without that wait.
 */
namespace Teefolk.Engine.Tests;

public sealed class MixerTests
{
    /// <summary>
    /// A tenth of a second in samples, which is how long each clip here lasts.
    /// </summary>
    private const int Length = AudioClip.SampleRate / 10;

    /// <summary>The finest difference that a stored clip holds.</summary>
    private const float Step = 1.0001f / AudioClip.FullScale;

    private static readonly AudioClip Steady = new("Steady", 0.1f, samples => samples.Fill(0.2f));

    [Theory]
    [InlineData(1, false, Length)]
    [InlineData(2, false, Length / 2)]
    [InlineData(1, true, 3 * Length)]
    public void PitchAndLoopingSetHowLongAVoiceSounds(float pitch, bool loop, int expected)
    {
        var mixer = new Mixer();
        mixer.Play(new Voice(Steady, 0.5f, pitch, loop));
        // Steady is above zero throughout, so counting positive samples measures how long the
        // voice sounded.
        Assert.Equal(expected, Pull(mixer, 3 * Length).Count(sample => sample > 0));
    }

    [Fact]
    public void PlayingAgainRestartsWithoutAClickWhileOverlappingAdds()
    {
        using var app = new TestApp();
        var source = app.Spawn(new AudioSource { Clip = Steady });
        source.Play();
        source.Play();
        source.PlayOverlapping(0.5f);

        float[] heard = Pull(Mixer.Current, Length / 2);
        // The second Play replaces the first, which leaves 0.2, and the overlapping one adds 0.2 *
        // 0.5 = 0.1.
        Assert.Equal(0.3f, heard[^1], 0.001f);
        // A voice that started or stopped at once would jump by 0.1 or 0.2 between neighbouring
        // samples, far over this limit.
        Assert.True(heard.Zip(heard.Skip(1), (a, b) => MathF.Abs(b - a)).Max() < 0.002f);
        Assert.True(source.IsPlaying);
        app.Run(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void AFloodOfSoundsNeitherClipsNorDisplacesTheMusic()
    {
        var mixer = new Mixer();
        mixer.Play(new Voice(Steady, loop: true));
        for (int i = 0; i < 3 * Mixer.MaxVoices; i++) mixer.Play(new Voice(Steady));

        float[] heard = Pull(mixer, 2 * Length);
        Assert.InRange(heard.Max(), 0.9f, 0.99f);
        // The single sounds end after Length samples, so the last of 2 * Length holds the looped
        // music alone, back at its own level.
        Assert.Equal(0.2f, heard[^1], Step);
    }

    [Fact]
    public void AClipIsHeardAsItWasMadeToWithinTheRoundingOfItsStorage()
    {
        // A chord with a fade and a fine ripple on top, all under the limiter's knee.
        var made = new float[Length];
        var chord = new AudioClip("Chord", 0.1f, samples =>
        {
            for (int i = 0; i < samples.Length; i++)
            {
                float t = (float)i / AudioClip.SampleRate;
                samples[i] = (1 - t * 9) * (0.4f * MathF.Sin(MathF.Tau * 440 * t) + 0.25f * MathF.Sin(MathF.Tau * 659 * t))
                    + 0.00003f * MathF.Sin(MathF.Tau * 9000 * t);
            }
            // Copied while the samples are still the floats just computed, before the clip stores
            // them more coarsely.
            samples.CopyTo(made);
        });
        var mixer = new Mixer();
        mixer.Play(new Voice(chord));

        float[] heard = Pull(mixer, Length);
        // Rounding to the nearest stored value is off by half a step at most; the factor 1.0001 in
        // Step leaves room for float error.
        Assert.All(heard.Zip(made), pair => Assert.Equal(pair.Second, pair.First, Step / 2));
    }

    [Fact]
    public async Task TheDeviceIsNeverKeptWaitingForAClipInTheMaking()
    {
        using var madeMayFinish = new ManualResetEventSlim();
        var slow = new AudioClip("Slow", 0.1f, samples =>
        {
            madeMayFinish.Wait();
            samples.Fill(0.2f);
        });
        var mixer = new Mixer();
        mixer.Play(new Voice(slow));

        float[] early = new float[Length];
        // Mix is called directly, since Pull would wait for a clip that cannot finish yet. If Mix
        // blocked, the time limit would fail the test instead of hanging it.
        await Task.Run(() => mixer.Mix(early)).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.All(early, sample => Assert.Equal(0, sample));

        // Made, it is heard from its start.
        madeMayFinish.Set();
        // A full Length of sound shows that the silent pull before did not use up any of the clip.
        Assert.Equal(Length, Pull(mixer, 2 * Length).Count(sample => sample > 0));
    }

    private static float[] Pull(Mixer mixer, int count)
    {
        float[] output = new float[count];
        // Without this wait, a clip still being made would be mixed as silence and the result
        // would depend on timing.
        mixer.AwaitClips();
        mixer.Mix(output);
        return output;
    }
}
