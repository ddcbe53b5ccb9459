/*
 * Checks the course catalogue as data, as built geometry and in play. Many tests are theories over
 * Ids, so that a course added to the catalogue is tested without a change here. Some build a
 * course into a TestApp and probe it with DepthBelow, which measures by ray how far the terrain
 * lies under a point. Others give the course to CourseTrial, which plays it with a bot or strikes
 * a single ball, and then judge the result. The memory tests hold meshes only through the weak
 * references of GroundOf, or count the bytes that are allocated.
 */
using System.Runtime.CompilerServices;

namespace Teefolk.Game.Tests;

public sealed class CourseTests
{
    public static TheoryData<string> Ids => [.. Courses.All.Select(course => course.Id)];

    [Fact]
    public void TheCatalogueHasEnoughOfEachModeAndEveryKindOfProp()
    {
        using var game = new TestApp();
        // Ids must be unique, because Course looks one up with Single, which throws when two
        // courses share an id.
        Assert.Distinct(Courses.All.Select(course => course.Id));
        Assert.True(Count(Map.GameMode.Race) >= 10 && Count(Map.GameMode.Target) >= 6 && Count(Map.GameMode.MiniGolf) >= 8);

        Type[] wanted =
        [
            typeof(Bouncer), typeof(BalloonBouncer), typeof(Trampoline), typeof(FanProp), typeof(BoostPanel), typeof(TubeBooster),
            typeof(AddForce), typeof(AddRandomForces), typeof(AddSwayForce),
            typeof(Rotate), typeof(RotateAlongCurve), typeof(Move),
            typeof(Rock), typeof(Crane), typeof(NetOscillate), typeof(NetRotate), typeof(NetRotateContinuous),
            typeof(TunnelShader), typeof(GrassFieldManager), typeof(ScrollTexture), typeof(AutoTransparent),
            typeof(ParticleTrigger), typeof(Flash),
        ];
        // Types are compared exactly, so a subclass of a wanted component does not count as that
        // component. Inactive nodes are searched as well, and what Except leaves over is the list
        // of props that no course uses.
        var used = Courses.All.SelectMany(course => course.Build().GetAllInChildren<Component>(includeInactive: true));
        Assert.Empty(wanted.Except(used.Select(component => component.GetType())));

        static int Count(Map.GameMode mode) => Courses.All.Count(course => course.Mode == mode);
    }

    [Theory, MemberData(nameof(Ids))]
    public void ACourseHasAllThatARoundNeeds(string id)
    {
        using var game = TestApp.Launch(scene: null);
        game.Step();
        var map = RandomMapSelector.Instance.GetMapById(id)!.build.Spawn();
        map.SetupGreens(seed: 1);
        game.Step();

        Assert.NotEmpty(map.displayName);
        Assert.Equal(CourseIcons.Width * CourseIcons.Height * 4, map.icon.Pixels.Length);
        // This looks at the lowest point of each terrain mesh of the green. Min throws on an empty
        // sequence, so a green without a terrain node fails here too.
        Assert.True(map.greenGameObject!.Where(node => node.Layer == Layers.Terrain)
            .Min(node => node.Require<MeshRenderer>().Bounds.Min.Y) > 90);
        Assert.All(map.Node.GetAllInChildren<NetOscillate>(), prop => Assert.NotEmpty(prop.waypoints));
        Assert.All(map.Node.GetAllInChildren<NetRotate>(), prop => Assert.NotEmpty(prop.waypoints));
        Assert.All(map.Node.GetAllInChildren<AddRandomForces>(), prop => Assert.NotEmpty(prop.forceDirections));

        var tees = map.Node.GetAllInChildren<TeeOffLocation>();
        Assert.Equal(map.gameMode == Map.GameMode.Target ? 16 : 12, tees.Count);
        // A tee has to lie on the terrain itself, within 0.05. Where there is no terrain within
        // reach, DepthBelow gives infinity, which fails this check and the two like it below.
        Assert.All(tees, tee => Assert.Equal(0, DepthBelow(tee.Node.Position), 0.05f));
        Assert.NotEmpty(map.targets);
        Assert.All(map.targets, target => Assert.InRange(DepthBelow(target.Position), 0, 1.5f));
        Assert.NotEmpty(map.greenSelectors);
        // The pin's node stands at the height of the green around it, so the ray goes down into
        // the cup and has to find its floor at CupDepth.
        Assert.All(map.greenSelectors, slot => Assert.Equal(Land.CupDepth, DepthBelow(slot.green!.pin.Node.Position), 0.05f));
    }

