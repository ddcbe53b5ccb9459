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
        Assert.All(PlayersManager.Instance!.GetRemainingPlayerControllers(), golfer =>
        {
            var (middle, top) = Head(golfer.skinLoader.skinChild.Require<SkinReferences>().head);
            var tag = camera.WorldToScreen(golfer.nameText.Position).XY;
            Assert.InRange(tag.X - camera.WorldToScreen(middle).X, -0.02f * height, 0.02f * height);
            Assert.InRange(tag.Y - camera.WorldToScreen(top).Y, 0, 0.03f * height);
            Assert.InRange(camera.WorldToScreen(golfer.mainPlayerArrow.Position).Y, tag.Y, tag.Y + 0.05f * height);
        });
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

    private static bool ShowsName(PlayerController golfer) => golfer.nameText.WorldScale.X > 0;
}
