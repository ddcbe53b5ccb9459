/*
 * Drives the shop by pointer and checks what each purchase, free item and video takes from the
 * player and gives in return. Each case starts in the menu with the shop tab open; ButtonOf finds
 * an item's button, and Reveal scrolls to it and returns the point to tap. The timed items are
 * tested by moving the game's clock and time zone, mostly with ReopenShopIn, which restarts the
 * game so that the wait is read back from the save.
 */
namespace Teefolk.Game.Tests;

public sealed class ShopTests : IDisposable
{
    private readonly TestApp game = TestApp.LaunchMenu();

    public ShopTests() => game.Tap("Menu.Shop");

    private static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// Inactive nodes are searched too, so the shop is also found while another tab hides it.
    /// </summary>
    private static ShopUI Shop => Scenes.Find<ShopUI>(includeInactive: true)!;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The player starts with 100 gems, so the gems left are 100 less the price: the item of 150
    /// coins costs 10 and leaves 90.
    /// </summary>
    [Theory]
    [InlineData("150", 10, 150, 0)]
    [InlineData("Shop.FreeCoins", 0, 50, 0)]
    [InlineData("Pack.Basic", 15, 0, 1)]
    [InlineData("Pack.Gold", 40, 0, 1)]
    public void ADoubleClickPaysAndGrantsOnce(string item, int gemsPaid, int coins, int packs)
    {
        Profile.AddGems(100, true);
        // The point is worked out once and used for both clicks, so the second lands on the same
        // spot six steps later whatever the first has changed there.
        var point = Reveal(ButtonOf(item));
        game.TapAt(point);
        game.Step(6);
        game.TapAt(point);
        game.Run(2);
        Assert.Equal((100 - gemsPaid, coins, packs), (Profile.gems, Profile.coins, CardPackScene.packCount));
    }

    /// <summary>
    /// At 10 gems a click, 29 gems go to 19 and then 9, and the third click is refused. Two
    /// purchases of 150 make the 300 coins.
    /// </summary>
    [Fact]
    public void PurchasesInQuickSuccessionStopAtZeroAndLeaveTheCountersRight()
    {
        Profile.AddGems(29, true);
        var point = Reveal(ButtonOf("150"));
        for (int click = 0; click < 3; click++)
        {
            game.TapAt(point);
            game.Run(0.6f);
        }
        game.Run(2);
        Assert.Equal((9, 300), (Profile.gems, Profile.coins));
        Assert.Equal(("9", "300"), (StatusBar.Instance!.gemsText.Text, StatusBar.Instance.coinsText.Text));
        Assert.True(game.Sees("Not enough gems"));
    }

    /// <summary>
    /// The popup multiplies the number of coin drops by the coins in each, so 1 x 10 up to 3 x 50
    /// reads 10-150, and a chance of 0.125 reads 12.5%.
    /// </summary>
    [Fact]
    public void TheDetailsListAPackAndLeadAPlayerWhoIsShortToTheGems()
    {
        DetailsPopup.ShowCardPack(new CardPackInfo
        {
            name = "Sample",
            displayName = "Sample",
            cardPackType = CardPackType.Basic,
            minEquipmentCount = 2,
            maxEquipmentCount = 4,
            minCoinDrop = 1,
            maxCoinDrop = 3,
            coinMinPerDrop = 10,
            coinMaxPerDrop = 50,
            gemDropChance = 0.125f,
        });
        game.Run(0.5f);
        Assert.Equal(["2-4", "10-150", "12.5%"], Scenes.FindAll<DetailsRow>().Select(row => row.amountText.Text));
        Assert.False(DetailsPopup.Instance!.btnBuyWithGems.Node.Active);
        game.Tap("Close");

        // One gem below the price is the nearest the player can come without being able to buy.
        Profile.AddGems(ShopBuyPack.Price - 1, true);
        game.Tap("Item Pack.Gold");
        game.Tap(DetailsPopup.Instance.btnBuyWithGems.Node);
        game.Run(0.5f);
        Assert.True(game.Sees("Not enough gems"));
        Assert.False(game.CanTap("Shop.Visit"), "The player is in the shop already.");
        game.Tap("Ok");
        game.Run(0.5f);
        Assert.Equal((ShopBuyPack.Price - 1, 0), (Profile.gems, CardPackScene.packCount));
        // Y grows upward, so a centre above 0.75 of the height means that Ok has scrolled the gem
        // section into the top quarter of the screen.
        Assert.True(game.CanTap("Item 150") && Shop.gemTarget.ScreenArea.Center.Y > 0.75f * Screen.Height);
    }

