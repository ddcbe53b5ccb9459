namespace Teefolk.Engine;

/// <summary>Tweens, pauses and calls on one timeline. Each tween keeps its own ease, delay and callbacks.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> steps = [];
    private float length;
    private float lastStart;
    private float position = -1;

    internal Sequence(TweenOwner owner) : base(owner) { }

    private protected override float CycleSeconds => length;

    /// <summary>Plays a tween after everything so far.</summary>
    public Sequence Then(Tween tween) => At(lastStart = length, tween);

    /// <summary>Plays a tween alongside the last <see cref="Then"/>.</summary>
    public Sequence With(Tween tween) => At(lastStart, tween);

    /// <summary>Plays a tween at a fixed time from the start.</summary>
    public Sequence At(float time, Tween tween)
    {
        if (float.IsInfinity(tween.TotalSeconds)) throw new ArgumentException("An endless tween cannot be part of a sequence.");
        tween.Parent = this;
        steps.Insert(steps.FindLastIndex(step => step.Start <= time) + 1, (time, tween));
        length = Math.Max(length, time + tween.TotalSeconds);
        return this;
    }

    public Sequence Pause(float seconds)
    {
        lastStart = length;
        length += Math.Max(seconds, 0);
        return this;
    }

    public Sequence Call(Action call) => Then(new Sequence(Owner).OnComplete(call));

    private protected override void Show(float time)
    {
        bool backwards = time < position;
        position = time;
        for (int i = 0; i < steps.Count; i++)
        {
            // Going back, later steps are undone first, so that the earliest tween of a value has the last word.
            var (start, tween) = steps[backwards ? steps.Count - 1 - i : i];
            if (backwards ? time < start + tween.TotalSeconds : !tween.IsComplete) tween.Seek(time - start);
            if (!backwards && !IsActive) return;
        }
    }
}