    [Fact]
    public void AnIconShownAgainIsDecodedWithoutALargeArray()
    {
        var icon = Courses.All[0].Template().icon;
        int size = CourseIcons.Width * CourseIcons.Height * 4;
        int painted = 0;
        // One read comes before the measuring, so that what only a first read allocates is not
        // counted. It also notes how many bytes the callback is handed, which shows below that the
        // whole icon was decoded.
        icon.Read(0, (pixels, _) => painted = pixels.Length);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The static lambda captures nothing, so the loop allocates no closure of its own that
        // would blur the count.
        for (int upload = 0; upload < 5; upload++) icon.Read(0, static (_, _) => { });
        Assert.Equal(size, painted);
        // The limit is for all five reads together. One array of the full size for each read would
        // come to five times the size, which is forty times what is allowed.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, size / 8);
    }

    // A shadow finds the faces of the ground under it; finding them in a frame made garbage in play. A course is built
    // here as when the geometry that was made ready for it was let go before it was needed.
    [Fact]
    public void ABallsShadowFindsTheGroundOfACourseWithoutGarbage()
    {
        using var game = new TestApp();
        var design = Courses.All.First(course => course.Mode == Map.GameMode.MiniGolf);
        var (plan, area) = (design.Plan(), design.Area);
        var camera = new Camera { FieldOfView = 100 };
        // The camera hangs 400 up and looks straight down. With a field of view of 100 degrees it
        // takes in about 2 * 400 * tan(50°) = 953 units along the axis that the angle measures.
        game.Add(new Node { camera }.At(area.Center.X, 400, area.Center.Y).Turned(90, 0, 0));
        var shadow = game.Add(new Node { new BlobShadow(0.5f) });
        var list = new DrawList();
        (long Garbage, int Laid) Cross(CourseDesign course)
        {
            var map = game.Add(course.Build());
            game.Step();
            int laid = 0;
            long garbage = Garbage.OfOneRun(() =>
            {
                // The walk has 201 stops along the diagonal of the area, from Min at step 0
                // through the centre at step 100 to Max at step 200. The divisor is a float, since
                // whole numbers would give 0 until the last step.
                for (int step = 0; step <= 200; step++)
                {
                    shadow.Position = plan.OnGround(Vector2.Lerp(area.Min, area.Max, step / 200f));
                    list.Gather(camera);
                    laid += list.FlatVertices.Length;
                }
            });
            // The map goes at once, so that the next copy is not measured with this one's ground
            // still under the shadow.
            map.DestroyNow();
            return (garbage, laid);
        }

        // A first copy of the course grows the lists, which is not what is measured.
        Cross(design.Unbuilt());
        var (garbage, laid) = Cross(design.Unbuilt());
        // Without this the test would also pass if the shadow never found any ground, as nothing
        // laid makes no garbage.
        Assert.True(laid > 0);
        Assert.Equal(0, garbage);
    }

    [Theory, MemberData(nameof(Ids))]
    public void TheGroundHasNoCracks(string id)
    {
        using var game = new TestApp();
        var course = Course(id);
        var plan = course.Plan();
        game.Add(course.Build());
        game.Step();

        for (int i = 0; i < 3000; i++)
        {
            var point = course.Area.Min + course.Area.Size * new Vector2(Rng.Value, Rng.Value);
            // Only points on a land of the plan count, and gardens are left out.
            if (plan.LandAt(point) is not { Kind: not Land.Use.Garden } land) continue;
            // Cups are skipped, and so is a strip of 0.6 on both sides of every outline, where the
            // plan's height and the mesh may differ at the edge.
            if (land.GroundAt(point) == Ground.Cup || plan.Lands.Any(other => MathF.Abs(other.Outline.Distance(point)) < 0.6f))
                continue;
            // A negative depth means that the mesh lies above the planned height: terrain 0.2 too
            // high is hit at 0.8 and gives -0.2, which passes. Through a crack the ray hits
            // nothing within its reach, and infinity fails.
            Assert.InRange(DepthBelow(plan.OnGround(point)), -0.35f, Land.CupDepth);
        }
    }

    [Theory, MemberData(nameof(Ids))]
    public void ABotGetsRoundTheCourse(string id)
    {
        var course = Course(id);
        var trial = CourseTrial.Play(course, seed: 1);

        Assert.Empty(trial.Faults);
        // Points are asked for only on Target courses; for the other modes the first half is
        // already true.
        Assert.True(course.Mode != Map.GameMode.Target || trial.Points > 0);
    }

    [Theory, MemberData(nameof(Ids))]
    public void ARoundOfAMatchIsPlayedOutOnTheCourse(string id)
    {
        using var game = TestApp.LaunchMatchOn(id, new TestOptions { Prepare = _ => Prefs.SetInt("gamesPlayed", 5) });
        game.RunUntilRound(RoundManager.State.RoundOver, seconds: 180);

        // That the round is over is not enough, since one of the players still there must also
        // have reached the Won state.
        Assert.Contains(PlayersManager.Instance!.GetRemainingPlayerControllers(),
            golfer => golfer.state == PlayerController.State.Won);
    }

