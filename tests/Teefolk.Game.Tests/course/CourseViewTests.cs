using Teefolk.Content;

namespace Teefolk.Game.Tests;

/// <summary>What the player sees of each course through the game's own camera, read off what is drawn.</summary>
public sealed class CourseViewTests
{
    public static TheoryData<string> Ids => [.. Courses.All.Select(course => course.Id)];

    /// <summary>Every course on a phone held upright, and on a wide screen.</summary>
    public static TheoryData<string, int, int> Screens
    {
        get
        {
            var screens = new TheoryData<string, int, int>();
            foreach (var course in Courses.All)
            {
                screens.Add(course.Id, 540, 960);
                screens.Add(course.Id, 1920, 1080);
            }

            return screens;
        }
    }

    [Theory, MemberData(nameof(Screens))]
    public void BeforeTheFirstPressTheHoleOrATargetIsInViewAndNothingDrawnHidesIt(string id, int width, int height)
    {
        using var game = TestApp.LaunchMatchOn(id);
        game.App.ScreenSize = new(width, height);
        game.RunUntil(() => game.CanShoot);
        game.Run(1.5f);

        // Halfway up the flag, which tells where the hole is even where the cup itself lies just behind a rise.
        var camera = Camera.Main!;
        var pins = RandomMapSelector.Instance.currentMapInstance!.greenSelectors
            .Select(selector => selector.green!.pin.Node.Position + Vector3.Up * 2.5f)
            .Where(pin => camera.WorldToViewport(pin) is { Z: > 0, X: > 0 and < 1, Y: > 0 and < 1 }).ToList();
        Assert.True(pins.Count > 0, $"On {id} neither the hole nor a target is in the first view.");

        // Scenery that is blended, or cut away about the hole, shows what lies behind it there.
        var drawn = Drawn(camera).Where(draw => !draw.IsBlended && !draw.Material.CutAway).Select(draw => draw.Renderer).Distinct().ToList();
        foreach (var pin in pins)
        {
            var cut = Drawn(camera).FirstOrDefault(draw => draw.Material.CutAway && !IsOfTheGreenAt(draw.Renderer, pin)
                && Crosses(draw.Renderer, camera.Node.Position, pin) && !IsCutAwayAt(camera, pin));
            Assert.True(cut.Renderer is null, $"On {id} {Path(cut.Renderer)} is cut away, but not about the pin at {pin}.");
            var hiding = drawn.FirstOrDefault(part => !IsOfTheGreenAt(part, pin) && Crosses(part, camera.Node.Position, pin));
            Assert.True(hiding is null, $"On {id} {Path(hiding)} hides the pin at {pin} before the press.");
            var covering = ShotView.Covering(camera.WorldToScreen(pin).XY);
            Assert.True(covering is null, $"On {id} {covering?.Path} covers the pin at {pin} before the press.");
        }
    }

    /// <summary>Shares of the full pull, down and across, from a gentle shot to the longest to either side.</summary>
    private static readonly Vector2[] Pulls = [new(0, 0.5f), new(0, 1), new(0.5f, 1), new(-0.5f, 1)];

    [Theory, MemberData(nameof(Screens))]
    public void WithARivalHoledOutTheFlagTheMarkerAndTheRingAreWhereThePlayerLooksBeforeThePressAndAlongTheAim(
        string id, int width, int height)
    {
        using var game = TestApp.LaunchMatchOn(id);
        game.App.ScreenSize = new(width, height);
        game.RunUntil(() => game.CanShoot);
        AssertSeen(id, "as the ring comes up");
        game.Run(1.5f);
        AssertSeen(id, "before the press");
        if (RandomMapSelector.Instance.currentMapInstance!.gameMode != Map.GameMode.Target) game.HoleOutARival();
        game.Run(2);
        AssertSeen(id, "with a rival holed out");

        game.PullBack(0.2f);
        var from = game.Controls.joystickContainer.Position.XY;
        foreach (var pull in Pulls)
        {
            game.MoveTo(from + new Vector2(pull.X, -pull.Y) * (AimerInput.FullPull * Screen.Height));
            game.Run(1);
            AssertSeen(id, $"at a pull of {pull}");
        }
    }

    /// <summary>
    /// The first race course and the first target course, each at both sizes, in the languages whose hints run longest and
    /// widest.
    /// </summary>
    public static TheoryData<string, string, int, int> OneOfEachModeInEachLanguage
    {
        get
        {
            var screens = new TheoryData<string, string, int, int>();
            foreach (var mode in new[] { Map.GameMode.Race, Map.GameMode.Target })
            {
                foreach (var language in new[] { "de", "ja" })
                {
                    var id = Courses.All.First(course => course.Mode == mode).Id;
                    screens.Add(id, language, 540, 960);
                    screens.Add(id, language, 1920, 1080);
                }
            }

            return screens;
        }
    }

