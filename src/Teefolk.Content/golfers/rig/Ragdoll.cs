using static Teefolk.Game.HumanBone;

namespace Teefolk.Content;

/// <summary>The bodies and joints that let a golfer wobble or fall. They are kinematic until the skin lets them go.</summary>
internal static class Ragdoll
{
    private const float AngularDrag = 6;

    public static void Fit(HumanBone bone, Node[] bones)
    {
        if (PartOf(bone) is not var (radius, length, center, mass, limit, spring)) return;
        var node = bones[(int)bone];
        if (node.GetInParents<Body>() is { } holder) node.Add(new Joint { ConnectedTo = holder, Limit = limit, Spring = spring });
        node.With(
            new CapsuleCollider(radius, length) { Center = Vector3.Up * center, IsObstacle = false },
            new Body { Mass = mass, AngularDrag = AngularDrag, IsKinematic = true },
            new PlayerBones());
    }

    // The spine's springs keep a figure on show upright, like a toy on a dashboard.
    private static (float Radius, float Length, float Center, float Mass, float Limit, float Spring)? PartOf(HumanBone bone) =>
        bone switch
        {
            Hips => (0.32f, 0.64f, 0, 3, 0, 0),
            Torso => (0.38f, 0.8f, 0.34f, 3, 16, 2400),
            Head => (0.6f, 1.2f, 0.52f, 2, 24, 400),
            LeftUpperArm or RightUpperArm => (0.14f, 0.5f, -0.2f, 0.8f, 75, 260),
            LeftLowerArm or RightLowerArm => (0.13f, 0.55f, -0.25f, 0.6f, 70, 60),
            LeftUpperLeg or RightUpperLeg => (0.17f, 0.5f, -0.19f, 1.2f, 60, 0),
            LeftLowerLeg or RightLowerLeg => (0.14f, 0.55f, -0.23f, 1, 60, 0),
            _ => null,
        };
}
