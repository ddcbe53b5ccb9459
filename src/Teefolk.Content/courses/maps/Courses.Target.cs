/*
 * Lays out the courses played in GameMode.Target. Each property hands its id, a theme and a
 * callback to the Target helper, which wraps them in a CourseDesign; the callback then shapes
 * ground, targets and scenery on the CoursePlan it is given. Positions are x and z with the tees
 * at the origin, so a larger z is further down the course. A match takes its courses from All,
 * which reads these properties at each access, so a new course must be listed there too.
 */
using static Teefolk.Content.Shape;

namespace Teefolk.Content;

// Every green lies within one shot of the tees; the smaller or the better guarded it is, the more it pays.
public static partial class Courses
{
    /// <summary>One huge, forgiving target, and a small rich one across the pond.</summary>
    public static CourseDesign Bullseye { get; } = Target("Bullseye", Themes.Meadow, course =>
    {
        course.Island((Disc(0, 2, 25) + Oval(0, 50, 40, 38)).Ragged(), hills: 1)
            .Slope((8, 4), (28, 0))
            .Tees(0, 0)
            .Fairway(Band((-2, 15, 7), (-7, 32, 11)))
            .Target(-9, 50, radius: 15, points: 10)
            .Pond(Oval(17, 39, 8, 6, turn: 20))
            .Target(18, 60, radius: 8, points: 30)
            .Mound(-9, 76, radius: 12, height: 3);
        course.Put(Props.Windmill, 6, 79, turn: 5);
        course.Put(Landmarks.Barn, -27, 70, turn: 140);
        // The turn is derived from z only to make the sheep face different ways: 40, 46 and 52
        // give 1640, 1886 and 2132 degrees, which come to 200, 86 and 332.
        foreach (var (x, z) in new[] { (-29, 40), (-31, 46), (30, 52) }) course.Put(Landmarks.Sheep, x, z, turn: z * 41);
    });

    /// <summary>Three atolls that change with the tide: near and broad, or far and tiny.</summary>
    public static CourseDesign TripleAtoll { get; } = Target("TripleAtoll", Themes.Tropic, course =>
    {
        course.Island(Oval(0, -2, 26, 15).Ragged(), level: 3).Beach().Tees(0, 0);
        // Distance, size and points go together: the targets lie about 42, 53 and 70 from the
        // tees, with radii 12, 10 and 8. Keep that order when moving one.
        course.RandomTarget(-14, 40, radius: 12, points: 10);
        course.RandomTarget(17, 50, radius: 10, points: 20);
        course.RandomTarget(-2, 70, radius: 8, points: 40);
        course.Garden(Oval(-28, 84, 14, 10).Ragged(), level: -2).Beach();
        course.Garden(Oval(26, 88, 15, 11).Ragged(), level: -2).Beach();
        course.Put(Landmarks.BeachHut, -26, 83, turn: 160);
        course.Put(Landmarks.Lighthouse, 22, 87);
        course.PutAfloat(Landmarks.Sailboat, 26, 26, turn: 50);
        course.PutAfloat(Landmarks.Galleon, -2, 104, turn: 70);
    });

    /// <summary>The crater gathers any fair shot; the butte beside it forgives nothing.</summary>
    public static CourseDesign Crater { get; } = Target("Crater", Themes.Desert.OnBasalt, course =>
    {
        course.Island(Oval(0, -2, 26, 15).Ragged(), level: 6).Tees(0, 0);
        // The sand is a ring from 15 to 19 about the same centre as the target, whose radius of 13
        // leaves a strip of 2 between them.
        course.Island(Disc(-10, 50, 28).Ragged())
            .Bank(Disc(-10, 50, 11), width: 11, height: 4)
            .Bunker(Disc(-10, 50, 19).Ragged(1, 5) - Disc(-10, 50, 15))
            .Target(-10, 50, radius: 13, points: 10);
        course.RandomTarget(25, 56, radius: 7.5f, points: 40, level: 6);
        course.Garden(Oval(10, 100, 32, 16).Ragged(), level: -2);
        course.Put(Landmarks.RockArch, -4, 96);
        course.Put(Landmarks.Ruins, 24, 101, turn: 10);
        course.PutAfloat(Landmarks.Volcano, 20, 200);
    });

