/*
 * Checks what the main camera shows while a golfer aims, shoots and putts, and what is faded or
 * hidden to keep that view clear. Tests play on a driving range or in a match that AtTheTee brings
 * to the first shot. They pull back to aim, run some frames and then project world points into the
 * viewport. Obstacles are judged by whether their renderer holds the see-through material, and
 * rivals by whether their renderers are enabled.
 */
using Teefolk.Content;

namespace Teefolk.Game.Tests;

public sealed class CameraTests
{
    [Theory]
    [InlineData(false, 0.3f)]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    public void WhileAimingTheBallLiesInTheJoystickAndTheWholeLineIsInView(bool putt, float power)
    {
        // The ground's material decides the lie: on the green the shot is a putt and its line
        // comes from aimerPut instead of aimer.
        using var range = new DrivingRange(putt ? CourseMaterials.Green : null);
        range.Game.PullBack(power);
        range.Game.Run(1);

        var ball = Camera.Main!.WorldToScreen(range.Ball.Node.Position).XY;
        // The tolerance is 1.5% of the screen's height, which is about 16 pixels on a screen 1080
        // high.
        Assert.InRange(Vector2.Distance(ball, range.Game.Controls.joystickContainer.Position.XY), 0, 0.015f * Screen.Height);
        Assert.All((putt ? range.Golfer.aimerPut : range.Golfer.aimer).aimerLine.Points, AssertInView);
        Assert.InRange(Input.Pointer.Y, 0.05f * Screen.Height, Screen.Height);
    }

    [Theory]
    [InlineData(false, 0.45f)]
    [InlineData(false, -0.45f)]
    [InlineData(true, 0.45f)]
    public void TheViewTurnsWithAnAimToTheSideAndTheAimHoldsStill(bool putt, float sideways)
    {
        // Short of the screen's edges, where the finger turns the golfer round.
        using var range = new DrivingRange(putt ? CourseMaterials.Green : null);
        range.Game.PullBack(0.8f, sideways);
        var aimer = putt ? range.Golfer.aimerPut : range.Golfer.aimer;
        // Taken before the view has had time to turn, so that the later comparison shows whether
        // the turning view dragged the aim along. A drift of 1% of the shot's speed is allowed.
        var aimed = range.Golfer.GetShotVelocity();
        range.Game.Run(1.5f);

        Assert.InRange(Vector3.Distance(aimed, range.Golfer.GetShotVelocity()), 0, 0.01f * aimed.Length());
        // A dot product of at most 0.995 keeps at least some 5.7 degrees between the aim and the
        // golfer's facing. Without that angle, the centred line below could come from the golfer
        // having turned instead of the view.
        Assert.InRange(Vector3.Dot(aimed.Flat.Normalized, range.Golfer.Node.Forward), 0, 0.995f);
        Assert.All(aimer.aimerLine.Points, AssertInView);
        Assert.InRange(Camera.Main!.WorldToViewport(aimer.aimerLine.Points[^1]).X, 0.4f, 0.6f);
    }

    [Theory]
    [InlineData("fairway", 0.2f)]
    [InlineData("fairway", 1)]
    [InlineData("sand", 0.8f)]
    public void TheMeterFitsBetweenTheAimAndTheEdgeOfTheScreen(string lie, float power)
    {
        using var range = new DrivingRange(lie == "sand" ? CourseMaterials.Sand : null);
        range.Game.PullBack(power);

        var face = range.Game.Controls.meter.Node.Find("Face")!;
        var half = face.Require<WorldSprite>().Size / 2;
        // The corner nearer the aim must stay in the right half of the screen and the opposite one
        // inside its edge. Going through the face's own transform takes its turn and scale into
        // account.
        Assert.InRange(Camera.Main!.WorldToViewport(face.ToWorldPoint(new(-half.X, half.Y, 0))).X, 0.5f, 1);
        AssertInView(face.ToWorldPoint(new(half.X, half.Y, 0)));
    }

