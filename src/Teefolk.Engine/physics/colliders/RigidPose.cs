namespace Teefolk.Engine;

/// <summary>A place and a facing, without scale: distances are the same on both sides of it.</summary>
internal readonly record struct RigidPose(Vector3 Position, Quaternion Rotation)
{
    public Vector3 ToLocal(Vector3 world) => Rotation.Inverted * (world - Position);

    /// <summary>The angular velocity that turns one facing into another in a given time.</summary>
    public static Vector3 Spin(Quaternion from, Quaternion to, float seconds)
    {
        var turn = to * from.Inverted;
        var axis = new Vector3(turn.X, turn.Y, turn.Z) * Maths.Sign(turn.W);
        float sine = axis.Length();
        return sine == 0 ? Vector3.Zero : axis * (2 * MathF.Atan2(sine, MathF.Abs(turn.W)) / (sine * seconds));
    }
}
