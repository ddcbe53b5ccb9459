/*
 * Plays the pack, reel and chest scenes as a player would and checks that what is shown, paid and
 * still owed agree. Most tests queue a pack or owe a spin, restart into the loot scene and open it
 * by pointer. What is owed lives in the save, so the restarts also show that it is neither lost
 * nor paid twice. WithPack prepares the pack scene, OnScreen measures where meshes are drawn, and
 * AssertCountersMatchProfile compares the status bar with the profile.
 */
using static Teefolk.Game.SceneStateManager;
using static Teefolk.Game.Tests.LootRollTests;

namespace Teefolk.Game.Tests;

public sealed class LootSceneTests
{
    /// <summary>
    /// The seeds vary the roll and the skin on which the reel stops. If the number of locked skins
    /// did not fall by one, the prize was a duplicate and its gems are expected on top of those in
    /// the pack.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void OpeningAPackWithASkinLeavesTheCountersEqualToTheProfile(int seed)
    {
        using var game = WithPack(() => PackContent.Podium(1), seed);
        int lockedSkins = SkinManager.Instance.SkinsRemaining(), gems = PlayerProfile.Instance.gems;

        game.RevealLoot();
        // Gives the counters time to reach their final values before they are compared.
        game.Run(4);

        int packGems = Scenes.Find<CardPack>()!.lootItems.OfType<GemLoot>().Sum(item => item.count);
        bool wasNew = SkinManager.Instance.SkinsRemaining() == lockedSkins - 1;
        Assert.True(SkinManager.Instance.IsUnlocked(Scenes.Find<SkinsReel>()!.skinToUnlock));
        Assert.Equal(gems + packGems + (wasNew ? 0 : SkinsReel.DuplicateGems), PlayerProfile.Instance.gems);
        AssertCountersMatchProfile();
        Assert.False(CardPackScene.unlockSkinInstant);
    }

    [Fact]
    public void ThePackGivesUpItsFirstItemAsItOpensAndEachNextOneInOrderClearOfTheButton()
    {
        using var game = WithPack(() => PackContent.Podium(1));
        game.Tap("Loot.Open");
        game.RunUntil(() => game.CanTap("Loot.Next"));
        game.Run(1);

        var pack = Scenes.Find<CardPack>()!;
        var (grid, next) = (pack.cardGridPositioning.Node, pack.lootUI.nextButton);
        foreach (var (index, item) in pack.lootItems.Index())
        {
            // Once the pack moves off it no longer counts as an obstacle, and an empty area stands
            // in for it.
            var bag = pack.state == CardPack.State.MovingOff ? default : OnScreen([pack.look.skinnedMesh]);
            if (item is not SkinInsertLoot)
            {
                var card = OnScreen(item.Node.GetAllInChildren<MeshRenderer>());
                Assert.Same(grid, item.Node.Parent);
                // The part of the card inside the screen equals the card only when none of it is
                // cut off.
                Assert.True(new Rect(0, 0, Screen.Width, Screen.Height).Intersect(card) == card, $"Item {index} is off screen.");
                Assert.False(card.Overlaps(bag), $"Item {index} is still in the pack.");
                if (next.Active) Assert.False(((RectNode)next).ScreenArea.Overlaps(card), $"Next covers item {index}.");
            }

            // Items join the grid one at a time, so those after the current one must still have
            // another parent.
            Assert.All(pack.lootItems.Skip(index + 1), later => Assert.NotSame(grid, later.Node.Parent));
            if (next.Active) Assert.False(((RectNode)next).ScreenArea.Overlaps(bag), "Next covers the pack.");
            if (index + 1 == pack.lootItems.Count) break;

            game.Tap("Loot.Next", patienceSeconds: 15);
            // After the last item the button to go on gives way to the one that collects, so the
            // wait ends on either. The further second lets the card reach its place.
            game.RunUntil(() => game.CanTap("Loot.Next") || game.CanTap("Common.Collect"), seconds: 15);
            game.Run(1);
        }
    }

