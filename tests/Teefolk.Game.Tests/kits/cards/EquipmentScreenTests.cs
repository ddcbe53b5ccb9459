/*
 * Plays through the equipment screen by pointer and checks that its slots, detail panel and badges
 * agree with the deck and the profile. A test first sets up cards through Own and coins through
 * Profile, then opens the screen by tapping its menu entry and reads the widgets found in the
 * scene. Card and Slots look things up anew on each call, which matters because a restart or
 * reload replaces the deck's cards and switching tabs changes the slots shown. Tests about lasting
 * effects restart the app and look again.
 */
namespace Teefolk.Game.Tests;

public sealed class EquipmentScreenTests : IDisposable
{
    private readonly TestApp game = TestApp.LaunchMenu();

    private static PlayerProfile Profile => PlayerProfile.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ACardIsEquippedAndUpgradedByPointerAndStaysSoAfterARestart()
    {
        Profile.AddCoins(5000, true);
        Own("iron", 40);
        // Read before the purchase, since the cost afterwards is that of the next level.
        int price = (int)Card("iron").costCurrency;
        game.Tap("Menu.Equipment");
        game.Tap("Card iron");
        game.Tap("Equip");
        Assert.False(game.CanTap("Equip"));

        var upgrade = Scenes.Find<UIDetailPanel>()!.btnUpgrade.Rect.ScreenArea.Center;
        game.TapAt(upgrade);
        // The second tap hits the same spot at once and must not buy a second level, though coins
        // and copies would allow it.
        game.TapAt(upgrade);
        Assert.Equal((1, 5000 - price), (Card("iron").upgradeCount, Profile.coins));
        // Of 40 copies, the first is the card itself and level one takes 2, which leaves 37.
        Assert.True(game.Sees("x37"));
        // The label counts from 1, so one upgrade reads as 2.
        Assert.Equal("2", Scenes.FindAll<UIEquip>().Single(slot => slot.category == "club").upgradeCount.Text);
        Assert.All(Scenes.FindAll<ClubPreview>(), preview => Assert.Equal("iron", preview.card?.id));
        // The label may abbreviate its number, so it is parsed back before comparing.
        Assert.Equal(Profile.coins, StringUtils.ParseAbbreviatedNumber(StatusBar.Instance!.coinsText.Text));
        Assert.Contains("Upgrade:Card:iron", game.EventNames);

        game.Restart(UISceneFlow.MenuSceneName);
        Assert.Equal((1, 5000 - price), (Card("iron").upgradeCount, Profile.coins));
        Assert.Equal([Card("iron")], DeckManager.Instance.GetAllEquippedInCategory("club"));
    }

    /// <summary>
    /// Without a copy, the button says where the card comes from. With 2 copies it shows 1 of 2
    /// duplicates, and with 3 it shows the price. That text is the same at 99 and at 100 coins, so
    /// only the tap tells the last two rows apart.
    /// </summary>
    [Theory]
    [InlineData("iron", 0, 0, "In packs", false)]
    [InlineData("driver", 0, 0, "60 trophies", false)]
    [InlineData("royal", 0, 0, "Season pass", false)]
    [InlineData("iron", 2, 100, "1/2", false)]
    [InlineData("iron", 3, 99, "100", false)]
    [InlineData("iron", 3, 100, "100", true)]
    public void ASlotsButtonSaysWhatIsLackingAndActsOnlyWhenNothingIs(string id, int count, int coins, string text, bool upgrades)
    {
        if (count > 0) Own(id, count);
        game.Tap("Menu.Equipment");
        // Coins are set while the screen is open, so the slots have to follow the change.
        Profile.SetCoins(coins, true);
        var slot = Slots().Single(slot => slot.idCard == id);
        // The tap goes by screen position, so a slot further down must first be scrolled into
        // view.
        slot.Node.GetInParents<ScrollView>()!.Reveal(slot.Rect);
        Assert.Equal((text, count == 0), (slot.btnUpgrade.labelPrimary.Text, slot.locked.Active));

        game.TapAt(slot.btnUpgrade.Rect.ScreenArea.Center);

        Assert.Equal(upgrades ? (1, 0) : (0, coins), (Card(id).upgradeCount, Profile.coins));
        // A tap that cannot upgrade opens the details of an owned card. It does nothing on a
        // locked one, and a successful upgrade opens nothing either.
        Assert.Equal(count > 0 && !upgrades, Scenes.Find<UIDetailPanel>() is not null);
    }

    [Fact]
    public void TheEmptyTickBoxOfAnOwnedCardEquipsItWithoutTheDetails()
    {
        Own("iron", 1);
        game.Tap("Menu.Equipment");
        game.Tap("EquipBox");
        // The box shows on owned cards that are not equipped. After the tap that is only starter,
        // whose place iron has taken.
        Assert.Equal(["starter"], Slots().Where(slot => slot.btnEquip!.Node.Active).Select(slot => slot.idCard));
        Assert.Null(Scenes.Find<UIDetailPanel>());

        game.Restart();
        Assert.Equal([Card("iron")], DeckManager.Instance.GetAllEquippedInCategory("club"));
    }

