namespace Teefolk.Workbench;

/// <summary>Each course as the fly-over sees it, from its tees, and on the way to its last green.</summary>
internal sealed class CourseShots : IShotList
{
    private const int MostShots = 6;

    public IEnumerable<Shot> Shots() =>
        Courses.All.Append(Courses.Tutorial).Select(course => new Shot($"map-{course.Id}", null, (game, snap) =>
        {
            var (map, camera) = CourseStage.Set(game, course);
            var pin = map.GetFurthestGreen()!.Node.Position;
            var tee = map.Node.GetAllInChildren<TeeOffLocation>()[0].Node.Position with { X = 0 };

            camera.At(0, 190, pin.Z - 50 - course.Area.Height * 0.55f).Forward = new Vector3(0, -1, 1.5f);
            snap("flyover");
            camera.At(tee + new Vector3(0, 7, -11)).LookAt(tee + (pin - tee).Flat.Normalized * 18);
            snap("tee");
            camera.At(pin + new Vector3(0, 11, -32)).LookAt(pin);
            snap("green");
        })).Append(Widgets).Append(Props).Concat(Courses.All.Select(Played));

    /// <summary>
    /// A match on the course through the game's own camera, once a rival has holed out and the clock is up: the view before the
    /// first press, the first aim to either side and its flight, then every later aim. Each picture is checked too: before the
    /// ball is struck, the flag and the landing marker must stand below the display and under none of it, and the ring round
    /// the ball, and each flag stand out from what lies behind it; in every one, no callout, banner or sign may lie over a
    /// name. The shot fails when they do not.
    /// </summary>
    private static Shot Played(CourseDesign course) => new($"played-{course.Id}", null, (game, snap, studio) =>
    {
        DebugEnvironment.current.overrideMapSelection = true;
        DebugEnvironment.current.mapsToSelect.Add(Resources.Require<Map>(Map.ResourceFolder + course.Id));
        UINetworkActions.PlaySingleplayer();
        game.RunUntilRound(RoundManager.State.Shooting);
        game.RunUntil(() => game.CanShoot);
        if (course.Mode != Map.GameMode.Target) game.HoleOutARival();
        game.Run(1.5f);
        var faults = new List<string>();
        void Look(string moment)
        {
            snap(moment);
            faults.AddRange(ShotView.Faults().Select(fault => $"{moment}: {fault}"));
            faults.AddRange(FlagContrast.Faults(studio, game).Select(fault => $"{moment}: {fault}"));
        }

        void Watch(string moment)
        {
            snap(moment);
            faults.AddRange(ShotView.CoveredNames().Select(fault => $"{moment}: {fault}"));
        }

        Look("1-before-press");

        var golfer = PlayersManager.Instance!.mainPlayer!;
        game.PullBack(0.85f, sideways: 0.5f);
        Look("2-side");
        game.MoveTo(game.Controls.joystickContainer.Position.XY + new Vector2(-0.5f, -0.85f) * (AimerInput.FullPull * Screen.Height));
        game.Run(0.7f);
        Look("2-other-side");
        game.MoveTo(game.Controls.joystickContainer.Position.XY + new Vector2(0, -1) * (AimerInput.FullPull * Screen.Height));
        game.Run(0.7f);
        Look("2-aim");
        game.LetGo();
        game.Run(0.4f);
        Watch("3-chase");
        game.Run(0.8f);
        Watch("3-flight");

        // Every later shot is aimed once and taken back, to see the view on the way and on the green.
        for (var shot = 2; shot <= MostShots; shot++)
        {
            game.RunUntil(() => game.CanShoot || game.Round.state != RoundManager.State.Shooting, seconds: 60);
            if (!game.CanShoot) break;

            var putt = golfer.golfBall is { onGreen: true };
            Look($"4-shot{shot}-before-press");
            game.PullBack(putt ? 0.4f : 0.7f);
            Look($"4-shot{shot}{(putt ? "-putt" : "")}");
            game.MoveTo(game.Controls.joystickContainer.Position.XY);
            game.ReleaseAt(Input.Pointer);
            game.Run(0.5f);
            if (!game.CanShoot) break;
            try
            {
                game.ShootAtPin();
                game.Run(0.6f);
                Watch($"4-shot{shot}-chase");
            }
            catch (TimeoutException)
            {
                // The round ran out during the swing; the pictures so far are what there is to see.
                break;
            }
        }

        if (faults.Count > 0) throw new InvalidOperationException($"On {course.Id}: {string.Join("; ", faults)}");
    });

    /// <summary>The first of each kind of prop, from close by.</summary>
    private static Shot Props => new("props", null, (game, snap) =>
    {
        var seen = new HashSet<string>();
        foreach (var course in Courses.All)
        {
            var (map, camera) = CourseStage.Set(game, course);
            foreach (var prop in map.Node.Find("Props")!.Where(prop => seen.Add(prop.Name)))
            {
                prop.GetInChildren<TunnelShader>(includeInactive: true)?.Show();
                camera.At(prop.Position + new Vector3(-5, 11, -24)).LookAt(prop.Position + Vector3.Up * 4);
                game.Run(0.5f);
                snap(prop.Name);
            }

            map.Node.DestroyNow();
        }
    });

    private static Shot Widgets => new("widgets-of-maps", null, (game, snap) =>
    {
        game.Step();
        PlayerProfile.Instance.trophies = 18;
        var locked = MapCards.ReelOption.Spawn(new Vector3(0, 1.6f, 8), Quaternion.Identity);
        var gifted = MapCards.ReelOption.Spawn(new Vector3(0, -1.6f, 8), Quaternion.Identity);
        RandomMapSelector.Instance.serializer.ForceUnlock(RandomMapSelector.Instance.GetMapById("Bobsled")!);
        locked.Draw(RandomMapSelector.Instance.GetMapById("Crater")!);
        gifted.Draw(RandomMapSelector.Instance.GetMapById("Bobsled")!);
        game.Add(new Node("Camera") { new Camera() });
        game.Step();
        snap("reel");

        game.Add(new Canvas("Widgets")
        {
            Ui.Backdrop(),
            MapWidgets.Rotation(out var panel).Top(Space.Large),
            MapWidgets.TrophyRoad().Top(340),
            MapCards.DebugPicker().Sized(Metrics.PageWidth, 0).Top(640),
            panel,
        });
        game.Run(2);
        game.Tap("Island Hop");
        game.Run(1);
        snap("menu");
        game.Tap("MapRotation");
        game.Run(1);
        snap("panel");
    })
    {
        Cohort = "MapProgression",
    };
}