    /// <summary>Land short on the ice and slide in, or fly the drifting berg to the floes beyond.</summary>
    public static CourseDesign IceFloes { get; } = Target("IceFloes", Themes.Snow, course =>
    {
        course.Island(Oval(0, -2, 26, 15).Ragged(), level: 2).Tees(0, 0);
        course.Island(Band((0, 28, 10), (0, 54, 17)).Ragged(1.5f, 7), level: -1)
            .Ice(Band((0, 27, 6), (0, 38, 8)))
            .Target(0, 54, radius: 12, points: 10);
        course.RandomTarget(-28, 52, radius: 8, points: 30, level: -1);
        course.RandomTarget(28, 48, radius: 8, points: 30, level: -1);
        // Each berg drifts 7 either way across the straight line to a side target: this one covers
        // x -30 to -16, and the line to (-28, 52) passes x -17 at z 32. The opposite signs of
        // reach make the pair mirror each other.
        course.PutAfloat(Props.Iceberg(reach: 7), -23, 32);
        course.PutAfloat(Props.Iceberg(reach: -7), 23, 29);
        course.Garden(Oval(0, 92, 34, 13).Ragged(3), level: -2);
        course.Put(Landmarks.Igloo, -8, 88, turn: 170);
        course.Put(Landmarks.Snowman, 7, 86, turn: 190);
    });

    /// <summary>Each tier of the cake is higher, smaller and sweeter.</summary>
    public static CourseDesign CakeTiers { get; } = Target("CakeTiers", Themes.Candy, course =>
    {
        course.Floats = true;
        course.Island(Oval(0, -2, 25, 14), level: 4).Tees(0, 0);
        course.Island(Disc(0, 54, 32)).Target(-11, 40, radius: 12, points: 10);
        // The target must fit on its tier: its centre is 10 from the tier's, and 10 + 8 = 18 stays
        // within 19.
        course.Island(Disc(7, 64, 19), level: 3).Target(13, 56, radius: 8, points: 20);
        course.Island(Disc(-2, 70, 9), level: 6).Target(-2, 70, radius: 7, points: 50);
        course.Put(Props.Balloon(PropColours.Blue), -2, 52, lift: 4);
        course.Put(Props.Balloon(PropColours.Yellow), 16, 34, lift: 7);
        // The candles at (10, 78) and (19, 73) stand on the second tier, about 15 from its centre;
        // the other three stand on the lowest.
        foreach (var (x, z) in new[] { (-28, 52), (-12, 80), (10, 78), (19, 73), (27, 44) }) course.Put(Landmarks.Candle, x, z);
        course.Put(Landmarks.Cottage(0xB9764C, roof: PropColours.White), -19, 66, turn: 140);
    });

    /// <summary>Two open plots at the sides, and the prize pumpkin patch behind the mill's sails.</summary>
    public static CourseDesign HarvestFair { get; } = Target("HarvestFair", Themes.Autumn, course =>
    {
        // Subtracting the nearer disc leaves a crescent of sand behind the prize target and none
        // before it. The target fits that hollow exactly: its centre is 3 from the disc's, and 3 +
        // 8 = 11.
        course.Island((Disc(0, 2, 25) + Box(0, 52, 84, 66, corner: 24)).Ragged(), hills: 0.8f)
            .Slope((8, 4), (28, 0))
            .Tees(0, 0)
            .Fairway(Band((-22, 36, 7), (-8, 18, 5), (8, 18, 5), (22, 36, 7)))
            .Bed(Box(0, 31, 14, 6), Plants.Pumpkin, Plants.Sheaf)
            .Target(-23, 48, radius: 12, points: 10)
            .Target(23, 48, radius: 11, points: 15)
            .Bunker(Disc(0, 66, 13) - Disc(0, 60, 11))
            .Target(0, 63, radius: 8, points: 40);
        course.Put(Props.Windmill, 0, 42);
        course.Put(Props.Bumper, -11, 60);
        course.Put(Props.Bumper, 11, 60);
        course.Put(Landmarks.Barn, -22, 74, turn: 150);
        course.Put(Landmarks.BigWheel, 19, 76, turn: 15);
        course.Put(Landmarks.Tent(PropColours.Red), 31, 66, turn: 210);
        course.Put(Landmarks.Tent(PropColours.Blue), -33, 65, turn: 150);
    });
}
