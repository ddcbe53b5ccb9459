/*
 * Checks which maps a match is given, under onboarding, cohorts, the timed rotation, the trophy
 * road and the debug list, and what of that is saved. Launch prepares a game with or without
 * onboarding behind it, and PlayMatch then draws and selects maps as a match would. Everything
 * goes through the one current RandomMapSelector, so a game must be running before Selector is
 * used. Tests of saved state call Restart and step once before they read it back.
 */
using static Teefolk.Game.Map.GameMode;

namespace Teefolk.Game.Tests;

public sealed class MapSelectionTests
{
    /// <summary>
    /// Looked up on each use rather than stored, so that calls after a restart or a second launch
    /// reach the selector that is current then.
    /// </summary>
    private static RandomMapSelector Selector => RandomMapSelector.Instance;

    [Fact]
    public void OnboardingMapsComeFirstAndOnlyOnceAcrossRestarts()
    {
        using var game = Launch(onboarded: false);
        Assert.Equal(["CloverRun", "Bullseye"], PlayMatch(2).Select(map => map.saveId));

        game.Restart();
        game.Step();
        // The restart must not begin onboarding again: two maps were played before it, so the
        // third comes next.
        Assert.Equal("GardenPath", PlayMatch(1)[0].saveId);
        Assert.All(PlayMatch(3), map => Assert.True(Selector.IsMapAvailable(map)));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("MapProgression", true)]
    [InlineData("TourneyProgression", true)]
    [InlineData("Wager", false)]
    public void AMatchRepeatsNoMapAndNoSideModeAndNeverOpensWithMiniGolf(string? cohort, bool hasMiniGolf)
    {
        using var game = Launch(cohort);
        PlayerProfile.Instance.trophies = 60;
        // Sixty matches of three give 180 draws, enough for a rule broken only now and then to
        // show, and for mini golf to turn up where it is allowed.
        List<List<Map>> matches = [.. Enumerable.Range(0, 60).Select(_ => PlayMatch(3))];

        Assert.All(matches, match =>
        {
            Assert.Distinct(match);
            // Race is left out because it may fill several rounds of a match; any other mode may
            // come once.
            Assert.Distinct(match.Select(map => map.gameMode).Where(mode => mode != Race));
            Assert.NotEqual(MiniGolf, match[0].gameMode);
            Assert.All(match, map => Assert.True(Selector.IsMapAvailable(map)));
        });
        Assert.Equal(hasMiniGolf, matches.Any(match => match.Any(map => map.gameMode == MiniGolf)));
        Assert.Equal(Courses.All.Count, Selector.provider.GetAllMaps().Count);
    }

    [Fact]
    public void ARotationWithNothingThatFitsFallsThroughInsteadOfDrawingForEver()
    {
        using var game = Launch();
        // Only mini golf stays unused, and it may not open a match, so no map fits the first draw.
        // The selector must then return the first of all maps.
        foreach (var map in Selector.provider.GetAvailableMaps().Where(map => map.gameMode != MiniGolf))
            Selector.MarkMapAsUsed(map);

        Assert.Same(Selector.provider.GetAllMaps()[0], Selector.GetRandomMap());
    }

    [Fact]
    public void TheDebugListIsPlayedInOrderAndItsLastMapRepeats()
    {
        using var game = Launch(onboarded: false);
        DebugEnvironment.current.overrideMapSelection = true;
        // Onboarding is still open here, so the debug list must also take precedence over it. The
        // third draw runs past the two entries and gets the last again.
        DebugEnvironment.current.mapsToSelect.AddRange(Selector.GetMapById("OldMill")!, Selector.GetMapById("Crater")!);

        Assert.Equal(["OldMill", "Crater", "Crater"], PlayMatch(3).Select(map => map.saveId));
    }

    [Fact]
    public void TheRotationFollowsTheClockAloneAndTurnsOverEveryNineteenHours()
    {
        // A turnover falls on every whole multiple of 19 hours counted from the start of 2020 in
        // UTC; this is the 3000th.
        var turnOver = new DateTimeOffset(2020, 1, 1, 0, 0, 0, TimeSpan.Zero).AddHours(19 * 3000);
        string[] announced;
        // At 90.5 seconds before the turn the countdown drops the half second and reads 00:01:30.
        // The two games have different seeds, so equal rotations can come only from the clock.
        using (Launch(options: new TestOptions { Seed = 5, Clock = new ManualClock { Now = turnOver.AddSeconds(-90.5) } }))
        {
            Assert.Equal("00:01:30", Selector.rotationProvider.GetTimeToNextSeed());
            announced = [.. Selector.rotationProvider.GetNextRotation(true).Select(map => map.saveId)];
            Assert.NotEqual(announced, Selector.provider.GetAvailableMaps().Select(map => map.saveId));
        }

        // The clock stands exactly on the turnover, which already belongs to the new rotation.
        using var other = Launch(options: new TestOptions { Seed = 6, Clock = new ManualClock { Now = turnOver } });
        Assert.Equal(announced, Selector.provider.GetAvailableMaps().Select(map => map.saveId));
        Assert.Equal([true, true, true, false, false, false],
            Selector.provider.GetAvailableMaps().Select(map => map.gameMode == Race));
    }

