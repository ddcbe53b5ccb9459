using Teefolk.Content;
using Teefolk.Testing;

namespace Teefolk.Workbench;

/// <summary>The menu's pages and popups, for a player who has collected a little.</summary>
internal sealed class MenuShots : IShotList
{
    public IEnumerable<Shot> Shots()
    {
        yield return new Shot("menu-equipment", UISceneFlow.MenuSceneName, (game, snap) =>
        {
            PlayerProfile.Instance.AddCoins(450, true);
            PlayerProfile.Instance.AddTrophies(90, true);
            foreach (var (id, count) in new[] { ("starter", 2), ("iron", 4), ("hockey", 1), ("royal", 9), ("beach", 3) })
                DeckManager.Instance.GetById(id)!.count = count;
            SkinManager.Instance.Unlock(5);

            foreach (string control in (string[])["Common.Ok", "Settings", "Close", "Menu.Equipment", "Card iron", "Close", "Equipment.Balls", "Equipment.Skins"])
            {
                game.Tap(control);
                game.Run(0.8f);
                if (control != "Close") snap(control);
            }
        });

        yield return new Shot("menu-showroom", ShowroomScene.Name, (game, snap) =>
        {
            game.Run(3);
            snap("skins");
            game.Tap("Equipment.Emotes");
            game.Run(1.5f);
            snap("emotes");
        });
    }
}
