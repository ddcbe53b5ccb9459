using static Teefolk.Game.HumanBone;

namespace Teefolk.Content;

/// <summary>The skeleton that all skins share, and the way from a <see cref="Stance"/> to its bones.</summary>
internal static class GolferRig
{
    public const float UpperArm = 0.4f, LowerArm = 0.4f, UpperLeg = 0.38f, LowerLeg = 0.37f;

    /// <summary>Club models are 2 long; in the hand they are made short and stout like the golfer.</summary>
    public static readonly Vector3 ClubScale = new(1.15f, 0.72f, 1.15f);

    /// <summary>How much of the grip shows above the fist.</summary>
    public const float ClubButt = 0.16f;

    private static readonly Vector3 RestingAnkle = new(0.24f, 0.13f, 0);

    public static string[] BoneNames { get; } = Enum.GetNames<HumanBone>();

    /// <summary>A bone's parent and its place there. Limbs hang along -y.</summary>
    public static (HumanBone? Parent, Vector3 Offset) Layout(HumanBone bone) => bone switch
    {
        Hips => (null, new(0, 0.94f, 0)),
        Torso => (Hips, new(0, 0.1f, 0)),
        Neck => (Torso, new(0, 0.72f, 0)),
        Head => (Neck, new(0, 0.04f, 0)),
        LeftUpperArm => (Torso, new(-0.42f, 0.56f, 0)),
        RightUpperArm => (Torso, new(0.42f, 0.56f, 0)),
        LeftLowerArm or RightLowerArm => (bone - 1, new(0, -UpperArm, 0)),
        RightHand => (RightLowerArm, new(0, -LowerArm, 0)),
        LeftUpperLeg => (Hips, new(-0.2f, -0.08f, 0)),
        RightUpperLeg => (Hips, new(0.2f, -0.08f, 0)),
        LeftLowerLeg or RightLowerLeg => (bone - 1, new(0, -UpperLeg, 0)),
        _ => (bone - 1, new(0, -LowerLeg, 0)),
    };

    /// <summary>The club's rotation when its head points that way from the hand.</summary>
    public static Quaternion Pointing(Vector3 direction) =>
        Quaternion.FromTo(Vector3.Down, direction) * Quaternion.Euler(0, -90, 0);

    /// <summary>A point of the model's space as seen from the chest.</summary>
    public static Vector3 FromChest(in Stance stance, Vector3 point)
    {
        var hips = Quaternion.Euler(stance.Hips);
        var chest = Layout(Hips).Offset + stance.Shift + hips * Layout(Torso).Offset;
        return (hips * Quaternion.Euler(stance.Torso)).Inverted * (point - chest);
    }

    public static AnimationClip Clip(
        float seconds, Func<float, Stance> stanceAt, bool loops = false, (float, string)[]? events = null) =>
        new(seconds, BoneNames, (time, pose) => Solve(stanceAt(time), pose)) { Loops = loops, Events = events ?? [] };

    /// <summary>Writes the bones' turns, in the order of <see cref="HumanBone"/>, into their rest poses.</summary>
    public static void Solve(in Stance stance, Span<LocalPose> pose)
    {
        Quaternion hips = Quaternion.Euler(stance.Hips), chest = Quaternion.Euler(stance.Torso);
        var hipsAt = Layout(Hips).Offset + stance.Shift;
        pose[(int)Hips].Position = hipsAt + Vector3.Up * stance.Jump;
        pose[(int)Hips].Rotation = Quaternion.Euler(stance.Spin) * hips;
        pose[(int)Torso].Rotation = chest;
        pose[(int)Head].Rotation = Quaternion.Euler(stance.Head);

        Reach(pose, LeftUpperArm, stance.LeftHand, new(-0.7f, -0.5f, -0.6f), UpperArm, LowerArm);
        var wrist = Reach(pose, RightUpperArm, stance.RightHand, new(0.7f, -0.5f, -0.6f), UpperArm, LowerArm);
        pose[(int)RightHand].Rotation = (hips * chest * wrist).Inverted * stance.Club;

        Plant(pose, LeftUpperLeg, hips, RestingAnkle with { X = -RestingAnkle.X } + stance.LeftFoot - hipsAt);
        Plant(pose, RightUpperLeg, hips, RestingAnkle + stance.RightFoot - hipsAt);
    }

    private static void Plant(Span<LocalPose> pose, HumanBone thigh, Quaternion hips, Vector3 ankleFromHips)
    {
        var shin = Reach(pose, thigh, hips.Inverted * ankleFromHips, new(0, 0.3f, 1), UpperLeg, LowerLeg);
        pose[(int)thigh + 2].Rotation = (hips * shin).Inverted * Quaternion.Euler(0, thigh == LeftUpperLeg ? -10 : 10, 0);
    }

    /// <summary>
    /// Bends a two-bone limb so that it ends at a target, its joint toward a hint. Returns the lower bone's whole turn.
    /// </summary>
    private static Quaternion Reach(
        Span<LocalPose> pose, HumanBone upper, Vector3 target, Vector3 jointHint, float first, float second)
    {
        var line = target - Layout(upper).Offset;
        var along = line.Normalized;
        float length = Maths.Clamp(line.Length(), 0.1f, first + second - 0.001f);
        float ahead = (first * first - second * second + length * length) / (2 * length);
        var joint =
            along * ahead + jointHint.ProjectOnPlane(along).Normalized * MathF.Sqrt(MathF.Max(0, first * first - ahead * ahead));

        var upperTurn = Quaternion.FromTo(Vector3.Down, joint);
        var lowerTurn = Quaternion.FromTo(Vector3.Down, upperTurn.Inverted * (along * length - joint));
        (pose[(int)upper].Rotation, pose[(int)upper + 1].Rotation) = (upperTurn, lowerTurn);
        return upperTurn * lowerTurn;
    }
}