    [Fact]
    public void AMaxedCardSaysSoAndOffersNoUpgrade()
    {
        while (Card("starter").upgradeCount < Card("starter").collectiveMaxUpgradeCount) Card("starter").Upgrade(false);
        game.Tap("Menu.Equipment");
        game.Tap("Equipped club");
        game.Run(0.5f);

        var details = Scenes.Find<UIDetailPanel>()!;
        // Slot 0 is starter, because owned cards are sorted to the front.
        Assert.Equal(("Max", "Max"), (Slots()[0].upgradeCount.Text, details.upgradeLevel.Text));
        Assert.False(Slots()[0].btnUpgrade.Node.Active || details.btnUpgrade.Node.Active || details.upgradeMeter!.Node.Active);
        Assert.All(details.Node.GetAllInChildren<UIAttribute>(), row =>
            Assert.Equal((1, ""), (row.fillCurrent!.FillAmount, row.comparison!.Text)));
    }

    [Fact]
    public void OnlyTheAttributeThatIsNextPreviewsAGainAndThatGainIsWhatTheUpgradeBrings()
    {
        var details = Scenes.Find<UIDetailPanel>(includeInactive: true)!;
        details.Show(Card("starter"));
        var before = details.Node.GetAllInChildren<UIAttribute>();
        // Copied into a list at once, because a lazy query would read the bars only after the
        // upgrade had changed them.
        var promised = before.Select(row => row.fillUpgrade!.FillAmount).ToList();
        var next = Assert.Single(before, row => row.comparison!.Text.StartsWith('+'));
        // One step out of five fills a fifth of the bar, hence 0.2 beside 5 dividers.
        Assert.Equal((0.2f, 5), (MathF.Round(next.fillUpgrade!.FillAmount, 3), next.dividerCover.Children.Count));

        Card("starter").Upgrade(true);
        details.Show(Card("starter"));

        Assert.Equal(promised, details.Node.GetAllInChildren<UIAttribute>().Select(row => row.fillCurrent!.FillAmount));
    }

    [Fact]
    public void OwnedCardsComeFirstAndTheirMarksAndBadgesLastUntilTheyHaveBeenSeen()
    {
        foreach (string id in (string[])["royal", "hockey", "beach"]) Card(id).AddOne();
        game.Tap("Menu.Equipment");
        game.Step();
        // Three owned clubs come before the locked ones. Beach was acquired too but is a ball, so
        // it is not on this tab.
        Assert.Equal(["starter", "hockey", "royal", "iron", "driver"], Slots().Take(5).Select(slot => slot.idCard));
        Assert.Equal(["hockey", "royal"], Slots().Where(slot => slot.indicatorNew.Active).Select(slot => slot.idCard));
        // Opening the tab settles the alert for clubs, while the marks on their slots stay for
        // this visit. The balls still alert because of beach.
        Assert.Equal((false, true), (Alerts.Check("Player/Club"), Alerts.Check("Player/Ball")));

        game.Tap("Balls");
        // Visiting the balls settles the last alert, and coming back to the clubs shows them
        // without marks.
        game.Tap("Clubs");
        Assert.DoesNotContain(Slots(), slot => slot.indicatorNew.Active);
        Assert.False(Scenes.FindAll<AlertIndicator>().Single(badge => badge.alert == "Player").target!.Active);
    }

    [Theory]
    [InlineData("opened")]
    [InlineData("equipped from its slot")]
    [InlineData("equipped from its details")]
    public void ACardIsNoLongerNewOnceItHasBeenOpenedOrEquipped(string how)
    {
        Own("iron", 1);
        Own("hockey", 1);
        game.Tap("Menu.Equipment");
        game.Step();
        UICard Slot(string id) => Slots().Single(slot => slot.idCard == id);
        Assert.True(Slot("iron").indicatorNew.Active && Slot("hockey").indicatorNew.Active);

        if (how == "equipped from its slot") game.Tap(Slot("iron").btnEquip!.Node);
        else game.Tap("Card iron");
        if (how == "equipped from its details") game.Tap("Equip");
        game.Step();

        // Hockey was left alone and keeps its mark, which shows that only the touched card was
        // settled.
        Assert.Equal((false, true), (Slot("iron").indicatorNew.Active, Slot("hockey").indicatorNew.Active));
    }

    [Fact]
    public void AfterAReloadASlotFollowsTheDeckButASnapshotStays()
    {
        var (live, loot) =
            (game.Add(CardWidgets.Slot()).Require<UICard>(), game.Add(CardWidgets.Slot(asMeter: true)).Require<UICard>());
        var snapshot = Card("starter").Clone();
        live.SetCardReference(Card("starter"));
        loot.SetCardReference(snapshot);
        // A slot refuses a card's definition; it takes the deck's own card or a clone.
        Assert.Throws<ArgumentException>(() => live.SetCardReference(Card("iron").definition!));

        DeckManager.Instance.ClearState();
        DeckManager.Instance.LoadState();

        // Card is asked again here, so the live slot must now hold the card of the reloaded deck,
        // while the other slot keeps its clone.
        Assert.Equal((Card("starter"), snapshot), (live.card, loot.card));
    }

    private static Card Card(string id) => DeckManager.Instance.GetById(id)!;

    /// <summary>
    /// AddOne comes first so that a card not yet owned goes through its first acquisition,
    /// including the New mark. The count is then set outright, so copies should be at least 1.
    /// </summary>
    private static void Own(string id, int copies)
    {
        Card(id).AddOne();
        Card(id).count = copies;
    }

    private static List<UICard> Slots() => Scenes.Find<UICardPanel>()!.Node.GetAllInChildren<UICard>();
}
