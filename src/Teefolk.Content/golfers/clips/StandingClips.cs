/*
 * Supplies the clips for waiting, looking up, moving, waving and getting up. All loop through Beat
 * except StandUp, which plays once from a crouch. Walk and Jog are the same Stride with another
 * step length, lean and duration.
 */
using static Teefolk.Content.Beat;

namespace Teefolk.Content;

/// <summary>What a golfer does between shots.</summary>
internal static class StandingClips
{
    /// <summary>
    /// The head turns 16 degrees one way at phase 0.35 and the other way at 0.75, with rests
    /// between.
    /// </summary>
    public static AnimationClip Idle { get; } = Loop(6, beat => new()
    {
        Shift = new(0.03f * beat.Wave(), -0.025f + 0.015f * beat.Wave(3), 0),
        Torso = new(1.5f * beat.Wave(3), 0, -2 * beat.Wave()),
        Head = new(-2 + 2 * beat.Wave(3, 0.15f), 16 * (beat.Arc(0.2f, 0.5f) - beat.Arc(0.6f, 0.9f)), 3 * beat.Wave(1, 0.1f)),
    });

    /// <summary>Shades the eyes and looks up toward the camera.</summary>
    public static AnimationClip LookUp { get; } = Loop(3, beat => new()
    {
        Shift = new(0, -0.025f + 0.015f * beat.Wave(2), 0),
        Torso = new(-7, 0, 2 * beat.Wave()),
        Head = new(-20, 8 * beat.Wave(), 0),
        LeftHand = new(-0.62f, 1.1f + 0.03f * beat.Wave(2), 0.42f),
    });

    public static AnimationClip Walk { get; } = Loop(0.7f, beat => Stride(beat, length: 0.28f, lean: 3));

    public static AnimationClip Jog { get; } = Loop(0.5f, beat => Stride(beat, length: 0.42f, lean: 12));

    /// <summary>
    /// Depth falls from 1 to 0. The divisor must equal the clip's length, or the golfer would not
    /// end upright on time.
    /// </summary>
    public static AnimationClip StandUp { get; } = GolferRig.Clip(0.8f, time => Crouch(1 - Maths.SmoothStep(0, 1, time / 0.8f)));

    public static AnimationClip Wave { get; } =
        Loop(0.6f, beat => new() { LeftHand = new(-0.95f + 0.14f * beat.Wave(), 1.05f, 0.2f) });

    /// <summary>
    /// The quarter-loop lag makes a foot's lift peak as it passes the middle going forward and
    /// keeps it down while it moves back. The head's pitch cancels the torso's lean.
    /// </summary>
    private static Stance Stride(Beat beat, float length, float lean) => new()
    {
        Shift = new(0, -0.04f - 0.2f * length * beat.Wave() * beat.Wave(), 0),
        Hips = new(0, -8 * beat.Wave(), 0),
        Torso = new(lean, 14 * beat.Wave(), 0),
        Head = new(-lean, -6 * beat.Wave(), 0),
        RightFoot = new(0, 0.6f * length * MathF.Max(0, beat.Wave(1, -0.25f)), length * beat.Wave()),
        LeftFoot = new(0, 0.6f * length * MathF.Max(0, beat.Wave(1, 0.25f)), -length * beat.Wave()),
        LeftHand = new(-0.6f, 0.02f, 0.1f + length * beat.Wave()),
        RightHand = new(0.68f, 0.4f, 0.42f),
        Club = GolferRig.Pointing(new(0.3f, 0.7f, -0.65f)),
    };

    private static Stance Crouch(float depth) =>
        new() { Shift = new(0, -0.45f * depth, -0.15f * depth), Torso = new(35 * depth, 0, 0) };
}
