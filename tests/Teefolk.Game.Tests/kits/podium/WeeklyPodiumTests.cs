/*
 * Checks the weekly podium: how simulated rivals gain points, how their table is saved and
 * recovered, how the board and the prize are shown, and when the week ends. Most tests start from
 * WriteTable, whose rivals stand ten points apart so that a place can be worked out by hand, then
 * give the player a score and open a screen. The others let the game make its own rivals and move
 * the clock or its time zone. Rivals' points follow from the time gone by, so restarting after a
 * span stands for playing through it.
 */
namespace Teefolk.Game.Tests;

// The test clock starts on Wednesday 10 March 2027 at noon, 84 hours into the week.
public sealed class WeeklyPodiumTests : IDisposable
{
    private static readonly TimeSpan Week = TimeSpan.FromDays(7);

    private readonly TestApp game = Saves.Fresh();

    private static WeeklyLeaderboardManager Podium => WeeklyLeaderboardManager.instance;
    /// <summary>
    /// Searched for on each use, because the board belongs to whichever screen is open at the time.
    /// </summary>
    private static PodiumLeaderboardManager Board => Scenes.Find<PodiumLeaderboardManager>()!;
    private static List<int> RivalScores => Podium.simulator.scores.ConvertAll(rival => rival.score);

    public void Dispose() => game.Dispose();

    [Fact]
    public void RivalsGrowAtTheirRateAndStopAtTheWeeksEnd()
    {
        game.Restart();
        AssertRivalsPlayedFor(84);

        // This lands 252 hours after the week began, yet the rivals have points for 168, the
        // length of a week.
        game.RestartAfter(Week);
        AssertRivalsPlayedFor(168);
        Assert.True(Alerts.Check(Alerts.PodiumExpired));

        var final = RivalScores;
        // The steps lead to 8, 38, 2 and 11 days after the start. The third is back on Friday of
        // the scored week, and even there the final scores must not be worked out again.
        foreach (var days in (int[])[1, 30, -36, 9])
        {
            game.RestartAfter(TimeSpan.FromDays(days));
            Assert.Equal(final, RivalScores);
        }

        static void AssertRivalsPlayedFor(int hours) => Assert.All(Podium.simulator.scores, rival =>
        {
            var expected = rival.GetScaledHourlyRate() * hours;
            // Gains are random, so the margin grows with the root of the expected score: 100
            // points may be off by 17.
            Assert.Equal(expected, rival.score, 1.5f * MathF.Sqrt(expected) + 2);
        });
    }

    [Fact]
    public void AHandWrittenTableLoadsAndIsWrittenBackAlike()
    {
        var table = WriteTable();
        // The rivals are idle, so the first still has 140 points and the file must match to the
        // letter.
        Assert.Equal((140, table), (RivalScores[0], DataFolder.Read(PlayerSimulator.SaveFile)));
    }

    [Fact]
    public void ATableLeftFromAnEarlierWeekIsMadeAnew()
    {
        // WriteTable runs first and restarts the game, so the aged text replaces its file
        // afterwards. The current week began on Sunday the 7th, which puts the 2nd in the week
        // before.
        DataFolder.Write(PlayerSimulator.SaveFile, WriteTable().Replace("2027-03-09", "2027-03-02"));
        game.Restart();

        Assert.Equal(14, RivalScores.Count);
        Assert.DoesNotContain(Podium.simulator.scores, rival => rival.name.StartsWith("Rival", StringComparison.Ordinal));
    }

    [Fact]
    public void AStoreReadFromItsPreviousCopyKeepsTheTableOfItsOwnWeek()
    {
        game.RestartAfter(Week);
        var lastWeek = (Podium.weekIndex, Rivals());
        // Leaving the rewards begins a new week with other rivals, and the flush puts that week in
        // the store's newest copy.
        Podium.ContinueFromRewards(0);
        game.App.Storage.Flush();
        Assert.NotEqual(lastWeek.Item2, Rivals());

        // The store's newest copy is lost, so the one saved before the new week began is read.
        game.Options.Files.Files[Storage.PreferencesFile] = "{";
        game.Restart();
        // The older store names last week, so the rivals of that week must still be found and not
        // those made since.
        Assert.Equal(lastWeek, (Podium.weekIndex, Rivals()));

        static string Rivals() => string.Join(", ", Podium.simulator.scores.Select(rival => rival.name));
    }

    [Theory]
    [InlineData("[{\"name\":")]
    [InlineData("[{\"date\":\"last Tuesday\"}]")]
    public void AnUnreadableTableIsKeptAside(string text)
    {
        DataFolder.Write(PlayerSimulator.SaveFile, text);
        game.Restart();

        Assert.Equal((text, 14), (DataFolder.Read(PlayerSimulator.SaveFile + ".unreadable"), RivalScores.Count));
    }