    /// <summary>
    /// Here the message offers Shop.Visit in place of Ok, the reverse of what it offers inside the
    /// shop. The constructor opened the shop, so the test first moves to the season tab.
    /// </summary>
    [Fact]
    public void APlayerShortOfGemsElsewhereIsOfferedTheWayToTheShop()
    {
        game.Tap("Menu.Season");
        game.Tap("Season.GoldPass");
        game.Run(0.5f);
        game.Tap(Scenes.Find<UIBuyTrackPanel>()!.btnBuy.Node);
        game.Run(0.5f);
        Assert.False(game.CanTap("Ok"));

        game.Tap("Shop.Visit");
        game.Run(0.5f);
        Assert.True(Shop.IsRunning && game.CanTap("Item 150"));
    }

    /// <summary>
    /// The section has to be remembered while the menu scene loads, which the four steps leave time
    /// for. It counts as reached when its top edge is within a pixel of the top of the scroll area.
    /// </summary>
    [Fact]
    public void ARequestFromAnotherSceneOpensTheMenuAtItsSection()
    {
        Scenes.LoadNow("GalleryScene");
        GoToShop.OpenShop(ShopUI.Section.PacksAndSkins);
        game.Step(4);
        Assert.True(Shop.IsRunning);
        Assert.Equal(Shop.scrollRect.Rect.ScreenArea.Max.Y, Shop.skinsTarget.ScreenArea.Max.Y, 1f);
    }

    [Theory]
    [InlineData("Shop.Bundle", true, 30, 1)]
    [InlineData("Shop.Bundle", false, 0, 0)]
    [InlineData("Shop.FreePack", true, 0, 1)]
    [InlineData("Shop.FreePack", false, 0, 0)]
    public void AVideoItemIsGivenOnlyForAWholeVideo(string item, bool watched, int coins, int packs)
    {
        game.TapAt(Reveal(ButtonOf(item)));
        if (watched) game.WatchAd();
        else game.CloseAd();
        // The restart comes before the check, so the reward must have been saved and the pack must
        // still be waiting unopened.
        game.Restart();
        Assert.Equal((coins, packs), (Profile.coins, CardPackScene.packCount));
    }

    /// <summary>
    /// The first two items are paid for with gems and the last two with a video. The scene's name
    /// alone would not prove the return, because other tabs lie in the same menu scene, so the open
    /// tab is checked as well.
    /// </summary>
    [Theory]
    [InlineData("Pack.Basic", false)]
    [InlineData("Shop.SkinSpin", false)]
    [InlineData("Shop.FreePack", true)]
    [InlineData("Shop.Bundle", true)]
    public void WhatIsOpenedFromTheShopLeadsBackToTheShop(string item, bool byVideo)
    {
        Profile.AddGems(100, true);
        game.TapAt(Reveal(ButtonOf(item)));
        if (byVideo) game.WatchAd();

        game.OpenPacks();
        game.Run(0.5f);

        Assert.Equal(UISceneFlow.MenuSceneName, Scenes.Active.Name);
        Assert.True(GoToShop.IsShopOpen, $"{item} led back to another tab.");
    }

