/*
 * Keeps one layer's current state, clip time, weight and running fade. Bind sizes the buffers and
 * settles which bones the layer writes; until then BlendInto does nothing. In each step Advance
 * may take a transition and moves the time, then BlendInto samples the clip into shown and mixes
 * that into the caller's pose. The next transition fades from what shown then holds.
 */
namespace Teefolk.Engine;

/// <summary>Where one animator is in one of its layers.</summary>
internal sealed class LayerPlayer(AnimationLayer layer)
{
    private string[] boneNames = [];
    private LocalPose[] rest = [], shown = [], fadingFrom = [], scratch = [];
    private int[] masked = [], slots = [];
    private AnimationClip? slotsAreFor;
    private float time, fadeLeft, fadeSeconds;

    public AnimationState State { get; private set; } = layer.States[0];
    public float Weight { get; set; }
    /// <summary>
    /// A state without a clip counts as finished, so a transition with After up to 1 can leave it
    /// at once.
    /// </summary>
    public float NormalisedTime => State.Clip is { } clip ? time / clip.Seconds : 1;

    public void Bind(string[] names, LocalPose[] restPose)
    {
        (boneNames, rest) = (names, restPose);
        (shown, fadingFrom, scratch) = ([.. rest], [.. rest], [.. rest]);
        var moved = (layer.Mask ?? layer.States.SelectMany(state => state.Clip?.Bones ?? [])).ToHashSet();
        masked = [.. Enumerable.Range(0, names.Length).Where(i => moved.Contains(names[i]))];
    }

    public void Play(Animator animator, string name, float normalisedTime)
    {
        // Replaying the current state only moves its time, without calling Left or Entered. Enter
        // resets the time, so the wanted time is set after it.
        if (State.Name != name) Enter(animator, name);
        (time, fadeLeft) = (normalisedTime * (State.Clip?.Seconds ?? 0), 0);
    }

    public void CopyFrom(LayerPlayer other) => (State, time, Weight) = (other.State, other.time, other.Weight);

    public void FadeFrom(LocalPose[] pose, float seconds)
    {
        pose.CopyTo(fadingFrom, 0);
        fadeLeft = fadeSeconds = seconds;
    }

    public void Advance(Animator animator, float seconds)
    {
        TakeTransition(animator);
        // Fades run on unscaled seconds, so a Speed of 0 holds the clip but not the fade.
        fadeLeft = MathF.Max(0, fadeLeft - seconds);
        if (State.Clip is not { } clip) return;

        float from = time;
        time += seconds * animator.Speed;
        // Events are marked within one lap: with a 2 s clip at 2.4 s, the lap starts at 2, so an
        // event at 0.5 is due at 2.5.
        float lapStart = clip.Loops ? MathF.Floor(from / clip.Seconds) * clip.Seconds : 0;
        foreach (var (at, name) in clip.Events)
        {
            if (lapStart + at <= from || lapStart + at > time) continue;
            // Stopping here leaves later events for later steps, and the strict start of the range
            // keeps this one from being raised again.
            time = lapStart + at;
            animator.Raise(name);
        }
    }

    public void BlendInto(Span<LocalPose> pose)
    {
        if (Weight == 0 || masked.Length == 0) return;
        Sample();
        // Falls from 1 to 0 as the fade runs out; a fade of zero seconds never reaches the
        // division.
        float fade = fadeLeft > 0 ? Maths.SmoothStep(0, 1, fadeLeft / fadeSeconds) : 0;
        foreach (int i in masked)
        {
            if (fade > 0) shown[i] = LocalPose.Blend(shown[i], fadingFrom[i], fade);
            pose[i] = Weight < 1 ? LocalPose.Blend(pose[i], shown[i], Weight) : shown[i];
        }
    }

    private void Sample()
    {
        rest.CopyTo(shown, 0);
        if (State.Clip is not { } clip) return;
        if (slotsAreFor != clip) (slotsAreFor, slots) = (clip, SlotsOf(clip));
        // The clip numbers bones in its own order, so their rest poses are gathered into scratch
        // and the results scattered back through slots.
        for (int i = 0; i < slots.Length; i++) scratch[i] = rest[slots[i]];
        clip.Sample(time, scratch.AsSpan(0, slots.Length));
        for (int i = 0; i < slots.Length; i++) shown[slots[i]] = scratch[i];
    }

    private int[] SlotsOf(AnimationClip clip) => Array.ConvertAll(clip.Bones, name => Array.IndexOf(boneNames, name));

    private void TakeTransition(Animator animator)
    {
        foreach (var way in layer.Transitions)
        {
            // Without a trigger, a transition from any state must not lead to the current one, or
            // it would restart it each step.
            bool leavesHere = way.From is null ? way.Trigger is not null || way.To != State.Name : way.From == State.Name;
            if (!leavesHere || NormalisedTime < way.After) continue;
            if ((way.Trigger is not null && !animator.IsTriggered(way.Trigger)) || way.When?.Invoke(animator) == false) continue;

            if (way.Trigger is not null) animator.UseTrigger(way.Trigger);
            FadeFrom(shown, way.FadeSeconds);
            Enter(animator, way.To);
            return;
        }
    }

    private void Enter(Animator animator, string name)
    {
        var next = Array.Find(layer.States, state => state.Name == name)
            ?? throw new ArgumentException($"{animator} has no state '{name}'.");
        State.Left?.Invoke(animator);
        (State, time) = (next, 0);
        next.Entered?.Invoke(animator);
    }
}