    [Fact]
    public void AMapOnTheTrophyRoadIsOfferedWhenReachedAndKeptWhenTrophiesAreLost()
    {
        using var game = Launch("MapProgression");
        var road = Selector.providerTrophy!;
        road.costPerMap = [0, 50, 100];
        // Totals add up the costs, and the last cost repeats for maps beyond the list: 0, 50, 50 +
        // 100 = 150, then 250 and 350.
        Assert.Equal([0, 50, 150, 250, 350], Enumerable.Range(0, 5).Select(road.GetTotalCost));
        Assert.Null(road.GetFirstAvailableUnplayedMap());

        // Exactly 50 trophies are enough for map 1, and the fresh map is drawn first.
        PlayerProfile.Instance.trophies = 50;
        Assert.Same(road.GetMap(1), PlayMatch(1)[0]);

        PlayerProfile.Instance.trophies = 10;
        Assert.True(road.IsMapAvailable(road.GetMap(1)));
        // The two numbers measure different things. Ten trophies alone reach only map 0, a count
        // of 1, but map 1 stays unlocked once earned, so the first locked index is 2.
        Assert.Equal((1, 2), (road.CountUnlockedMaps(TrophyMapProvider.PlayerTrophies), road.firstLockedIndex));
    }

    [Fact]
    public void AGiftedMapIsNewUntilPlayedAndTheFileOutlivesARestart()
    {
        using var game = Launch("MapProgression");
        Selector.serializer.ForceUnlock(Selector.GetMapById("Bobsled")!);
        game.Restart();
        game.Step();
        Assert.True(Selector.serializer.IsNew("Bobsled"));

        Selector.SelectMap(Selector.GetMapById("Bobsled")!);
        Assert.False(Selector.serializer.IsNew("Bobsled"));
        // The raw text is compared because players' saved files depend on these property names,
        // and it shows that untouched maps are not written.
        Assert.Equal("""[{"id":"Bobsled","playCount":1,"unlocked":true}]""", DataFolder.Read(MapProgressionSerializer.SaveFile));
    }

    /// <summary>
    /// In the first file, names match in any case, and null, nameless and unknown entries do no
    /// harm. Of the two Crater entries the count of 4 holds, so one more play makes 5, not 2 + 4 +
    /// 1 = 7. The second file is cut short, so counting starts again from 0 and the text is kept
    /// beside it.
    /// </summary>
    [Theory]
    [InlineData("""[{"ID":"Crater","PlayCount":2,"x":1},null,{"playCount":9},{"id":"Crater","playcount":4},{"id":"Gone"}]""",
        5, false)]
    [InlineData("""[{"id":"Crater","playCount":4""", 1, true)]
    public void AnOddFileIsReadAndABrokenOneIsKeptAside(string text, int playsAfterOneMore, bool keptAside)
    {
        using var game = Launch();
        DataFolder.Write(MapProgressionSerializer.SaveFile, text);
        game.Restart();
        game.Step();
        Selector.SelectMap(Selector.GetMapById("Crater")!);

        Assert.Equal(playsAfterOneMore, Selector.serializer.GetPlayCount("Crater"));
        Assert.Equal(keptAside ? text : null, DataFolder.Read(MapProgressionSerializer.SaveFile + ".unreadable"));
    }

    [Fact]
    public void PeersWithOneSeedDrawTheSameRandomGreens()
    {
        Assert.Equal(Prizes(appSeed: 1, roundSeed: 7), Prizes(appSeed: 2, roundSeed: 7));
        // Two seeds may give the same prizes by chance, so only one of the seeds 8 to 11 has to
        // differ from 7.
        Assert.Contains(Enumerable.Range(8, 4), roundSeed => Prizes(1, roundSeed) != Prizes(1, 7));

        static string Prizes(int appSeed, int roundSeed)
        {
            using var game = Launch(options: new TestOptions { Seed = appSeed });
            Selector.SelectMap(Selector.GetMapById("TripleAtoll")!);
            Selector.SpawnMap(roundSeed);
            return string.Join(' ', Selector.currentMapInstance!.greenSelectors.Select(slot => slot.green!.pin.holeInHolePoints));
        }
    }

    /// <summary>
    /// The cohort and the preparation given here replace those in the options, even when null.
    /// Onboarding is skipped by storing an index just past its last map before the game starts.
    /// </summary>
    private static TestApp Launch(string? cohort = null, bool onboarded = true, TestOptions? options = null)
    {
        var game = TestApp.Launch(scene: null, (options ?? new TestOptions()) with
        {
            Cohort = cohort,
            Prepare = onboarded ? _ => Prefs.SetInt("forcedMapIndex", Courses.Onboarding.Count) : null,
        });
        game.Step();
        return game;
    }

    /// <summary>
    /// Resets the used maps as for a new match, then selects each map right after drawing it, since
    /// the next draw depends on what has been played.
    /// </summary>
    private static List<Map> PlayMatch(int rounds)
    {
        Selector.ResetAvailableMaps();
        var maps = new List<Map>();
        while (maps.Count < rounds)
        {
            maps.Add(Selector.GetRandomMap());
            Selector.SelectMap(maps[^1]);
        }

        return maps;
    }
}
