/*
 * Lays out the mini-golf courses as static designs, each made by giving MiniGolf a name, a theme
 * and a callback that fills in the course. A callback first builds one deck from joined shapes and
 * marks tees, arrows, hazards and cup on it, then adds bot routes, moving props and the garden
 * with its landmarks. Positions are absolute x and z, with play running toward higher z from tees
 * at (0, 0). Nothing ties a prop or route to the deck beneath it, so whoever moves a path must
 * move what lies on it too.
 */
using static Teefolk.Content.Shape;

namespace Teefolk.Content;

// A full putt rolls about 36. Bots putt to points of a route that they can see ahead, so routes never turn back.
public static partial class Courses
{
    /// <summary>
    /// The themes here are computed on each read, so they do not depend on the order in which the
    /// static initialisers of this partial class run.
    /// </summary>
    private static CourseTheme PinballTable => Themes.Candy.AtNight.Carpeted(0x6A5AEE, trim: 0xFFE14D);
    private static CourseTheme Tomb => Themes.Desert.AtSunset.Carpeted(0x38CBBE, trim: 0xFFD04A);
    private static CourseTheme Aurora => Themes.Snow.AtNight.Carpeted(0xB98AF0, trim: 0x8CFFD0);

    /// <summary>A broad path curls round the flower bed; a narrow one squeezes past a bumper.</summary>
    public static CourseDesign GardenPath { get; } = MiniGolf("GardenPath", Themes.Meadow.InBlossom, course =>
    {
        // Each triple is x, z and the breadth there. The path bows left to x -12 while the lane
        // keeps to x 3 to 6, and the first tulip bed, centred on x -1, fills the gap.
        var broad = Band((0, 0, 13.5f), (-3, 17, 8), (-12, 34, 6.5f), (-8, 52, 6.5f), (4, 66, 10));
        course.Deck(broad + Lane(4.5f, (3, 10), (6, 36), (5, 60)))
            .Tees(0, 0)
            .Arrows((-1, 11, -12), (-3.5f, 17, -22), (-7, 24, -30), (-11, 44, 10), (-4, 57, 40))
            .Mound(6, 36, radius: 6, height: 0.6f)
            .Cup(4, 68);
        // In each route z rises from point to point, here 10, 17, 34, 52, 63, and the last point
        // stops short of the cup, here at z 68.
        course.Route((0, 10), (-3, 17), (-11, 34), (-8, 52), (1, 63));
        course.Route((5.5f, 30), (5, 58));
        course.Put(Props.Bumper, 9, 63);
        course.Garden(Oval(0, 36, 36, 60).Ragged(), level: -1.6f)
            .Bed(Oval(-1, 37, 5, 14), Plants.Tulips)
            .Bed(Box(14, 24, 7, 16), Plants.Tulips)
            .Bed(Box(-17, 62, 8, 12), Plants.Tulips);
        course.Put(Landmarks.Cottage(PropColours.White, roof: 0x566A94), 19, 48, turn: 240);
        course.Put(Props.Windmill, -10, 84, turn: -15);
    });

    /// <summary>Time the sails and go through the mill, or take the long way past the sand.</summary>
    public static CourseDesign OldMill { get; } = MiniGolf("OldMill", Themes.Meadow.Carpeted(0x5ED27A, trim: 0xFFF0B8), course =>
    {
        course.Showcase = (2, 43, 40);
        // The band is narrowest, 3, from z 36 to 44, and the mill gate stands in the middle of
        // that stretch at z 40. Move them together.
        var straight = Band((0, 0, 13.5f), (0, 20, 8), (0, 36, 3), (0, 44, 3), (0, 60, 6), (0, 78, 10));
        // The level of 1.5 and the slope's closing -1.5 at z 68 cancel out before the cup at z 80,
        // so change both or neither.
        course.Deck(straight + Band((3, 18, 5), (15, 32, 5), (17, 46, 5), (5, 64, 5)), level: 1.5f)
            .Slope((50, 0), (68, -1.5f))
            .Tees(0, 0)
            .Arrows((0, 11, 0), (0, 17, 0), (0, 23, 0), (12, 29, 32), (12, 54, -35), (0, 66, 0))
            .Bunker(Oval(20, 40, 2, 5))
            .Cup(-1, 80);
        course.Route((0, 12), (0, 30), (0, 50), (0, 72));
        // This is the long way; its points follow the second band round to x 15.5, clear of the
        // gate at x 0.
        course.Route((6, 22), (14, 32), (15.5f, 46), (6, 62));
        course.Put(Props.MillGate, 0, 40);
        course.Garden(Oval(4, 42, 38, 66).Ragged()).Pond(Oval(-17, 44, 7, 13)).Bed(Box(20, 70, 14, 14), Plants.Sheaf);
        course.Put(Landmarks.Barn, -19, 78, turn: 120);
        // Multiplying x by 37 gives each sheep its own heading without another column: -14, -18
        // and -12 come to 202, 54 and 276 degrees.
        foreach (var (x, z) in new[] { (-14, 24), (-18, 27), (-12, 63) }) course.Put(Landmarks.Sheep, x, z, turn: x * 37);
    });

