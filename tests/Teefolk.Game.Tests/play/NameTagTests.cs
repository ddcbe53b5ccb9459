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
        game.Run(1);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void OfTwoNamesInOnePlaceOnlyTheLocalPlayersShows()
    {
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
        game.PullBack(0.1f);
        Assert.False(ShowsName(main));

        game.LetGo();
        game.Run(0.5f);
        Assert.True(ShowsName(main));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(607, 1080)]
    public void InTheCloseAimingViewEveryNameSitsOnItsGolfersHead(int width, int height)
    {
        game.App.ScreenSize = new(width, height);
        game.Run(0.5f);
        Assert.Equal(PlayerController.State.AimingDirection, main.state);

        var camera = Camera.Main!;
        Assert.All(PlayersManager.Instance!.GetRemainingPlayerControllers(), golfer =>
        {
            var head = golfer.skinLoader.skinChild.Require<SkinReferences>().head.GetInChildren<MeshRenderer>()!.Bounds;
            var headTop = camera.WorldToScreen(head.Center with { Y = head.Max.Y }).XY;
            var tag = camera.WorldToScreen(golfer.nameText.Position).XY;
            var gap = tag - headTop;
            Assert.InRange(MathF.Abs(gap.X), 0, 0.02f * height);
            Assert.InRange(gap.Y, 0, 0.04f * height);
            Assert.InRange(camera.WorldToScreen(golfer.mainPlayerArrow.Position).Y, tag.Y, tag.Y + 0.05f * height);
        });
    }

    private static bool ShowsName(PlayerController golfer) => golfer.nameText.WorldScale.X > 0;
}