    [Fact]
    public void TheChaseNeverLosesAHookedDrive()
    {
        using var range = new DrivingRange();
        range.Game.Run(2);
        range.Hit(new Vector3(0, 17, 17), accuracy: 0.6f);

        // The check sits inside the condition so that it is repeated while the ball moves, not
        // made once after it has stopped.
        range.Game.RunUntil(() =>
        {
            AssertInView(range.Ball.Node.Position);
            return range.Ball.stopped;
        });
    }

    [Fact]
    public void APuttThatRunsPastThePinIsWatchedFromOneSideWithThePinInView()
    {
        // The green runs on well past the pin, which stands near the field's far end.
        var beyond = new MeshBuilder().Box(new Vector3(0, -1, 200), new Vector3(60, 2, 100)).Build();
        using var range = new DrivingRange(CourseMaterials.Green, layOut: field => field.Add(
            new Node("Beyond") { new MeshRenderer(beyond, CourseMaterials.Green), new MeshCollider(beyond) }.OnLayer(Layers.Terrain)));
        var pin = range.Field.Find("Green")!.Position;
        // The ball starts 12 short of the pin and 2 to its side, and is hit straight ahead, so it
        // passes the hole instead of dropping in.
        range.Ball.TeleportToPosition(pin + new Vector3(2, 0, -12));
        range.Game.Run(1.5f);
        var camera = Camera.Main!.Node;
        // The direction of view before the strike, once the camera has had time to settle. The
        // camera may later turn from it by about 45 degrees at most, as the dot product must stay
        // at 0.7 or more.
        var way = camera.Forward.Flat.Normalized;
        range.Hit(new Vector3(0, 0, 24));

        range.Game.RunUntil(() =>
        {
            Assert.InRange(Vector3.Dot(camera.Forward.Flat.Normalized, way), 0.7f, 1);
            AssertInView(range.Ball.Node.Position);
            AssertInView(pin);
            return range.Ball.stopped;
        });
        // Proves that the putt did run at least 20 past the pin, since a short one would satisfy
        // the checks above without testing them. The height check after it makes sure that the
        // ball is still on the ground and has not dropped off the end.
        Assert.InRange(Vector3.Dot(range.Ball.Node.Position - pin, way), 20, float.MaxValue);
        Assert.InRange(range.Ball.Node.Position.Y, pin.Y, pin.Y + 1);
    }

    [Theory]
    [InlineData(1.2f)]
    [InlineData(2.2f)]
    public void TheCameraGoesRoundItsGolferAndNeverThroughIt(float height)
    {
        using var range = new DrivingRange();
        var body = range.Golfer.humanoidAnimationControl.skin.Node;
        var camera = Camera.Main!.Node;
        // Puts the camera inside the golfer's body, 0.2 ahead of its middle, so the first frame
        // already has to move it out.
        camera.Position = body.Position + Vector3.Up * height + range.Golfer.Node.Forward * 0.2f;

        for (var frame = 0; frame < 60; frame++)
        {
            range.Game.Step();
            var feet = body.Position;
            var middle = feet with { Y = Math.Clamp(camera.Position.Y, feet.Y, feet.Y + 2.9f) };
            Assert.InRange(Vector3.Distance(camera.Position, middle), 1, float.MaxValue);
        }
    }

    [Fact]
    public void BigShakesAreCappedAndDieAwayWithoutLeavingAnOffset()
    {
        using var game = new Testing.TestApp();
        var shake = game.Spawn(new CameraShake());
        shake.BigShake();
        shake.BigShake();
        // Two big shakes in a row stop at the limit of 10 rather than adding up beyond it.
        Assert.Equal(10, shake.shakeAmount);

        // The shake still shows after 66 frames and must be exactly zero one frame later, so a
        // change to its decay or duration has to be matched here.
        game.Step(66);
        Assert.NotEqual(Vector3.Zero, shake.GetShakeOffset());
        game.Step();
        Assert.Equal(Vector3.Zero, shake.GetShakeOffset());
    }

