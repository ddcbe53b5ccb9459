/*
 * Checks the map widgets by putting each on a canvas, or spawning it alone, and comparing its
 * labels, markers and tiles with the selector, profile and debug state behind it. Launch starts
 * the app without a scene and in a given cohort, and the trophy road tests use the MapProgression
 * cohort because they read providerTrophy. State is set before the widget is built or drawn, and
 * frames are run before anything is read or tapped.
 */
namespace Teefolk.Game.Tests;

public sealed class MapScreenTests
{
    /// <param name="past">Whether the trophies count from the end of the road, however many courses it has.</param>
    [Theory]
    [InlineData(40, 45, "40/50", "45/50", "Bullseye", false, false)]
    [InlineData(40, 60, "40/50", "60/50", "Bullseye", true, false)]
    [InlineData(70, 30, "30/50", "30/50", "Bullseye", false, false)] // lost trophies
    [InlineData(10, 40, "10", "40", "All courses unlocked!", false, true)]
    public void TheTrophyRoadCountsUpFromWhereItWasLastSeen(
        int from, int to, string first, string last, string title, bool isNew, bool past)
    {
        using var game = Launch("MapProgression");
        var road = RandomMapSelector.Instance.providerTrophy!;
        // With these costs the second map needs 50 trophies, so 40 reads as "40/50". A gain counts
        // up and may overshoot to "60/50", while a loss from 70 to 30 shows "30/50" from the
        // start.
        road.costPerMap = [0, 50, 100];
        // Past the last map there is no next cost to show, so the label carries only the trophies
        // beyond this total.
        int end = past ? road.GetTotalCost(road.mapOrder.Count - 1) : 0;
        (road.lastAnimatedTrophies, PlayerProfile.Instance.trophies) = (end + from, end + to);
        var widget = game.Add(new Canvas("Menu") { MapWidgets.TrophyRoad() }).Require<MapProgressionUI>();
        game.Step(2);
        Assert.Equal(first, widget.lblProgress.Text);

        game.Run(3);
        Assert.Equal((last, isNew, end + to), (widget.lblProgress.Text, widget.goNewIndicator.Active, road.lastAnimatedTrophies));
        Assert.True(game.Sees(title));
    }

    [Fact]
    public void TheRotationStripOpensItsPanelAndFollowsTheClock()
    {
        using var game = Launch(cohort: null);
        var display = game.Add(new Canvas("Menu") { MapWidgets.Rotation(out var panel), panel })
            .Require<MapRotationScrollDisplay>();
        game.Run(0.5f);
        game.Tap("MapRotation");
        game.Run(0.5f);
        Assert.True(panel.IsLive);
        // The tiles are copied before the clock moves, because the comparison below needs the maps
        // that were announced for the next turn.
        Map?[] announced = [.. display.bigTilesNext.Select(tile => tile.map)];

        // One rotation lasts 19 hours, so this step crosses exactly one turnover whatever the
        // starting time.
        game.Options.Clock.Advance(TimeSpan.FromHours(19));
        game.Run(0.5f);
        Assert.DoesNotContain(null, announced);
        Assert.Equal(announced, display.tiles.Select(tile => tile.map));
    }

    [Fact]
    public void AReelCardShowsWhatALockedMapCostsAndMarksAFreshOne()
    {
        using var game = Launch("MapProgression");
        var selector = RandomMapSelector.Instance;
        var (card, map) = (MapCards.ReelOption.Spawn(), selector.providerTrophy!.GetMap(6));
        card.Draw(map);
        Assert.Equal((true, false, "70"), (card.goLock.Active, card.goNewIndicator.Active, card.lblTrophyRequirement.Text));

        PlayerProfile.Instance.trophies = 70;
        // The card still marks the map as new after its first selection and drops the mark after
        // the second.
        foreach (bool isNew in new[] { true, false })
        {
            selector.SelectMap(map);
            card.Draw(map);
            Assert.Equal((false, isNew), (card.goLock.Active, card.goNewIndicator.Active));
        }
    }

    [Fact]
    public void TheDebugPickerListsThreeMapsAtMost()
    {
        using var game = Launch(cohort: null);
        game.Add(new Canvas("Debug") { MapCards.DebugPicker().Sized(Metrics.PageWidth, 0) });
        game.Step(3);
        var cells = Scenes.FindAll<Tovari.DebugKit.UI.DebugMapCell>();
        // Cells 0, 1 and 2 fill the list, so the tap on 3 is refused. Tapping 1 again takes it out
        // and makes room for 4, and cell 2 moves up from third to second.
        foreach (int cell in new[] { 0, 1, 2, 3, 1, 4 }) game.TapAt(cells[cell].Node.Position.XY);

        Assert.Equal([cells[0].map!, cells[2].map!, cells[4].map!], DebugEnvironment.current.mapsToSelect);
        Assert.Equal("2", cells[2].lblSelectionIndex.Text);
    }

    private static TestApp Launch(string? cohort)
    {
        var game = TestApp.Launch(scene: null, new TestOptions { Cohort = cohort });
        game.Step();
        return game;
    }
}