    /// <summary>
    /// A new player who never pulls is shown the pull by hand, and its caption must meet nothing else that the display shows
    /// for as long as it is up, to the round's end: the clock and its last seconds, the standings, a rival's qualifying, the
    /// callouts and banners. Its words stay within it, and from the moment it is decided on, no flag is seen under it, even
    /// while the camera comes down to make room for it.
    /// </summary>
    [Theory, MemberData(nameof(OneOfEachModeInEachLanguage))]
    public void TheWaitingPlayersHintMeetsNoOtherPieceOfTheDisplayWhileItIsUp(string id, string language, int width, int height)
    {
        using var game = TestApp.LaunchMatchOn(id, new TestOptions { Device = new() { Language = language } });
        game.App.ScreenSize = new(width, height);
        game.RunUntil(() => game.CanShoot);
        if (RandomMapSelector.Instance.currentMapInstance!.gameMode != Map.GameMode.Target) game.HoleOutARival();
        var hint = GameManager.Instance!.controlsHelper!;
        game.RunUntil(() => hint.showing, seconds: 10);

        var caption = hint.Node.GetAllInChildren<Overlay>().Select(overlay => (Graphic)overlay.Node).Single();
        var words = caption.Tree().OfType<Label>().Single();
        var (seen, camera) = (0, Camera.Main!);
        while (hint.showing)
        {
            seen++;
            var area = caption.ScreenArea;
            var under = ShotView.FlagTops().Where(flag => camera.WorldToViewport(flag).Z > 0)
                .FirstOrDefault(flag => area.Contains(camera.WorldToScreen(flag).XY));
            Assert.True(under == default, $"On {id} in {language} the flag at {under} is under the hint, {seen} frames after it came.");
            Assert.True(caption.LocalScale.X < 1 || area.Contains(Overlay.Inked(words).Min) && area.Contains(Overlay.Inked(words).Max),
                $"On {id} in {language} the hint's words \"{words.Text}\" run out of it.");
            var others = Canvas.All.Where(canvas => !canvas.IsInWorld).SelectMany(canvas => canvas.Tree()).OfType<Graphic>()
                .Where(piece => piece is { IsLive: true, Visible: true, Alpha: > 0.1f } && !piece.IsWithin(hint.Node)
                    && (piece is not Label text || text.Text.Length > 0))
                .Where(piece => (piece is Label text ? Overlay.Inked(text) : piece.ScreenArea).Overlaps(area)).ToList();
            Assert.True(others.Count == 0, $"On {id} in {language} the hint meets {string.Join(", ", others.Select(piece => piece.Path))}.");
            game.Step(1);
        }

        Assert.True(seen > 300, $"On {id} the hint went after {seen} frames, with the ring still up.");
    }

    /// <summary>From beside a green, from down the fairway and from across the course, at both sizes.</summary>
    [Theory, InlineData(540, 960), InlineData(1920, 1080)]
    public void AFarFlagStandsAtTheLeastHeightOnTheScreenAndANearOneAtItsOwnSize(int width, int height)
    {
        using var game = TestApp.LaunchMatchOn(Courses.All[0].Id);
        game.App.ScreenSize = new(width, height);
        game.RunUntil(() => game.CanShoot);
        var pin = RandomMapSelector.Instance.currentMapInstance!.greenSelectors[0].green!.pin;
        var camera = Camera.Main!;
        var middle = pin.Node.Position + Vector3.Up * (pin.flagHeight / 2);
        foreach (var distance in new[] { 12f, 90f, 300f })
        {
            camera.Node.Position = middle + new Vector3(0, 0, -distance);
            camera.Node.LookAt(middle);
            pin.HoldFlagInSight(camera);

            var drawn = (camera.WorldToScreen(pin.FlagTop).Y - camera.WorldToScreen(pin.Node.Position).Y) / Screen.Height;
            var own = pin.flagHeight / (2 * camera.HalfExtent.Y * distance);
            Assert.Equal(MathF.Max(own, Pin.LeastHeight), drawn, 0.002f);
        }
    }

    private static void AssertSeen(string id, string when) =>
        Assert.True(ShotView.Faults() is [], $"On {id} {when}: {string.Join("; ", ShotView.Faults())}.");

