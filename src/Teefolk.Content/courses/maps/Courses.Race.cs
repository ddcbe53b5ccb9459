/*
 * Lays out the race holes as static designs, each made by giving Race a name, a theme and a
 * callback that fills in the course. A callback adds one or more islands and chains onto each what
 * belongs to its ground, such as tees, fairways, hazards or the green, then places props and
 * landmarks on the course itself. Play runs toward higher z, from tees at (0, 0) to the one green
 * with its pin. Positions are absolute, so an island moved alone leaves its fairways, bunkers and
 * props behind.
 */
using static Teefolk.Content.Shape;

namespace Teefolk.Content;

// A full shot carries about 59 and runs on about 7, so landing grounds lie some 60 apart.
public static partial class Courses
{
    /// <summary>Round the pond on the wide fairway, or carry it and save a shot.</summary>
    public static CourseDesign CloverRun { get; } = Race("CloverRun", Themes.Meadow, course =>
    {
        // Showcase is set only on some of the holes; the rest, MapleFork for one, leave it as it
        // is.
        course.Showcase = (3, 108, 84);
        // The island is broad enough for the fairway to swing left to x -19 at z 80, round the
        // pond that lies at x 9 on the direct line.
        course.Island(Band((0, -2, 23), (-8, 48, 30), (-5, 96, 33), (6, 136, 29)).Ragged(), hills: 1.6f)
            .Slope((8, 3.5f), (30, 0))
            .Tees(0, 0)
            .Fairway(Band((0, 18, 8), (-7, 48, 14), (-19, 80, 11), (-11, 108, 11), (2, 124, 9)))
            .Bed(Oval(22, 120, 5, 8), Plants.Tulips)
            .Pond(Oval(9, 86, 11, 15, turn: -12) + Disc(14, 98, 7))
            .Bunker(Oval(13, 52, 4.5f, 7, turn: 15))
            .Bunker(Oval(-13, 133, 4, 7, turn: -15))
            .Green(Oval(6, 134, 13, 12), pin: (7, 136))
            .Mound(8, 156, radius: 14, height: 2.5f);
        course.Put(Landmarks.Barn, -25, 44, turn: 110);
        course.Put(Props.Windmill, 22, 152, turn: 20);
        course.PutAfloat(Landmarks.Sailboat, 38, 46, turn: 30);
        // The heading follows from x: 15, 18, -31, -27 and -28 times 37 come to 195, 306, 293, 81
        // and 44 degrees, so neighbours face different ways.
        foreach (var (x, z) in new[] { (15, 30), (18, 34), (-31, 104), (-27, 116), (-28, 111) })
            course.Put(Landmarks.Sheep, x, z, turn: x * 37);
    });

