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
        rival.Node.Position = main.Node.Position - main.Node.Forward * 0.3f;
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

    private static bool ShowsName(PlayerController golfer) => golfer.nameText.WorldScale.X > 0;
}