    /// <summary>A pinball table: straight up through the bumpers, or along the boosted outer lanes.</summary>
    public static CourseDesign PinballParlour { get; } = MiniGolf("PinballParlour", PinballTable, course =>
    {
        // With this set, stilts are built only where another land lies beneath the deck, not down
        // to the sea.
        course.Floats = true;
        // The two slots cut out at x -9 and 9 part the outer lanes from the middle between z 24
        // and 44. The deck is kept in a variable because the loop below still adds inlays to it.
        var table = course.Deck(Box(0, 35, 32, 88, corner: 13) - Lane(2, (-9, 24), (-9, 44)) - Lane(2, (9, 24), (9, 44)))
            .Tees(0, 0)
            .Arrows((0, 12, 0), (0, 18, 0), (-10, 16, -25), (10, 16, 25), (0, 58, 0))
            .Bunker(Oval(0, 76, 6, 1.6f))
            .Cup(0, 68);
        course.Route((0, 14), (0, 56));
        course.Route((-12.5f, 20), (-12.5f, 48), (-6, 60));
        course.Route((12.5f, 20), (12.5f, 48), (6, 60));
        // The pairs mirror each other across x 0, as do the pads, flippers and lanterns, so a
        // change on one side needs its twin.
        foreach (var (x, z) in new[] { (-3.8f, 28), (3.8f, 28), (0, 37), (-3.8f, 46), (3.8f, 46), (-8, 68), (8, 68) })
        {
            table.Inlay(Disc(x, z, 2.1f));
            course.Put(Props.Bumper, x, z);
        }

        course.Put(Props.BoostPad(12), -13, 34);
        course.Put(Props.BoostPad(12), 13, 34);
        // Mirroring a flipper flips the sign of its x, its swing and its turn together.
        course.Put(Props.Flipper(swing: -50), -15, 54, turn: 100);
        course.Put(Props.Flipper(swing: 50), 15, 54, turn: -100);
        course.Garden(Oval(0, 38, 34, 62));
        foreach (var (x, z) in new[] { (-19, 20), (19, 20), (-19, 42), (19, 42), (-19, 64), (19, 64) })
            course.Put(Landmarks.Lantern, x, z);
        course.Put(Landmarks.Cupcake, 0, 88);
        course.Put(Landmarks.IceCream(0xFF8FC2), -14, 84);
        course.Put(Landmarks.IceCream(0x58E0BC), 14, 84);
    });

    /// <summary>The boardwalk winds over the lagoon; the glass pipe fires whatever finds its mouth.</summary>
    public static CourseDesign PipeDream { get; } = MiniGolf("PipeDream", Themes.Tropic.WithBoardwalk, course =>
    {
        var boardwalk = Band((0, 0, 13.5f), (-2, 17, 8), (-15, 34, 6), (-17, 52, 6), (-4, 70, 7), (4, 86, 11));
        course.Deck(boardwalk + Lane(3.2f, (4, 10), (4, 76)))
            .Tees(0, 0)
            .Arrows((-2, 12, -18), (-5.5f, 20, -32), (-11, 28, -35), (4, 17, 0), (-11, 62, 38))
            .Bunker(Oval(-20, 44, 2, 5))
            .Bunker(Oval(4, 94, 6, 2))
            .Cup(2, 86);
        course.Route((-1, 12), (-5, 21), (-14, 34), (-15.5f, 52), (-4, 70), (0, 80));
        course.Route((4, 30), (4, 74));
        // The pipe shares x 4 with the straight lane and with both points of the second route, so
        // the three have to move as one.
        course.Put(Props.Pipe(length: 34), 4, 44);
        course.Put(Props.Buoy, -9, 64);
        course.Garden(Oval(26, 44, 15, 30).Ragged()).Beach(4);
        course.Garden(Oval(-18, 104, 26, 14, turn: -25).Ragged()).Beach(4);
        course.Garden(Oval(-32, 12, 11, 16).Ragged()).Beach(4);
        course.Put(Landmarks.BeachHut, 20, 48, turn: 250);
        course.Put(Landmarks.Lighthouse, -6, 108);
        course.PutAfloat(Landmarks.Sailboat, 26, 88, turn: -30);
        course.Put(Landmarks.Parasol(PropColours.Pink), 15, 34);
    });