    [Theory]
    [InlineData(25, 40, 9, "You're moving up!")]
    [InlineData(25, 35, 10, "You're moving up!")]
    [InlineData(21, 5, 13, "Win matches to climb!")]
    [InlineData(100, 25, 3, "You're on the podium!")]
    [InlineData(100, 50, 1, "You took the lead!")]
    [InlineData(150, 10, 1, "You're still on top!")]
    public void AMatchsScoreMovesThePlayerUpTheBoard(int before, int gain, int place, string blurb)
    {
        WriteTable();
        PlayerProfile.Instance.AddWeeklyScore(before, false);
        // The gain is queued and not added, so that the podium scene has a climb to show from the
        // old score to the new.
        PlayerProfile.Instance.QueueWeeklyScore(gain);
        game.Open(WeeklyPodiumUIManager.SceneName);
        game.Run(4);

        Assert.True(game.Sees(blurb) && game.CanTap("Continue"));
        AssertBoardIsInOrderWithThePlayerAt(place);
    }

    [Fact]
    public void TheTimerAndTheFinalPlaceAreWrittenInThePlayersLanguage()
    {
        WriteTable();
        // 135 lies between the rivals on 140 and 130, which makes second place.
        PlayerProfile.Instance.AddWeeklyScore(135, false);
        Localization.SetLanguage("RU");
        game.Show(SocialScreen.Page());
        // 84 hours are 3 days and 12 hours; the moments already run bring the hours shown down to
        // 11.
        Assert.Matches(@"^3 \p{IsCyrillic}+\.? 11 \p{IsCyrillic}+\.?$", Board.timerText.Text);

        game.Options.Clock.Advance(Week);
        game.Open(WeeklyPodiumUIManager.SceneName);
        Assert.True(game.Sees("Блестяще! Твоё место: #2."));
    }

    [Fact]
    public void APlayerWhoFellBackIsShownInPlace()
    {
        WriteTable();
        // The score last shown would be 2nd, while 65 is 9th. The board must go by the present
        // score, though it is the lower one.
        Prefs.SetInt(WeeklyLeaderboardManager.OLD_SCORE_KEY, 135);
        PlayerProfile.Instance.AddWeeklyScore(65, false);
        game.Show(SocialScreen.Page());

        AssertBoardIsInOrderWithThePlayerAt(9);
    }

    [Fact]
    public void AWeeksPrizeIsQueuedOnceHoweverOftenItIsShown()
    {
        WriteTable();
        PlayerProfile.Instance.AddWeeklyScore(135, false);
        game.RestartAfter(Week);
        game.Show(SocialScreen.Page());
        game.RunUntil(() => game.Sees("Amazing! You finished 2nd."));
        Assert.False(Alerts.Check(Alerts.PodiumExpired));

        // The result is opened a second time before the prize is collected, and the queue must
        // still hold a single pack.
        game.Restart(WeeklyPodiumUIManager.SceneName);
        game.RunUntil(() => game.CanTap("Collect"));
        Assert.Equal((1, "Podium2"), (CardPackScene.packCount, CardPackScene.PeekQueuedPack()!.name));

        // Opened elsewhere in the meantime, it is not offered again.
        CardPackScene.RemoveQueuedPack();
        // Points won after the week ran out belong to the next one: after Continue the player has
        // 20, not 155.
        PlayerProfile.Instance.QueueWeeklyScore(20);
        game.Restart(WeeklyPodiumUIManager.SceneName);
        game.Tap("Continue");
        game.RunUntil(() => game.Sees("Weekly Podium"));
        Assert.Equal((0, 20, false), (CardPackScene.packCount, PlayerProfile.Instance.weeklyScore, Podium.HasWeekExpired()));
    }

    [Theory]
    [InlineData(0, 400, 450)]
    [InlineData(1000, 970, 1050)]
    public void CollectingStartsAWeekAsHardAsTheLastWasPlayed(int score, int least, int most)
    {
        PlayerProfile.Instance.AddWeeklyScore(score, false);
        game.RestartAfter(Week);
        game.Open(WeeklyPodiumUIManager.SceneName);
        game.Tap("Collect", patienceSeconds: 8);
        game.RunUntilScene(CardPackScene.SceneName);
        // The checks come after another restart, so they hold for what was saved and not just for
        // the running game.
        game.Restart();

        Assert.Equal((0, false), (PlayerProfile.Instance.weeklyScore, Podium.HasWeekExpired()));
        // This is the bare rate over 168 hours, without the difficulty factor that
        // GetScaledHourlyRate brings in.
        Assert.All(Podium.simulator.scores, rival => Assert.InRange(rival.ratePerHour * 168, least, most));
    }