    /// <summary>Three broad isles swing out to the right; the trampoline on the sandbar skips one of them.</summary>
    public static CourseDesign IslandHop { get; } = Race("IslandHop", Themes.Tropic, course =>
    {
        course.Showcase = (-2, 78, 92);
        // Raised to 4, where the next island names no level and the two after it lie at 1.
        course.Island(Oval(0, 1, 23, 19).Ragged(), level: 4).Beach().Tees(0, 0);
        // The steps between islands are near one full carry: about 57 from tee to first centre, 57
        // to the second and 60 to the third. Keep that spacing when moving one.
        course.Island(Oval(17, 54, 23, 27, turn: 15).Ragged(), hills: 1)
            .Beach()
            .Fairway(Oval(16, 54, 14, 19, turn: 15))
            .Bunker(Oval(33, 50, 3, 7, turn: 10));
        course.Island(Oval(20, 111, 23, 25, turn: -20).Ragged(), level: 1, hills: 1)
            .Beach()
            .Fairway(Oval(19, 110, 14, 17, turn: -20))
            .Bunker(Oval(34, 118, 3, 6, turn: -25));
        course.Island(Oval(-6, 165, 27, 27).Ragged(), level: 1)
            .Beach()
            .Fairway(Band((5, 148, 7), (-4, 158, 10)))
            .Green(Oval(-7, 163, 13, 13), pin: (-8, 165))
            .Bunker(Oval(12, 167, 3.5f, 7));
        // The sandbar has radius 8.5 and its bunker 6.5, so a rim about 2 wide is left round the
        // sand. It is centred 57 from the tee, within a full carry.
        course.Island(Disc(-18, 54, 8.5f).Ragged(1)).Bunker(Disc(-18, 54, 6.5f));
        // This small isle is about 60 from the trampoline, which makes it the landing ground for a
        // bounce off the sandbar.
        course.Island(Oval(-26, 113, 14, 19).Ragged(1)).Beach(2).Fairway(Oval(-26, 113, 9, 14));
        course.Put(Props.Trampoline, -18, 54, turn: 70);
        course.Put(Landmarks.BeachHut, -22, 181, turn: 150);
        course.PutAfloat(Landmarks.Sailboat, -38, 78, turn: -40);
        course.Put(Landmarks.Parasol(PropColours.Red), 33, 68);
        course.Put(Landmarks.Parasol(PropColours.Blue), 5, 128, turn: 60);
        // Far outside the hole: the green is at z 163 and this stands at z 290, as scenery on the
        // horizon.
        course.PutAfloat(Landmarks.Volcano, 30, 290);
    });

    /// <summary>Follow the shore of the bay, or bounce across it on the balloons.</summary>
    public static CourseDesign CrescentCove { get; } = Race("CrescentCove", Themes.Tropic.AtSunset, course =>
    {
        course.Showcase = (2, 84, 92);
        // The x of the band goes from 2 to -27 and back to 14, which makes the bay on the right
        // that the balloons cross.
        var shore = Band((2, -2, 22), (-18, 42, 22), (-27, 82, 22), (-14, 122, 22), (14, 152, 28));
        course.Island(shore.Ragged(), hills: 1.3f)
            .Beach()
            .Slope((8, 3.5f), (30, 0))
            .Tees(0, 0)
            .Fairway(Band((-7, 20, 7), (-20, 48, 12), (-28, 82, 12), (-15, 120, 12), (5, 142, 9)))
            .Bunker(Band((0, 42, 2.5f), (-7, 64, 3.5f), (-10, 84, 3.5f), (-2, 108, 2.5f)))
            .Bunker(Oval(27, 143, 3.5f, 6, turn: 20))
            .Green(Oval(12, 150, 13, 12, turn: 30), pin: (13, 152));
        // The islet in the bay gives the short way a place to land, about 50 on from the balloons.
        course.Island(Oval(27, 100, 12, 17, turn: 10).Ragged(1)).Beach(2).Fairway(Oval(27, 100, 8, 13, turn: 10));
        // Each triple is x, z and lift, so the balloons hang at heights from 3 to 9. An even z
        // makes one red: 48 and 50 are red, 53 and 55 yellow.
        foreach (var (x, z, lift) in new[] { (11, 48, 9), (15, 50, 7), (18, 53, 4), (13, 55, 3), (8, 53, 5) })
            course.Put(Props.Balloon(z % 2 == 0 ? PropColours.Red : PropColours.Yellow), x, z, lift: lift);
        course.Put(Landmarks.Lighthouse, 27, 168);
        course.Put(Landmarks.BeachHut, -42, 90, turn: 90);
        course.PutAfloat(Landmarks.Galleon, 36, 64, turn: -50);
        course.Put(Landmarks.Parasol(PropColours.Pink), -8, 70);
        course.Put(Landmarks.Parasol(PropColours.Yellow), -9, 92, turn: 40);
    });

