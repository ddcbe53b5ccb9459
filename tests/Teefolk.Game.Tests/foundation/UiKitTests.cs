/*
 * Exercises buttons, panels, tabs, pagers, timers, reels, collect effects, the scene curtain and
 * the nickname field in a live app. Each test has its own app, which starts in the gallery scene
 * and is disposed at the end. A test picks an exhibit from the gallery or adds its own nodes,
 * sends input, and lets the app step before it asserts, since motions advance with the steps.
 * Exhibits that are tapped or dragged go through Reveal first, because the gallery scrolls and
 * input is aimed at screen positions.
 */
namespace Teefolk.Game.Tests;

/// <summary>The kit's behaviours, driven through the gallery wherever it shows them.</summary>
public sealed class UiKitTests : IDisposable
{
    private readonly TestApp game = TestApp.Launch("GalleryScene");

    public void Dispose() => game.Dispose();

    [Fact]
    public void AButtonSquashesAndIsBackAtRestEvenIfItsClickHidItOrDisabledIt()
    {
        var button = Ui.Button("Go");
        // The popup order puts the button above the gallery so that the press reaches it. A
        // resting scale of 2 tells a return to rest from a reset to 1.
        game.Add(new Canvas(order: CanvasOrder.Popup) { button.Scaled(2) });
        button.OnClick(() => button.Active = false);
        game.PressAt(button.ScreenArea.Center);
        game.Step(10);
        Assert.True(button.LocalScale.X < 1.9f);
        game.ReleaseAt(button.ScreenArea.Center);
        // No step lies between the release and this check, so a button hidden by its own click
        // must be back at its resting scale at once.
        Assert.Equal((false, 2), (button.Active, button.LocalScale.X));

        button.Active = true;
        game.PressAt(button.ScreenArea.Center);
        game.Step(10);
        // Disabled while it is held down. The button stays active this time, so the steps after
        // the release give the scale time to return, and the label keeps the dimmed alpha of 0.7.
        button.Motion.Disable(dim: true);
        game.ReleaseAt(button.ScreenArea.Center);
        game.Step(12);
        Assert.Equal((true, 2, 0.7f), (button.Active, button.LocalScale.X, button.Label.Alpha));
    }

    [Fact]
    public void APanelWaitsForItsSlowestChildAndCanBeShownAgainOnItsWayOut()
    {
        var card = new RectNode().At(40, 0).SlidesIn(MoveInOutUI.Direction.Up);
        // Makes the card the child that the panel has to wait for when it hides.
        card.Require<MoveInOutUI>().moveOutDuration = 0.3f;
        var root = new RectNode { new Panel().As(out var panel), Ui.Scrim(), card }.Inactive();
        game.Add(new Canvas { root });

        panel.Show();
        // Checked before any step: Show itself must move the card to its start, one reference
        // height below its place, or it would be seen at rest for a frame. The 40 shows that x is
        // left alone.
        Assert.Equal(new Vector2(40, -Canvas.ReferenceHeight), card.Offset);
        game.Run(0.5f);
        panel.Hide();
        // At 0.25 of 0.3 seconds the panel is still on its way out. Showing it now must cancel the
        // pending switch-off, or the root would be inactive half a second later.
        game.Run(0.25f);
        panel.Show();
        game.Run(0.5f);
        Assert.Equal((true, new Vector2(40, 0)), (root.Active, card.Offset));

        panel.Hide();
        game.Run(0.3f);
        // The card's 0.3 seconds are over but the root is still active; the step that follows
        // switches it off.
        Assert.True(root.Active);
        game.Step();
        // Cleared so that a vibration from an earlier call is not mistaken for one from hiding a
        // panel that is already hidden.
        game.Options.Device.LastVibration = null;
        panel.Hide();
        Assert.Equal((false, null), (root.Active, game.Options.Device.LastVibration));
    }

