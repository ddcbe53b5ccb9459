/*
 * Tests the card deck without its screens: upgrade curves and checks, drawing, equipping, and the
 * JSON stored under the Prefs key "cards". Tests of stored decks pass text to RestartWith, which
 * has the deck load it, then inspect Deck or the text that SaveState writes back. Deck is looked
 * up anew on each access, so it follows the current manager after a restart. The upgrade results
 * appear by their bare names through the static import.
 */
using static Tovari.CardKit.Card.CardUpgradeResult;

namespace Teefolk.Game.Tests;

public sealed class CardTests : IDisposable
{
    private readonly TestApp game = Saves.Fresh();

    private static DeckManager Deck => DeckManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void DuplicatesAddUpOverTheLevelsAndCurvesHoldTheirEnds()
    {
        var card = new CardClub();
        // These are running totals: the steps are 2, 5, 9, 12, 16 and 16, so the last step repeats
        // once the curve has reached its end.
        Assert.Equal([0, 2, 7, 16, 28, 44, 60], Enumerable.Range(0, 7).Select(card.GetDuplicatesRequired));
        // Prices are per level and not summed: they climb by 225 from 100 to 1000 and then stay
        // there.
        Assert.Equal([0, 100, 325, 550, 775, 1000, 1000], Enumerable.Range(0, 7).Select(card.GetCurrencyCostInt));
    }

    [Fact]
    public void TheFirstCopyBringsTheStartingUpgradesAndTheirDuplicates()
    {
        var card = new CardClub { startingAttributeUpgrades = 2, count = 3 };

        Assert.Equal((11, 2, 2), (card.count, card.upgradeCount, card.accuracy.upgradeCount + card.power.upgradeCount));
        Assert.True(card.newlyAcquired && Alerts.Check("Player/Club/New"));
        // Upgrades that come with the card must not be logged as if the player had made them.
        Assert.DoesNotContain(game.Logs, entry => entry.Message.Contains("cardUpgrade"));

        // With the alerts cleared, a New alert seen afterwards could only come from the further
        // copy.
        Alerts.Clear("Player");
        card.AddOne();
        Assert.Equal((12, false), (card.count, Alerts.Check("Player/Club/New")));
    }

    /// <summary>
    /// The rows show which obstacle is named first. Being exclusive, the required level and not
    /// being owned matter only without a copy: the last row upgrades an exclusive card with no
    /// trophies at all. The first copy is no duplicate, so 2 copies fall short of the 2 duplicates
    /// needed and 3 suffice.
    /// </summary>
    [Theory]
    [InlineData(0, true, 100, 50, Exclusive)]
    [InlineData(0, false, 100, 49, PlayerLevelTooLow)]
    [InlineData(0, false, 100, 50, NotYetObtained)]
    [InlineData(2, false, 100, 0, NotEnoughDuplicates)]
    [InlineData(3, false, 99, 0, NotEnoughCurrency)]
    [InlineData(3, true, 100, 0, CanUpgrade)]
    public void TheUpgradeCheckNamesWhatIsMissing(int copies, bool exclusive, int coins, int trophies,
        Card.CardUpgradeResult expected)
    {
        var card = new CardBall { exclusive = exclusive, requiredLevel = 50 };
        while (card.count < copies)
            card.AddOne();

        Assert.Equal(expected, card.CheckUpgrade(coins, trophies));
    }