    [Fact]
    public void TheWeekEndsAtLocalMidnightAcrossAChangeOfDaylightSaving()
    {
        // Here the clocks go forward an hour in the night before Friday the 12th.
        var change = TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 12);
        var back = TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 30);
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(new(2020, 1, 1), new(2040, 1, 1), TimeSpan.FromHours(1),
            change, back);
        game.Options.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), "East", "East", "East summer",
            [rule]);
        game.Restart();
        // Noon UTC is 14:00 on this wall, two of the 84 hours further on, and the night that skips
        // an hour takes away one more: 81 real hours remain.
        Assert.Equal(84 - 2 - 1, Podium.timeRemaining.TotalHours, 0.01);

        // One minute before the end and, after the next restart, one minute past it.
        game.RestartAfter(Podium.timeRemaining - TimeSpan.FromMinutes(1));
        Assert.False(Podium.HasWeekExpired());
        game.RestartAfter(TimeSpan.FromMinutes(2));
        Assert.True(Podium.HasWeekExpired());
    }

    [Theory]
    [InlineData("UTC-7", "UTC+7")]
    [InlineData("UTC+7", "UTC-7")]
    [InlineData("spring", "UTC+7")]
    public void RivalsGainTheRealHoursWhereverThePlayerTakesTheClock(string before, string after)
    {
        game.Options.Clock.Zone = Zones.Named(before);
        Prefs.Delete("weekIndex");
        game.Restart();
        game.Restart();
        var scores = RivalScores;

        // The wall jumps by up to 14 hours while no real time passes, so no rival may gain or lose
        // a point.
        game.Options.Clock.Zone = Zones.Named(after);
        game.Restart();
        Assert.Equal(scores, RivalScores);

        game.RestartAfter(TimeSpan.FromHours(10));
        float expected = Podium.simulator.scores.Sum(rival => rival.GetScaledHourlyRate() * 10);
        // Ten hours' gain is allowed to vary by half, from 5 to 15 hours' worth. A count that took
        // in a 14-hour jump of the wall would fall outside.
        Assert.InRange(RivalScores.Sum() - scores.Sum(), expected / 2, expected * 3 / 2);
    }

    [Theory]
    [InlineData("UTC+7", "UTC+7"), InlineData("UTC-7", "UTC-7"), InlineData("UTC+7", "UTC-7"), InlineData("UTC-7", "UTC+7")]
    public void ATableMadeAsItsWeekBeginsIsKeptOnAnyWall(string zone, string movedTo)
    {
        // Ten minutes into Sunday on the player's wall, when no rival has gained a point yet; a day later the device is
        // taken to another wall, in the same week.
        game.Options.Clock.Zone = Zones.Named(zone);
        // The week's end is a time on the player's wall, so it is turned into UTC before the
        // clock's own UTC time is taken from it.
        game.Options.Clock.Advance(Clock.ToUtc(PodiumWeek.now.end.AddMinutes(10)) - Clock.UtcNow);
        Prefs.Delete("weekIndex");
        game.Restart();
        var names = Podium.simulator.scores.ConvertAll(rival => rival.name);
        game.Options.Clock.Zone = Zones.Named(movedTo);
        game.RestartAfter(TimeSpan.FromDays(1));

        Assert.Equal(names, Podium.simulator.scores.ConvertAll(rival => rival.name));
        Assert.DoesNotContain(game.Logs, log => log.Message.Contains("made anew"));
    }

    [Fact]
    public void ATableSavedWithoutOffsetsIsReadAsTheWallsTime()
    {
        game.Options.Clock.Zone = Zones.Named("UTC-7");
        WriteTable("2027-03-09 18:30:00", rate: 10);

        // 18:30 on the wall of UTC-7 is 1:30 UTC, 10.5 hours before the clock's noon.
        const float Expected = 1.5f * 10 * 10.5f;
        // 157.5 points are expected, give or take about 21. Taken as UTC, the date would lie 17.5
        // hours back and give 262.5, far outside the margin.
        Assert.Equal(140 + Expected, RivalScores[0], 1.5f * MathF.Sqrt(Expected) + 2);
        // Once loaded, the table is saved with its offset, so a later change of zone cannot alter
        // what its dates mean.
        Assert.Contains("-07:00", DataFolder.Read(PlayerSimulator.SaveFile));
    }

    /// <summary>
    /// Expects the fourteen rivals and the player, with no name twice and ranks 1 to 15 in order.
    /// Two cards at one height would fail the last check, since DistinctBy would drop one of them.
    /// </summary>
    private static void AssertBoardIsInOrderWithThePlayerAt(int place)
    {
        var cards = Board.cardsIncludingPodium;
        Assert.Equal(PlayerProfile.Instance.nickname, cards[place - 1].nameText.Text);
        Assert.Equal(15, cards.DistinctBy(card => card.nameText.Text).Count());
        Assert.Equal(Enumerable.Range(1, 15), cards.Select(card => int.Parse(card.rankText.Text)));
        Assert.Equal(Board.cards,
            Board.cards.DistinctBy(card => card.Rect.Offset.Y).OrderByDescending(card => card.Rect.Offset.Y));
    }

    /// <summary>Fourteen rivals on 140, 130 ... 10 points, idle unless given a rate. JSON escapes the offset's sign.</summary>
    private string WriteTable(string date = @"2027-03-09 18:30:00 \u002B00:00", int rate = 0)
    {
        var rivals = Enumerable.Range(0, 14).Select(i =>
            $$"""{"name":"Rival{{i}}","score":{{140 - 10 * i}},"ratePerHour":{{rate}},"date":"{{date}}","difficultyMod":1.5}""");
        var table = $"[{string.Join(",", rivals)}]";
        DataFolder.Write(PlayerSimulator.SaveFile, table);
        game.Restart();
        return table;
    }
}