    [Fact]
    public void EveryObstacleBeforeTheBallIsSeeThroughUntilTheViewClears()
    {
        using var range = new DrivingRange();
        range.Game.Run(2);
        var glass = new Material();
        // Narrow and short of the camera, so that neither lies over the whole view, where it would not be drawn at all.
        var walls = new[] { -2f, -3f }.Select(z => range.Game.Add(new Node("Wall")
        {
            new MeshRenderer(new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build()),
            new BoxCollider(new Vector3(2, 20, 0.5f)),
            new AutoTransparent { transparentMaterial = glass },
        }.At(0, DrivingRange.Height, z))).ToList();

        range.Game.Run(0.5f);
        // Both walls must change, not just the first one met on the line of sight. Assert.Same
        // compares the instance, so an equal copy of the material would fail.
        Assert.All(walls, wall => Assert.Same(glass, wall.Require<MeshRenderer>().Material));

        // Moves one wall out of the line of sight, after which its renderer must let go of the
        // glass material.
        walls[0].Position += Vector3.Right * 20;
        range.Game.Run(0.6f);
        Assert.NotSame(glass, walls[0].Require<MeshRenderer>().Material);
    }

    [Fact]
    public void AWallBeforeTheLandingTurnsSeeThroughWithItsMovingParts()
    {
        using var range = new DrivingRange();
        range.Game.PullBack(1);
        // Measured before the wall exists. The later comparison shows that the ball still clears
        // the wall, as a blocked line would end more than 1 away from here.
        var landing = range.Golfer.aimer.GetAimerEndPosition();

        // Low enough for the ball to fly over, and so for the camera's view of the ball to clear it.
        var glass = new Material();
        var block = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build();
        var wall = range.Game.Add(new Node("Wall")
        {
            new MeshRenderer(block),
            new BoxCollider(new Vector3(40, 4, 0.5f)) { Center = Vector3.Up * 2 },
            new AutoTransparent { transparentMaterial = glass },
            new Node("Sail") { new MeshRenderer(block), new Rotate { zSpeed = 1 } }.At(0, 3, -1),
        }.At(landing with { Z = landing.Z - 8 }));
        range.Game.Run(0.5f);
        Assert.InRange(Vector3.Distance(landing, range.Golfer.aimer.GetAimerEndPosition()), 0, 1);
        // The sail is a child with a renderer but no collider or AutoTransparent of its own, so it
        // can only change along with its parent.
        Assert.All(wall.GetAllInChildren<MeshRenderer>(), part => Assert.Same(glass, part.Material));

        range.Game.LetGo();
        range.Game.RunUntil(() => range.Ball.hit);
        range.Game.Run(0.5f);
        Assert.All(wall.GetAllInChildren<MeshRenderer>(), part => Assert.NotSame(glass, part.Material));
    }

    [Fact]
    public void TurningSailsBeforeTheBallTurnSeeThroughWhereNoColliderIsHit()
    {
        using var range = new DrivingRange();
        var glass = new Material();
        var arms = new MeshBuilder().Box(Vector3.Zero, new Vector3(3, 0.6f, 0.3f)).Box(Vector3.Zero, new Vector3(0.6f, 3, 0.3f)).Build();
        // Has no collider, unlike the walls in the tests above, so a search that relied on ray
        // hits alone would miss it.
        var sails = range.Game.Add(new Node("Sails")
        {
            new MeshRenderer(arms),
            new AutoTransparent { transparentMaterial = glass },
            new Rotate { zSpeed = 0.6f },
        }.At(0, DrivingRange.Height + 3, -3).Turned(0, 0, 45));

        range.Game.Run(0.5f);
        Assert.Same(glass, sails.Require<MeshRenderer>().Material);
    }