    [Fact]
    public void ACourseLeftBehindByLaterOnesIsLetGoAndComesBackTheSame()
    {
        using var game = new TestApp();
        var early = Courses.IceFloes.Unbuilt();
        var (ground, triangles) = GroundOf(early);
        // Building as many other courses as RecentCourses keeps is what pushes the early one out.
        foreach (var later in Courses.All.Take(RecentCourses.Kept)) _ = later.Unbuilt().Build();
        GC.Collect();

        // The collection has just run, so a mesh that can still be reached here is held by
        // something other than this test, which has only the weak reference.
        Assert.False(ground.TryGetTarget(out _));
        Assert.Equal(triangles, GroundOf(early).Triangles);
    }

    [Fact]
    public void AnAppKeepsTheCoursesThatItBuiltWhateverAnotherBuildsSince()
    {
        using var first = new TestApp();
        var early = Courses.IceFloes.Unbuilt();
        var (ground, _) = GroundOf(early);
        using (var second = new TestApp())
        {
            // The second app is made the current one, so the builds that follow count as its own
            // and must not push out what the first app keeps.
            second.Use();
            foreach (var later in Courses.All.Take(RecentCourses.Kept)) _ = later.Unbuilt().Build();
        }
        GC.Collect();

        Assert.True(ground.TryGetTarget(out _));
        // Keeps the design reachable until after the check. Otherwise the runtime may treat the
        // local as dead after its last use and collect it early.
        GC.KeepAlive(early);
    }

    [Fact]
    public void APuttRollsOverTheMatAndTheArrowsAsItDoesOverPlainCarpet()
    {
        // Both lanes are struck alike and differ only in the marks, so any difference in where the
        // ball ends comes from them.
        var (marked, plain) = (Roll(deck => deck.Inlay(Shape.Disc(0, 9, 3)).Arrows((0, 15, 0), (0, 19, 30))), Roll(deck => deck));

        // The disc about 9 and the arrows at 15 and 19 all lie before 20, so a ball that ends
        // beyond 20 has rolled over every mark. A weaker putt would make the comparison mean
        // nothing.
        Assert.True(plain.Z > 20 && Vector3.Distance(marked, plain) < 0.05f, $"{marked} is not {plain}.");

        static Vector3 Roll(Func<Land, Land> mark) => CourseTrial.Strike(
            new CourseDesign("Lane", Map.GameMode.MiniGolf, Themes.Meadow,
                course => mark(course.Deck(Shape.Box(0, 30, 30, 80)).Tees(0, 0).Cup(8, 60))),
            Vector2.Zero, heading: 0, power: 20).Lie;
    }

    [Fact]
    public void ABotBehindABarnChipsOutInsteadOfHittingItForEver()
    {
        var trial = CourseTrial.PlayFrom(Courses.MapleFork, new Vector2(13.8f, 186.6f));

        Assert.Empty(trial.Faults);
        Assert.InRange(trial.Shots, 4, 10);
    }

    [Fact]
    public void APalmWhoseLeavesHoldTheCameraTurnsSeeThroughAndBack()
    {
        using var game = new TestApp();
        var trees = game.Add(Courses.IslandHop.Build()).GetAllInChildren<Canopy>();
        var eye = trees[0].Node.ToWorldPoint(trees[0].centre + Vector3.Right * 3);
        bool IsSeeThrough(Canopy tree) => IsDrawnSeeThrough(tree.Node.Require<MeshRenderer>());

        Canopy.ClearBetween(eye, eye + new Vector3(0, -7, 12));
        // The last tree is the control: clearing the view past the first must not fade every tree
        // on the course.
        Assert.True(IsSeeThrough(trees[0]) && !IsSeeThrough(trees[^1]));
        // ClearBetween is not called again, so half a second without it must be enough for the
        // leaves to turn solid.
        game.Run(0.5f);
        Assert.DoesNotContain(trees, IsSeeThrough);
    }