    [Fact]
    public void EachUpgradeRaisesThePreviewedAttributeUntilAllAreMaxed()
    {
        // Lets CanUpgrade(0, 0) succeed without coins or duplicates, so the loop ends only when
        // nothing is left to raise.
        DebugEnvironment.current.freeCardUpgrades = true;
        var definition = new CardClub();
        var card = (CardClub)definition.Clone();
        card.AddOne();

        while (card.CanUpgrade(0, 0))
        {
            // Read before upgrading, because Upgrade moves the index on. It becomes -1 when all
            // attributes are maxed, but the loop has ended by then.
            var previewed = card.GetDiscreteAttributes()[card.nextUpgradePropertyIndex];
            var before = previewed.upgradeCount;
            card.Upgrade(withUserIntention: true);
            Assert.Equal(before + 1, previewed.upgradeCount);
        }

        Assert.Equal((10, "x1.50", "90%", -1),
            (card.upgradeCount, $"{card.power}", $"{card.accuracy}", card.nextUpgradePropertyIndex));
        // Ten upgrades on the clone leave the definition at 0 and its power at 1, so the two share
        // no attribute state.
        Assert.Equal((10, 0, 1f), (card.description.upgradeCount, definition.description.upgradeCount, definition.power.value));
        // The description's count is the sum over the attributes and therefore cannot be set by
        // itself.
        Assert.Throws<InvalidOperationException>(() => card.description.upgradeCount = 1);
    }

    [Fact]
    public void AHandWrittenDeckLoadsAndIsWrittenBackAlike()
    {
        // Compared character for character after saving, so the order of members and the absence
        // of spaces matter here.
        const string saved = """{"cards":[{"id":"classic","count":1,"upgrades":0,"lastSeenPosUpgr":0,"nextUpgrade":0,"attributes":"""
            + """[{"id":"windResist","upgrades":0}]},{"id":"starter","count":9,"upgrades":3,"lastSeenPosUpgr":2,"nextUpgrade":"""
            + """1,"attributes":[{"id":"accuracy","upgrades":1},{"id":"power","upgrades":2}]}],"equipment":["starter","classic"]}""";
        game.RestartWith("cards", saved);
        // Writes the loaded deck out again; without this the last check could see just the text
        // that was put in.
        Deck.SaveState();

        Assert.Equal(2, Deck.GetFirstEquippedWithType<CardClub>()!.power.upgradeCount);
        Assert.Equal(saved, Prefs.GetString("cards"));
    }

    [Fact]
    public void LoadingKeepsWhatALaterVersionAddedAndRepairsWhatIsMissing()
    {
        // Neither the card id nor the member "shine" is known to the deck, yet the whole record
        // must survive saving unchanged.
        const string later = """{"id":"gone","count":1,"upgrades":0,"lastSeenPosUpgr":0,"nextUpgrade":-1,"attributes":[],"shine":2}""";
        game.RestartWith("cards", $$"""
            {"cards":[{{later}},{"id":"iron","count":20,"upgrades":3,"lastSeenPosUpgr":0,"nextUpgrade":5,"attributes":[]}],
             "equipment":["lost","iron"]}
            """);

        var iron = Deck.GetById<CardClub>("iron")!;
        // The record claims 3 upgrades but lists no attributes and an index out of range, so the 3
        // steps have to be spread over accuracy and power.
        Assert.Equal((3, 3), (iron.upgradeCount, iron.accuracy.upgradeCount + iron.power.upgradeCount));
        // The unknown id is skipped, and classic fills the ball category, which would otherwise be
        // empty.
        Assert.Equal(["iron", "classic"], Deck.GetAllEquipped().Select(card => card.id));
        Deck.SaveState();
        Assert.Contains(later + "]", Prefs.GetString("cards"));
        // No closing bracket is expected after iron, since the added classic may follow it.
        Assert.Contains("\"equipment\":[\"lost\",\"iron\"", Prefs.GetString("cards"));
    }

    /// <summary>
    /// A text cut short, a null record and a null list each cause the whole deck to be given up for
    /// the default one, with the raw text kept.
    /// </summary>
    [Theory]
    [InlineData("{\"cards\":[")]
    [InlineData("{\"cards\":[null]}")]
    [InlineData("{\"equipment\":null}")]
    public void AnUnreadableDeckIsKeptAside(string text)
    {
        game.RestartWith("cards", text);
        game.ExpectError("Failed to parse the saved deck");

        Assert.Equal(text, Saves.KeptAside("cards"));
        Assert.Equal(["classic", "starter"], Deck.GetAllEquipped().Select(card => card.id));
    }