    [Fact]
    public void ARivalBeforeTheBallIsNotDrawnWhileThePlayerAims()
    {
        using var game = AtTheTee(Map.GameMode.Race, out var main, out var others);
        var rival = others[0];
        var ball = main.golfBall!.Node.Position;
        // Sets the rival 3 from the ball towards the camera and 1.4 to the right. Flat drops the
        // height difference, which keeps the rival on the ball's level.
        rival.Node.Position = ball + (Camera.Main!.Node.Position - ball).Flat.Normalized * 3 + main.Node.Right * 1.4f;
        var parts = rival.humanoidAnimationControl.skin.Node.GetAllInChildren<MeshRenderer>();
        var shadow = rival.Node.GetAllInChildren<BlobShadow>().Single();

        // A name or a shadow over nothing would read as a fault, so the rival's go too.
        game.Run(0.5f);
        // Compares name, body and shadow at once: a name scaled to 0, no part enabled and no
        // shadow. This is before any press, so the hiding does not wait for the aim.
        Assert.Equal((0, false, false),
            (rival.nameText.WorldScale.X, parts.Exists(part => part.Enabled), shadow.Enabled));
        game.PullBack(0.6f);
        Assert.All(parts, part => Assert.False(part.Enabled));

        game.LetGo();
        game.RunUntil(() => main.golfBall.hit);
        game.Run(0.5f);
        Assert.All(parts, part => Assert.True(part.Enabled));
        // The chase may have left the rival below the view, where its name is not shown.
        var named = rival.nameText.WorldScale.X > 0;
        // The shadow must be back, but a missing name is accepted only when its position lies
        // outside the viewport.
        Assert.True(shadow.Enabled && (named || Camera.Main.WorldToViewport(rival.nameText.Position) is not { X: > 0 and < 1, Y: > 0 and < 1 }));
    }

    [Fact]
    public void RivalsBeforeTheBallOrUnderTheMeterGoTogetherAsTheAimBeginsAndStayGoneUntilTheStrike()
    {
        using var game = AtTheTee(Map.GameMode.Race, out var main, out var rivals);
        game.Run(1);
        var (camera, ball) = (Camera.Main!, main.golfBall!.Node.Position);
        var back = (camera.Node.Position - ball).Flat.Normalized;

        // One beside the ball, clear of every line of sight, and one off to the side that the view takes in as it backs away
        // with the pull; the third stands far off, and is brought under the meter once it shows.
        rivals[0].Node.Position = ball + main.Node.Right * 4 + back * 2;
        rivals[1].Node.Position = ball - main.Node.Right * 4.5f;
        rivals[2].Node.Position = ball - back * 60 + main.Node.Right * 30;
        game.Run(0.5f);
        // Without this starting point, a rival who was hidden from the outset would satisfy the
        // checks during the aim.
        Assert.All(rivals, rival => Assert.True(IsDrawn(rival)));

        // None is ever seen in the view while the aim shows, not even for the frame in which the view reaches it.
        var from = game.Controls.joystickContainer.Position.XY;
        game.PressAt(from);
        var pull = new Vector2(0, -AimerInput.FullPull * Screen.Height);
        var reached = false;
        for (var frame = 1; frame <= 40; frame++)
        {
            // The pull grows over the first 12 frames, being half at frame 6, and is then held in
            // full until frame 40 while the view goes on moving.
            game.MoveTo(from + pull * Math.Min(1, frame / 12f));
            if (!main.isShowingAim) continue;
            Assert.False(IsDrawn(rivals[0]));
            Assert.All(rivals, rival => Assert.False(!IsDrawn(rival) && rival.nameText.WorldScale.X > 0));
            // This rival may stay drawn while out of view, but must be gone in the very frame in
            // which the view reaches it.
            Assert.False(IsDrawn(rivals[1]) && InView(rivals[1]));
            reached |= InView(rivals[1]);
        }

        // If the view never took that rival in, the check in the loop would have proved nothing.
        Assert.True(reached);

        var face = game.Controls.meter.Node.Find("Face")!;
        // A point 40 from the camera on the ray through the meter's face, so the rival appears
        // behind the meter however far off it stands.
        var under = camera.Node.Position + (face.Position - camera.Node.Position).Normalized * 40;
        // Positions are those of the feet, so lowering the rival by 1.5 brings the middle of its
        // body onto the ray. Only one frame follows, as the hiding must not lag.
        rivals[2].Node.Position = under - Vector3.Up * 1.5f;
        game.Step();
        Assert.False(IsDrawn(rivals[2]));

        game.LetGo();
        game.RunUntil(() => main.golfBall.hit);
        game.Run(0.5f);
        Assert.All(rivals, rival => Assert.True(IsDrawn(rival)));
    }

