namespace Teefolk.Game;

/// <summary>The bones of every skin model, which carry these names. Each comes after its parent.</summary>
public enum HumanBone
{
    Hips,
    Torso,
    Neck,
    Head,
    LeftUpperArm,
    LeftLowerArm,
    RightUpperArm,
    RightLowerArm,
    RightHand,
    LeftUpperLeg,
    LeftLowerLeg,
    LeftFoot,
    RightUpperLeg,
    RightLowerLeg,
    RightFoot,
}
