/*
 * Checks how a map offers targets to bots and how an override area replaces a bot's shot. The
 * target tests build a small course through Place, with the pin 100 ahead of the origin, and then
 * query the map from a given ball position. The override test needs only the area itself.
 */
namespace Teefolk.Game.Tests;

public sealed class BotTargetTests
{
    [Theory]
    [InlineData(0, 0, 30, true)]
    [InlineData(0, 0, 10, false)] // exactly the least range
    [InlineData(0, 0, 50, false)] // exactly the greatest
    [InlineData(0, 15, 40, false)] // the climb counts as distance
    [InlineData(0, -15, 40, true)] // a drop does not
    [InlineData(0, 19, 12, false)] // too steep
    [InlineData(30, 0, 9, false)] // not far enough ahead
    public void ATargetIsValidOnlyWellWithinRangeAndAhead(float x, float y, float z, bool valid)
    {
        using var game = new TestApp();
        var map = Place(game, new Vector3(x, y, z));

        // The inactive target that Place adds at 45 lies within range, so counting it would give 2
        // for a valid row and 1 for an invalid one.
        Assert.Equal(valid, map.GetAllValidTargets(Vector3.Zero, 50, 10, limitHeight: true, onlyAhead: true).Count == 1);
    }

    [Theory]
    [InlineData(0, false, 40)] // the furthest
    [InlineData(0, true, 20)] // the furthest in sight
    [InlineData(35, false, 40)] // nearer than the least range, for want of better
    [InlineData(45, false, 20)] // behind, for want of any ahead
    [InlineData(101, false, 100)] // past the pin: back to it
    public void TheChoiceWidensUntilItFindsSomething(float ballZ, bool needsSight, float expectedZ)
    {
        using var game = new TestApp();
        var map = Place(game, new Vector3(0, 0, 20), new Vector3(0, 0, 40));
        // Stands between the targets at 20 and 40, so from the origin only the nearer one is in
        // sight.
        game.Add(new Node("Wall") { new BoxCollider(new Vector3(9, 9, 1)) }.At(0, 0, 30));
        game.Step();

        var target =
            map.GetRandomTargetInRange(50, 10, new Vector3(0, 0, ballZ), onlyAhead: true, needsSight, distanceFavoring: 1);
        Assert.Equal((expectedZ, expectedZ == 100), (target.position.Z, target.nearHole));
    }

    [Fact]
    public void AnOverrideServesEachBotOnce()
    {
        using var game = new TestApp();
        var area = game.Spawn(new ShotOverrideArea { size = new Vector3(4), dirHorzDeg = 90, dirVertDeg = 30, power = 20 });
        var shot = Vector3.Forward;
        area.OverrideShot(-1, ref shot);

        // A turn of 90 degrees points the shot along X, and 30 degrees of climb at power 20 give
        // 20 × cos 30 = 17.32 across and 20 × sin 30 = 10 up.
        Assert.True(Vector3.Distance(new Vector3(17.32f, 10, 0), shot) < 0.01f);
        // Bot -1 has had its override and bot -2 has not. The last point, 3 out on each axis, is
        // outside a box that reaches 2 from its centre.
        Assert.Equal([false, true, false],
            [area.ShouldOverride(-1, Vector3.One), area.ShouldOverride(-2, Vector3.One), area.ShouldOverride(-2, new(3))]);
    }

    private static Map Place(TestApp game, params Vector3[] targets)
    {
        var map = Courses.Playground.Template();
        var pin = new Pin();
        var green = new Green { pin = pin };
        map.greenSelectors = [new GreenSelector { green = green }];
        map.targetsContainer = new Node { targets.Select(point => new Node().At(point)), new Node().At(0, 0, 45).Inactive() };
        game.Add(new Node { map, map.targetsContainer, new Node { pin, green, map.greenSelectors[0] }.At(0, 0, 100) });
        return map;
    }
}
