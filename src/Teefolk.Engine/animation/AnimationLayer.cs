namespace Teefolk.Engine;

/// <summary>A state machine of clips, which begins in its first state. It holds no state itself, so animators share it.</summary>
public sealed class AnimationLayer(AnimationState[] states, params Transition[] transitions)
{
    /// <summary>The only bones that this layer moves; null for all that its clips name.</summary>
    public string[]? Mask { get; init; }

    internal AnimationState[] States => states;

    /// <summary>The first that applies is taken, and at most one in a step.</summary>
    internal Transition[] Transitions => transitions;
}

/// <summary>A named clip. Without a clip the bones rest.</summary>
public sealed class AnimationState(string name, AnimationClip? clip = null)
{
    public string Name => name;
    public AnimationClip? Clip => clip;
    public Action<Animator>? Entered { get; init; }
    public Action<Animator>? Left { get; init; }
}

/// <summary>A way between states, taken when all its conditions hold.</summary>
/// <param name="From">Null for any state; then only a trigger leads from a state back into itself.</param>
public sealed record Transition(string? From, string To)
{
    /// <summary>A trigger that must be set, and is used up.</summary>
    public string? Trigger { get; init; }

    /// <summary>The normalised time that the clip must have reached.</summary>
    public float After { get; init; }

    public Func<Animator, bool>? When { get; init; }

    /// <summary>How long the old pose takes to melt into the new.</summary>
    public float FadeSeconds { get; init; } = 0.15f;
}