    /// <summary>Climb the mesas one by one, or ride the updraft and skip a step.</summary>
    public static CourseDesign MesaSteps { get; } = Race("MesaSteps", Themes.Desert, course =>
    {
        course.Showcase = (4, 88, 92);
        // The ground climbs in equal steps of 4: no level here, then 4, then 8.
        course.Island(Band((0, 0, 23), (4, 34, 32), (10, 62, 33)).Ragged(), hills: 0.8f)
            .Slope((8, 3.5f), (30, 0))
            .Tees(0, 0)
            .Fairway(Band((0, 17, 8), (-6, 38, 12), (-8, 50, 12)))
            .Bunker(Oval(14, 48, 7, 10));
        course.Island(Oval(-6, 96, 31, 27).Ragged(), level: 4, hills: 0.6f)
            .Fairway(Oval(-9, 94, 17, 17))
            .Bunker(Oval(15, 96, 4, 8));
        course.Island(Oval(8, 145, 29, 28).Ragged(), level: 8)
            .Fairway(Oval(5, 133, 12, 10))
            .Green(Oval(8, 145, 13, 12), pin: (9, 147))
            .Bunker(Oval(-10, 146, 3.5f, 7));
        // Both updrafts stand in sand, this one in the bunker round (14, 48) and the next in the
        // one round (15, 96), so a missed lift costs something. Move each with its bunker.
        course.Put(Props.Updraft, 12, 48, turn: -60);
        course.Put(Props.Updraft, 15, 96, turn: -60);
        course.Put(Landmarks.RockArch, 10, 166);
        course.Put(Landmarks.Tent(0x22AFC2), 31, 40, turn: 230);
        course.Put(Landmarks.Ruins, -29, 104, turn: 70);
        course.Put(Landmarks.RockArch, -22, 28, turn: 60);
    });

    /// <summary>The fairway snakes through the dunes; the straight line has only sand to land in.</summary>
    public static CourseDesign Sidewinder { get; } = Race("Sidewinder", Themes.Desert, course =>
    {
        course.Showcase = (2, 90, 88);
        // The fairway's x runs 0, 15, 17, 0, -18, -16, -2. The two large bunkers lie in the
        // hollows of its bends, near z 54 and 116, about where full shots straight ahead from the
        // tee come down.
        course.Island(Band((0, -2, 23), (4, 48, 37), (-4, 108, 38), (0, 162, 30)).Ragged(3), hills: 2.2f)
            .Slope((8, 3.5f), (30, 0))
            .Tees(0, 0)
            .Fairway(Band((0, 17, 6), (15, 40, 10), (17, 60, 11), (0, 82, 8), (-18, 104, 11), (-16, 124, 10), (-2, 148, 8)))
            .Bunker(Oval(-10, 54, 10, 14, turn: 15).Ragged(1.5f, 6))
            .Bunker(Oval(10, 116, 10, 13, turn: 10).Ragged(1.5f, 6))
            .Pond(Oval(-23, 77, 7, 5.5f, turn: -30))
            .Green(Oval(1, 158, 12, 13), pin: (2, 160));
        // The pad sits where the fairway turns from x 17 back to 0, and its turn of -25 sends the
        // ball with the bend.
        course.Put(Props.BoostPad(22), 17, 64, turn: -25);
        course.Put(Landmarks.Pyramid, 23, 92, turn: 20);
        course.Put(Landmarks.Obelisk, -12, 177);
        course.Put(Landmarks.Obelisk, 14, 177);
        course.Put(Landmarks.Sphinx, -27, 52, turn: 140);
        course.Put(Landmarks.Tent(PropColours.Red), -33, 86, turn: 120);
        course.Put(Landmarks.Ruins, 23, 140, turn: -40);
    });

