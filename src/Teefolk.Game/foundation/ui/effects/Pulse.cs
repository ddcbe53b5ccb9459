namespace Teefolk.Game;

/// <summary>Scales its node along a curve, once or over and over. The scale is absolute, not relative to the node's.</summary>
public sealed class Pulse : Component
{
    private static readonly Curve Beat = Curve.Smooth((0, 1), (0.4f, 1.15f), (1, 1));

    public Curve pulseCurve = Beat;
    public int frames = 10;
    public bool startPulsingOnEnable;
    public bool singlePulseOnEnable;
    public bool disableAfterSinglePulse;

    /// <summary>Played with each single pulse.</summary>
    public AudioSource? sound;

    private Routine? looping;
    private Routine? single;

    private float Seconds => frames * App.StepSeconds;

    /// <summary>A single pulse is under way.</summary>
    public bool IsPulsing => single is { IsDone: false };

    protected override void OnEnable()
    {
        if (startPulsingOnEnable) StartPulsing();
        else if (singlePulseOnEnable) SinglePulse();
    }

    public void StartPulsing() => Restart(ref looping, CoLoop());

    /// <summary>Leaves the scale where it is.</summary>
    public void StopPulsing() => looping?.Stop();

    public void SinglePulse() => Restart(ref single, CoSingle(null));

    /// <summary>Also fades the node's <see cref="FadeGroup"/> out over the second half.</summary>
    public void SinglePulseAndFade() => Restart(ref single, CoSingle(Node.Require<FadeGroup>()));

    /// <summary>Cuts a single pulse short, leaving the node as the pulse would have at its end.</summary>
    public void EndSinglePulse()
    {
        if (!IsPulsing) return;
        single!.Stop();
        Show(1, null);
    }

    private void Restart(ref Routine? routine, IEnumerable<Wait> steps)
    {
        routine?.Stop();
        if (IsRunning) routine = StartRoutine(steps);
    }

    private IEnumerable<Wait> CoLoop()
    {
        while (IsRunning && frames > 0)
        {
            for (float time = 0; time <= Seconds; time += Time.Delta)
            {
                Show(time / Seconds, null);
                yield return Wait.Frame;
            }
        }
    }

    private IEnumerable<Wait> CoSingle(FadeGroup? fade)
    {
        if (sound is not null) SoundManager.Instance.PlaySoundHelper(sound);
        for (float time = 0; time < Seconds; time += Time.Delta)
        {
            Show(time / Seconds, fade);
            yield return Wait.Frame;
        }
        Show(1, fade);
        if (disableAfterSinglePulse) Node.Active = false;
    }

    private void Show(float progress, FadeGroup? fade)
    {
        Node.LocalScale = new Vector3(pulseCurve.Evaluate(progress));
        if (progress > 0.5f) fade?.Alpha = 2 * (1 - progress);
    }
}
