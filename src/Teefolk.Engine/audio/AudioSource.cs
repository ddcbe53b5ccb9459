namespace Teefolk.Engine;

/// <summary>Plays a clip. It falls silent when it is disabled; overlapping plays are left to ring out.</summary>
public sealed class AudioSource : Component
{
    private Voice? voice;
    private double endsAt;

    public required AudioClip Clip { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            voice?.Volume = field;
        }
    } = 1;

    /// <summary>The playback speed of the next play: 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    // Told by the app's clock, not by the mixer, so that the game runs the same with and without a sound device.
    public bool IsPlaying => voice is not null && (voice.Loop || Time.RealNow < endsAt);

    /// <summary>Plays the clip from its start, cutting off an earlier <see cref="Play"/>.</summary>
    public void Play()
    {
        Stop();
        voice = Mixer.Current.Play(new Voice(Clip, Volume, Pitch, Loop));
        endsAt = Time.RealNow + Clip.Seconds / voice.Pitch;
    }

    /// <summary>Plays the clip once on top of whatever is playing.</summary>
    public void PlayOverlapping(float volumeScale = 1) => Mixer.Current.Play(new Voice(Clip, Volume * volumeScale, Pitch));

    public void Stop()
    {
        voice?.Stop();
        voice = null;
    }

    protected override void OnDisable() => Stop();
}