    /// <summary>
    /// The period is an hour: 58 minutes after the claim the button is still off, and 2 more make
    /// it free. The tap made at 58 minutes must neither pay nor start the wait again, or the second
    /// try would fail.
    /// </summary>
    [Fact]
    public void AFreeItemWaitsOutItsPeriodAcrossARestart()
    {
        game.TapAt(Reveal(ButtonOf("Shop.FreeCoins")));
        Assert.Equal((false, 50), TryAfter(minutes: 58));
        Assert.Equal((true, 100), TryAfter(minutes: 2));

        (bool WasFree, int Coins) TryAfter(int minutes)
        {
            game.Options.Clock.Advance(TimeSpan.FromMinutes(minutes));
            game.Restart();
            game.OpenMenu();
            game.Tap("Menu.Shop");
            var button = ButtonOf("Shop.FreeCoins");
            var point = Reveal(button);
            // Read before the tap, because claiming the item starts a new wait.
            bool wasFree = button.Active;
            game.TapAt(point);
            return (wasFree, Profile.coins);
        }
    }

    /// <summary>
    /// Each time away is shorter than the four hours of the wait, so the item must stay closed in
    /// every case. Going from UTC-7 to UTC+7 moves the wall's time on by 14 hours without any real
    /// time passing.
    /// </summary>
    [Theory]
    [InlineData("UTC-7", "UTC+7", 0)]
    [InlineData("UTC+7", "UTC-7", 30)]
    [InlineData("spring", "spring", 150)]
    [InlineData("autumn", "autumn", 150)]
    [InlineData("spring", "spring", 30)]
    public void AFreeItemsWaitKeepsRealTimeAcrossZonesAndDaylightSaving(string claimedIn, string seenIn, int minutesAway)
    {
        ReopenShopIn(claimedIn);
        game.TapAt(Reveal(ButtonOf("Shop.FreeGems")));
        // Kept in UTC, which neither a change of zone nor daylight saving shifts.
        var freeAgain = Clock.UtcNow.AddHours(4);

        game.Options.Clock.Advance(TimeSpan.FromMinutes(minutesAway));
        ReopenShopIn(seenIn);
        Reveal(ButtonOf("Shop.FreeGems"));
        var wait = FreeGemsWait();
        Assert.Equal(StringUtils.TranslateTimeSpan(freeAgain - Clock.UtcNow, StringUtils.TimeFormat.TwoLargestDenominations),
            wait.lblCountdown.Text);
        Assert.False(wait.available);
    }

    /// <summary>
    /// Text that cannot be read as a time must not make the gems free. A full wait of four hours
    /// begins instead, the text is kept under a key of its own, and an error reports it. The five
    /// seconds allow for the time spent reopening the shop.
    /// </summary>
    [Theory]
    [InlineData("2027-03-10T"), InlineData(""), InlineData("soon")]
    public void ADamagedWaitStartsAgainAndIsTold(string damage)
    {
        Prefs.SetString("shop.freeGems", damage);
        ReopenShopIn("UTC+0");

        Assert.False(FreeGemsWait().available);
        Assert.Equal(Clock.UtcNow.AddHours(4), FreeGemsWait().nextAvailableTime, TimeSpan.FromSeconds(5));
        Assert.Equal(damage, Prefs.GetString("shop.freeGems.unreadable"));
        game.ExpectError("could not be read");
    }

    /// <summary>
    /// Seven in the morning at UTC-7 is 14:00 in UTC, which the countdown must run to. Reading the
    /// old form also rewrites it with the offset, so a later change of zone cannot shift it.
    /// </summary>
    [Fact]
    public void AWaitSavedWithoutItsOffsetIsReadAsTheWallsTimeAndSavedWithIt()
    {
        Prefs.SetString("shop.freeGems", "03/10/2027 07:00:00");
        ReopenShopIn("UTC-7");
        Reveal(ButtonOf("Shop.FreeGems"));

        Assert.Equal(StringUtils.TranslateTimeSpan(new DateTime(2027, 3, 10, 14, 0, 0) - Clock.UtcNow,
            StringUtils.TimeFormat.TwoLargestDenominations), FreeGemsWait().lblCountdown.Text);
        Assert.EndsWith("-07:00", Prefs.GetString("shop.freeGems"));
    }