    /// <summary>
    /// In the first row iron loses its count and gets 7, the total of duplicates that level 2
    /// takes. In the second its level is not a number and is rebuilt as 1 + 1 = 2. In the third
    /// starter has level 0, which took nothing, so it keeps a single copy.
    /// </summary>
    [Theory]
    [InlineData("\"count\":20", "\"cound\":20", 7, 9)]
    [InlineData("\"upgrades\":2,", "\"upgrades\":\"2\",", 20, 9)]
    [InlineData("\"count\":9", "\"count\":\"many\"", 20, 1)]
    public void ACardThatCannotBeReadCostsOnlyWhatItLost(string member, string damage, int ironCopies, int starterCopies)
    {
        // A lost level is told by the attribute steps, and lost copies by what the level took.
        const string record = """
            {"cards":[{"id":"iron","count":20,"upgrades":2,"lastSeenPosUpgr":0,"nextUpgrade":0,
             "attributes":[{"id":"accuracy","upgrades":1},{"id":"power","upgrades":1}]},
             {"id":"starter","count":9,"upgrades":0,"lastSeenPosUpgr":0,"nextUpgrade":0,"attributes":[]}],"equipment":["iron",7]}
            """;
        var damaged = record.Replace(member, damage);
        game.RestartWith("cards", damaged);
        game.ExpectError("Failed to parse the saved deck");
        // The second restart loads what the first repair left behind, so the repaired values must
        // last and the text kept aside must still be the damaged one.
        game.Restart();

        var (iron, starter) = (Deck.GetById<CardClub>("iron")!, Deck.GetById("starter")!);
        Assert.Equal((2, 1, 1, damaged), (iron.upgradeCount, iron.accuracy.upgradeCount, iron.power.upgradeCount,
            Saves.KeptAside("cards")));
        Assert.Equal((ironCopies, starterCopies), (iron.count, starter.count));
        Assert.Equal(["iron", "classic"], Deck.GetAllEquipped().Select(card => card.id));
    }

    [Fact]
    public void AnAffordableUpgradeAlertsOncePerLevel()
    {
        var card = Deck.GetById("classic")!;
        card.count += 30;
        Assert.False(Alerts.Check("Player/Ball/Upgrade"));

        Assert.True(AlertsAfterIncome());
        Assert.False(AlertsAfterIncome());
        card.Upgrade(withUserIntention: true);
        Assert.True(AlertsAfterIncome());

        static bool AlertsAfterIncome()
        {
            // Clearing inside the helper makes each result depend on this one income. The second
            // call is silent because the card's level has already been announced, and the upgrade
            // in between makes the third alert again.
            Alerts.Clear("Player");
            PlayerProfile.Instance.AddCoins(1000, true);
            return Alerts.Check("Player/Ball/Upgrade");
        }
    }

    [Fact]
    public void DrawsFollowTheWeightsOfTheCardsWithinReach()
    {
        Deck.GetById("classic")!.dropWeight = 30;
        var drawn = Enumerable.Range(0, 4000).CountBy(_ => Deck.PeekRandomCardWithType<CardBall>(39)!.id).ToDictionary();
        Assert.Equal(["classic", "striped"], drawn.Keys.Order());
        // The range lies around 3000, three quarters of the 4000 draws. The standard deviation is
        // about 27, so 100 either way rarely fails by chance.
        Assert.InRange(drawn["classic"], 2900, 3100);

        Deck.GetById("comet")!.AddOne();
        // An owned card can be drawn even with a reach of 0, but a reach of -1 gives null although
        // the deck holds owned cards.
        Assert.Contains("comet", Enumerable.Range(0, 400).Select(_ => Deck.PeekRandomCard(0)!.id));
        Assert.Null(Deck.PeekRandomCard(-1));
    }

    [Fact]
    public void EquippingReplacesOnlyItsOwnCategory()
    {
        var changes = 0;
        Deck.OnEquipmentChange += () => changes++;
        // Classic is already equipped by default, yet this still raises the event and accounts for
        // the first of the two changes.
        Deck.Equip("classic");
        Deck.EquipSingleInCategory("eight");

        Assert.Equal(2, changes);
        Assert.Equal(["starter", "eight"], Deck.GetAllEquipped().Select(card => card.id));
    }
}
