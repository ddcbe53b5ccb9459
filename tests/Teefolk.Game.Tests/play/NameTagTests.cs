namespace Teefolk.Game.Tests;

public sealed class NameTagTests : IDisposable
{
    private readonly TestApp game = TestApp.LaunchMatch(options: null, Map.GameMode.Race);
    private readonly PlayerController main;
    private readonly PlayerController rival;

    public NameTagTests()
    {
        DebugEnvironment.current.disableBots = true;
        main = PlayersManager.Instance!.mainPlayer!;
        rival = PlayersManager.Instance.GetRemainingPlayerControllers().First(golfer => golfer.isBot);
        game.RunUntil(() => GolfCameraController.Instance is { doneOverviewing: true } && main.IsSpawned);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void OfTwoNamesInOnePlaceOnlyTheLocalPlayersShows()
    {
        game.Run(1);
        rival.Node.Position = main.Node.Position + main.Node.Right * 0.3f;
        game.Run(0.5f);
        Assert.Equal((true, false), (ShowsName(main), ShowsName(rival)));

        rival.Node.Position += main.Node.Right * 3.5f;
        game.Run(0.5f);
        Assert.Equal((true, true), (ShowsName(main), ShowsName(rival)));
    }

    /// <summary>
    /// A golfer seen just under another one further off, such as one in front of a building and one behind it, shows its name
    /// alone: two names stacked over it would read as one golfer of two names. Apart enough, both show.
    /// </summary>
    [Theory]
    [InlineData(1.2f, false)]
    [InlineData(4, true)]
    public void ANameJustOverANearerOneGivesWay(float heightsApart, bool both)
    {
        game.Run(1);
        var camera = Camera.Main!;
        var near = PlayersManager.Instance!.GetRemainingPlayerControllers().First(golfer => golfer.isBot && golfer != rival);
        near.Node.Position = main.Node.Position + main.Node.Right * 3.5f;
        rival.Node.Position = near.Node.Position + camera.Node.Forward.Flat.Normalized * 8;
        game.Run(0.5f);

        // Up the view, until the farther name lies as many of its own heights over the nearer one.
        var (nearName, farName) = (camera.WorldToScreen(near.nameText.Position), camera.WorldToScreen(rival.nameText.Position));
        var height = near.nameText.PreferredSize.Y * near.nameText.WorldScale.Y / (2 * camera.HalfExtent.Y * nearName.Z) * camera.PixelSize.Y;
        var goal = new Vector2(nearName.X, nearName.Y + heightsApart * height);
        rival.Node.Position += camera.ScreenToWorld(goal, farName.Z) - camera.ScreenToWorld(farName.XY, farName.Z);
        game.Run(0.5f);

        Assert.Equal((true, both), (ShowsName(near), ShowsName(rival)));
    }

    [Fact]
    public void NamesMakeWayForAPullAndComeBackAfterIt()
    {
        game.Run(1);
        game.PullBack(0.1f);
        Assert.False(ShowsName(main));

        game.LetGo();
        game.Run(0.5f);
        Assert.True(ShowsName(main));
    }

    [Theory]
    [InlineData(540, 960, 0.15f)]
    [InlineData(607, 1080, 0.15f)]
    [InlineData(540, 960, 0.5f)]
    [InlineData(607, 1080, 0.5f)]
    [InlineData(1920, 1080, 0.5f)]
    public void AtTheRoundsStartAndInTheCloseAimingViewEveryNameSitsOnItsGolfersHead(int width, int height, float later)
    {
        game.App.ScreenSize = new(width, height);
        game.Step(2);
        game.Run(later);
        Assert.Equal(PlayerController.State.AimingDirection, main.state);

        var camera = Camera.Main!;
        var named = PlayersManager.Instance!.GetRemainingPlayerControllers().Where(ShowsName).ToList();
        Assert.Contains(main, named);
        Assert.All(named, golfer =>
        {
            var (middle, top) = Head(golfer.skinLoader.skinChild.Require<SkinReferences>().head);
            var tag = camera.WorldToScreen(golfer.nameText.Position).XY;

            // A golfer near the edge of the view keeps its whole name in view, which slides it in from the edge.
            var (left, right) = Ends(golfer.nameText);
            Assert.Equal((true, true), (left >= 0.005f, right <= 0.995f));
            float wide = camera.PixelSize.X, half = (right - left) * wide / 2, over = camera.WorldToScreen(middle).X;
            float slid = over + Math.Clamp(half - over, 0, half) - Math.Clamp(over - (wide - half), 0, half);
            Assert.InRange(tag.X - slid, -0.02f * height, 0.02f * height);
            Assert.InRange(tag.Y - camera.WorldToScreen(top).Y, 0, 0.03f * height);
            Assert.InRange(camera.WorldToScreen(golfer.mainPlayerArrow.Position).Y, tag.Y, tag.Y + 0.05f * height);
        });
    }

    [Theory]
    [InlineData(0.04f, true)]
    [InlineData(0.96f, true)]
    [InlineData(-0.03f, false)]
    [InlineData(1.03f, false)]
    public void ANameOverAGolferAtTheEdgeOfTheViewIsWhollyInViewOrNotShown(float across, bool inView)
    {
        game.Run(1);
        var camera = Camera.Main!;
        var head = rival.skinLoader.skinChild.Require<SkinReferences>().head;
        var seen = camera.WorldToViewport(Head(head).Middle);
        var edge = camera.ScreenToWorld(new Vector2(across, seen.Y) * camera.PixelSize, seen.Z);
        rival.Node.Position += (edge - Head(head).Middle).Flat;
        game.Run(0.5f);
        Assert.Equal(inView, camera.WorldToViewport(Head(head).Middle).X is >= 0 and <= 1);

        // A name cut by the edge reads as a different name.
        var (left, right) = Ends(rival.nameText);
        Assert.Equal(inView, ShowsName(rival));
        if (inView) Assert.Equal((true, true), (left >= 0.005f, right <= 0.995f));
    }

    [Fact]
    public void ABallsNameStaysByItsBallAfterAWhileJustOutOfView()
    {
        game.Run(1);
        var (camera, ball) = (Camera.Main!, rival.golfBall!);
        var seen = camera.WorldToViewport(ball.Node.Position);
        void PutAt(float across) =>
            ball.TeleportToPosition(camera.ScreenToWorld(new Vector2(across, seen.Y) * camera.PixelSize, seen.Z));

        ball.ShowNameText();
        PutAt(-0.03f);
        game.Run(1);
        PutAt(0.3f);
        game.Run(0.3f);

        var (left, right) = Ends(ball.nameText);
        Assert.True(ball.nameText.WorldScale.X > 0);
        Assert.InRange(camera.WorldToViewport(ball.Node.Position).X, left, right);
    }

    /// <summary>A golfer's name shows once: over its ball while the ball is under way, else over the golfer.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGolfersNameShowsOverTheGolferOrOverItsBallButNeverOverBoth(bool underWay)
    {
        game.Run(1);
        rival.Node.Position = main.Node.Position + main.Node.Right * 3.8f;
        var ball = rival.golfBall!;
        ball.TeleportToPosition(main.golfBall!.Node.Position + main.playerRotate.Forward * 12);
        ball.ShowNameText();
        ball.hit = underWay;
        game.Run(0.5f);

        Assert.Equal((!underWay, underWay), (ShowsName(rival), ball.nameText.WorldScale.X > 0));

        // Nor for the frames in which the name moves from one place to the other, as the ball leaves or comes to rest.
        ball.hit = !underWay;
        for (int step = 0; step < 30; step++)
        {
            game.Step();
            Assert.False(ShowsName(rival) && ball.nameText.WorldScale.X > 0, $"Both names show {step + 1} steps on.");
        }

        Assert.Equal((underWay, !underWay), (ShowsName(rival), ball.nameText.WorldScale.X > 0));
    }

    /// <summary>A putt may roll to its stop without a bounce, yet it takes its golfer's name as it leaves.</summary>
    [Fact]
    public void APuttTakesItsGolfersNameWithoutABounce()
    {
        game.Run(1);
        var ball = rival.golfBall!;
        var cup = ShotView.Pins()[0].Node.Position;
        ball.TeleportToPosition(cup + main.playerRotate.Right.Flat.Normalized * 1.5f + Vector3.Up * 0.2f);
        game.Run(1);
        Assert.True(ball.IsOnGreen(), "The ball is not on the green.");
        ball.HideNameText();
        ball.Hit(main.playerRotate.Right.Flat.Normalized * 2, 0, 1);
        game.Step(2);

        Assert.Equal((true, false), (ball.nameText.IsLive, ball.HasStopped()));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void AFarBallsNameIsNoSmallerThanOneThatReads(int width, int height)
    {
        var (camera, ball) = (SettledAt(width, height), rival.golfBall!);
        ball.TeleportToPosition(camera.ScreenToWorld(new Vector2(0.5f, 0.6f) * camera.PixelSize, 90));
        ball.ShowNameText();
        game.Run(0.5f);

        AssertReads(ball.nameText);
    }

    /// <summary>A golfer springs up from small where it appears, at a tee or by its ball; its name keeps its least height all the same.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void AFarGolfersNameReadsWhileTheGolferSpringsUp(int width, int height)
    {
        var camera = SettledAt(width, height);
        rival.Node.Position = camera.ScreenToWorld(new Vector2(0.85f, 0.5f) * camera.PixelSize, 60);
        game.Run(1);
        AssertReads(rival.nameText);

        rival.AppearAt(rival.Node.Position);
        while (rival.playerRotate.LocalScale.X < 0.9f)
        {
            game.Step();
            AssertReads(rival.nameText);
        }
    }

    private static void AssertReads(Label name)
    {
        var camera = Camera.Main!;
        var depth = camera.WorldToViewport(name.Position).Z;
        var pixels = name.PreferredSize.Y * name.WorldScale.Y / (2 * camera.HalfExtent.Y * depth) * camera.PixelSize.Y;
        Assert.True(pixels >= 0.02f * camera.PixelSize.Y, $"The name is {pixels:0.0} pixels high.");
    }

    [Fact]
    public void ARivalsNameOverTheFlagGivesWaySoThatThePlayerSeesTheFlagBeforeThePress()
    {
        game.Run(1);
        var (camera, ball) = (Camera.Main!, rival.golfBall!);
        var flag = ShotView.FlagTops()[0];
        ball.ShowNameText();
        ball.hit = true;
        // Its name comes to lie on the line from the camera to the top of the flag, a little short of the flag.
        PutNameAt(ball, Vector3.Lerp(camera.Node.Position, flag, 0.8f));

        Assert.True(ShotView.Faults() is [], string.Join("; ", ShotView.Faults()));
        AssertStaysAway(ball.nameText, 0.5f);
    }

    /// <summary>Brings the ball where its name, shown whole beside it, comes to lie at the spot.</summary>
    private void PutNameAt(GolfBall ball, Vector3 spot)
    {
        ball.TeleportToPosition(spot);
        game.Run(0.5f);
        Assert.True(ball.nameText.WorldScale.X > 0, "The name does not show on its way to the spot.");
        ball.TeleportToPosition(spot - (ball.nameText.Position - ball.Node.Position));
        game.Run(0.5f);
    }

    /// <summary>A name that has made way stays away, rather than coming back as it shrinks off what it lay over and going again.</summary>
    private void AssertStaysAway(Label name, float seconds)
    {
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            game.Step();
            Assert.True(name.WorldScale.X == 0, $"The name shows again {frame} frames on.");
        }
    }

    /// <summary>A callout such as "Great!", or the points that float up from a ball, is read over a name for a moment.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANameGoesAtOnceUnderACalloutOrFloatingPointsAndComesBackAfter(bool callout)
    {
        game.Run(1);
        var (camera, ball) = (Camera.Main!, rival.golfBall!);
        ball.ShowNameText();
        ball.hit = true;
        // The name comes to lie under the left of where the callout springs up, clear of the flag, and the points float up there.
        var spot = camera.ScreenToWorld(new Vector2(0.33f, 0.69f) * camera.PixelSize, 30);
        PutNameAt(ball, spot);
        Assert.True(ball.nameText.WorldScale.X > 0, "The name is not shown to begin with.");
        if (callout) GameManager.Instance!.gameUI.Great();
        else EffectsManager.Instance.SpawnFloatingText(spot, new Vector3(0.5f), "+30", Color.White, Color.Black, spot, 1.5f, front: true);
        game.Run(0.1f);
        AssertStaysAway(ball.nameText, 0.5f);
        Assert.True(ShotView.CoveredNames() is [], string.Join("; ", ShotView.CoveredNames()));

        game.Run(2);
        Assert.True(ball.nameText.WorldScale.X > 0, "The name does not come back.");
    }

    /// <summary>The middle of the head and its highest point, hat and all, read off the drawn corners themselves.</summary>
    private static (Vector3 Middle, Vector3 Top) Head(Node head)
    {
        var (sum, count, top) = (Vector3.Zero, 0, new Vector3(0, float.MinValue, 0));
        foreach (var part in head.GetAllInChildren<MeshRenderer>())
        {
            foreach (var corner in part.Mesh.Vertices)
            {
                var at = part.Node.ToWorldPoint(corner.Position);
                (sum, count) = (sum + at, count + 1);
                if (at.Y > top.Y) top = at;
            }
        }

        return (sum / count, top);
    }

    /// <summary>Where across the view a name starts and ends.</summary>
    private static (float Left, float Right) Ends(Label tag)
    {
        var (camera, half) = (Camera.Main!, tag.PreferredSize.X * tag.WorldScale.X / 2);
        return (camera.WorldToViewport(tag.Position - camera.Node.Right * half).X,
            camera.WorldToViewport(tag.Position + camera.Node.Right * half).X);
    }

    /// <summary>The view a second after the screen took this size, once the camera has settled on the aim.</summary>
    private Camera SettledAt(int width, int height)
    {
        game.App.ScreenSize = new(width, height);
        game.Run(1);
        return Camera.Main!;
    }

    private static bool ShowsName(PlayerController golfer) => golfer.nameText.WorldScale.X > 0;
}