    [Fact]
    public void APulseThatFadesEndsInvisibleAndOff()
    {
        var node = game.Add(new RectNode { new FadeGroup(), new Pulse { disableAfterSinglePulse = true } });
        node.Require<Pulse>().SinglePulseAndFade();
        game.Step(4);
        // After four steps the node has grown but is still opaque, so the fade comes after the
        // growth.
        Assert.True(node.LocalScale.X > 1.1f && node.Require<FadeGroup>().Alpha == 1);
        game.Step(8);
        // The scale is back at 1 although the node is off, so it can be shown again at its normal
        // size.
        Assert.Equal((false, 0, 1), (node.Active, node.Require<FadeGroup>().Alpha, node.LocalScale.X));
    }

    [Fact]
    public void TabsSlideTheirIndicatorAndSwapTheirPanels()
    {
        var tabs = Scenes.Find<Tabs>()!;
        game.Tap(Reveal(tabs.tabs[2].Rect));
        game.Run(0.5f);
        Assert.Equal([false, false, true], tabs.tabs.Select(tab => tab.panel!.Node.Active));
        Assert.Equal(tabs.tabs[2].Node.Position.X, tabs.selected.Position.X, 0.1f);
        Assert.Equal([1, 1, 1.3f], tabs.tabs.Select(tab => tab.icon.LocalScale.X));

        var bar = Scenes.Find<NavBar>()!;
        game.Tap(Reveal(bar.options[1].Rect));
        // This request leaves the focus on option 1, where the tap had put it.
        bar.SelectOption(7);
        Assert.Equal(bar.options[1].Node.Position.X, bar.focus.Position.X, 0.1f);
    }

    /// <summary>
    /// The distance is in screen widths, and a negative one swipes left to the next page. A swipe
    /// of 0.2 falls back and one of 0.3 turns the page, but 0.7 still turns just one. Swiping
    /// outward on the first or last page stays there.
    /// </summary>
    [Theory]
    [InlineData(0, -0.2f, 0)]
    [InlineData(0, -0.3f, 1)]
    [InlineData(0, 0.3f, 0)]
    [InlineData(1, 0.3f, 0)]
    [InlineData(2, -0.3f, 2)]
    [InlineData(0, -0.7f, 1)]
    public void APagerSettlesOnThePageThatASwipeAsksFor(int from, float screenWidths, int page)
    {
        var pager = Scenes.Find<PagedScrollView>()!;
        Reveal(pager.Rect);
        pager.SkipToPage(from);
        // Half of the swipe lies on either side of the centre, which keeps even the longest one,
        // 0.7 of the width, on the screen.
        var half = Vector2.UnitX * Screen.Width * screenWidths / 2;
        // Moved away from the middle so that the drag does not begin on an arrow button.
        var aboveArrows = pager.Rect.ScreenArea.Center + Vector2.UnitY * pager.Rect.ScreenArea.Height / 3;
        game.Drag(aboveArrows - half, aboveArrows + half);
        game.Run(2);

        var shown = (RectNode)pager.content.Children[page];
        Assert.Equal(pager.Rect.ScreenArea.Center.X, shown.ScreenArea.Center.X, 0.1f);
        Assert.Equal((page > 0, page < 2), (pager.btnLeft!.Node.Active, pager.btnRight!.Node.Active));
        // The remainder picks a page that is not shown, page 0 when page 2 is, and such a page is
        // drawn at 0.9 of its height.
        Assert.Equal(0.9f, pager.content.Children[(page + 1) % 3].LocalScale.Y, 0.001f);
    }

    [Fact]
    public void ACooldownOutlastsARestartAndVideosSkipItOnlySoOften()
    {
        Reveal(Scenes.Find<TimerEnable>()!.Rect);
        game.Tap(Scenes.Find<TimerEnable>()!.enabledButton);
        game.Options.Clock.Advance(TimeSpan.FromMinutes(30));
        game.Restart("GalleryScene");
        game.Step();
        // The restart built the scene anew, so the timer must be looked up again.
        var timer = Scenes.Find<TimerEnable>()!;
        Reveal(timer.Rect);
        // Two hours less the 30 minutes spent across the restart. The last digit is left open
        // because a few seconds may have passed in the steps.
        Assert.StartsWith("01:29:5", timer.countdownText.Text);

        foreach (string left in new[] { "2/2", "1/2" })
        {
            game.Tap(left);
            game.WatchAd();
            game.Step();
        }
        // After two videos the offer is gone, yet the cooldown still runs, so waiting is all that
        // is left.
        Assert.False(timer.adButton.Active || timer.enabledButton.Active);

        game.Options.Clock.Advance(TimeSpan.FromMinutes(90));
        game.Step();
        // Once the cooldown is over, the count of used videos starts from 0 again.
        Assert.Equal((true, 0), (timer.enabledButton.Active, timer.adsUsed));
    }

