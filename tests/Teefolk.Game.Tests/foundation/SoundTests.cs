/*
 * Measures the game's clips and checks when the sound manager plays them. Some tests mix samples
 * through Listen or take them from a clip through Heard, then compare peaks, levels in dB or the
 * share of treble; others subscribe to the mixer's Started event and compare the voices. Each
 * Listen call moves the mix forward, so successive calls hear successive stretches. xUnit creates
 * the class anew for each test, which gives each one its own app until Dispose.
 */
namespace Teefolk.Game.Tests;

public sealed class SoundTests : IDisposable
{
    /// <summary>
    /// The largest part of a clip's energy, 2 percent, that TrebleShare may report.
    /// </summary>
    private const float MostTreble = 0.02f;

    private readonly TestApp game = TestApp.Launch(null);

    private static SoundManager Sound => SoundManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryEffectIsAudibleAndMellowAndEndsInSilenceAndAllTogetherNeverClip()
    {
        var effects = Sounds.All.Select(clip => Sound.Node.Add(new AudioSource { Clip = clip })).ToList();
        Sound.backgroundMusic!.Stop();
        // Lets the stopped music leave the mix, so that the first effect is measured alone.
        Listen(0.1f);
        foreach (var effect in effects)
        {
            effect.Play();
            // Listening for exactly the clip's length puts its end into the last 40 samples. If
            // they are not close to zero, the sound stops abruptly.
            float[] heard = Listen(effect.Clip.Seconds);
            Assert.True(heard.Max(MathF.Abs) is > 0.15f and < 0.85f, $"{effect.Clip.Name} peaks at {heard.Max(MathF.Abs)}");
            Assert.True(heard[^40..].Max(MathF.Abs) < 0.005f, $"{effect.Clip.Name} is cut off");
            Assert.True(TrebleShare(heard) < MostTreble, $"{effect.Clip.Name} hisses: {TrebleShare(heard)}");
        }

        Sound.backgroundMusic.Play();
        effects.ForEach(effect => effect.Play());
        // The lower bound proves that the mix is loud enough to be a real test, and the upper one
        // keeps it below full scale.
        Assert.InRange(Listen(2).Max(MathF.Abs), 0.7f, 0.99f);
    }

    [Fact]
    public void TheMusicLoopsWithoutAGap()
    {
        float seconds = Sound.backgroundMusic!.Clip.Seconds;
        // Two seconds more than the loop, so that the seam and the start of the second round are
        // heard too.
        float[] heard = Listen(seconds + 2);

        Assert.True(seconds >= 30);
        // A gap would pull its second below -36 dB. The last chunk is left out because it may be
        // shorter than a second.
        Assert.All(heard.Chunk(AudioClip.SampleRate).SkipLast(1), second => Assert.InRange(Decibels(second), -36, -16));
        Assert.Equal(0, heard[0], 0.001f);
        int seam = Music.Loop.Samples.Length;
        // The last sample of the first round and the first of the second must nearly meet, as a
        // jump between them would be heard as a click.
        Assert.Equal(heard[seam - 1], heard[seam], 0.01f);
    }

    [Fact]
    public void TheMusicSitsUnderEveryEffectTheRewardsStandOutAndNothingIncidentalIsTheLoudest()
    {
        // The music is weighed at the volume its source plays it with, the effects at full volume.
        // Silence at either end is trimmed first, since it would lower the average.
        float music = Decibels(Heard(Music.Loop, Sound.backgroundMusic!.Volume));
        var effects = Sounds.All.ToDictionary(clip => clip, clip => Decibels(Heard(clip)));

        Assert.InRange(music, -26, -19);
        Assert.All(effects, effect => Assert.True(effect.Value > music + 1, $"{effect.Key.Name} is at {effect.Value} dB"));
        Assert.All([Sounds.Collect, Sounds.Fanfare, Sounds.Qualified, Sounds.Sparkle], reward => Assert.True(
            effects[reward] > music + 8, $"{reward.Name} is at {effects[reward]} dB, the music at {music} dB"));

        float Peak(AudioClip clip) => Heard(clip).Max(MathF.Abs);
        float loudestIncidental = new[] { Sounds.Seat, Sounds.Tap, Sounds.WheelTick, Sounds.Swoosh }.Max(Peak);
        Assert.True(loudestIncidental < 0.6f * Peak(Sounds.Hit), $"An incidental sound peaks at {loudestIncidental}");
    }

