/*
 * Plays the game's sounds through the sources in its fields, with one mute flag checked at the
 * moment each sound starts. OnCreate reads the flag from Prefs, so it is known before OnStart
 * decides whether the music plays. SetMute changes the flag, stores it and brings the music into
 * line. While enabled, the component also answers Control.Operated with the tap sound.
 */
namespace Teefolk.Game;

/// <summary>The shared sounds, the music and the mute setting. A missing source is skipped.</summary>
public sealed class SoundManager : Component
{
    private const string MutedKey = "isMuted";
    private const float LoudestBounce = 0.5f;
    private const float Earshot = 15;
    private const float QuietestWorthPlaying = 0.1f;

    public AudioSource? hitSound;
    public AudioSource? bounceSound;
    public AudioSource? waterSound;
    public AudioSource? holeSound;
    public AudioSource? hitPinSound;
    public AudioSource? countdownSound;
    public AudioSource? wheelTickSound;
    public AudioSource? countdownTick;
    public AudioSource? countdownTickFinal;
    public AudioSource? tapSound;
    public AudioSource? collectSound;
    public AudioSource? fanfareSound;
    public AudioSource? springSound;
    public AudioSource? popSound;
    public AudioSource? boostSound;
    public AudioSource? drawBackSound;
    public AudioSource? backgroundMusic;

    /// <summary>When none is running, a silent one is made.</summary>
    public static SoundManager Instance =>
        Singleton.Of<SoundManager>() ?? Scenes.Kept.Add(new Node(nameof(SoundManager))).Add(new SoundManager());

    public bool isMuted { get; private set; }

    protected override void OnCreate()
    {
        Singleton.Set(this);
        Node.KeepAcrossLoads();
        isMuted = Prefs.GetBool(MutedKey);
    }

    /// <summary>
    /// Paired with the removal in OnDisable. Without it a disabled manager would go on playing
    /// taps, and enabling it again would play each one twice.
    /// </summary>
    protected override void OnEnable() => Control.Operated += PlayTapSound;

    protected override void OnStart() => UpdateMusic();

    protected override void OnDisable() => Control.Operated -= PlayTapSound;

    public void ToggleMute() => SetMute(!isMuted);

    public void SetMute(bool isMuted)
    {
        // The parameter hides the property of the same name, so "this" is needed. The flag must
        // change before UpdateMusic, which reads it.
        this.isMuted = isMuted;
        Prefs.SetBool(MutedKey, isMuted);
        UpdateMusic();
    }

    public void PlayHitSound() => PlaySoundHelper(hitSound);

    public void PlayHoleSound() => PlaySoundHelper(holeSound);

    public void PlayWaterSound() => PlaySoundHelper(waterSound);

    public void PlayHitPinSound() => PlaySoundHelper(hitPinSound);

    public void PlayTapSound() => PlaySoundHelper(tapSound);

    public void PlayCollectSound() => PlaySoundHelper(collectSound);

    public void PlayFanfareSound() => PlaySoundHelper(fanfareSound);

    public void PlayBounceSound(float loudness)
    {
        // A loudness of 0.6 gives a volume of 0.3, and 1 or more gives 0.5. The volume stays on
        // the source until the next bounce.
        bounceSound?.Volume = Maths.Clamp01(loudness) * LoudestBounce;
        PlaySoundHelper(bounceSound);
    }

    /// <summary>Plays a source from its start.</summary>
    public void PlaySoundHelper(AudioSource? audioSource)
    {
        if (!isMuted) audioSource?.Play();
    }

    /// <summary>Plays a sound that happened some way off: quieter, and on top of earlier plays.</summary>
    public void PlaySoundHelper(AudioSource? audioSource, float distance)
    {
        // Falls evenly from 1 at distance 0 to 0 at 15. A distance of 6 gives 0.6 and is played;
        // 14 gives about 0.07 and is skipped.
        float volume = Maths.Clamp01((Earshot - distance) / Earshot);
        if (!isMuted && volume > QuietestWorthPlaying) audioSource?.PlayOverlapping(volume);
    }

    private void UpdateMusic()
    {
        // Only the music is stopped; a sound already under way is left to finish. The IsPlaying
        // test keeps a repeated unmute from starting the music over.
        if (isMuted) backgroundMusic?.Stop();
        else if (backgroundMusic is { IsPlaying: false }) backgroundMusic.Play();
    }
}
