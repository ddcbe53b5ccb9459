/*
 * Checks that the figures a player gathers (balances, streaks, play time and alerts) are worked
 * out correctly and, where they are saved, outlast a restart. The tests change them through the
 * PlayerProfile singleton or the clock, then restart the game on the same save and read them back.
 * xUnit builds the class anew for each case, so every case starts from its own fresh save, and
 * Dispose closes that game.
 */
namespace Teefolk.Game.Tests;

public sealed class PlayerProfileTests : IDisposable
{
    private readonly TestApp game = Saves.Fresh();

    /// <summary>
    /// Looked up at each use, so an assertion made after a restart does not read a profile kept
    /// from before it.
    /// </summary>
    private static PlayerProfile Profile => PlayerProfile.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Spending lowers coins but not totalCoins: 300 earned and 120 spent leave 180 and 300.
    /// Applying the pending score moves all 30 of it into the weekly score, and taking 40 trophies
    /// from 25 stops at 0.
    /// </summary>
    [Fact]
    public void BalancesNameAndPendingScoreOutlastARestart()
    {
        var (guest, id) = (Profile.nickname, PlayerID.GetID());
        Profile.AddCoins(300, false);
        Profile.UseCoins(120, false);
        Profile.AddGems(7, false);
        Profile.AddTrophies(25, false);
        Profile.QueueWeeklyScore(30);
        game.Restart();

        Assert.Matches(@"^Guest\d{5}$", guest);
        Assert.Equal((guest, id), (Profile.nickname, PlayerID.GetID()));
        Assert.Equal((180, 300, 7, 25, 30),
            (Profile.coins, Profile.totalCoins, Profile.gems, Profile.trophies, Profile.pendingWeeklyScore));

        Profile.ApplyPendingWeeklyScore();
        Profile.AddTrophies(-40, false);
        game.Restart();
        Assert.Equal((30, 0, 0), (Profile.weeklyScore, Profile.pendingWeeklyScore, Profile.trophies));
    }

    /// <summary>
    /// The flag passed to AddCoins decides whether listeners hear of the change. The silent 5
    /// leaves the label at 0, and the announced 1,200 then makes it show the whole balance, not
    /// just the second sum.
    /// </summary>
    [Fact]
    public void ACounterFollowsOnlyAnnouncedChanges()
    {
        var label = game.Add(new Label { new CoinCountUI() });
        Profile.AddCoins(5, false);
        Assert.Equal("0", label.Text);
        Profile.AddCoins(1200, true);
        Assert.Equal("1,205", label.Text);
    }

    /// <summary>
    /// The win rate starts at 0.6 and moves a quarter of the way toward 1 on a win or 0 on a loss.
    /// WWWL gives 0.7, 0.775, 0.831 and then 0.623. The overall rate is plain wins over games, and
    /// a streak starts again at 1 or -1 when the result turns.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0.6f, 0)]
    [InlineData("W", 1, 0.7f, 1)]
    [InlineData("L", -1, 0.45f, 0)]
    [InlineData("WWWL", -1, 0.6234f, 0.75f)]
    [InlineData("LLWW", 2, 0.6273f, 0.5f)]
    public void ResultsMakeTheStreakAndTheRates(string results, int streak, float winRate, float overall)
    {
        foreach (var result in results)
            Profile.ReportResult(result == 'W', 10);
        game.Restart();

        Assert.Equal((streak, overall, 10 * results.Length),
            (Profile.streak, Profile.CalcOverallWinPercent(), Profile.totalPoints));
        Assert.Equal(winRate, Profile.winRate, 0.001f);
    }

