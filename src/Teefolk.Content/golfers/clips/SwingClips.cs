namespace Teefolk.Content;

/// <summary>
/// Addressing and striking the ball, which lies 1.4 in front of the golfer and leaves toward -x. Every stroke is one
/// angle over time: the arms and the club turn by it in a plane through the ball, so the club cannot miss.
/// </summary>
internal static class SwingClips
{
    /// <summary>The angle at which the club's face touches the back of the ball.</summary>
    private const float AtBall = 11;
    private const float ArmReach = 0.62f;

    private static readonly Vector3 Pivot = new(0, 1.6f, 0.24f);
    private static readonly Vector3 TowardBall = (new Vector3(0, 0.12f, 1.4f) - Pivot).Normalized;

    public static AnimationClip Address { get; } = GolferRig.Clip(2.4f, time =>
    {
        float waggle = 0.5f - 0.5f * MathF.Cos(time / 1.2f * MathF.Tau);
        return Swing(AtBall + 1 + 3 * waggle, sway: 0.03f * MathF.Sin(time / 2.4f * MathF.Tau));
    }, loops: true);

    // A wind-up freezes the drive between 0.08 (full) and 0.114 (none) of its length, and the putt between 0.32 and 0.4.
    public static AnimationClip Drive { get; } =
        Stroke(8, hitAt: 0.956f, (0, AtBall), (0.64f, 112), (0.912f, 22), (0.956f, AtBall), (1.1f, -72),
            (1.3f, -106), (1.6f, -114));

    public static AnimationClip Putt { get; } =
        Stroke(3, hitAt: 1.26f, (0, AtBall), (0.96f, 40), (1.2f, 15), (1.26f, AtBall), (1.45f, -10), (1.8f, -19));

    public static AnimationClip Chip { get; } =
        Stroke(2, hitAt: 0.62f, (0, AtBall), (0.45f, 58), (0.62f, AtBall), (0.8f, -38), (1.05f, -50));

    private static AnimationClip Stroke(float seconds, float hitAt, params (float Time, float Angle)[] keys)
    {
        var angle = Curve.Linear(keys);
        return GolferRig.Clip(seconds, time => Swing(angle.Evaluate(time)), events: [(hitAt, "Hit")]);
    }

    /// <summary>Positive angles are the back swing, negative ones the follow-through.</summary>
    private static Stance Swing(float angle, float sway = 0)
    {
        float turn = angle - AtBall;
        float through = Maths.InverseLerp(-5, -110, angle);
        float wristCock = 62 * Maths.Sign(turn) * MathF.Pow(Maths.InverseLerp(12, 110, MathF.Abs(turn)), 1.3f);
        var stance = new Stance
        {
            Shift = new(sway + 0.0009f * turn, -0.1f + 0.06f * through, -0.06f),
            Hips = new(8 * (1 - through), turn * (turn > 0 ? 0.22f : 0.42f), 0),
            Torso = new(20 - 20 * through, turn * 0.3f, 0),
            Head = new(6 - 22 * through,
                turn > 0 ? -0.45f * turn : 12 * through - 40 * Maths.InverseLerp(0, -25, angle) * (1 - through), 0),
            LeftFoot = new(-0.14f, 0, 0),
            RightFoot = new(0.14f - 0.12f * through, 0.1f * through, 0),
            Club = Quaternion.LookRotation(-InPlane(angle + wristCock + 90), -InPlane(angle + wristCock)),
        };
        var grip = Pivot + InPlane(angle) * ArmReach;
        stance.RightHand = GolferRig.FromChest(stance, grip);
        stance.LeftHand = GolferRig.FromChest(stance, grip - InPlane(angle + wristCock) * 0.12f);
        return stance;
    }

    private static Vector3 InPlane(float degrees) =>
        TowardBall * MathF.Cos(degrees * Maths.DegToRad) + Vector3.Right * MathF.Sin(degrees * Maths.DegToRad);
}