    /// <summary>All downhill. The frozen river runs on and on, but it runs toward the meltwater.</summary>
    public static CourseDesign GlacierSlide { get; } = Race("GlacierSlide", Themes.Snow, course =>
    {
        course.Showcase = (0, 106, 84);
        // The slope is a staircase of z and height: it falls 12 to 8, 8 to 4 and 4 to 0, with
        // level landings from z 36 to 72 and from 94 to 118. The fairway bends and the ice lie
        // across these steps, so shift them together.
        course.Island(Band((0, -2, 23), (-4, 60, 35), (6, 125, 37), (-6, 184, 29)).Ragged(3), hills: 1)
            .Slope((12, 12), (36, 8), (72, 8), (94, 4), (118, 4), (138, 0))
            .Tees(0, 0)
            .Fairway(Band((-2, 18, 7), (-17, 54, 12), (-10, 84, 8), (-6, 110, 12), (-17, 142, 10), (-8, 168, 9)))
            .Ice(Band((6, 42, 3), (12, 64, 8), (10, 86, 4), (22, 108, 6), (17, 132, 6)).Ragged(1, 7))
            .Grove(Oval(-28, 104, 5, 16))
            .Bunker(Oval(3, 146, 4, 7, turn: 20))
            .Pond(Oval(20, 149, 8, 7))
            .Green(Oval(-6, 181, 13, 12), pin: (-5, 183))
            .Mound(-6, 204, radius: 13, height: 3);
        // The test on x alternates the gates: -4 and 8 are red, -22 and -28 blue.
        foreach (var (x, z) in new[] { (-4, 48), (-22, 78), (8, 102), (-28, 130) })
            course.Put(Landmarks.SlalomGate(x > -10 ? PropColours.Red : PropColours.Blue), x, z);
        // This wobbler stands near the foot of the ice, which ends at (17, 132); the pond at (20,
        // 149) waits just beyond.
        course.Put(Props.Wobbler, 29, 138, turn: 30);
        course.Put(Props.Wobbler, 10, 157, turn: -20);
        // Set afloat because x 48 lies outside the island, whose band reaches no further than
        // about x 43.
        course.PutAfloat(Props.Iceberg(reach: 4), 48, 84);
        course.Put(Landmarks.Igloo, 14, 189, turn: 220);
        course.Put(Landmarks.Snowman, -21, 20, turn: 150);
        course.Put(Landmarks.Snowman, -25, 190, turn: 140);
        course.Put(Landmarks.Cottage(PropColours.Wood, roof: PropColours.White), 20, 34, turn: 220);
    });

    /// <summary>Play round the iced rings, or drop through the middle onto a trampoline.</summary>
    public static CourseDesign DonutDash { get; } = Race("DonutDash", Themes.Candy, course =>
    {
        course.Showcase = (2, 76, 96);
        course.Floats = true;
        course.Island(Disc(0, 1, 19), level: 4).Tees(0, 0);
        // The hole is cut 4 right and 2 below the ring's centre, so the ring is uneven: about 17.5
        // wide at its narrowest and 26.5 at its widest. Ragged applies to the outer disc before
        // the subtraction, so the fairway's inner edge stays a true circle, 3 back from the hole.
        course.Island(Disc(9, 57, 32) - Disc(13, 55, 10))
            .Fairway(Disc(9, 57, 26).Ragged(2.5f, 5) - Disc(13, 55, 13));
        // The second ring mirrors the first in its offset: its hole lies 4 left of centre and 4
        // below.
        course.Island(Disc(-9, 123, 32) - Disc(-13, 119, 10), level: 1)
            .Fairway(Disc(-9, 123, 26).Ragged(2.5f, 5) - Disc(-13, 119, 13));
        course.Island(Disc(10, 180, 25), level: 2)
            .Fairway(Disc(10, 177, 18).Ragged(2, 5))
            .Green(Disc(10, 178, 13), pin: (10, 180));
        // Each sunken middle has radius 5.5 in a hole of radius 10, which leaves a gap of 4.5 all
        // round. The centre must match the hole and the trampoline placed below.
        course.Island(Disc(13, 55, 5.5f), level: -2);
        course.Island(Disc(-13, 119, 5.5f), level: -1);
        course.Put(Props.Trampoline, 13, 55, turn: -80);
        course.Put(Props.Trampoline, -13, 119, turn: 80);

        // These are placed by the sunken middle of each ring, hence the lift.
        course.Put(Landmarks.SprinkleRing, 11, 56, lift: 2);
        // Its middle is at level -1, so a lift of 2 brings it to 1, the level of the ring round
        // it; the one before goes from -2 to 0.
        course.Put(Landmarks.SprinkleRing, -11, 121, turn: 100, lift: 2);
        course.Put(Landmarks.Cupcake, 10, 199);
        // Each candle stands between fairway and rim: the first is about 29 from the ring's
        // centre, past the fairway's 26 and inside the ring's 32.
        foreach (var (x, z) in new[] { (38, 62), (-20, 60), (-38, 128), (20, 126), (-8, 192), (28, 192) })
            course.Put(Landmarks.Candle, x, z);
        course.Put(Landmarks.IceCream(0x8D5238), -34, 106);
        course.Put(Landmarks.IceCream(0xFFE14D), 33, 40);
    });