    /// <summary>
    /// Only time in focus counts: 20 minutes, then 11.5 hours away that add nothing, then 30
    /// minutes make 50. Turning the clock back two hours must not take any of that away.
    /// </summary>
    [Fact]
    public void PlayTimeCountsTheForegroundAndADayPerMidnight()
    {
        Assert.Equal((0, 1), (Profile.sessionCount, Profile.playTimeActiveDays));
        Play(TimeSpan.FromMinutes(20));
        game.App.SetFocus(false);
        game.Step();
        Assert.Equal((1, 1, 20), (Profile.sessionCount, Profile.playTimeActiveDays, (int)Profile.playTimePrior.TotalMinutes));

        Play(TimeSpan.FromHours(11.5));
        game.App.SetFocus(true);
        game.Step();
        Play(TimeSpan.FromMinutes(30));
        game.RestartAfter(TimeSpan.FromHours(5));
        Assert.Equal((2, 2, 50), (Profile.sessionCount, Profile.playTimeActiveDays, (int)Profile.playTimeTotal.TotalMinutes));

        Play(TimeSpan.FromHours(-2));
        game.Restart();
        Assert.Equal(50, (int)Profile.playTimeTotal.TotalMinutes);
    }

    [Fact]
    public void TheSessionsEndIsStoredEveryTenSecondsAndWhenTheSessionEnds()
    {
        // Left alone for half a minute, the save is written anew as often as the end moves, not once a second.
        var texts = new HashSet<string>();
        // Runs one second at a time and keeps each distinct save text, so the size of the set
        // tells how often the stored end moved.
        for (int second = 0; second < 30; second++)
        {
            game.Run(1);
            texts.Add(game.Options.Files.Files[Storage.PreferencesFile]);
        }
        // Thirty seconds hold three moves of ten; the fourth text allows for the one that stood
        // before the first move.
        Assert.InRange(texts.Count, 3, 4);

        // The seconds since it last moved count when the player leaves, and when the game closes.
        game.Run(4);
        game.App.SetFocus(false);
        game.Step();
        Assert.Equal(34, (int)Profile.playTimePrior.TotalSeconds);
        game.App.SetFocus(true);
        game.Run(7);
        game.Restart();
        Assert.Equal(41, (int)Profile.playTimePrior.TotalSeconds);
    }

    /// <summary>
    /// Whichever of the three keys is damaged, its text must still be found under the aside key,
    /// and the three minutes played afterwards must be counted from zero.
    /// </summary>
    [Theory]
    [InlineData("playtime.prior")]
    [InlineData("playtime.session.start")]
    [InlineData("playtime.session.end")]
    public void UnreadablePlayTimeIsKeptAsideAndCountingGoesOn(string key)
    {
        // Away from the game, which then stores no end over the damage as it closes.
        game.App.SetFocus(false);
        game.Step();
        game.RestartWith(key, "teatime");
        Play(TimeSpan.FromMinutes(3));
        game.Restart();

        Assert.Equal(("teatime", 3), (Saves.KeptAside(key), (int)Profile.playTimePrior.TotalMinutes));
    }

    /// <summary>
    /// The clear removes Player/Skin/New, which lies beneath Player/Skin, but not Player/Skinny,
    /// whose segment only begins alike. That is why Player still has an alert at the end.
    /// </summary>
    [Fact]
    public void AlertsMatchWholeSegmentsInAnyCase()
    {
        var badge = game.Add(new Node("Badge"));
        game.Spawn(new AlertIndicator { alert = "player/SKIN", target = badge });
        Alerts.Set("Player/Skin/New");
        Alerts.Set("Player/Skinny");
        game.Step();
        Assert.True(badge.Active);
        Assert.False(Alerts.Check("Player/Sk"));

        game.Spawn(new AlertOnEnable { alertsToClear = ["Player/Skin"] });
        game.Step();
        Assert.False(badge.Active);
        Assert.True(Alerts.Check("Player"));
    }

    /// <summary>
    /// Moves the clock in one leap and then steps once, so that the game notices the new time. A
    /// negative span turns the clock back.
    /// </summary>
    private void Play(TimeSpan time)
    {
        game.Options.Clock.Advance(time);
        game.Step();
    }
}
