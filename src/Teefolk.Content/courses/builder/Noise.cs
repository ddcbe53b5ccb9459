using System.Runtime.CompilerServices;

namespace Teefolk.Content;

/// <summary>Smooth value noise from integer hashing, so that every peer builds the same hills.</summary>
internal static class Noise
{
    /// <summary>A value from 0 to 1 that changes about once per unit.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float At(Vector2 point)
    {
        int x = (int)MathF.Floor(point.X), y = (int)MathF.Floor(point.Y);
        float u = Smooth(point.X - x), v = Smooth(point.Y - y);
        return float.Lerp(float.Lerp(Hash(x, y), Hash(x + 1, y), u), float.Lerp(Hash(x, y + 1), Hash(x + 1, y + 1), u), v);
    }

    public static float Signed(Vector2 point) => At(point) * 2 - 1;

    public static float Hash(int x, int y)
    {
        uint hash = (uint)x * 374761393u + (uint)y * 668265263u + 1442695041u;
        hash = (hash ^ (hash >> 13)) * 1274126177u;
        return ((hash ^ (hash >> 16)) & 0xFFFF) / 65535f;
    }

    /// <summary>An S-curve from 0 to 1, flat outside that range.</summary>
    public static float Smooth(float t)
    {
        t = Math.Clamp(t, 0, 1);
        return t * t * (3 - 2 * t);
    }
}
