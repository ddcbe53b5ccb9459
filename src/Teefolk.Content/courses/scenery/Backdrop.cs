/*
 * Lays out distant scenery from a course's area and a seed. AddSkerries and AddBalloons put things
 * into the CoursePlan, while Peaks and CloudsBelow return one mesh each, filled by AddPeak and
 * AddCloud through a shared MeshBuilder. Variety comes from Noise.Hash of seed and index, and
 * swapping its arguments gives a second series of values.
 */
namespace Teefolk.Content;

/// <summary>What lies round a course and is never played on: skerries, far peaks and clouds.</summary>
internal static class Backdrop
{
    private const int PeakCount = 26;
    private const int PeakSides = 7;
    private const int CloudCount = 16;

    /// <summary>Adds a few wooded rocks to either side of the course.</summary>
    public static void AddSkerries(CoursePlan course, Rect area, int seed)
    {
        for (int i = 0; i < 5; i++)
        {
            float radius = 6.5f + 4 * Noise.Hash(i, seed), side = i % 2 == 0 ? -1 : 1;
            // The first four rocks alternate left and right, at 0.35, 0.59, 0.83 and 1.07 of the
            // area's depth; the fifth lies beyond the far end. The margin of 7 must absorb the
            // oval's extra width and ragged edge: a radius of 10 puts the centre 17 out with a
            // half-width of 12, which leaves 5.
            var at = i == 4
                ? new Vector2(area.Center.X + 50 * (Noise.Hash(seed, i) - 0.5f), area.Max.Y + 38)
                : new Vector2(area.Center.X + side * (area.Width / 2 + radius + 7), area.Y + area.Height * (0.35f + i * 0.24f));
            float level = course.Floats ? 14 * Noise.Hash(seed, i) - 2 : 3 * Noise.Hash(seed, i) - 3;
            course.Skerry(Shape.Oval(at.X, at.Y, radius * 1.2f, radius).Ragged(1.5f, 7), level);
        }
    }

    /// <summary>Hangs two hot-air balloons over the far end, beyond the reach of any ball.</summary>
    public static void AddBalloons(CoursePlan course, Rect area, int seed)
    {
        float side = seed % 2 * 2 - 1;
        course.Put(Landmarks.HotAirBalloon(PropColours.Red), area.Center.X + side * 30, area.Max.Y + 25, lift: 26);
        course.Put(Landmarks.HotAirBalloon(PropColours.Blue), area.Center.X - side * 38, area.Max.Y + 85, lift: 44);
    }

    public static Mesh Peaks(Rect area, float seaLevel, CourseTheme theme, int seed)
    {
        var mesh = new MeshBuilder();
        for (int i = 0; i < PeakCount; i++)
        {
            // They crowd together ahead, where the camera mostly looks.
            float around = 2f * i / (PeakCount - 1) - 1, distance = 200 + 130 * Noise.Hash(i, seed);
            // The cubic term packs the peaks ahead, at 90 degrees: neighbours are about 5.6
            // degrees apart in the middle and 25 at the ends. The angles run from -70 to 250,
            // which leaves a gap of 40 behind.
            var way = Maths.Direction(90 + around * (70 + 90 * around * around));
            var foot = (area.Center + way * (area.Size / 2 + new Vector2(distance))).AtHeight(seaLevel - 1);
            // Height grows with distance, so that far peaks do not look smaller, and squaring the
            // hash makes tall ones rarer. A sea 40 below the usual level adds 18.
            float height = (13 + 34 * MathF.Pow(Noise.Hash(seed, i), 2)) * distance / 260
                + (CoursePlan.SeaLevel - seaLevel) * 0.45f;
            AddPeak(mesh, foot, height, theme, seed + i);
        }

        return mesh.Build();
    }

    /// <summary>The clouds that drift between a floating course and the sea.</summary>
    public static Mesh CloudsBelow(Rect area, CourseTheme theme, int seed)
    {
        var mesh = new MeshBuilder();
        for (int i = 0; i < CloudCount; i++)
        {
            float across = (i * 0.618f + Noise.Hash(0, seed)) % 1 - 0.5f, size = Noise.Hash(seed, i);
            var centre = new Vector3(area.Center.X + across * (area.Width + 90), 62 + 14 * size,
                area.Y + (area.Height + 130) * i / CloudCount);
            AddCloud(mesh, centre, 4 + 3 * size, theme);
        }

        return mesh.Build();
    }

    private static void AddPeak(MeshBuilder mesh, Vector3 foot, float height, CourseTheme theme, int seed)
    {
        // Taking side % PeakSides gives side 7 the same hashes as side 0, so the ring closes
        // without a crack. Only points above the foot get a ragged height, which keeps the base
        // level.
        Vector3 At(int side, float up) => foot + (Maths.Direction(360f * side / PeakSides + seed)
            * height * (1 - up) * (0.95f + 0.5f * Noise.Hash(side % PeakSides, seed)))
            .AtHeight(height * (up + (up > 0 ? 0.16f * Noise.Hash(seed, side % PeakSides) : 0)));

        for (int side = 0; side < PeakSides; side++)
        {
            mesh.Paint(theme.Peaks.Flank).Face(At(side, 0), At(side, 0.62f), At(side + 1, 0.62f), At(side + 1, 0));
            mesh.Paint(theme.Peaks.Cap).Face(At(side, 0.62f), foot + Vector3.Up * height * 1.05f, At(side + 1, 0.62f));
        }
    }

    private static void AddCloud(MeshBuilder mesh, Vector3 centre, float size, CourseTheme theme)
    {
        // The builder already holds earlier clouds, so only vertices from here on are recoloured,
        // in place through the ref. The blend goes from belly colour at the centre's height to
        // full cloud colour half a size above it.
        int first = mesh.Vertices.Length;
        mesh.Dome(centre, new Vector3(1.15f, 1.1f, 1) * size, 10)
            .Dome(centre + new Vector3(1.3f, 0, 0) * size, new Vector3(0.95f, 0.7f, 0.8f) * size, 9)
            .Dome(centre + new Vector3(-1.35f, 0, 0.2f) * size, new Vector3(0.9f, 0.55f, 0.7f) * size, 9);
        var belly = Color.Lerp(theme.Clouds, Color.Lerp(theme.Horizon, theme.Zenith, 0.35f), 0.55f);
        foreach (ref var vertex in mesh.Vertices[first..])
            vertex.Color = Color.Lerp(belly, theme.Clouds, (vertex.Position.Y - centre.Y) / size * 2).Packed;
    }
}
