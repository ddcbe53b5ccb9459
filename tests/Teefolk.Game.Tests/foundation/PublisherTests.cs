/*
 * Covers cohorts, rewarded videos, interstitials, the banner and analytics as the running game
 * meets them. A typical test launches an app, makes a request through Brimlet or the screen, steps
 * the game so that callbacks and files can follow, and then reads the game's state or the stored
 * events. Restarts and repeated launches with shared options separate what is saved from what
 * belongs to a single run.
 */
using System.Text;
using System.Text.Json;

namespace Teefolk.Game.Tests;

public sealed class PublisherTests
{
    [Fact]
    public void TheFirstSceneIsBuiltWithTheCohortsFlagsAndTheSavesInPlace()
    {
        (bool, bool, bool) seen = default;
        // Runs inside the Loaded event, so it records what was ready at that moment. Reading the
        // same values after Launch returned could not tell whether they came too late for the
        // scene.
        void Look(Scene scene) => seen =
            (ABTestManager.TestingTournamentProgression, Tournament.current is not null, DeckManager.ready);

        using var game =
            TestApp.Launch("MenuScene", new() { Cohort = "TourneyProgression", Prepare = _ => Scenes.Loaded += Look });

        Assert.Equal((true, true, true), seen);
    }

    [Fact]
    public void ACohortIsRememberedUntilControlIsAskedForAndPaysItsStartingCoinsOnce()
    {
        var options = new TestOptions { Cohort = "Wager" };
        // The with expressions below copy the other options by reference, so these launches share
        // one store. Wager therefore holds when no cohort is given, and the coins stay at 200
        // instead of growing to 400.
        Assert.Equal((true, false, 200), Launch(options));
        Assert.Equal((true, false, 200), Launch(options with { Cohort = null }));
        Assert.Equal((false, true, 200), Launch(options with { Cohort = CohortChoice.Control }));
        // Fresh options carry nothing over from the earlier launches. A cohort name that matches
        // no test ends with the same flags as control, and without coins.
        Assert.Equal((false, true, 0), Launch(new() { Cohort = "Retired" }));

        static (bool Wager, bool MiniGolf, int Coins) Launch(TestOptions options)
        {
            using var game = TestApp.Launch(null, options);
            return (ABTestManager.TestingWagerMode, ABTestManager.TestingMiniGolf, PlayerProfile.Instance.coins);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AVideoStopsTheGameClockAndCompletesOnceWithWhetherItWasWatched(bool watched)
    {
        using var game = TestApp.Launch(null);
        List<bool> first = [], second = [];
        // A scale other than 1 shows that the clock returns to the speed it had, not to normal
        // speed.
        Time.Scale = 0.5f;
        float before = Time.Now;
        Brimlet.ShowRewardedVideo(first.Add, "Pack");
        Brimlet.ShowRewardedVideo(second.Add, "Pack");
        // The request made while the first video is open is turned down, but its false arrives
        // during a later step and not inside the call.
        Assert.Empty(second);

        // Stops one second before the end, when the video must still be on screen and the game
        // clock must not have moved.
        game.Run(PublisherContent.VideoSeconds - 1);
        Assert.Equal(before, Time.Now);
        Assert.True(game.Sees("Rewarded video"));
        if (!watched) game.Tap("Close");
        game.Run(10);

        Assert.Equal([watched], first);
        Assert.Equal([false], second);
        Assert.Equal(0.5f * App.StepSeconds, Time.Delta);
    }

    [Fact]
    public void AVideoDoesNotHoldUpAGameThatOthersShare()
    {
        using var network = new TestNetwork();
        var (host, guest) = (network.Launch(null), network.Launch(null));
        host.Read(() => NetworkManager.Instance).StartSession(Session.Type.Party).Forget();
        network.RunUntil(() => host.Read(() => NetworkManager.Instance.player is not null));
        string code = host.Read(() => NetworkManager.Instance.partyCode);

        // Brimlet is called statically, so the host has to be the app in use before it asks for
        // the video.
        host.Use();
        Brimlet.ShowRewardedVideo(_ => { });
        network.Step(2);
        // While the host is alone in its session, the video still stops its clock.
        Assert.Equal(0, host.Read(() => Time.Delta));

        guest.Read(() => NetworkManager.Instance).StartNamedSession(Session.Type.Party, code).Forget();
        // The limit is one second shorter than the video, so the clock can only have started
        // because the guest joined. The ad still on show confirms it.
        network.RunUntil(() => host.Read(() => Time.Delta > 0), PublisherContent.VideoSeconds - 1);
        Assert.True(host.ShowsAd);
    }

    [Fact]
    public void InterstitialsKeepTheirDistanceAndTheGameAlwaysGoesOn()
    {
        using var game = TestApp.Launch(null);
        int continued = 0;
        Assert.False(Ask());
        game.Run(LocalPublisher.InterstitialGapSeconds);
        Assert.True(Ask());
        // Still 1, because an ad that is shown holds back its callback. WatchAd brings the count
        // to 2, and the refused request after it continues at once and makes it 3.
        Assert.Equal(1, continued);
        game.WatchAd();
        Assert.False(Ask());
        Assert.Equal(3, continued);

        bool Ask()
        {
            Brimlet.ShowInterstitial(() => continued++);
            return game.ShowsAd;
        }
    }

    [Fact]
    public void TheBannerCoversNoControlFromAnEliminationToTheRewards()
    {
        using var game = TestApp.LaunchMatch();
        // The banner's height is given in canvas units, so it is scaled by the ratio of screen
        // height to reference height before it is compared with screen areas.
        var banner = new Rect(0, 0, Screen.Width, PublisherContent.BannerHeight * Screen.Height / Canvas.ReferenceHeight);
        int checkedControls = 0;
        game.PlayUntil(() =>
        {
            // Looks at one frame in thirty, and only while the placeholder text is visible.
            // Returning false keeps the match going.
            if (Time.Frame % 30 != 0 || !game.Sees(Localization.GetTranslation("Ad.Placeholder"))) return false;
            foreach (var button in Scenes.FindAll<ButtonUI>().Where(button => button.Rect.ScreenArea.Min.Y > -1))
            {
                Assert.False(button.Rect.ScreenArea.Overlaps(banner), button.Node.Path);
                checkedControls++;
            }
            return game.CanTap("Common.Continue");
        }, shoots: false);
        // Without this the test would also pass if the banner had never been seen.
        Assert.True(checkedControls > 0);
    }

    [Fact]
    public void AnalyticsKeepTheLatestEventsWithinTheirBoundUntilPrivacyErasesThem()
    {
        using var game = TestApp.Launch(null);
        // The file holds one JSON object per line, so the line break in each name would split a
        // record unless it is escaped.
        for (int i = 0; i < 2000; i++) Analytics.Design($"Event\n{i}", i);
        game.Restart();
        Brimlet.TrackCustomEvent("Last");
        game.Step();

        string file = DataFolder.Read(AnalyticsFile.FileName)!;
        var names = file.TrimEnd().Split('\n').Select(line => JsonElement.Parse(line).GetProperty("name").GetString());
        // The lower bound shows that old events are dropped only as far as needed, which leaves
        // the file nearly full.
        Assert.InRange(Encoding.UTF8.GetByteCount(file), AnalyticsFile.MaxBytes - 200, AnalyticsFile.MaxBytes);
        Assert.Equal(["Event\n1999", "Last"], names.TakeLast(2));

        int closed = 0;
        Brimlet.ShowGDPRSettings(() => closed++);
        // The label names the current state, so this tap switches statistics off. The file must
        // then be gone, and an event tracked after the restart must not bring it back.
        game.Tap("Statistics on");
        game.Tap("Close");
        game.Run(1);
        game.Restart();
        Brimlet.TrackCustomEvent("Private");
        game.Step();
        Assert.Equal((1, null), (closed, DataFolder.Read(AnalyticsFile.FileName)));
    }

    [Fact]
    public void AOneTimeEventIsSentOnceInTheLifeOfTheSave()
    {
        using var game = TestApp.Launch(null);
        for (int run = 0; run < 2; run++)
        {
            game.Spawn(new EventOnEnable { designEventName = "Once", onlySendOneEvent = true });
            game.Spawn(new EventOnEnable { designEventName = "Always" });
            game.Restart();
        }
        // Both runs spawn both nodes, so the single Once shows that its sending was remembered
        // across the restart, while Always is sent each time.
        Assert.Equal(["Once", "Always", "Always"], game.EventNames);
    }
}