    [Theory, MemberData(nameof(Ids))]
    public void EveryPropThatStandsUpTurnsSeeThroughWithAllItsParts(string id)
    {
        using var game = new TestApp();
        var course = Course(id);
        // The two lists are matched by index, so the children of "Props" must stand in the order
        // of the plan's placements.
        var flat = course.Plan().Placements.Select(placement => placement.Prop.LiesFlat).ToList();
        var props = game.Add(course.Build()).Find("Props")!.Children.ToList();

        // The backdrop's own props come after the course's, and none of them lies flat.
        var standing = props.Where((_, i) => !flat.ElementAtOrDefault(i)).SelectMany(prop => prop.GetAllInChildren<MeshRenderer>());
        foreach (var part in standing)
        {
            // The fader may sit on any node above the part, so one on the prop's root can serve
            // all its meshes. The next check shows whether it reaches this one.
            var scenery = part.Node.GetInParents<AutoTransparent>();
            Assert.True(scenery is not null, $"{part.Node.Name} on {id} never turns see-through.");
            scenery.BeTransparent();
            Assert.True(IsDrawnSeeThrough(part), $"{part.Node.Name} on {id} stays solid when its prop turns see-through.");
        }
    }

    /// <summary>Faded, or cut away about what the camera looks for behind it.</summary>
    private static bool IsDrawnSeeThrough(MeshRenderer part) => part.Materials.All(material => material.CutAway || material.Color.A < 1);

    /// <summary>
    /// Where a course has a line that pays for the risk, a shot along it. A plain full shot ends about 70 on, and a plain
    /// full putt about 36.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float, string> RiskyLines => new()
    {
        { "IslandHop", 0, 0, -18.4f, 23, 95, "Spring" }, // off the trampoline
        { "DonutDash", 0, 0, 13.3f, 22.7f, 95, "Spring" }, // through the ring
        { "MesaSteps", 0, 0, 14, 22.5f, 110, "Boost" }, // over the updraft
        { "CrescentCove", 0, 0, 14, 23.2f, 90, "Pop" }, // off a balloon
        { "WindmillRidge", -18, 68, -2.2f, 22.7f, 160, "Spring" }, // from between the mills to the last island
        { "PipeDream", 4, 0, 0, 20, 70, "Boost" }, // through the pipe
        { "Bobsled", 5, 0, 0, 24, 55, "Boost" }, // off the jump
        { "GaleBridge", -5, 0, 0, 24, 64, "Boost" }, // too fast for the wind
    };

    /// <summary>The courses whose every line is the plain one, or that are scored on rings.</summary>
    private static readonly string[] WithoutARiskyLine =
    [
        "CloverRun", "Sidewinder", "GlacierSlide", "MapleFork", "CraneHarbour",
        "GardenPath", "OldMill", "PinballParlour", "PharaohsGate", "Clockworks",
        "Bullseye", "TripleAtoll", "Crater", "IceFloes", "CakeTiers", "HarvestFair",
    ];

    /// <summary>A shortcut that cannot be made is easy to build, so a new course must say whether it has one.</summary>
    [Fact]
    public void EveryCourseSaysWhetherItHasARiskyLine()
    {
        // Both sides are sorted and compared whole, so a course that is in neither list, in both
        // lists or misspelt makes them differ.
        var named = RiskyLines.Select(row => (string)row[0]).Concat(WithoutARiskyLine).Order();
        Assert.Equal(Courses.All.Select(course => course.Id).Order(), named);
    }

    [Theory, MemberData(nameof(RiskyLines))]
    public void TheRiskyLinePaysWhenItIsStruckWell(
        string id, float x, float z, float heading, float power, float atLeast, string propSound)
    {
        var (lie, isLost, sounds) = CourseTrial.Strike(Course(id), new Vector2(x, z), heading, power);

        Assert.True(!isLost && lie.Z > atLeast, $"The ball ended at {lie}.");
        // Distance alone could come from a lucky roll. The sound shows that the ball really met
        // the prop: on IslandHop it must end beyond 95 and "Spring" must have been heard.
        Assert.Contains(propSound, sounds);
    }

    // Apart, so that no local of the test holds the course that was built.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference<Mesh> Ground, int Triangles) GroundOf(CourseDesign course)
    {
        var ground = course.Build().GetAllInChildren<MeshRenderer>().Where(renderer => renderer.Node.Layer == Layers.Terrain)
            .Select(renderer => renderer.Mesh).ToList();
        // The weak reference is to the first terrain mesh only, while the triangles are summed
        // over all of them.
        return (new(ground[0]), ground.Sum(mesh => mesh.TriangleCount));
    }

    private static CourseDesign Course(string id) => Courses.All.Single(course => course.Id == id);

    /// <summary>
    /// The ray starts 1 above the point, and that 1 is taken off again. Ground 0.3 below gives 1.3
    /// - 1 = 0.3, and ground 0.3 above gives 0.7 - 1 = -0.3. It is 5 long and so reaches 4 below
    /// the point, and only the terrain layer can stop it.
    /// </summary>
    private static float DepthBelow(Vector3 point) =>
        Physics.Raycast(new Ray(point + Vector3.Up, Vector3.Down), 5, out var hit, 1 << Layers.Terrain)
            ? hit.Distance - 1 : float.PositiveInfinity;
}