    /// <summary>
    /// The zones are 14 hours apart, tried in both directions. A start time stored as bare local
    /// time would be off by those hours, far more than the two-hour cooldown.
    /// </summary>
    [Theory]
    [InlineData("UTC-7", "UTC+7")]
    [InlineData("UTC+7", "UTC-7")]
    public void ACooldownKeepsRealTimeWhereverThePlayerTakesTheClock(string startedIn, string seenIn)
    {
        game.Options.Clock.Zone = Zones.Named(startedIn);
        game.Restart("GalleryScene");
        game.Step();
        Reveal(Scenes.Find<TimerEnable>()!.Rect);
        game.Tap(Scenes.Find<TimerEnable>()!.enabledButton);
        game.Options.Clock.Zone = Zones.Named(seenIn);
        game.Restart("GalleryScene");
        game.Step();
        var timer = Scenes.Find<TimerEnable>()!;
        Reveal(timer.Rect);
        Assert.StartsWith("01:59:5", timer.countdownText.Text);
    }

    /// <summary>
    /// Twelve tokens 30 degrees apart fill the circle, whereas 7 at 18 degrees cover 126 and 5 at
    /// 45 cover 225, so a reel with an empty stretch is tested too.
    /// </summary>
    [Theory]
    [InlineData(30, 12, false)]
    [InlineData(18, 7, true)]
    [InlineData(45, 5, false)]
    public void AReelStopsOnEveryTargetWithEveryProfileSpinAfterSpin(float angle, int count, bool reversed)
    {
        var reel = new Reel { reelRadius = 4, angleBetween = angle, reverseDirection = reversed };
        Scenes.Kept.Add(new Node { reel });
        reel.InitializeReel(Enumerable.Range(0, count).Select(i => new Node($"{i}")));
        // The same reel spins on from where it last stopped, so a small error in one stop would
        // add up over the targets and profiles.
        foreach (var profile in Enum.GetValues<Reel.SlowDownSpeed>())
        {
            for (int target = 0; target < count; target++)
            {
                reel.Spin(target, profile, 0.1f * target);
                game.RunUntil(() => reel.currentState == Reel.State.Idle);
                var token = reel.GetSelected();
                Assert.Equal($"{target}", token.Name);
                // The chosen token must stand at the front, one radius from the centre, and
                // upright.
                Assert.True(Vector3.Distance(Vector3.Back * 4, token.Position) < 0.01f, $"{profile} missed {target}");
                Assert.True(Vector3.Angle(token.Up, Vector3.Up) < 0.1f);
            }
        }
    }

    /// <summary>
    /// An icon can carry more than one unit: 100 is spread over 24 icons and 500 over 45. With an
    /// amount of 0 no icon flies and the text stays.
    /// </summary>
    [Theory]
    [InlineData("1,250", 9, 9, "1,259")]
    [InlineData("0", 100, 24, "100")]
    [InlineData("12.5K", 500, 45, "13K")]
    [InlineData("7", 0, 0, "7")]
    public void FlyingIconsCountTheirTargetUpByTheWholeAmount(string start, int amount, int icons, string end)
    {
        var counter = game.Add(new Label(start));
        var flight = CollectEffects.Instance.CollectCoins(amount, counter, new Vector3(200, 300, 0), counter);
        var (landed, finishes) = (new List<float>(), 0);
        // The handlers are attached after the flight has begun, which works because nothing lands
        // inside the starting call.
        flight.OnCollect += landed.Add;
        flight.OnFinish += () => finishes++;
        game.Run(2);

        // Math.Sign gives one finish for a positive amount and none for 0.
        Assert.Equal((icons, end, Math.Sign(amount)), (landed.Count, counter.Text, finishes));
        Assert.Equal(amount, landed.Sum(), 0.01f);
    }

