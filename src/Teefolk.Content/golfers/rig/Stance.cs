namespace Teefolk.Content;

/// <summary>
/// A golfer's pose as an animator thinks of it: how the body leans, and where the hands and feet are. The golfer faces +z.
/// Angles are Euler degrees; <see cref="GolferRig"/> works out the bones.
/// </summary>
internal record struct Stance()
{
    /// <summary>Lifts the whole figure, feet and all.</summary>
    public float Jump;

    /// <summary>Turns the whole figure about its hips.</summary>
    public Vector3 Spin;

    /// <summary>Moves the hips over the planted feet.</summary>
    public Vector3 Shift;

    public Vector3 Hips, Torso, Head;

    /// <summary>From the chest, so that the arms go along with the body.</summary>
    public Vector3 LeftHand = new(-0.66f, -0.08f, 0.1f), RightHand = new(0.66f, 0.02f, 0.3f);

    /// <summary>From where each foot stands at rest.</summary>
    public Vector3 LeftFoot, RightFoot;

    /// <summary>At rest the golfer leans on the club like a walking stick.</summary>
    public Quaternion Club = GolferRig.Pointing(new(0.3f, -0.8f, 0.52f));

    /// <summary>Puts both hands, the left one mirrored, at a point from the chest.</summary>
    public Vector3 Hands
    {
        set => (LeftHand, RightHand) = (value with { X = -value.X }, value);
    }
}
