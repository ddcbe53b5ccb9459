/*
 * Watches the display of a round frame by frame and fails as soon as two pieces that should keep
 * apart are seen together. Announcements lists the nodes that announce something, IsSeen tells
 * which of them are up, and OnScreen turns things in the world into screen areas that can be
 * compared with them. One group of tests asks for two announcements at once and follows the order
 * in which they appear; the others play a real shot or move a sign under part of the display. Bots
 * are switched off where their play would disturb the scene.
 */
namespace Teefolk.Game.Tests;

/// <summary>The display of a round: its banners and callouts take turns, and none hides another or a control.</summary>
public sealed class HudTests
{
    private static GameUI Display => GameManager.Instance!.gameUI;

    private static Countdown Clock => Scenes.FindAll<Countdown>().Single(count => count.type == Countdown.CountdownType.Normal);

    /// <summary>
    /// Each text must have an arm in Ask. One without would run as the last arm, the saved player,
    /// without a word.
    /// </summary>
    public static TheoryData<string> Moments =>
    [
        "time's up, then eliminated", "qualified, then a great shot", "in the water, then off the course",
        "saved, then qualified",
    ];

    [Theory]
    [MemberData(nameof(Moments))]
    public void BannersAndCalloutsComeOneAtATimeAndEachIsSeen(string moment)
    {
        using var game = TestApp.LaunchMatch(modes: Map.GameMode.Target);
        DebugEnvironment.current.disableBots = true;
        game.Run(2);
        // Both announcements are requested before the game takes a step, so the display has to put
        // them in turn by itself.
        var asked = Ask(moment);

        var seen = new List<Node>();
        for (float time = 0; time < 6; time += App.StepSeconds)
        {
            var now = Announcements().Where(IsSeen).ToList();
            Assert.True(now.Count <= 1, $"{string.Join(" and ", now.Select(node => node.Path))} are up together.");
            foreach (var shown in now)
            {
                // A control counts as covered when it can be reached, is visible, lies outside the
                // announcement itself and overlaps its area. A banner's own buttons are therefore
                // no fault.
                var covered = game.ReachableControls().Where(control => control is Graphic { Visible: true }
                    && !control.IsWithin(shown) && control.ScreenArea.Overlaps(((RectNode)shown).ScreenArea)).ToList();
                Assert.True(covered.Count == 0, $"{shown.Path} lies over {string.Join(", ", covered.Select(it => it.Path))}.");
            }
            // Notes an announcement when it is first seen, so the list ends up in order of
            // appearance.
            if (now is [var one] && !seen.Contains(one)) seen.Add(one);
            game.Step();
        }

        // Fails if one was skipped, if the order was turned round, or if something that was not
        // asked for came up.
        Assert.Equal(asked, seen);
    }

    [Fact]
    public void TheRoundsCardMakesWayForTheStartCountdownAtOnceButAVerdictIsRead()
    {
        using var game = TestApp.LaunchMatch(modes: Map.GameMode.Race);
        DebugEnvironment.current.disableBots = true;
        game.Run(2);

        Display.ShowRoundTextCenter("Round 2 of 3");
        Display.Qualified();
        game.Step();
        // The card and the verdict are called off together, and one step later neither may be
        // seen; the verdict must not come up once the card has gone.
        Display.HideRoundTextCenter();
        Display.HideQualified();
        game.Step();
        Assert.Equal((false, false), (IsSeen(Display.roundCard), IsSeen(Display.qualified)));

        Display.Eliminated();
        game.Step();
        // Called off after a single step, this verdict must still be up half a second later and be
        // gone within a second and a half.
        Display.HideEliminated();
        game.Run(0.5f);
        Assert.True(IsSeen(Display.eliminated), "A verdict went before it could be read.");
        game.Run(1);
        Assert.False(IsSeen(Display.eliminated));
    }

    [Fact]
    public void AVerdictLeftAloneStepsAsideOnceReadAndLeavesItsPlaceToTheNextCallout()
    {
        using var game = TestApp.LaunchMatch(modes: Map.GameMode.Race);
        DebugEnvironment.current.disableBots = true;
        game.Run(2);
        var announcer = Display.Node.Require<Announcer>();

        Display.Qualified();
        // Stops a tenth of a second short of the reading time, when the verdict still holds the
        // announcer.
        game.Run(announcer.readingSeconds - 0.1f);
        Assert.Same(Display.qualified.Require<Announcement>(), announcer.current);
        game.Run(0.6f);
        // Half a second past the reading time the verdict is still on screen but at less than half
        // its size, which is what stepping aside means here.
        Assert.True(IsSeen(Display.qualified) && Display.qualified.LocalScale.X < 0.5f, "The verdict did not step aside.");

        Display.Great();
        game.Step();
        // The verdict was never hidden, yet the callout takes the announcer's place at the very
        // next step.
        Assert.Same(Display.great.Node.Require<Announcement>(), announcer.current);
    }

