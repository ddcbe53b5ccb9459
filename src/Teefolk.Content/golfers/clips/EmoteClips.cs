/*
 * Defines the looping victory and defeat animations, each a function from a Beat to a full-body
 * Stance that Loop turns into a clip. Waves and hops take whole numbers of repeats, so they end a
 * loop where they began it. Ramps and arcs cover only a stretch of the loop, which lets a jump, a
 * spin and a landing follow one another.
 */
using static Teefolk.Content.Beat;

namespace Teefolk.Content;

/// <summary>Ways to win and ways to lose, in the order of their emote indices.</summary>
internal static class EmoteClips
{
    /// <summary>
    /// The manager in Golfers.Wardrobe takes its count from the length, so a clip added at the end
    /// gets the next index without other changes there.
    /// </summary>
    public static AnimationClip[] Celebrations { get; } =
        [Loop(1.3f, JumpForJoy), Loop(1.4f, Boogie), Loop(1.6f, Twirl), Loop(2, Backflip), Loop(1.6f, AirGuitar)];

    public static AnimationClip[] Defeats { get; } = [Loop(2.6f, Slump), Loop(1, Tantrum), Loop(1.8f, Sob), Loop(3, Sulk)];

    /// <summary>
    /// Computed at each use, so it does not depend on being initialized before the clip lists
    /// above.
    /// </summary>
    private static Quaternion Aloft => GolferRig.Pointing(new(0.35f, 1, 0));

    /// <summary>
    /// The crouch fades out by a hop of 0.35 and the jump starts at 0.3, so they overlap slightly.
    /// At the top the jump is 0.75 * 0.7 = 0.525. Squaring the hop saves the foot tuck for the
    /// height of the jump.
    /// </summary>
    private static Stance JumpForJoy(Beat beat) => new()
    {
        Jump = 0.75f * MathF.Max(0, beat.Hop(2) - 0.3f),
        Shift = new(0, -0.7f * MathF.Max(0, 0.35f - beat.Hop(2)), 0),
        Torso = new(8 - 16 * beat.Hop(2), 0, 7 * beat.Wave()),
        Head = new(-10 * beat.Hop(2), 0, 6 * beat.Wave(1, 0.1f)),
        Hands = new(0.8f + 0.16f * beat.Hop(2), 0.6f + 0.55f * beat.Hop(2), 0.22f),
        LeftFoot = new Vector3(-0.14f, 0.16f, -0.1f) * beat.Hop(2) * beat.Hop(2),
        RightFoot = new Vector3(0.14f, 0.16f, -0.1f) * beat.Hop(2) * beat.Hop(2),
        Club = Aloft,
    };

    /// <summary>
    /// Hop(4) is the size of Wave(2), so the body is highest, at -0.06, at both ends of the sway
    /// and lowest, at -0.2, in the middle.
    /// </summary>
    private static Stance Boogie(Beat beat) => new()
    {
        Shift = new(0.2f * beat.Wave(2), -0.2f + 0.14f * beat.Hop(4), 0),
        Hips = new(0, 14 * beat.Wave(), 10 * beat.Wave(2)),
        Torso = new(0, 0, -16 * beat.Wave(2)),
        Head = new(0, 0, 12 * beat.Wave(2, 0.1f)),
        LeftHand = new(-0.75f - 0.2f * beat.Wave(2), 0.6f + 0.55f * beat.Wave(2), 0.35f),
        RightHand = new(0.75f - 0.2f * beat.Wave(2), 0.6f - 0.45f * beat.Wave(2), 0.35f),
        LeftFoot = new(-0.14f, 0, 0),
        RightFoot = new(0.14f, 0, 0),
        Club = Aloft,
    };

    /// <summary>
    /// The spin stops at 360 degrees, which faces the same way as 0, so the loop restarts without a
    /// jerk.
    /// </summary>
    private static Stance Twirl(Beat beat) => new()
    {
        Jump = 0.5f * beat.Arc(0.15f, 0.6f),
        Spin = new(0, 360 * beat.Ramp(0.1f, 0.65f), 0),
        Shift = new(0, -0.2f * (beat.Arc(0, 0.18f) + beat.Arc(0.58f, 0.8f)), 0),
        Head = new(-10, 0, 10 * beat.Arc(0.65f, 1)),
        Hands = new(1.1f, 0.6f + 0.4f * beat.Arc(0.6f, 1), 0.1f),
        LeftFoot = new Vector3(0.1f, 0.3f, -0.2f) * beat.Arc(0.15f, 0.6f),
        Club = GolferRig.Pointing(new(1, 0.3f + 1.5f * beat.Arc(0.6f, 1), 0)),
    };