    /// <summary>
    /// Follows the first card frame by frame for four seconds and notes its greatest width and
    /// where its centre was then. Comparing this with its final width shows that it was held up
    /// close, and the middle third of the screen is where that must happen.
    /// </summary>
    [Fact]
    public void EachCardIsHeldUpLargeInTheMiddleBeforeItGoesToItsPlace()
    {
        using var game = WithPack(() => PackContent.Podium(1));
        var pack = Scenes.Find<CardPack>()!;
        game.Tap("Loot.Open");
        var card = pack.lootItems.First(item => item is not SkinInsertLoot);
        var meshes = card.Node.GetAllInChildren<MeshRenderer>();

        var (widest, middle) = (0f, 0f);
        for (float time = 0; time < 4; time += App.StepSeconds)
        {
            game.Step();
            var seen = OnScreen(meshes);
            // Frames before the card joins the grid are left out, as it is still in the pack then.
            bool outOfThePack = card.Node.Parent == pack.cardGridPositioning.Node;
            if (outOfThePack && seen.Width > widest) (widest, middle) = (seen.Width, seen.Center.X);
        }

        Assert.Same(pack.cardGridPositioning.Node, card.Node.Parent);

        var placed = OnScreen(meshes).Width;
        Assert.True(widest > 1.6f * placed, $"At most {widest:0} pixels wide, against {placed:0} in the grid.");
        Assert.InRange(middle, Screen.Width / 3, Screen.Width * 2 / 3);
    }

    /// <summary>Where the meshes are drawn, in screen pixels.</summary>
    private static Rect OnScreen(IEnumerable<MeshRenderer> meshes) =>
        Camera.Main!.ScreenArea(meshes.Select(mesh => mesh.Bounds).Aggregate(Bounds.Empty, (all, one) => all.Including(one)));

    /// <summary>
    /// The pack is credited as soon as it is opened, before its items are revealed. Another tap and
    /// a quit straight afterwards must change nothing. At least the promised copies are expected,
    /// not exactly that many, because a first copy brings a bonus.
    /// </summary>
    [Fact]
    public void APackSurvivesAQuitUntilItIsOpenedAndIsThenPaidExactlyOnce()
    {
        using var game = WithPack(() => PackContent.Podium(1));
        game.Run(2);
        game.Restart();
        game.OpenMenu();
        game.Tap("OwedLoot");

        var before = Holdings();
        game.Tap("Loot.Open");
        var opened = Holdings();
        game.TapAt(Input.Pointer);
        game.Restart();
        game.Step();

        Assert.True(opened.Cards >= before.Cards + PackContent.Podium(1).minEquipmentCount);
        Assert.Equal((opened, 0), (Holdings(), CardPackScene.packCount));
        Assert.True(CardPackScene.unlockSkinInstant, "The pack's skin was never spun for, so it is still owed.");
    }

    /// <summary>
    /// Quitting after three seconds, before the prize, must leave the spin owed, so the scene is
    /// started a second time.
    /// </summary>
    [Fact]
    public void ASpinStaysOwedUntilItsPrizeAndADuplicateGivesGems()
    {
        using var game = TestApp.Launch(scene: null);
        CardPackScene.OweSkinSpin();
        game.Restart(CardPackScene.SceneName);
        game.Run(3);
        game.Restart(CardPackScene.SceneName);
        var reel = Scenes.Find<SkinsReel>()!;
        // The reel has already settled on its prize, so unlocking that skin now makes sure it
        // lands on a duplicate, which pays 5 gems.
        SkinManager.Instance.Unlock(reel.skinToUnlock);
        int gems = PlayerProfile.Instance.gems;

        game.RevealLoot();

        var prize = reel.reel.GetSelected().Require<SkinLoot>();
        Assert.Equal(gems + 5, PlayerProfile.Instance.gems);
        Assert.Equal((reel.skinToUnlock, true, false),
            (prize.GetSkinInfo(), prize.indicatorDuplicate.Active, prize.indicatorNew.Active));
        // Every slot but the last must differ from the five before it; slot 7, for instance, is
        // compared with slots 2 to 6. The last slot is held only to differ from the first.
        Assert.All(reel.slotSkins.SkipLast(1).Index(),
            slot => Assert.DoesNotContain(slot.Item, reel.slotSkins.Take(slot.Index).TakeLast(5)));
        Assert.NotEqual(reel.slotSkins[0], reel.slotSkins[^1]);
        Assert.False(CardPackScene.unlockSkinInstant);
        game.Run(4);
        AssertCountersMatchProfile();
    }