    /// <summary>
    /// The first shot of a round on each course, played through the real controls while the bots play theirs: a short pull, a
    /// long one, and the flight. No name is drawn over the meter while it is up, the landing marker is not drawn over the
    /// golfer, and no callout lies over a sign on the course.
    /// </summary>
    [Theory]
    [MemberData(nameof(CourseTests.Ids), MemberType = typeof(CourseTests))]
    public void AroundAShotNothingOfTheDisplayLiesOverTheMeterTheGolferOrASign(string course)
    {
        using var game = TestApp.LaunchMatchOn(course);
        var (meter, golfer) = (game.Controls.meter, PlayersManager.Instance!.mainPlayer!);
        game.PullBack(0.15f);
        for (var frame = 0; frame < 20; frame++) Check();
        // The offset (0.3, -0.85) has a length of about 0.9, so this is nine tenths of a full
        // pull, slightly to one side.
        game.MoveTo(game.Controls.joystickContainer.Position.XY + new Vector2(0.3f, -0.85f) * (AimerInput.FullPull * Screen.Height));
        for (var frame = 0; frame < 30; frame++) Check();
        game.LetGo();
        for (float time = 0; time < 3; time += App.StepSeconds) Check();

        // Steps first and looks afterwards, so the caller's last input has taken effect by the
        // time the areas are compared.
        void Check()
        {
            game.Step();
            // A node can be live and yet shrunk to nothing, so its scale is tested as well. The
            // var pattern matches whatever it is given and is there to name the area.
            if (meter.Node is { IsLive: true, WorldScale.X: > 0.01f } && OnScreen(meter.Node) is var dial)
            {
                var over = Scenes.FindAll<NameTag>().Where(tag => tag.isShown && OnScreen(tag.text).Overlaps(dial));
                Assert.True(!over.Any(), $"{string.Join(", ", over.Select(tag => tag.text.Text))} over the meter.");
            }

            if (golfer.aimer.aimerEnd is { IsLive: true, WorldScale.X: > 0.01f } marker)
                Assert.False(OnScreen(marker).Overlaps(OnScreen(golfer.skinLoader.Node)), "The landing marker lies over the golfer.");

            foreach (var shown in Announcements().Where(IsSeen))
            {
                // Signs that have shrunk away are passed over: giving way to a callout is what
                // they are meant to do.
                var covered = Scenes.FindAll<PrizeSign>().Where(sign => sign.Node is { IsLive: true, WorldScale.X: > 0.01f }
                    && OnScreen(sign.Node).Overlaps(((RectNode)shown).ScreenArea));
                Assert.True(!covered.Any(), $"{shown.Path} lies over the sign of {covered.FirstOrDefault()?.Node.Parent?.Path}.");
            }
        }
    }

    public static TheoryData<string> PiecesOverTheCourse =>
        ["the clock's last seconds", "the combo meter", "a place", "the score", "the edge of the view"];

