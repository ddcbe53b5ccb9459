namespace Teefolk.Netcode;

/// <summary>A pose in four words: thousandths of a unit, and a rotation good to about a tenth of a degree.</summary>
internal readonly record struct PackedPose(int X, int Y, int Z, int Turn)
{
    private const int PartBits = 10;
    private const int PartMask = (1 << PartBits) - 1;
    private const int PartMiddle = PartMask / 2;

    /// <summary>No part of a unit quaternion but the largest exceeds 1 / sqrt(2).</summary>
    private const float PartScale = PartMiddle * 1.41421356f;

    public Vector3 Position => new(Codecs.FromThousandths(X), Codecs.FromThousandths(Y), Codecs.FromThousandths(Z));

    public Quaternion Rotation
    {
        get
        {
            int largest = Turn >>> 3 * PartBits;
            Vector4 parts = default;
            for (int i = 3, bits = Turn; i >= 0; i--)
            {
                if (i == largest) continue;
                parts[i] = ((bits & PartMask) - PartMiddle) / PartScale;
                bits >>= PartBits;
            }
            parts[largest] = MathF.Sqrt(MathF.Max(0, 1 - parts.LengthSquared()));
            return Quaternion.Normalize(parts.AsQuaternion());
        }
    }

    public static PackedPose Of(Vector3 position, Quaternion rotation) => new(
        Codecs.ToThousandths(position.X), Codecs.ToThousandths(position.Y), Codecs.ToThousandths(position.Z), Pack(rotation));

    /// <summary>Leaves the largest part out, since the other three give it, and says which it was.</summary>
    private static int Pack(Quaternion rotation)
    {
        var parts = Quaternion.Normalize(rotation).AsVector4();
        int largest = 0;
        for (int i = 1; i < 4; i++)
        {
            if (MathF.Abs(parts[i]) > MathF.Abs(parts[largest])) largest = i;
        }
        if (parts[largest] < 0) parts = -parts;

        int bits = largest;
        for (int i = 0; i < 4; i++)
        {
            if (i != largest) bits = bits << PartBits | (int)MathF.Round(parts[i] * PartScale) + PartMiddle;
        }
        return bits;
    }
}

/// <summary>Where an object was at a tick, and how many teleports lay behind it by then.</summary>
internal readonly record struct TimedPose(int Tick, int Teleports, PackedPose Pose);
