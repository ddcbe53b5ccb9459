/*
 * Builds the animation layers once and gives them to each Animator it creates. Loops start when
 * the "State" parameter asks for them, while the address pose and the strokes start by a trigger
 * of their own name. Entering one of the latter sets the parameter to Busy, so the loop asked for
 * earlier does not cut in, and leaving it restores idle unless another loop has been requested.
 * The handlers get their animator as an argument, which lets golfers share the layers.
 */
namespace Teefolk.Content;

/// <summary>
/// The state machine of every skin model. Its "State" parameter picks the loop; the strokes are played or triggered.
/// </summary>
internal static class GolferAnimation
{
    /// <summary>
    /// Shares the parameter with Skin's states, so it must stay clear of their numbers and of both
    /// emote ranges.
    /// </summary>
    private const int LookingUp = 200;

    // While the golfer stands over the ball, the parameter asks for no loop.
    private const int Busy = 100;

    /// <summary>
    /// FollowThrough and End are fractions of the clip. A drive holds loops off until 0.28, can
    /// give way to one after that, and fades to idle at 0.4.
    /// </summary>
    private static readonly (string Name, AnimationClip Clip, float FollowThrough, float End)[] Strokes =
    [
        ("GolfDrive", SwingClips.Drive, 0.28f, 0.4f),
        ("GolfPutt", SwingClips.Putt, 0.8f, 1),
        ("GolfChip", SwingClips.Chip, 0.7f, 1),
    ];

    /// <summary>
    /// Must stay below Strokes: static fields are set in textual order, and Body reads Strokes.
    /// </summary>
    private static readonly AnimationLayer[] AllLayers =
    [
        Body(),
        new([new("Normal")]),
        new([new("Wave", StandingClips.Wave)]) { Mask = [nameof(HumanBone.LeftUpperArm), nameof(HumanBone.LeftLowerArm)] },
    ];

    public static Animator Animator() => new(AllLayers);

    private static AnimationLayer Body()
    {
        (AnimationState State, Func<int, bool> IsAskedBy)[] loops =
        [
            (new("Idle1", StandingClips.Idle) { Entered = animator => animator.Speed = 1 }, state => state == Skin.IdleState),
            (new("Walk", StandingClips.Walk), state => state == Skin.WalkState),
            (new("Jog", StandingClips.Jog), state => state == Skin.RunState),
            (new("LookUp", StandingClips.LookUp), state => state == LookingUp),
            (new("StandUp", StandingClips.StandUp), state => state == Skin.StandUpState),
            .. Emotes("Celebrate", Skin.FirstCelebration, EmoteClips.Celebrations),
            .. Emotes("Defeat", Skin.FirstDefeat, EmoteClips.Defeats),
        ];
        AnimationState[] overBall =
            [OverBall("GolfDriveIdle", SwingClips.Address), .. Strokes.Select(s => OverBall(s.Name, s.Clip))];

        // A null source lets a transition start from any state. The strokes' way back to idle has
        // no condition but time; the address pose has none and waits for a trigger or a loop.
        return new AnimationLayer([.. loops.Select(loop => loop.State), .. overBall],
        [
            .. overBall.Select(state => new Transition(null, state.Name) { Trigger = state.Name, FadeSeconds = 0.2f }),
            .. loops.Select(loop => new Transition(null, loop.State.Name)
            {
                When = animator => loop.IsAskedBy(animator.GetInt(Skin.StateParameter)) && !IsFollowingThrough(animator),
                FadeSeconds = 0.25f,
            }),
            .. Strokes.Select(stroke => new Transition(stroke.Name, "Idle1") { After = stroke.End, FadeSeconds = 0.4f }),
        ]);
    }

    /// <summary>
    /// Spreads a range of state numbers over the clips by remainder: with three clips, first + 4
    /// plays number 1. An empty array yields no states, so the remainder is never taken by zero.
    /// </summary>
    private static IEnumerable<(AnimationState, Func<int, bool>)> Emotes(string kind, int first, AnimationClip[] clips) =>
        clips.Select((clip, index) => (
            new AnimationState($"{kind}{index}", clip),
            new Func<int, bool>(state => state >= first && state < first + Skin.EmoteSlots
                && (state - first) % clips.Length == index)));

    private static AnimationState OverBall(string name, AnimationClip clip) =>
        new(name, clip) { Entered = DisableMovementBeforeAnimation, Left = EnableMovementAfterAnimation };

    private static void DisableMovementBeforeAnimation(Animator animator) => animator.SetInt(Skin.StateParameter, Busy);

    // A loop that was asked for in the meantime is kept.
    private static void EnableMovementAfterAnimation(Animator animator)
    {
        // From address to stroke, this has to run before the stroke's Entered handler, or the
        // parameter would end up idle during the swing.
        if (animator.GetInt(Skin.StateParameter) == Busy) animator.SetInt(Skin.StateParameter, Skin.IdleState);
    }

    /// <summary>A stroke can be called off before it hits, but once the ball is away it is finished in style.</summary>
    private static bool IsFollowingThrough(Animator animator)
    {
        float time = animator.NormalisedTime();
        foreach (var (name, clip, followThrough, _) in Strokes)
        {
            // The clip's first event has to be the hit, and a stroke without events would fail
            // here. For example, a hit at 0.5 s in a 2 s clip counts from 0.25.
            if (name == animator.StateName()) return time >= clip.Events[0].Time / clip.Seconds && time < followThrough;
        }
        return false;
    }
}
