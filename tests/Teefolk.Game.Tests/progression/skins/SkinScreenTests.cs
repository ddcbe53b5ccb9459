/*
 * Works the skin page and the showroom as a player would, by taps and drags on a launched menu,
 * and compares what is on screen with what SkinManager and EmoteManager hold. OpenShowroom and
 * Swipe carry the steps that the showroom tests share. Both let game time pass before they return,
 * because the tests look at the rings at rest.
 */
namespace Teefolk.Game.Tests;

public sealed class SkinScreenTests : IDisposable
{
    private readonly TestApp game = TestApp.LaunchMenu();

    private static SkinManager Wardrobe => SkinManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void AnySkinCanBeTriedOnButOnlyAnUnlockedOneIsWorn()
    {
        // Unlocking a locked skin first gives the test a card that can be equipped and is not yet
        // worn.
        SkinInfo won = Wardrobe.GetLockedSkins().First(skin => skin.rarity.rarity == SkinInfoRarity.Rarity.Rare);
        Wardrobe.Unlock(won);
        game.Tap("Menu.Equipment");
        game.Tap("Skins");
        game.Step();
        var listed = Scenes.FindAll<UISkinCard>().ConvertAll(card => card.skinInfo!);
        Assert.Equal((Wardrobe.GetSkinsCount(), 2), (listed.Count, listed.IndexOf(won)));
        // Unlocking a skin raises an alert, and opening the page must have cleared it.
        Assert.False(Alerts.Check("Player/Skin"));

        game.Tap("Card " + listed[^1].displayName);
        Assert.True(game.Sees("Locked") && !game.CanTap("Equip"));
        // The last card is a locked skin. Trying it on changes exactly one model, whereas
        // equipping, further down, changes all that are shown.
        Assert.Single(Scenes.FindAll<SkinLoader>(), model => model.currentSkinInfo == listed[^1]);

        game.Tap("Card " + won.displayName);
        game.Tap("Equip");
        Assert.True(game.Sees("Selected"));
        Assert.All(Scenes.FindAll<SkinLoader>(), model => Assert.Equal(won, model.currentSkinInfo));

        // The restart shows that the choice was saved and not only held in memory.
        game.Restart(UISceneFlow.MenuSceneName);
        Assert.Equal(won, Wardrobe.GetCurrentSkin());
    }

    [Fact]
    public void TheShowroomTurnsByDragsInItsLowerHalfAndSettlesOnACharacterToChoose()
    {
        var ring = OpenShowroom().skinsScrollRing;
        Assert.True(game.Sees("Selected") && !game.CanTap("Choose"));

        // At 0.6 of the height the drag lies in the upper half, so the ring must stay on the worn
        // skin. The same kind of drag at 0.4 turns it.
        Swipe(height: 0.6f, width: -0.4f);
        Assert.Equal(Wardrobe.skinIndex, ring.GetClosestItemIndex());

        Swipe(height: 0.4f, width: -0.3f);
        Assert.Equal(ring.GetItem(1), ring.GetClosestItem());
        // Settled means that the nearest character stands in the middle, within 0.01 of X = 0, and
        // not merely that it is the nearest.
        Assert.Equal(0, ring.GetClosestItem()!.Node.Position.X, 0.01f);
        game.Tap("Select");
        Assert.Equal(ring.GetItem(1)!.itemIndex, Wardrobe.skinIndex);

        Swipe(height: 0.4f, width: -0.3f);
        Assert.True(game.Sees("Locked") && !game.CanTap("Choose"));
        Assert.True(game.Sees(Wardrobe.GetSkin(ring.GetClosestItemIndex()).displayName));
    }

    /// <summary>
    /// The first string is what must be visible after going back; the rest are the controls tapped
    /// beforehand to reach the tab, none in the first case but "Home".
    /// </summary>
    [Theory]
    [InlineData("Play", "Home")]
    [InlineData("Clubs", "Menu.Equipment", "Skins")]
    public void TheShowroomLeadsBackToTheTabItWasOpenedFrom(string seenThere, params string[] way)
    {
        foreach (string control in way) game.Tap(control);
        OpenShowroom();
        game.Tap("Back");
        game.Run(1);
        Assert.True(game.Sees(seenThere));
    }

    [Fact]
    public void TheCharactersStandUpAgainAfterTheWildestSpins()
    {
        var ring = OpenShowroom().skinsScrollRing;
        // Four swipes to the right and two back, each over 3 frames and only 0.1 seconds apart, so
        // the ring gets no time to settle in between.
        for (int i = 0; i < 6; i++) Swipe(height: 0.4f, width: i < 4 ? 0.9f : -0.9f, frames: 3, rest: 0.1f);
        game.Run(3);

        // An upward Y of 0.95 allows a lean of about 18 degrees; the 1.01 leaves room for
        // rounding.
        Assert.All(ring.GetItems(), item => Assert.InRange(item.Node.Require<Skin>().GetHead()!.Up.Y, 0.95f, 1.01f));
    }

    [Fact]
    public void AnEmoteOfEachKindIsChosenOnTheSecondRing()
    {
        EmoteManager.Instance.UnlockAll();
        var showroom = OpenShowroom();
        game.Tap("Emotes");
        game.Tap("Defeat");
        // Copied into a list, so that tapping the tab already open can be shown to leave the same
        // items in place.
        var items = showroom.emotesScrollRing.GetItems().ToList();
        game.Tap("Defeat");
        Assert.Equal(items, showroom.emotesScrollRing.GetItems());

        Swipe(height: 0.4f, width: -0.3f);
        game.Tap("Select");

        Assert.Equal((EmoteManager.Instance.defeatCount, items[1].itemIndex), (items.Count, EmoteManager.Instance.defeatIndex));
    }

    /// <summary>
    /// Needs the "Showroom" control on screen. The two seconds after the scene has loaded let the
    /// ring come to rest.
    /// </summary>
    private Skins OpenShowroom()
    {
        game.Tap("Showroom");
        game.RunUntilScene(ShowroomScene.Name);
        game.Run(2);
        return Scenes.Find<Skins>()!;
    }

    /// <summary>
    /// Height and width are fractions of the screen, and the drag is centred across it. A negative
    /// width goes left: -0.3 runs from 0.65 to 0.35 of the screen's width.
    /// </summary>
    private void Swipe(float height, float width, int frames = 30, float rest = 2)
    {
        game.Drag(Screen.Size * new Vector2(0.5f - width / 2, height), Screen.Size * new Vector2(0.5f + width / 2, height),
            frames);
        game.Run(rest);
    }
}
