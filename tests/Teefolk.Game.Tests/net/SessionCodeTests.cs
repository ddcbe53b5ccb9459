/*
 * Checks how session codes are read, drawn and taken from links, and which listed game a player is
 * matched to. Region lookup and matching are called directly, the rest runs in an app without a
 * scene.
 */
namespace Teefolk.Game.Tests;

public sealed class SessionCodeTests
{
    [Theory]
    [InlineData("AB3DE", "eu")]
    [InlineData("ab3d45k", "kr")]
    [InlineData("AB3DX", "")]
    [InlineData("AB3D4E", "")]
    [InlineData("ABCE", "")]
    public void OnlyCodesOfFiveOrSevenCharactersNameARegion(string code, string region) =>
        Assert.Equal(region, SessionCode.RegionOf(code));

    [Fact]
    public void DrawnCodesHoldNoLookAlikeCharacters()
    {
        using var game = TestApp.Launch(scene: null);
        var drawn = string.Concat(Enumerable.Range(0, 500).Select(_ => NetworkManager.GenerateRandomSessionName(6)));

        // Joining 500 codes of six gives 3000 characters for one match, which rejects i, o, z and
        // 0.
        Assert.Matches("^[a-hj-np-y1-9]{3000}$", drawn);
    }

    [Theory]
    [InlineData("teefolk://play")]
    [InlineData("teefolk://play?code=")]
    [InlineData("teefolk://play?code=AB%20CD")]
    [InlineData("teefolk://play?code=ABCDEFGHJKLMNPQRS")]
    public void ALinkWithoutAValidCodeIsIgnored(string text)
    {
        using var game = TestApp.Launch(scene: null);
        // Parsing succeeds even for the 17-character code, so the refusal has to come from
        // Activate or the step after it.
        Assert.True(DeepLink.TryParse(text, out var link));

        DeepLinks.Activate(link);
        game.Step();

        Assert.False(NetworkManager.Instance.loader.loading);
        Assert.Null(NetworkManager.Instance.runner);
    }

    [Fact]
    public void MatchmakingPicksTheFullestGameWithRoom()
    {
        SessionInfo[] unfit =
            [Listed("full", 4), Listed("closed", 3, open: false), Listed("party", 3, party: 1), Listed("odd", 3, party: null)];

        // The unfit games have three or four players, so "two" wins only if they are ruled out
        // before counting.
        Assert.Equal("two", new Matchmaker().Match([Listed("one", 1), .. unfit, Listed("two", 2)])?.Name);
        Assert.Null(new Matchmaker().Match(unfit));
    }

    private static SessionInfo Listed(string name, int players, bool open = true, int? party = 0) =>
        new(name, "eu", players, 4, open, party is { } flag ? new() { ["party"] = flag } : new Dictionary<string, int>());
}