    /// <summary>
    /// Jump and spin share the stretch 0.18 to 0.6 and must change together. Halfway, at 0.39, the
    /// golfer is 180 degrees over and at the full height of 1.6.
    /// </summary>
    private static Stance Backflip(Beat beat) => new()
    {
        Jump = 1.6f * beat.Arc(0.18f, 0.6f),
        Spin = new(-360 * beat.Ramp(0.18f, 0.6f), 0, 0),
        Shift = new(0, -0.32f * (beat.Arc(0, 0.2f) + beat.Arc(0.58f, 0.75f)), 0),
        Torso = new(22 * beat.Arc(0, 0.7f), 0, 0),
        Hands = new(0.75f + 0.2f * beat.Arc(0.62f, 1), 0.2f + 0.95f * beat.Arc(0.62f, 1), 0.3f),
        LeftFoot = new Vector3(0, 0.4f, 0.2f) * beat.Arc(0.2f, 0.58f),
        RightFoot = new Vector3(0, 0.4f, 0.2f) * beat.Arc(0.2f, 0.58f),
        Club = Aloft,
    };

    private static Stance AirGuitar(Beat beat) => new()
    {
        Shift = new(0, -0.22f + 0.08f * beat.Hop(4), 0.05f),
        Torso = new(-8 + 6 * beat.Wave(4), 10 * beat.Wave(), -8),
        Head = new(14 * beat.Wave(4), 0, 8),
        RightHand = new(0.72f, 0.62f, 0.55f),
        LeftHand = new(-0.2f, 0.2f + 0.16f * beat.Wave(8), 0.62f),
        LeftFoot = new(-0.25f, 0, 0),
        RightFoot = new(0.25f, 0.1f * beat.Hop(4), 0.1f),
        Club = GolferRig.Pointing(new(-1, -0.42f, 0)),
    };

    /// <summary>
    /// One sigh fills the first half: at phase 0.25 the body has risen by 0.05 and the bow eased
    /// from 9 to 5 degrees.
    /// </summary>
    private static Stance Slump(Beat beat) => new()
    {
        Shift = new(0, -0.12f + 0.05f * beat.Arc(0, 0.5f), -0.05f),
        // Bowed no further than keeps the face in view of the line-up, whose camera looks down on the golfers.
        Torso = new(9 - 4 * beat.Arc(0, 0.5f), 0, 0),
        Head = new(5, 24 * beat.Wave(2), 0),
        Hands = new(0.52f, -0.12f, 0.3f),
        Club = GolferRig.Pointing(new(0.55f, -0.55f, 0.6f)),
    };

    /// <summary>
    /// The two feet take opposite halves of the same wave, so they never lift together.
    /// </summary>
    private static Stance Tantrum(Beat beat) => new()
    {
        Shift = new(0.06f * beat.Wave(2), -0.1f, 0),
        Torso = new(12, 8 * beat.Wave(2), 0),
        Head = new(4, 20 * beat.Wave(3), 0),
        Hands = new(0.75f, 0.3f + 0.28f * beat.Wave(2), 0.4f),
        LeftFoot = new(-0.08f, 0.3f * MathF.Max(0, beat.Wave(2)), 0),
        RightFoot = new(0.08f, 0.3f * MathF.Max(0, -beat.Wave(2)), 0),
        Club = GolferRig.Pointing(new(0.3f, 0.1f + 0.7f * beat.Wave(2, 0.08f), 1)),
    };

    private static Stance Sob(Beat beat) => new()
    {
        Shift = new(0, -0.1f + 0.03f * beat.Hop(6), 0),
        Torso = new(10 + 4 * beat.Hop(6), 6 * beat.Wave(), 0),
        Head = new(24, 0, 4 * beat.Wave(3)),
        Hands = new(0.24f, 0.86f, 0.72f),
        Club = GolferRig.Pointing(new(0.5f, -1, 0.1f)),
    };

    /// <summary>
    /// Foot and club move with the same Hop(4), so they tap in time.
    /// </summary>
    private static Stance Sulk(Beat beat) => new()
    {
        Shift = new(0, -0.68f, -0.2f),
        Torso = new(14 + 3 * beat.Wave(), 0, 0),
        Head = new(12, 0, 14 + 3 * beat.Wave()),
        LeftHand = new(-0.42f, 0.75f, 0.55f),
        RightHand = new(0.75f, 0.05f, 0.35f),
        LeftFoot = new(-0.15f, 0.02f, 0.5f),
        RightFoot = new(0.15f, 0.02f + 0.06f * beat.Hop(4), 0.5f),
        Club = GolferRig.Pointing(new(0.7f, -0.15f + 0.08f * beat.Hop(4), 0.7f)),
    };
}