    [Fact]
    public void AChangeOfSceneDropsAFlightAndReleasesWhoeverWaitsForIt()
    {
        // The flight hangs under the active scene's root, so loading another scene destroys it.
        var flight = CollectEffects.Instance.CollectGems(50, null, default, Scenes.Active.Root);
        flight.OnFinish += () => Assert.Fail("A dropped flight finished.");
        var waiting = CollectEffects.Instance.StartRoutine(flight.WaitForCompletion());
        Scenes.Load("GalleryScene");
        game.Step(2);
        // The waiting routine must end even though OnFinish is not raised, or it would wait
        // forever.
        Assert.True(waiting.IsDone && flight.IsDestroyed);
    }

    [Fact]
    public void AnObjectCollectedInTheWorldArrivesOnceAndIsGone()
    {
        var coin = Scenes.Kept.Add(new Node { new Collect() });
        var arrivals = new List<Vector3>();
        // The second call must not start another journey. The callback reads the position, so the
        // arrival is reported at the target and only once.
        for (int call = 0; call < 2; call++)
            coin.Require<Collect>().StartCollecting(new Vector3(1, 2, 3), () => arrivals.Add(coin.LocalPosition));
        game.Run(1.1f);
        Assert.Equal([new Vector3(1, 2, 3)], arrivals);
        Assert.True(coin.IsDestroyed);
    }

    [Fact]
    public void TheCurtainLoadsOneSceneBehindItselfEvenWhileTimeStandsStill()
    {
        var curtain = SceneTransitions.Instance;
        var coverAtLoads = new List<float>();
        // Records how opaque the curtain is each time a scene is unloaded; 1 means that the change
        // is hidden.
        Scenes.Unloaded += _ => coverAtLoads.Add(curtain.fadeGroup.Alpha);
        // With game time frozen, the fade can finish only if it does not depend on the scaled
        // clock.
        Time.Scale = 0;
        curtain.DefaultTransition("GalleryScene");
        game.Step(3);
        // Asked for again while the first transition is under way. The single entry in the list
        // shows that this one is ignored.
        curtain.DefaultTransition("GalleryScene");
        game.Run(1);
        Assert.Equal([1], coverAtLoads);
        Assert.False(curtain.rootCanvas.Active);

        curtain.NetFade("");
        game.Run(5);
        // NetFade closes the curtain and leaves it closed, here for five seconds.
        Assert.Equal((true, 1), (curtain.rootCanvas.Active, curtain.fadeGroup.Alpha));
    }

    /// <summary>
    /// The hyphen, accented letter, space and exclamation mark are dropped, and the long name is
    /// cut to 12 characters. Null means that the entry is refused and the earlier name stays.
    /// </summary>
    [Theory]
    [InlineData("Ann-é 7!", "Ann7")]
    [InlineData("Averyveryverylongname", "Averyveryver")]
    [InlineData("p0rnstar", null)]
    [InlineData("", null)]
    public void ANicknameIsCleanedAsItIsTypedAndKeptOnlyIfDecent(string typed, string? stored)
    {
        string given = PlayerProfile.Instance.nickname;
        game.Tap(Reveal(Scenes.Find<NicknameInputField>()!.Rect));
        // One backspace for each character of the current name empties the field before typing.
        foreach (char _ in given) game.PressKey(Key.Backspace);
        game.Type(typed);
        game.PressKey(Key.Enter);
        Assert.Equal(stored ?? given, PlayerProfile.Instance.nickname);
        Assert.True(game.Sees(stored ?? given));
    }

    /// <summary>
    /// Scrolls the gallery until the exhibit is in view and returns it, so that the call can be
    /// nested in a tap. The first step brings the layout up to date, and the second applies the
    /// scroll before a screen position is read. The active scene's root must have a ScrollView.
    /// </summary>
    private RectNode Reveal(RectNode exhibit)
    {
        game.Step();
        Scenes.Active.Root.Require<ScrollView>().Reveal(exhibit);
        game.Step();
        return exhibit;
    }
}
