namespace Teefolk.Game.Tests;

public sealed class SoundTests : IDisposable
{
    private readonly TestApp game = TestApp.Launch(null);

    private static SoundManager Sound => SoundManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryEffectIsAudibleAndEndsInSilenceAndAllTogetherNeverClip()
    {
        var effects = Sound.Node.GetAllInChildren<AudioSource>().Where(source => !source.Loop).ToList();
        Sound.backgroundMusic!.Stop();
        Listen(0.1f);
        foreach (var effect in effects)
        {
            effect.Play();
            float[] heard = Listen(effect.Clip.Seconds);
            Assert.True(heard.Max(MathF.Abs) is > 0.2f and < 0.85f, $"{effect.Clip.Name} peaks at {heard.Max(MathF.Abs)}");
            Assert.True(heard[^40..].Max(MathF.Abs) < 0.005f, $"{effect.Clip.Name} is cut off");
        }

        Sound.backgroundMusic.Play();
        effects.ForEach(effect => effect.Play());
        Assert.InRange(Listen(2).Max(MathF.Abs), 0.7f, 0.99f);
    }

    [Fact]
    public void TheMusicStaysUnderTheEffectsAndLoopsWithoutAGap()
    {
        float seconds = Sound.backgroundMusic!.Clip.Seconds;
        float[] heard = Listen(seconds + 2);

        Assert.True(seconds >= 30);
        Assert.InRange(heard.Max(MathF.Abs), 0.1f, 0.3f);
        Assert.All(heard.Chunk(AudioClip.SampleRate).SkipLast(1),
            second => Assert.InRange(MathF.Sqrt(second.Average(sample => sample * sample)), 0.01f, 0.08f));
        int seam = Music.Loop.Samples.Length;
        Assert.Equal(heard[seam - 1], heard[seam], 0.01f);
    }

    [Fact]
    public void MutingSilencesEverythingAndOutlivesARestart()
    {
        Sound.ToggleMute();
        HapticManager.Instance.DisableHaptic();
        game.Restart();
        Sound.PlayHitSound();
        Sound.PlaySoundHelper(Sound.holeSound, 0);
        HapticManager.Instance.HapticHeavy();

        Assert.Equal(0, Listen(0.5f).Max(MathF.Abs));
        Assert.Null(game.Options.Device.LastVibration);
        Sound.ToggleMute();
        Assert.True(Listen(0.5f).Max() > 0.02f);
    }

    [Fact]
    public void DistanceAndLoudnessSetTheVolume()
    {
        var volumes = new List<float>();
        Mixer.Current.Started += voice => volumes.Add(voice.Volume);
        foreach (float distance in new[] { 0, 7.5f, 13.6f }) Sound.PlaySoundHelper(Sound.hitSound, distance);
        Sound.PlayBounceSound(3);
        Sound.PlayBounceSound(-1);
        Assert.Equal([1, 0.5f, 0.5f, 0], volumes);
    }

    private static float[] Listen(float seconds)
    {
        float[] heard = new float[(int)(seconds * AudioClip.SampleRate)];
        Mixer.Current.Mix(heard);
        return heard;
    }
}
