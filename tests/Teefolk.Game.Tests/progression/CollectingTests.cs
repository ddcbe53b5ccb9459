/*
 * Plays the menu as a player would, by taps, and checks that what was earned, bought, upgraded and
 * worn survives a restart. The long test measures through two local functions: Buy returns what a
 * purchase changed in coins and gems, and State reads the whole standing, which is compared before
 * and after the restart. The shorter one checks that three matches earn enough for an upgrade.
 */
namespace Teefolk.Game.Tests;

public sealed class CollectingTests
{
    private static PlayerProfile Profile => PlayerProfile.Instance;

    [Fact]
    public void APlayerEarnsBuysUpgradesAndWearsByPointerAloneAndKeepsItAll()
    {
        using var game = TestApp.LaunchMenu();
        Profile.AddGems(400, true);
        int cardsAtFirst = CardsOwned();

        game.StartMatch();
        game.PlayMatch();
        game.ReturnToMenu();
        Assert.True(CardsOwned() > cardsAtFirst, "The match's pack held no card.");

        game.Tap("Menu.Shop");
        Assert.Equal((0, 5), Buy("Shop.FreeGems"));
        // Amounts are changes in coins and gems: this item pays 500 coins for 30 gems.
        Assert.Equal((500, -30), Buy("500"));
        Buy("Pack.Gold", opensPack: true);
        // A spin need not add a skin, so the spins go on until the count grows; the new skin is
        // then the difference between the two lists.
        var skinsBefore = SkinManager.Instance.GetUnlockedSkins();
        while (SkinManager.Instance.GetUnlockedSkins().Count == skinsBefore.Count) Buy("Shop.SkinSpin", opensPack: true);
        var skin = Assert.Single(SkinManager.Instance.GetUnlockedSkins().Except(skinsBefore));

        // The card must not be equipped from the start, or the tap on Equip would prove nothing,
        // and it must be affordable now for the upgrade to level 1.
        var card = DeckManager.Instance.GetAll()
            .First(it => !it.equippedByDefault && it.CanUpgrade(Profile.coins, Profile.trophies));
        game.Tap("Menu.Equipment");
        game.Tap(card is CardBall ? "Balls" : "Clubs");
        game.Tap("Card " + card.id);
        game.Tap("Equip");
        game.Tap(Scenes.Find<UIDetailPanel>()!.btnUpgrade.Node);
        game.Tap("Close");
        game.Tap("Skins");
        game.Tap("Card " + skin.displayName);
        game.Tap("Equip");
        var before = State();
        Assert.Equal((true, 1, skin), (before.IsEquipped, before.Level, before.Skin));

        game.Restart(UISceneFlow.MenuSceneName);
        game.Run(1);
        Assert.Equal(before, State());

        (int Coins, int Gems) Buy(string item, bool opensPack = false)
        {
            var (coins, gems) = (Profile.coins, Profile.gems);
            game.Tap(Scenes.Active.Root.Find("Item " + item)!.Tree().OfType<ThemeButton>().First());
            if (opensPack) game.OpenPacks();
            game.Run(4);
            return (Profile.coins - coins, Profile.gems - gems);
        }

        (int Coins, int Gems, int Cards, bool IsEquipped, int Level, SkinInfo Skin) State()
        {
            // The status bar has to show the same balances as the profile, so a display left
            // behind by a purchase fails here.
            Assert.Equal(($"{Profile.coins:N0}", $"{Profile.gems:N0}"),
                (StatusBar.Instance!.coinsText.Text, StatusBar.Instance.gemsText.Text));
            return (Profile.coins, Profile.gems, CardsOwned(), DeckManager.Instance.IsEquipped(card.id),
                DeckManager.Instance.GetById(card.id)!.upgradeCount, SkinManager.Instance.GetCurrentSkin());
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ThreeMatchesPayForAFirstUpgrade(int seed)
    {
        using var game = TestApp.LaunchMenu(new() { Seed = seed });
        for (int match = 0; match < 3; match++)
        {
            game.StartMatch();
            game.PlayMatch();
            game.ReturnToMenu();
        }

        Assert.Contains(DeckManager.Instance.GetAll(), card => card.CanUpgrade(Profile.coins, Profile.trophies));
    }

    private static int CardsOwned() => DeckManager.Instance.GetAll().Sum(card => card.count);
}