    /// <summary>
    /// The spins are owed while skins are still locked, and then every skin is unlocked. Each spin
    /// must then give back its full price, so two of them return twice the price.
    /// </summary>
    [Fact]
    public void SpinsOwedFromBeforeTheLastSkinWasWonPayTheirPriceInsteadOfADuplicate()
    {
        using var game = TestApp.LaunchMenu();
        CardPackScene.OweSkinSpin();
        CardPackScene.OweSkinSpin();
        foreach (var skin in SkinManager.Instance.GetLockedSkins()) SkinManager.Instance.Unlock(skin);
        int gems = PlayerProfile.Instance.gems;
        game.OpenMenu();
        game.Tap("OwedLoot");

        game.OpenPacks();

        Assert.Equal((gems + 2 * ShopSkinButton.Price, 0, UISceneFlow.MenuSceneName),
            (PlayerProfile.Instance.gems, CardPackScene.owedSkinSpins, Scenes.Active.Name));
        game.Run(3);
        AssertCountersMatchProfile();
    }

    [Fact]
    public void APackCountsTowardAMissionOnceHoweverOftenItIsLeftUnopened()
    {
        using var game = TestApp.Launch(scene: null);
        var daily = ChallengeManager.GetTier(RefreshTier.Tier.Daily)!;
        // The mission is a clone, so raising its requirement leaves the entry in the weekly pool
        // alone. Needing 9, it cannot be completed by a single pack, and its progress stays
        // readable.
        var mission = ChallengeManager.GetTier(RefreshTier.Tier.Weekly)!.pool.Select(entry => entry.challenge)
            .First(challenge => challenge.id == "openPacks").Clone();
        mission.requirement = 9;
        daily.current.Add(mission);
        CardPackScene.QueueCardPack(null, 1);
        // The pack is visited twice without being opened, and only the opening that follows may
        // count.
        for (int visit = 0; visit < 2; visit++)
        {
            Scenes.Load(CardPackScene.SceneName);
            game.Run(2);
        }

        game.Tap("Loot.Open");
        Assert.Equal(1, mission.progress);
    }

    [Fact]
    public void EverySpinThatIsOwedIsRunBeforeTheWayBack()
    {
        using var game = TestApp.LaunchMenu();
        CardPackScene.OweSkinSpin();
        CardPackScene.OweSkinSpin();
        game.OpenMenu();
        game.Tap("OwedLoot");
        game.OpenPacks();
        Assert.Equal((0, UISceneFlow.MenuSceneName), (CardPackScene.owedSkinSpins, Scenes.Active.Name));
    }

    /// <summary>
    /// A required level that no player can reach leaves the draw without any card. It is set before
    /// the pack is opened, because the roll happens at the opening. The pack must then do without
    /// stacks and still come to its end.
    /// </summary>
    [Fact]
    public void APackWhoseCardDrawsComeUpEmptyStillEnds()
    {
        using var game = WithPack(() => PackContent.Podium(1));
        foreach (var card in DeckManager.Instance.GetAll()) card.requiredLevel = int.MaxValue;

        game.RevealLoot();

        Assert.DoesNotContain(Scenes.Find<CardPack>()!.lootItems, item => item is EquipmentLoot);
    }