    /// <summary>The tomb's main hall is full of traps; the side passage only of sand.</summary>
    public static CourseDesign PharaohsGate { get; } = MiniGolf("PharaohsGate", Tomb, course =>
    {
        course.Showcase = (-2, 58, 46);
        // The first box is 13 wide, twice the band's closing 6.5, and starts at z 16, so it
        // overlaps the band's end at z 20 and leaves no seam.
        var hall = Band((0, 0, 13.5f), (0, 20, 6.5f)) + Box(0, 44, 13, 56) + Box(0, 78, 22, 20, corner: 5);
        course.Deck(hall + Lane(8, (-2, 18), (-16, 32), (-16, 58), (-4, 73)))
            .Slope((62, 0), (72, 0.7f))
            .Tees(0, 0)
            .Arrows((0, 11, 0), (0, 17, 0), (-10, 26, -45), (-10, 65.5f, 40), (0, 68, 0))
            .Inlay(Box(0, 25, 4, 4, corner: 0.5f, turn: 45))
            .Bunker(Oval(-18, 40, 2, 4))
            .Bunker(Oval(-14, 52, 2, 3.5f))
            .Cup(1, 80);
        course.Route((0, 12), (0, 74));
        // The side passage leaves from (-2, 18) toward (-16, 32), a heading of -45 degrees; the
        // shot from the box at its mouth takes nearly that line.
        course.BotShot(Box(-3, 16, 10, 8), heading: -42, power: 15);
        course.Route((-8, 24), (-15, 32), (-16, 58), (-6, 71));
        // The three traps stand 12 apart, at z 33, 45 and 57, and the two blocks have opposite
        // reaches.
        course.Put(Props.SlidingBlock(reach: 3.4f), 0, 33);
        course.Put(Props.Mallet, 0, 45);
        course.Put(Props.SlidingBlock(reach: -3.4f), 0, 57);
        course.Garden(Oval(-2, 48, 40, 72).Ragged());
        course.Put(Landmarks.Pyramid, 0, 102);
        foreach (var (x, z) in new[] { (11, 28), (11, 58), (-15, 90), (15, 90) }) course.Put(Landmarks.Obelisk, x, z);
        course.Put(Landmarks.Sphinx, 17, 72, turn: 235);
    });

    /// <summary>Ride the banked ice round the bend, or take off from the ski jump and fly across it.</summary>
    public static CourseDesign Bobsled { get; } = MiniGolf("Bobsled", Themes.Snow, course =>
    {
        course.Showcase = (-3, 44, 52);
        // Kept in a variable because the bank below is drawn from the same band; reshaping the run
        // reshapes both.
        var run = Band((0, 0, 13.5f), (-2, 18, 8), (-15, 38, 7), (-15, 58, 7), (1, 78, 9), (4, 98, 11));
        // The jump lane ends at z 34 and the landing lane begins at z 50. The opening spans z 34.5
        // to 47.5, so no rail stands across the flight.
        course.Deck(run + Lane(5, (5, 10), (5, 34)) + Lane(10, (7, 50), (4, 80)), level: 5)
            .Slope((12, 0), (84, -5))
            .Bank(run.Grown(-3) + Lane(13, (5, 6), (7, 50), (4, 74)), width: 4, height: 1.2f)
            .Kicker(Box(5, 33, 9, 10), height: 1.5f)
            .Open(Box(6, 41, 13, 13))
            .Tees(0, 0)
            .Arrows((-2, 11, -12), (-4.5f, 18, -28), (5, 17, 0), (1, 80, 20), (3, 88, 8))
            .Ice(Band((-8, 27, 2.5f), (-15, 39, 3.2f), (-15, 57, 3.2f), (-8, 68, 2.5f)))
            .Cup(4, 99);
        course.Route((-1, 12), (-6, 24), (-14, 38), (-14, 58), (0, 77), (3, 92));
        course.Route((7, 54), (4, 78));
        // Bots that stand in this box, z 23 to 37, shoot over the kicker; the second route takes
        // up again at z 54, past the gap.
        course.BotShot(Box(5, 30, 6, 14), heading: 3, power: 26);
        course.Put(Props.BoostPad(30), 5, 25);
        course.Garden(Oval(-2, 52, 40, 76).Ragged());
        course.Put(Landmarks.Igloo, 22, 78, turn: 230);
        course.Put(Landmarks.Snowman, -13, 96, turn: 130);
        course.Put(Landmarks.Snowman, 17, 30, turn: 210);
        course.Put(Landmarks.Cottage(PropColours.Wood, roof: PropColours.White), 8, 117, turn: 190);
    });