    [Fact]
    public void MutingSilencesEverythingAndOutlivesARestart()
    {
        // Both settings change before the restart, so the silence and the missing vibration below
        // rest on what was saved.
        Sound.ToggleMute();
        HapticManager.Instance.DisableHaptic();
        game.Restart();
        Sound.PlayHitSound();
        Sound.PlaySoundHelper(Sound.holeSound, 0);
        HapticManager.Instance.HapticHeavy();

        Assert.Equal(0, Listen(0.5f).Max(MathF.Abs));
        Assert.Null(game.Options.Device.LastVibration);
        Sound.ToggleMute();
        // Sound after the second toggle shows that the mute caused the silence, not a mixer with
        // nothing to play.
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
        // Five calls are made but four voices are expected, so one call must start nothing,
        // whereas a voice with volume 0 still counts as started.
        Assert.Equal([1, 0.5f, 0.5f, 0], volumes);
    }

    [Fact]
    public void EveryKindOfControlAnswersAClickWithOneTap()
    {
        var heard = new List<AudioClip>();
        var controls = new RectNode[] { Ui.Button("Go"), Ui.Switch(true), Ui.Field(), Ui.DropDown() };
        game.Add(new Canvas { Ui.Group().Column(Space.Medium).With(controls) });
        game.Step();
        // Subscribed after the controls are in place, so the list holds just what the taps cause.
        // A missing, doubled or different sound makes the lists differ.
        Mixer.Current.Started += voice => heard.Add(voice.Clip);

        foreach (var control in controls) game.Tap(control);

        Assert.Equal(Enumerable.Repeat(Sounds.Tap, controls.Length), heard);
    }

    [Fact]
    public void AShotIsHeardFromTheGripToThePropThatItMeets()
    {
        using var match = TestApp.LaunchMatch(new(), Map.GameMode.Race);
        match.RunUntil(() => match.CanShoot);
        var heard = new List<AudioClip>();
        Mixer.Current.Started += voice => heard.Add(voice.Clip);

        match.PullBack(1);
        match.LetGo();
        var ball = PlayersManager.Instance!.mainPlayer!.golfBall!.Node;
        var tee = ball.Position;
        match.RunUntil(() => Vector3.Distance(tee, ball.Position) > 20);
        // Placing the booster on the moving ball makes the meeting certain without aiming at a
        // prop of the map. The 20 units travelled before keep it apart from the hit.
        match.Add(new Node { new SphereCollider(3) { IsTrigger = true }, new TubeBooster() }.At(ball.Position));
        match.Step(5);

        AudioClip[] expected = [Sounds.DrawBack, Sounds.Hit, Sounds.Boost];
        // Intersect returns distinct items in the order in which they were heard, so other sounds
        // and repeats are ignored while the order is still checked.
        Assert.Equal(expected, heard.Intersect(expected));
    }

    /// <summary>The sound as it leaves the clip, from its first sample that is not silent to its last.</summary>
    private static float[] Heard(AudioClip clip, float volume = 1)
    {
        var samples = clip.Samples;
        // The range end is exclusive, hence the 1 added to the last index. The clip needs at least
        // one sample that is not zero, as both searches give -1 otherwise.
        var sounding = samples[samples.IndexOfAnyExcept((short)0)..(samples.LastIndexOfAnyExcept((short)0) + 1)];
        return [.. sounding.ToArray().Select(sample => volume * sample / AudioClip.FullScale)];
    }

    /// <summary>The root mean square level in dB under full scale.</summary>
    private static float Decibels(float[] sound) => 10 * MathF.Log10(sound.Average(sample => sample * sample));

    /// <summary>Roughly the share of the energy above 10 kHz: taking differences four times leaves little else.</summary>
    private static float TrebleShare(float[] sound)
    {
        float[] treble = sound;
        // Halving the difference keeps a signal that flips sign at each sample at full strength,
        // as 1 and -1 give -1, and cancels a steady one. Each pass shortens the array by one.
        for (int pass = 0; pass < 4; pass++) treble = [.. treble.Zip(treble.Skip(1), (a, b) => (b - a) / 2)];
        return treble.Sum(sample => sample * sample) / sound.Sum(sample => sample * sample);
    }

    /// <summary>
    /// Takes the next stretch from the current mixer, with the sample count cut to a whole number.
    /// AwaitClips comes before Mix so that the result does not depend on clips that are not ready
    /// yet.
    /// </summary>
    private static float[] Listen(float seconds)
    {
        float[] heard = new float[(int)(seconds * AudioClip.SampleRate)];
        Mixer.Current.AwaitClips();
        Mixer.Current.Mix(heard);
        return heard;
    }
}
