namespace Teefolk.Engine;

public enum LoopMode
{
    /// <summary>Every cycle runs from the start.</summary>
    Restart,

    /// <summary>Every other cycle runs backwards.</summary>
    Yoyo,
}

/// <summary>
/// A change spread over time. It plays from the moment it is made, goes on while its owner is inactive, and dies
/// silently with its owner. It takes its starting value when its delay is over.
/// </summary>
public abstract partial class Tween
{
    public const int Forever = -1;

    // Twelve steps must make 0.2 seconds, whatever the rounding of their sum.
    private const double Slack = 1e-5;

    private float delay;
    private int loops = 1;
    private LoopMode loopMode;
    private bool realTime;
    private Action? onUpdate;
    private Action? onComplete;
    private double elapsed;
    private int cycle;
    private bool killed;
    private bool started;
    private bool isApplied;

    private protected Tween(TweenOwner owner)
    {
        Owner = owner;
        App.Shared<TweenRunner>().Add(this);
    }

    /// <summary>Neither finished nor killed.</summary>
    public bool IsActive => !killed && !IsComplete && !Owner.IsGone;

    public bool IsComplete { get; private set; }

    /// <summary>For a routine to yield: until the tween has finished or been killed.</summary>
    public Wait Finished => Wait.While(() => IsActive);

    /// <summary>The delay and all the cycles.</summary>
    public float TotalSeconds => loops == Forever ? float.PositiveInfinity : delay + CycleSeconds * loops;

    internal TweenOwner Owner { get; }

    /// <summary>The sequence that plays this tween in place of the runner.</summary>
    internal Sequence? Parent { get; set; }

    private protected Ease Ease { get; private set; } = Ease.OutQuad;

    private protected float Overshoot { get; private set; } = Easing.DefaultOvershoot;

    private protected abstract float CycleSeconds { get; }

    /// <inheritdoc cref="Easing.Evaluate"/>
    public Tween Eased(Ease ease, float overshoot = Easing.DefaultOvershoot)
    {
        (Ease, Overshoot) = (ease, overshoot);
        return this;
    }

    /// <summary>Waits before the first cycle.</summary>
    public Tween After(float seconds)
    {
        delay = Math.Max(seconds, 0);
        return this;
    }

    public Tween Looped(int cycles = Forever, LoopMode mode = LoopMode.Restart)
    {
        (loops, loopMode) = (cycles < 0 ? Forever : Math.Max(cycles, 1), mode);
        return this;
    }

    /// <summary>Ignores the time scale.</summary>
    public Tween InRealTime()
    {
        realTime = true;
        return this;
    }

    public Tween OnUpdate(Action? call)
    {
        onUpdate += call;
        return this;
    }

    /// <summary>Not called when the tween is killed or its owner is destroyed.</summary>
    public Tween OnComplete(Action? call)
    {
        onComplete += call;
        return this;
    }

    /// <summary>Stops the tween where it stands.</summary>
    public void Kill() => killed = true;

    /// <summary>Jumps to the end, with every callback on the way. An endless tween is only stopped.</summary>
    public void Complete()
    {
        if (IsActive && loops != Forever) Seek(TotalSeconds);
        Kill();
    }

    internal void Advance()
    {
        float step = realTime ? Time.RealDelta : Time.Delta;
        if (step > 0) Seek(elapsed += step);
    }

    /// <summary>Shows the tween as it is some time after it was made. A time before its start undoes it.</summary>
    internal void Seek(double time)
    {
        time -= delay;
        bool early = time < -Slack;
        if (killed || Owner.IsGone || (early && !isApplied)) return;
        isApplied = !early;
        if (!started)
        {
            started = true;
            Begin();
        }

        bool done = !early && loops != Forever && time + Slack >= CycleSeconds * loops;
        int newCycle = done ? loops - 1 : early || CycleSeconds <= 0 ? 0 : (int)((time + Slack) / CycleSeconds);
        if (newCycle > cycle) FinishCycle();
        cycle = newCycle;

        if (early) Show(-1);
        else ShowInCycle(done ? CycleSeconds : Math.Max(0, (float)(time - (double)cycle * CycleSeconds)));
        if (killed) return;

        onUpdate?.Invoke();
        bool justDone = done && !IsComplete;
        IsComplete = done;
        if (justDone) onComplete?.Invoke();
    }

    private protected virtual void Begin() { }

    /// <summary>Applies a moment of one cycle; a negative time is the state before the cycle.</summary>
    private protected abstract void Show(float time);

    private void ShowInCycle(float time) => Show(loopMode == LoopMode.Yoyo && cycle % 2 == 1 ? CycleSeconds - time : time);

    private void FinishCycle()
    {
        ShowInCycle(CycleSeconds);
        if (loopMode == LoopMode.Restart) Show(-1);
    }
}
