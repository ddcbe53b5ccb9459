/*
 * Adds degree-based helpers to Quaternion and a pose builder to Matrix4x4. Vectors are rows here,
 * so the first three rows of a rotation matrix are where +x, +y and +z end up; EulerAngles,
 * LookRotation and Pose all rely on that. Quaternions are expected to have length one.
 */
namespace Teefolk.Engine;

/// <summary>Rotations in degrees. A positive turn about y takes +z toward +x; Euler angles apply z, then x, then y.</summary>
public static class Rotations
{
    extension(Quaternion q)
    {
        // The conjugate is the inverse only at length one.
        public Quaternion Inverted => Quaternion.Conjugate(q);

        /// <summary>Each angle in 0..360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(q);
                // How much of the turned +z lies in the ground plane; near zero it points straight
                // up or down.
                float level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
                float pitch = MathF.Atan2(-m.M32, level);
                // Looking straight up or down, y and z turn about the same line, so z is set to 0
                // and the whole turn is read from where +x went.
                return level > 1e-4f
                    ? new(Wrap(pitch), Wrap(MathF.Atan2(m.M31, m.M33)), Wrap(MathF.Atan2(m.M12, m.M22)))
                    : new(Wrap(pitch), Wrap(MathF.Atan2(-m.M13, m.M11)), 0);
            }
        }

        public static Vector3 operator *(Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.DegToRad, x * Maths.DegToRad, z * Maths.DegToRad);

        public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.Normalized == Vector3.Zero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegToRad);

        public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

        /// <summary>Turns +z to <paramref name="forward"/>, with +y as near to <paramref name="up"/> as it can be.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up, z).Normalized;
            // Forward is parallel to up, or one of them is zero, so up settles nothing. A zero
            // forward ends as no turn at all.
            if (x == Vector3.Zero) return FromTo(Vector3.UnitZ, z);
            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
        }

        /// <summary>The shortest turn from one direction to another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            var (a, b) = (from.Normalized, to.Normalized);
            float w = 1 + Vector3.Dot(a, b);
            // The cross product and 1 + cosine normalise to the half-angle form: for 90 degrees,
            // length 1 and w 1 become 0.71 each. Opposite directions have no cross product to use,
            // so they get a half turn about some perpendicular.
            return w < 1e-6f ? new(a.AnyPerpendicular(), 0) : Quaternion.Normalize(new(Vector3.Cross(a, b), w));
        }

        public static float Angle(Quaternion a, Quaternion b)
        {
            var turn = a.Inverted * b;
            // A quaternion and its negative are the same rotation, so the sign of W is dropped and
            // the result stays within 0..180.
            return 2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Maths.RadToDeg;
        }

        public static Quaternion SlerpClamped(Quaternion a, Quaternion b, float t) =>
            Quaternion.Normalize(Quaternion.Slerp(a, b, Maths.Clamp01(t)));

        // With 90 degrees to go and 30 allowed, this goes a third of the way. Equal rotations skip
        // the division by a zero angle unless maxDegrees is negative.
        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees) =>
            Angle(from, to) is var angle && angle > maxDegrees ? SlerpClamped(from, to, maxDegrees / angle) : to;
    }

    extension(Matrix4x4)
    {
        /// <summary>Scales, then turns, then moves.</summary>
        public static Matrix4x4 Pose(Vector3 position, Quaternion rotation, Vector3 scale)
        {
            var matrix = Matrix4x4.CreateFromQuaternion(rotation);
            // Scaling the rows stretches along the object's own axes, before the turn.
            matrix.X *= scale.X;
            matrix.Y *= scale.Y;
            matrix.Z *= scale.Z;
            matrix.Translation = position;
            return matrix;
        }
    }

    // Rounding noise just below zero must not read as nearly a full turn.
    private static float Wrap(float radians) => MathF.Max(0, radians * Maths.RadToDeg + (radians < -1e-6f ? 360 : 0));
}