    /// <summary>The way parts at the wood: wide and long to the left, narrow with boost pads to the right.</summary>
    public static CourseDesign MapleFork { get; } = Race("MapleFork", Themes.Autumn, course =>
    {
        // The two bands overlap at both ends and part in the middle, so their sum is one island
        // with a hole between the ways.
        var wide = Band((0, 0, 23), (-14, 44, 23), (-24, 88, 23), (-12, 130, 22), (6, 162, 28));
        var narrow = Band((6, 16, 12), (19, 52, 11), (22, 92, 10), (14, 140, 12));
        // The shapes are joined before Ragged, so the roughening follows the joint outline and not
        // the seam between them.
        course.Island((wide + narrow).Ragged(1.5f), hills: 1.2f)
            .Slope((8, 3.5f), (30, 0))
            .Tees(0, 0)
            .Fairway(Band((0, 18, 8), (-17, 50, 12), (-28, 88, 11), (-14, 128, 12), (0, 150, 9)))
            .Fairway(Band((2, 20, 6), (19, 52, 6), (22, 92, 5.5f), (14, 138, 6), (8, 150, 6)))
            .Bed(Box(24, 158, 7, 14), Plants.Sheaf)
            .Bed(Oval(1, 48, 4, 7), Plants.Pumpkin)
            .Grove(Oval(-7, 88, 6, 24))
            .Bunker(Oval(-12, 160, 3.5f, 7, turn: 10))
            .Green(Oval(6, 160, 13, 12), pin: (6, 162));
        // The pads are turned along the narrow fairway: from (19, 52) to (22, 92) it leans 4
        // degrees to the right, and after that about 10 to the left, hence the -9 of the next pad.
        course.Put(Props.BoostPad(26), 21, 66, turn: 4);
        course.Put(Props.BoostPad(26), 21.5f, 102, turn: -9);
        course.Put(Landmarks.Barn, 12, 181, turn: 200);
        course.Put(Landmarks.Cottage(0xFFF0CC, roof: 0xD6452F), -32, 52, turn: 120);
    });

