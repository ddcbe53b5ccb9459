namespace Teefolk.Game.Tests;

public sealed class SoundTests : IDisposable
{
    private const float MostTreble = 0.02f;

    private readonly TestApp game = TestApp.Launch(null);

    private static SoundManager Sound => SoundManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryEffectIsAudibleAndMellowAndEndsInSilenceAndAllTogetherNeverClip()
    {
        var effects = typeof(Sounds).GetFields()
            .Select(field => Sound.Node.Add(new AudioSource { Clip = (AudioClip)field.GetValue(null)! })).ToList();
        Sound.backgroundMusic!.Stop();
        Listen(0.1f);
        foreach (var effect in effects)
        {
            effect.Play();
            float[] heard = Listen(effect.Clip.Seconds);
            Assert.True(heard.Max(MathF.Abs) is > 0.15f and < 0.85f, $"{effect.Clip.Name} peaks at {heard.Max(MathF.Abs)}");
            Assert.True(heard[^40..].Max(MathF.Abs) < 0.005f, $"{effect.Clip.Name} is cut off");
            Assert.True(TrebleShare(heard) < MostTreble, $"{effect.Clip.Name} hisses: {TrebleShare(heard)}");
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
        Assert.Equal(0, heard[0], 0.001f);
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

    [Fact]
    public void EveryKindOfControlAnswersAClickWithOneTap()
    {
        var heard = new List<AudioClip>();
        var controls = new RectNode[] { Ui.Button("Go"), Ui.Switch(true), Ui.Field(), Ui.DropDown() };
        game.Add(new Canvas { Ui.Group().Column(Space.Medium).With(controls) });
        game.Step();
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
        match.Add(new Node { new SphereCollider(3) { IsTrigger = true }, new TubeBooster() }.At(ball.Position));
        match.Step(5);

        AudioClip[] expected = [Sounds.DrawBack, Sounds.Hit, Sounds.Boost];
        Assert.Equal(expected, heard.Intersect(expected));
    }

    /// <summary>Roughly the share of the energy above 10 kHz: taking differences four times leaves little else.</summary>
    private static float TrebleShare(float[] sound)
    {
        float[] treble = sound;
        for (int pass = 0; pass < 4; pass++) treble = [.. treble.Zip(treble.Skip(1), (a, b) => (b - a) / 2)];
        return treble.Sum(sample => sample * sample) / sound.Sum(sample => sample * sample);
    }

    private static float[] Listen(float seconds)
    {
        float[] heard = new float[(int)(seconds * AudioClip.SampleRate)];
        Mixer.Current.Mix(heard);
        return heard;
    }
}
