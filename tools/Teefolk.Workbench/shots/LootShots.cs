/*
 * Plays the loot scenes and takes pictures at fixed times after each tap. Pack and Spin first
 * record what the player is owed and then load the card pack scene themselves, while OpenChest
 * starts in a scene that the shot has already opened. The waits follow the animations, so a change
 * to their timing shifts what the pictures show.
 */
namespace Teefolk.Workbench;

/// <summary>A pack with a skin in it, a bought spin, one owed after every skin was won, and the chest, from start to end.</summary>
internal sealed class LootShots : IShotList
{
    public IEnumerable<Shot> Shots() =>
        [new("loot-pack", null, Pack), new("loot-spin", null, Spin), new("loot-chest", Chest.SceneName, OpenChest)];

    private static void Pack(TestApp game, Snap snap)
    {
        // The pack has to be queued before the scene that opens it is loaded.
        CardPackScene.QueueCardPack(PackContent.Podium(1), 1);
        Scenes.Load(CardPackScene.SceneName);
        After(1.6f, "arrived");
        game.Tap("Loot.Open");
        After(0.9f, "torn");
        After(0.75f, "first");
        game.Tap("Loot.Next");
        After(1.2f, "ticket");
        After(0.9f, "slot");
        After(1.9f, "reel");
        for (int left = 4; left > 0; left--) game.Tap("Loot.Next", patienceSeconds: 15);
        After(1.6f, "last");
        After(2, "all");

        // Waits add up from one picture to the next: "first" comes 0.9 + 0.75 = 1.65 seconds after
        // the tap that tears the pack.
        void After(float seconds, string name)
        {
            game.Run(seconds);
            snap(name);
        }
    }

    private static void Spin(TestApp game, Snap snap)
    {
        // The order matters, because UnlockAll leaves no skin to win and so has to come last.
        foreach (string prize in (string[])["new", "duplicate", "paid"])
        {
            if (prize == "paid") SkinManager.Instance.UnlockAll();
            CardPackScene.OweSkinSpin();
            Scenes.Load(CardPackScene.SceneName);
            game.Run(0.2f);
            // The reel has picked its skin by now; unlocking that very skin makes the coming prize
            // a duplicate.
            if (prize == "duplicate") SkinManager.Instance.Unlock(Scenes.Find<SkinsReel>()!.skinToUnlock);
            snap(prize + "-ticket");
            game.RunUntil(() => !CardPackScene.unlockSkinInstant);
            game.Run(2.5f);
            snap(prize);
        }
    }

    private static void OpenChest(TestApp game, Snap snap)
    {
        for (int opening = 1; opening <= 5; opening++)
        {
            game.Tap("Loot.Open");
            game.Run(0.5f);
            // Pictured half a second after the fourth of five taps, while one is still to come.
            if (opening == 4) snap("open");
        }
        game.Run(3);
        snap("all");
    }
}