    /// <summary>Play along the quays, or land on the barges that the cranes swing over.</summary>
    public static CourseDesign CraneHarbour { get; } = Race("CraneHarbour", Themes.Autumn.AtSunset.WithQuays, course =>
    {
        course.Showcase = (6, 68, 84);
        course.Island(Box(0, 1, 42, 32, corner: 6), level: 4).Tees(0, 0);
        // The quays run up the left at z 54 and 110, each about 56 on from the ground before, so
        // the safe way is one full shot at a time.
        course.Island(Box(-17, 54, 40, 54, corner: 6))
            .Fairway(Box(-17, 54, 26, 42, corner: 6))
            .Bunker(Box(-5, 70, 8, 11, corner: 3));
        course.Island(Box(-21, 110, 40, 46, corner: 6))
            .Fairway(Box(-20, 110, 26, 36, corner: 6))
            .Bunker(Box(-31, 122, 9, 9, corner: 3));
        // The barges lie at level -1, lower than the quays. Each fairway is 3 smaller than its
        // barge both ways, which leaves a margin of 1.5 along every side.
        course.Island(Box(19, 66, 14, 36, corner: 5), level: -1).Fairway(Box(19, 66, 11, 33, corner: 4));
        course.Island(Box(21, 118, 14, 22, corner: 5), level: -1).Fairway(Box(21, 118, 11, 19, corner: 4));
        course.Island(Box(4, 163, 58, 48, corner: 8))
            .Fairway(Box(0, 153, 34, 18, corner: 6))
            .Green(Box(8, 162, 25, 24, corner: 9), pin: (9, 164));
        // The cranes stand on the right-hand side of the quays, about 20 from the middle of each
        // barge, at z 50 and 102, a little before the barges' centres at z 66 and 118.
        course.Put(Props.Crane, -1, 50, turn: 90);
        course.Put(Props.Crane, -4, 102, turn: 70);
        course.Put(Landmarks.Crates, -33, 32);
        course.Put(Landmarks.Crates, -37, 95, turn: 70);
        course.Put(Landmarks.Crates, -4, 181, turn: 20);
        course.Put(Landmarks.Lighthouse, 26, 180);
        course.Put(Landmarks.Crates, -33, 76, turn: 100);
        course.Put(Landmarks.Barn, -16, 166, turn: 120);
        course.PutAfloat(Landmarks.Freighter, 36, 72);
        // Lies in the open water between the quays and the second barge, clear of both.
        course.PutAfloat(Landmarks.Sailboat, 8, 100, turn: 10);
    });

    /// <summary>The ridge bends round three mills; the short way is through their sails and off a trampoline.</summary>
    public static CourseDesign WindmillRidge { get; } = Race("WindmillRidge", Themes.Meadow, course =>
    {
        course.Showcase = (-8, 76, 78);
        course.Floats = true;
        // The ridge steps down as it bends, from level 6 to 3 and then to an island that names no
        // level, while its x swings from 22 back to -12.
        course.Island(Band((0, 0, 22), (16, 42, 23), (22, 68, 22)).Ragged(), level: 6, hills: 1.4f)
            .Slope((8, 3), (30, 0))
            .Tees(0, 0)
            .Bed(Box(-3, 30, 6, 12, turn: 25), Plants.Tulips)
            .Bed(Box(38, 60, 5, 22), Plants.Tulips)
            .Fairway(Band((4, 18, 7), (18, 46, 13), (23, 68, 13)));
        course.Island(Oval(16, 118, 26, 24, turn: 20).Ragged(), level: 3, hills: 1.2f)
            .Bed(Box(-4, 120, 6, 16), Plants.Tulips)
            .Fairway(Oval(16, 116, 16, 16))
            .Bunker(Oval(35, 120, 3, 7));
        course.Island(Oval(-12, 168, 27, 27).Ragged())
            .Fairway(Band((0, 152, 7), (-8, 160, 10)))
            .Bed(Box(7, 174, 7, 14), Plants.Tulips)
            .Green(Oval(-12, 166, 13, 13), pin: (-13, 168))
            .Bunker(Oval(-29, 160, 3.5f, 6, turn: -15));
        // The short way is a thin strip at x -17 to -22. Its two mills, at z 43 and 90, stand at
        // either end of it, so a ball must pass both.
        course.Island(Band((-17, 44, 8), (-18, 66, 10), (-22, 88, 8)).Ragged(1), level: 4)
            .Fairway(Band((-18, 58, 5), (-18, 68, 6), (-20, 78, 5)));
        // Just large enough for the trampoline at the same centre. It lies 42 beyond the end of
        // the strip's fairway and about 47 short of the green.
        course.Island(Disc(-20, 120, 6.5f), level: 3);
        course.Put(Props.Trampoline, -20, 120, turn: 110);
        course.Put(Props.Windmill, -18, 43);
        course.Put(Props.Windmill, -26, 90, turn: -10);
        // The third mill only marks the end: it stands beyond the pin at z 168.
        course.Put(Props.Windmill, -20, 186, turn: -15);
    });
}