    /// <summary>
    /// The first claim succeeds. With the clock a day back, 28 hours would remain, so the wait is
    /// cut to four. Once the clock is right again that shortened end lies in the past, yet the leap
    /// must not count as time waited. Only a case that waits out the four hours earns a second
    /// claim.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void AClockTurnedBackADayAndSetRightGrantsTheFreeGemsNoMoreOftenThanRealTime(bool restart, bool waitOutShortened)
    {
        int claims = 0;
        void ClaimIn(TimeSpan clockMoved)
        {
            game.Options.Clock.Advance(clockMoved);
            // Without the restart the running game sees the clock jump; with it, only the save can
            // tell the game what happened.
            if (restart) ReopenShopIn("UTC+0");
            int gems = Profile.gems;
            game.TapAt(Reveal(ButtonOf("Shop.FreeGems")));
            game.Run(1);
            if (Profile.gems > gems) claims++;
        }

        ClaimIn(TimeSpan.Zero);
        ClaimIn(TimeSpan.FromDays(-1));
        Assert.InRange(FreeGemsWait().nextAvailableTime - Clock.UtcNow, TimeSpan.FromHours(3.9), TimeSpan.FromHours(4));

        // The wait shortened by the clock that was turned back is over after as long as a wait lasts in real time.
        if (waitOutShortened) ClaimIn(TimeSpan.FromHours(4));
        // Only about a minute of real time has passed since the last claim, although the clock has
        // moved on by more than a day.
        ClaimIn(TimeSpan.FromDays(1) + TimeSpan.FromMinutes(1));
        ClaimIn(TimeSpan.FromMinutes(1));

        Assert.Equal(waitOutShortened ? 2 : 1, claims);
        Assert.False(FreeGemsWait().available);
    }

    /// <summary>
    /// Each restart cuts a spin short after it was paid for. Owed spins are therefore counted, as a
    /// mere flag would turn the second purchase into the first.
    /// </summary>
    [Fact]
    public void ASpinBoughtWhileAnInterruptedOneIsOwedIsNotSwallowed()
    {
        Profile.AddGems(2 * ShopSkinButton.Price, true);
        for (int purchase = 0; purchase < 2; purchase++)
        {
            game.TapAt(Reveal(ButtonOf("Shop.SkinSpin")));
            game.Restart();
            game.OpenMenu();
            game.Tap("Menu.Shop");
        }
        Assert.Equal((0, 2), (Profile.gems, CardPackScene.owedSkinSpins));
    }

    [Fact]
    public void ASpinIsNotSoldToAPlayerWhoHasEverySkin()
    {
        SkinManager.Instance.UnlockAll();
        Profile.AddGems(100, true);
        // The skins were unlocked while the shop was showing, so the test leaves the tab and comes
        // back before it taps.
        game.Tap("Menu.Home");
        game.Tap("Menu.Shop");
        game.TapAt(Reveal(ButtonOf("Shop.SkinSpin")));
        game.Run(1);
        Assert.Equal((100, false), (Profile.gems, DetailsPopup.Instance!.panel.IsShown));
    }

    /// <summary>
    /// Picks the timer by the preference it saves to. Single throws if no timer, or more than one,
    /// uses that key.
    /// </summary>
    private static TimedFreeButton FreeGemsWait() =>
        Scenes.FindAll<TimedFreeButton>(includeInactive: true).Single(wait => wait.playerPref == "shop.freeGems");

    /// <summary>
    /// The zone is set before the restart, so the saved time is read back in the new zone.
    /// </summary>
    private void ReopenShopIn(string zone)
    {
        game.Options.Clock.Zone = Zones.Named(zone);
        game.Restart();
        game.OpenMenu();
        game.Tap("Menu.Shop");
    }

    private static ThemeButton ButtonOf(string item) => Shop.Node.Find("Item " + item)!.Tree().OfType<ThemeButton>().First();

    /// <summary>
    /// Lets the page settle for half a second, scrolls, and steps once more before reading where
    /// the button is. The point is good only until the list scrolls again.
    /// </summary>
    private Vector2 Reveal(RectNode button)
    {
        game.Run(0.5f);
        Shop.scrollRect.Reveal(button);
        game.Step();
        return button.ScreenArea.Center;
    }
}