    [Fact]
    public void ARivalSeenOverThePlayersOwnGolferGoesBeforeThePressAndWhileTheAimShows()
    {
        using var game = AtTheTee(Map.GameMode.Target, out var main, out var others);
        var rival = others[0];
        game.Run(1);
        var camera = Camera.Main!;

        // Well behind the golfer's head as the view sees it, where the two would be seen as one, and then in front of it.
        foreach (var (pull, along) in new[] { (0f, 1.6f), (0.3f, 1.6f), (0.3f, 0.7f) })
        {
            // The third case goes on with the aim begun in the second, so the pull is made only
            // once.
            if (pull > 0 && !main.isShowingAim) game.PullBack(pull);
            var head = main.humanoidAnimationControl.skin.Node.Position + Vector3.Up * (0.8f * PlayerController.Height);
            rival.Node.Position = camera.Node.Position + (head - camera.Node.Position) * along - Vector3.Up * 1.5f;
            game.Step();
            Assert.False(IsDrawn(rival), $"Drawn over the golfer, {along} of the way, with a pull of {pull}.");
        }

        game.LetGo();
        game.RunUntil(() => main.golfBall!.hit);
        game.Run(0.5f);
        Assert.True(IsDrawn(rival));
    }

    [Fact]
    public void AGolferWhoLeavesTheMatchWhileHiddenForTheAimIsNotBroughtBackByTheStrike()
    {
        using var game = AtTheTee(Map.GameMode.Race, out var main, out var others);
        var rival = others[0];
        rival.Node.Position = main.golfBall!.Node.Position + main.Node.Right * 3;

        game.PullBack(0.6f);
        Assert.False(IsDrawn(rival));
        // The rival leaves while its renderers are already off for the aim. The 5 seconds give the
        // elimination time to play out before the strike ends the hiding.
        rival.state = PlayerController.State.Eliminated;
        game.Run(5);
        game.LetGo();
        game.RunUntil(() => main.golfBall.hit);
        game.Run(0.5f);

        // Looks at renderers of any kind under the rival's whole node, which is wider than the
        // skin's meshes that IsDrawn checks.
        Assert.DoesNotContain(rival.Node.GetAllInChildren<Renderer>(), part => part.Enabled);
    }

    /// <summary>A match of one mode whose bots stand still, at the moment that the player may first shoot.</summary>
    private static TestApp AtTheTee(Map.GameMode mode, out PlayerController main, out List<PlayerController> rivals)
    {
        var game = TestApp.LaunchMatch(options: null, mode);
        DebugEnvironment.current.disableBots = true;
        main = PlayersManager.Instance!.mainPlayer!;
        // A fixed list of at most three bots, so a rival who is eliminated later stays in it.
        // Tests that use the third need a match with at least three bots.
        rivals = [.. PlayersManager.Instance.GetRemainingPlayerControllers().Where(golfer => golfer.isBot).Take(3)];
        game.RunUntil(() => game.CanShoot);
        return game;
    }

    /// <summary>
    /// True only if no mesh of the skin is disabled, so a negative answer means that at least one
    /// part is off, not that the whole golfer is.
    /// </summary>
    private static bool IsDrawn(PlayerController golfer) =>
        golfer.humanoidAnimationControl.skin.Node.GetAllInChildren<MeshRenderer>().TrueForAll(part => part.Enabled);

    /// <summary>
    /// One of three heights on the body within the viewport is enough. The Z limit rules out points
    /// behind the camera or closer to it than 0.3.
    /// </summary>
    private static bool InView(PlayerController golfer)
    {
        var feet = golfer.humanoidAnimationControl.skin.Node.Position;
        return new[] { 0.5f, 1.5f, 2.5f }.Any(height => Camera.Main!.WorldToViewport(feet + Vector3.Up * height)
            is { Z: > 0.3f, X: > 0 and < 1, Y: > 0 and < 1 });
    }

    /// <summary>
    /// The viewport runs from 0 to 1 on both axes, and a point exactly on an edge passes here,
    /// while InView leaves the edges out.
    /// </summary>
    private static void AssertInView(Vector3 point)
    {
        var seen = Camera.Main!.WorldToViewport(point);
        Assert.InRange(seen.X, 0, 1);
        Assert.InRange(seen.Y, 0, 1);
    }
}