    [Theory, MemberData(nameof(Ids))]
    public void InNoFrameOfARoundDoesTheCameraStandInsideDrawnSceneryOrSeeAllTheViewThroughIt(string id)
    {
        using var game = TestApp.LaunchMatchOn(id);
        var main = PlayersManager.Instance!.mainPlayer!;
        var frames = 0;
        game.PlayUntil(() =>
        {
            var camera = Camera.Main!;
            var eye = camera.Node.Position;
            var seeThrough = new List<MeshRenderer>();
            foreach (var draw in Drawn(camera))
            {
                Assert.False(IsScenery(draw.Renderer) && draw.Renderer.Bounds.Contains(eye),
                    $"On {id}, {frames} frames in, the camera at {eye} stands inside {Path(draw.Renderer)}.");
                if (draw.IsBlended && draw.Renderer.Node.GetInParents<AutoTransparent>() is not null) seeThrough.Add(draw.Renderer);
            }

            // Some of the view must be seen directly, not through pale layers.
            var washed = Grid.All(point => seeThrough.Exists(part =>
                part.Bounds.Crosses(eye, camera.ScreenToWorld(point * camera.PixelSize, 200))));
            if (washed) Assert.Fail($"On {id}, {frames} frames in, {Path(seeThrough[0])} and more wash over the whole view.");

            frames++;
            return main.isFinished || game.Round.state != RoundManager.State.Shooting;
        }, seconds: 240);
    }

    private static readonly Vector2[] Grid =
        [.. Enumerable.Range(0, 25).Select(i => new Vector2(0.1f + 0.2f * (i % 5), 0.1f + 0.2f * (i / 5)))];

    private static List<MeshDraw> Drawn(Camera camera)
    {
        var list = new DrawList();
        list.Gather(camera);
        return [.. list.Meshes];
    }

    /// <summary>What stands up on the course: its props, its trees and its flags, not its ground, grass or water.</summary>
    private static bool IsScenery(MeshRenderer part)
    {
        var map = RandomMapSelector.Instance.currentMapInstance!;
        return part.Node.GetInParents<AutoTransparent>() is not null
            || map.Node.Children.Any(node => node.Name is "Props" or "Greens" && part.Node.IsWithin(node));
    }

    /// <summary>Whether see-through scenery before this point is thinned out about it.</summary>
    private static bool IsCutAwayAt(Camera camera, Vector3 point)
    {
        var values = AutoTransparent.sights;
        var (rows, count) = (values.Matrices["_Sights"], values.Integers["_SightCount"]);
        var seen = camera.WorldToViewport(point);
        var at = new Vector2(2 * seen.X - 1, 2 * seen.Y - 1);
        for (var i = 0; i < count; i++)
        {
            var row = rows[i / 4];
            var sight = (i % 4) switch
            {
                0 => new Vector4(row.M11, row.M12, row.M13, row.M14),
                1 => new Vector4(row.M21, row.M22, row.M23, row.M24),
                2 => new Vector4(row.M31, row.M32, row.M33, row.M34),
                _ => new Vector4(row.M41, row.M42, row.M43, row.M44),
            };
            var across = (at - new Vector2(sight.X, sight.Y)) * new Vector2(camera.PixelSize.X / camera.PixelSize.Y, 1);
            if (across.Length() < 0.7f * sight.W && seen.Z <= sight.Z + 1) return true;
        }

        return false;
    }

    private static bool IsOfTheGreenAt(MeshRenderer part, Vector3 pin) =>
        part.Node.GetInParents<Green>() is { } green && (green.pin.Node.Position - pin).Flat.Length() < 1;

    /// <summary>Whether the straight line between two points passes through one of the part's drawn triangles.</summary>
    private static bool Crosses(MeshRenderer part, Vector3 from, Vector3 to)
    {
        if (!part.Bounds.Crosses(from, to)) return false;

        var toLocal = Matrix4x4.Invert(part.Node.WorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
        Vector3 start = Vector3.Transform(from, toLocal), way = Vector3.Transform(to, toLocal) - start;
        var vertices = part.Mesh.Vertices;
        var indices = part.Mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            Vector3 a = vertices[indices[i]].Position, ab = vertices[indices[i + 1]].Position - a, ac = vertices[indices[i + 2]].Position - a;
            var across = Vector3.Cross(way, ac);
            var facing = Vector3.Dot(ab, across);
            if (MathF.Abs(facing) < 1e-9f) continue;

            var offset = start - a;
            var along = Vector3.Cross(offset, ab);
            float u = Vector3.Dot(offset, across) / facing, v = Vector3.Dot(way, along) / facing, t = Vector3.Dot(ac, along) / facing;
            if (u >= 0 && v >= 0 && u + v <= 1 && t is > 0 and < 1) return true;
        }

        return false;
    }

    private static string Path(MeshRenderer? part) => part?.Node.Path ?? "";
}
