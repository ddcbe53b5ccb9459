/*
 * Places a fixed number of clouds around the eye from their index and the clock alone, so nothing
 * is stored between frames. Draw queues a quad for each cloud near the view direction and closes
 * them as one sky draw. They share a single picture, which Shade colours from the distance to the
 * outline that Outside computes.
 */
namespace Teefolk.Engine;

/// <summary>The ring of clouds that drifts round the horizon, equally far from every viewpoint.</summary>
internal static class CloudBank
{
    private const int Count = 26;
    private const float GoldenAngle = 137.5078f;
    private const float DegreesPerSecond = 0.35f;

    private static readonly Texture Picture = Stamps.Paint(256, 128, Shade);

    /// <summary>Centre and radius of each billow, in a picture that is 2 wide and 1 high.</summary>
    private static ReadOnlySpan<float> Billows =>
        [0.3f, 0.26f, 0.18f, 0.6f, 0.38f, 0.28f, 0.98f, 0.52f, 0.4f, 1.38f, 0.38f, 0.29f, 1.7f, 0.25f, 0.17f];

    public static void Draw(DrawList list, Camera camera)
    {
        var air = camera.Atmosphere;
        if (air.Clouds.A <= 0) return;
        // Sizes below are shares of this distance, so the clouds look equally large whatever the
        // far plane is.
        float distance = camera.Far / 2;
        for (int i = 0; i < Count; i++)
        {
            // Low clouds are far ones: smaller, slower and paler.
            float nearness = MathF.Pow((i + 0.5f) / Count, 2);
            float bearing = i * GoldenAngle + Time.RealNow * DegreesPerSecond * (0.5f + nearness);
            var facing = Quaternion.Euler(-float.Lerp(2.2f, 26, nearness), bearing, 0);
            var toCloud = facing * Vector3.Forward;
            // Skips clouds more than about 66 degrees from the view direction.
            if (Vector3.Dot(toCloud, list.Forward) < 0.4f) continue;

            float size = distance * float.Lerp(0.04f, 0.075f, nearness) * (0.8f + i * 7 % 5 * 0.12f);
            // Odd clouds are mirrored by the negative width, which helps to hide the shared
            // picture.
            float stretch = (i % 2 == 0 ? 1 : -1) * (2 + i % 3 * 0.3f);
            var color = air.Clouds.WithAlpha(air.Clouds.A * float.Lerp(0.75f, 1, nearness));
            list.AddPicture(list.Eye + toCloud * distance, facing * Vector3.Right * size * stretch, facing * Vector3.Up * size,
                DrawList.Ink(color));
        }
        list.Close(Picture, list.Eye, FlatDepth.Sky);
    }

    private static Color Shade(Vector2 at)
    {
        var point = new Vector2(at.X + 1, (at.Y + 1) / 2);
        // Tests the same outline moved up by 0.13, which sets the undersides apart from the lit
        // tops.
        float lit = Stamps.Edge(Outside(point - new Vector2(-0.03f, 0.13f)), 0.05f);
        return Color.Lerp(Color.Hex(0xD3E4FA), Color.White, MathF.Max(lit, Stamps.Edge(0.45f - point.Y, 0.1f)))
            .WithAlpha(Stamps.Edge(Outside(point), 0.015f));
    }

    private static float Outside(Vector2 point)
    {
        const float Base = 0.13f;
        float gap = float.MaxValue;
        for (int i = 0; i < Billows.Length; i += 3)
            gap = MathF.Min(gap, Vector2.Distance(point, new(Billows[i], Billows[i + 1])) - Billows[i + 2]);
        // Negative inside. A slab from x = 0.3 to 1.7 fills the gaps between billows, and the last
        // term cuts the base flat: (1, 0.2) gives max(-0.1, -0.07) = -0.07.
        return MathF.Max(MathF.Min(gap, MathF.Max(MathF.Abs(point.X - 1) - 0.7f, point.Y - 0.3f)), Base - point.Y);
    }
}