    /// <summary>Two dials with sweeping hands: cut across their middles, or creep round their rims.</summary>
    public static CourseDesign Clockworks { get; } = MiniGolf(
        "Clockworks", Themes.Autumn.Carpeted(0x3FA9C9, trim: 0xFFCB45), course =>
    {
        course.Showcase = (0, 52, 52);
        // The first two dials have radius 13 but centres 27.5 apart, which leaves a gap of 1.5,
        // and the last pair leaves nearly 4. The lane through all three centres bridges both.
        var dials = Disc(-4, 30, 13) + Disc(5, 56, 13) + Disc(-2, 82, 10);
        course.Deck(Band((0, 0, 13.5f), (-2, 18, 7)) + dials + Lane(12, (-4, 30), (5, 56), (-2, 82)))
            .Tees(0, 0)
            .Arrows((0, 11, 0), (1, 17, 15), (0.5f, 44, 15))
            .Inlay(Disc(-4, 30, 8.5f))
            .Inlay(Disc(5, 56, 7.5f))
            .Cup(-3, 84);
        course.Route((0, 13), (4, 28), (1, 43), (-2, 57), (0, 71), (-2, 78));
        // This route passes the clock hand on the left, 7 from its centre, where the first passes
        // 8 to the right. The third goes right of the turnstile in the same way.
        course.Route((-11, 28), (-5, 39));
        course.Route((12, 55), (5, 66));
        course.Put(Props.ClockHand, -4, 30);
        course.Put(Props.Turnstile, 5, 56);
        course.Put(Props.WreckingBall, 1, 71, turn: -15);
        course.Garden(Oval(0, 44, 38, 68).Ragged());
        course.Put(Landmarks.ClockTower, -2, 100, turn: 180);
        course.Put(Landmarks.Cottage(0xC9684A, roof: 0x3FA69A), 17, 84, turn: 230);
        course.Put(Landmarks.Cottage(0xF3DDB5, roof: 0xD6452F), -18, 62, turn: 120);
    });

    /// <summary>The straight bridge has no rails and a crosswind; the walled one zigzags.</summary>
    public static CourseDesign GaleBridge { get; } = MiniGolf("GaleBridge", Aurora, course =>
    {
        course.Showcase = (3, 48, 52);
        course.Floats = true;
        // Arrow headings come from the bends: from (3, 17) to (17, 33) is 14 across and 16 along,
        // about 41 degrees, and the arrow there says 40. Positive headings lean toward higher x.
        var zigzag = Band((0, 0, 13.5f), (3, 17, 8), (17, 33, 6), (18, 52, 6), (4, 68, 7), (-3, 82, 11));
        // The bridge is the lane at x -5. The opening and the ice below share its centre and run
        // from z 26 to 62, with the opening the wider, so the rails fall away where it is
        // slippery.
        course.Deck(zigzag + Lane(5.5f, (-5, 8), (-5, 76)))
            .Open(Box(-5, 44, 9, 36))
            .Tees(0, 0)
            .Arrows((3, 12, 18), (6, 19, 35), (12, 26, 40), (-5, 13, 0), (3, 69, -35))
            .Ice(Oval(18.5f, 43, 3, 7))
            .Ice(Box(-5, 44, 4, 36))
            .Cup(-4, 84);
        course.Route((2, 12), (7, 22), (16, 33), (17, 52), (4, 68), (-1, 77));
        course.Route((-5, 66), (-5, 72));
        // On the bridge bots follow this straight shot, from z 22 to 54; the second route only
        // begins at z 66, beyond the open stretch.
        course.BotShot(Box(-5, 38, 7, 32), heading: 0, power: 25);
        course.Put(Props.BoostPad(16), -5, 21);
        // The blowers face each other across the bridge, each 7 from its middle at x -5, one at z
        // 35 and one at z 51, so the push changes sides on the way over.
        course.Put(Props.Blower, -12, 35, turn: 90);
        course.Put(Props.Blower, 2, 51, turn: -90);
        course.Put(Props.Wobbler, 12, 61);
        course.Garden(Oval(0, -2, 26, 21).Ragged());
        course.Garden(Oval(-2, 90, 29, 23).Ragged());
        course.Garden(Oval(25, 43, 16, 21).Ragged());
        foreach (var (x, z) in new[] { (-16, 10), (17, 10), (27, 34), (27, 54), (-17, 84), (11, 88) })
            course.Put(Landmarks.Lantern, x, z);
        course.Put(Landmarks.Igloo, -5, 102, turn: 175);
    });
}