    /// <summary>
    /// Three queued packs mean three loads of the pack scene, counted by the handler, before the
    /// way back is taken. The origin must be cleared once it has been used, or a later pack could
    /// lead back to the wrong place.
    /// </summary>
    [Theory]
    [InlineData(FromType.MenuHome, "MenuScene")]
    [InlineData(FromType.MenuShop, "MenuScene")]
    [InlineData(FromType.None, "WeeklyPodiumScene")]
    public void QueuedPacksOpenOneAfterAnotherAndLeadBackToTheOrigin(FromType origin, string scene)
    {
        using var game = TestApp.Launch(scene: null);
        int visits = 0;
        Scenes.Loaded += loaded => visits += loaded.Name == CardPackScene.SceneName ? 1 : 0;
        CardPackScene.QueueCardPack(null, 3);
        CardPackScene.OpenFrom(origin);

        game.OpenPacks();

        Assert.Equal((3, scene, FromType.None), (visits, Scenes.Active.Name, Instance.fromType));
    }

    /// <summary>
    /// Two keys light two of the three icons and leave the chest closed. Five more are held to the
    /// limit of 3, and opening the chest spends them all.
    /// </summary>
    [Fact]
    public void ThreeKeysOpenTheChestWhichCreditsWhatItShows()
    {
        using var game = TestApp.Launch(scene: null);
        KeyManager.Instance.AddKeys(2);
        game.Restart(LootContent.KeysScene);
        Assert.Equal([Color.White, Color.White, Color.Black], Scenes.Find<KeyChestUI>()!.keys.Select(key => key.Color));
        Assert.False(game.CanTap("Loot.Open"));

        KeyManager.Instance.AddKeys(5);
        game.Restart(LootContent.KeysScene);
        Assert.Equal(3, KeyManager.Instance.numKeys);
        OwnEveryCard();
        var before = Holdings();
        game.Tap("Loot.Open");
        game.RunUntilScene(Chest.SceneName);
        game.RevealLoot();
        game.Run(3);

        var items = Scenes.Find<Chest>()!.lootItems;
        Assert.Equal((0, 5), (KeyManager.Instance.numKeys, items.Count));
        // The five items lie in two centred rows, three at steps of 3 and two at half a step to
        // either side.
        Assert.Equal([-3, 0, 3, -1.5f, 1.5f], items.Select(item => MathF.Round(item.Node.Position.X, 2)));
        // Coins and cards are added into one total, because an item's count goes to one or the
        // other.
        Assert.Equal(before.Coins + before.Cards + items.Sum(item => item.count), Holdings().Coins + Holdings().Cards);
        AssertCountersMatchProfile();
    }

    /// <summary>
    /// The stored number is brought into the range from 0 to 3 as it is read, not when a key is
    /// added: -5 counts as 0, so one more key makes 1 and not -4. A full set stays at 3.
    /// </summary>
    [Theory]
    [InlineData(-5, 0, 1)]
    [InlineData(7, 3, 3)]
    [InlineData(int.MinValue, 0, 1)]
    public void KeysReadFromADamagedSaveAreHeldToWhatTheChestTakes(int stored, int held, int afterOneMore)
    {
        using var game = TestApp.Launch(scene: null);
        Prefs.SetInt("numKeys", stored);
        game.Restart(LootContent.KeysScene);
        Assert.Equal((held, held == KeyManager.maxKeys), (KeyManager.Instance.numKeys, game.CanTap("Loot.Open")));

        KeyManager.Instance.AddKey();
        Assert.Equal(afterOneMore, KeyManager.Instance.numKeys);
    }

    /// <summary>
    /// The pack is created by a function because it is asked for only once the game has been
    /// launched. It is queued before the restart, so the scene finds it waiting in the save.
    /// </summary>
    private static TestApp WithPack(Func<CardPackInfo> pack, int seed = 1)
    {
        var game = TestApp.Launch(scene: null, new() { Seed = seed });
        CardPackScene.QueueCardPack(pack(), 1);
        game.Restart(CardPackScene.SceneName);
        return game;
    }

    /// <summary>
    /// The coin label groups its thousands, so its commas are removed before the comparison; the
    /// gem label is compared as it stands.
    /// </summary>
    private static void AssertCountersMatchProfile()
    {
        var (bar, profile) = (StatusBar.Instance!, PlayerProfile.Instance);
        Assert.Equal(($"{profile.coins}", $"{profile.gems}"), (bar.coinsText.Text.Replace(",", ""), bar.gemsText.Text));
    }
}