    /// <summary>A sign half under a piece of the display, or half out of the view, would be read as another figure.</summary>
    [Theory]
    [MemberData(nameof(PiecesOverTheCourse))]
    public void ASignHalfHiddenGivesWayAndComesBackInTheOpen(string piece)
    {
        using var game = TestApp.LaunchMatch(modes: Map.GameMode.Target);
        DebugEnvironment.current.disableBots = true;
        var seconds = Scenes.FindAll<Countdown>().Single(count => count.type == Countdown.CountdownType.Final).countdownText!;
        // The last seconds are put up by hand, which spares the test from playing until the clock
        // runs low.
        seconds.Text = "3";
        seconds.Alpha = 1;
        // Null stands for the edge of the view, where no piece of the display is involved.
        RectNode? over = piece switch
        {
            "the clock's last seconds" => seconds,
            "the combo meter" => Scenes.FindAll<ComboMeter>().Single().borders[0],
            "a place" => Scenes.FindAll<PlacesUI>().Single().bottomPlaceContainer,
            "the score" => Display.scoreText!,
            _ => null,
        };
        var sign = Scenes.FindAll<PrizeSign>().First();
        var view = Camera.Main!;

        // Its corner just over the piece's middle, or its middle on the edge of the view; then in the open middle of the view.
        foreach (var covered in new[] { true, false })
        {
            // The sign is placed anew in each frame, because the spot is reckoned from the
            // camera's present view. Twenty frames give it time to shrink or to grow back.
            for (var frame = 0; frame < 20; frame++)
            {
                var size = view.ScreenArea(sign.board.WorldBounds).Size;
                // Moving the centre by half the sign's size puts a corner on the middle of the
                // piece: a sign of 100 by 60 is centred 50 and 30 away. At x = 0 half of the sign
                // is out of view.
                var at = !covered ? Screen.Size * 0.5f
                    : over is null ? new Vector2(0, Screen.Size.Y * 0.5f)
                    : over.ScreenArea.Center + size / 2;
                sign.Node.Position = view.ScreenToWorld(at, 40);
                game.Step();
            }

            // The second pass uses the same sign just after it was hidden, so it also proves that
            // the sign comes back.
            Assert.Equal(covered, sign.Node.WorldScale.X < 0.01f);
        }
    }

    /// <summary>Where the drawn pictures, canvases and meshes under a node are seen, in screen pixels.</summary>
    private static Rect OnScreen(Node node)
    {
        var box = Bounds.Empty;
        foreach (var sprite in node.GetAllInChildren<WorldSprite>().Where(sprite => sprite.Enabled)) box = box.Including(sprite.WorldBounds);
        // A RectNode is measured by its own bounds alone; for another node the canvases in its
        // tree are gathered.
        foreach (var rect in node is RectNode own ? [own] : node.Tree().OfType<Canvas>().Cast<RectNode>()) box = box.Including(rect.WorldBounds);
        foreach (var mesh in node.GetAllInChildren<MeshRenderer>()) box = box.Including(mesh.Bounds);
        // With nothing drawn there is no box to project, so an empty area is returned.
        return box == Bounds.Empty ? default : Camera.Main!.ScreenArea(box);
    }

    /// <summary>
    /// Makes the requests of a moment and returns the nodes expected to show them, in the order in
    /// which they should be seen.
    /// </summary>
    private static List<Node> Ask(string moment) => moment switch
    {
        "time's up, then eliminated" => Both(Clock.ShowEnd, Display.Eliminated, Clock.enableGameObject!, Display.eliminated),
        "qualified, then a great shot" => Both(Display.Qualified, Display.Great, Display.qualified, Display.great.Node),
        "in the water, then off the course" => Both(Display.Water, Display.FallOff, Display.water.Node, Display.fallOff.Node),
        _ => Both(() => Display.loseRV.ReviveCallback(completed: true), Display.Qualified,
            Display.loseRV.savedText.Node, Display.qualified),
    };

    private static List<Node> Both(Action first, Action second, Node firstShown, Node secondShown)
    {
        first();
        second();
        return [firstShown, secondShown];
    }

    /// <summary>Everything that announces a moment on the display of a round.</summary>
    private static IEnumerable<Node> Announcements()
    {
        var ui = Display;
        Pulse[] callouts = [ui.perfect, ui.great, ui.hook, ui.slice, ui.rough, ui.sand, ui.green, ui.water, ui.fallOff];
        Node?[] banners = [ui.qualified, ui.eliminated, ui.wonContainer, ui.roundCard, ui.loseRV.savedText.Node];
        var ends = Scenes.FindAll<Countdown>().Select(count => count.enableGameObject);
        var boosters = BoosterManager.Instance is { } offer
            ? [offer.maxPowerText.Node, offer.perfectAccuracyText.Node, offer.noWindText.Node]
            : Array.Empty<Node>();
        return banners.Concat(ends).Concat(callouts.Select(pulse => pulse.Node)).Concat(boosters).OfType<Node>().Distinct();
    }

    /// <summary>
    /// An area of a pixel or less in either direction counts as unseen, which covers pieces that
    /// are live but shrunk away.
    /// </summary>
    private static bool IsSeen(Node node) =>
        node is RectNode { IsLive: true } rect && rect.ScreenArea.Width > 1 && rect.ScreenArea.Height > 1;
}
