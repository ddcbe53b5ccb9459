/*
 * Opens the menu in prepared states and pictures its pages and popups. Most shots go through
 * Visit, which opens the menu and then taps a list of controls, with a picture after each. Shots
 * that need a richer player change the profile, deck and skins first, so that the menu opens with
 * them in place.
 */
using Teefolk.Content;
using Teefolk.Testing;

namespace Teefolk.Workbench;

/// <summary>The menu's pages and popups, for a player who has collected a little.</summary>
internal sealed class MenuShots : IShotList
{
    public IEnumerable<Shot> Shots()
    {
        foreach (string cohort in (string[])["MapProgression", "TourneyProgression", "Wager"])
            yield return new Shot("menu-home-" + cohort, null, (game, snap) =>
                Visit(game, snap, "Menu.Home"))
            { Cohort = cohort };

        yield return new Shot("menu-pages", null, (game, snap) =>
            Visit(game, snap, "Menu.Shop", "Menu.Season", "Menu.Social", "Menu.Home", "Settings"));

        yield return new Shot("menu-owed-packs-and-closed-social", null, (game, snap) =>
        {
            // Queued before the menu opens, so that the packs are already owed when it appears.
            CardPackScene.QueueCardPack(null, 2);
            game.OpenMenu();
            Scenes.Find<ABSocialTab>()!.comingSoon.Active = true;
            game.Step();
            snap();
        });

        yield return new Shot("menu-equipment", null, (game, snap) =>
        {
            PlayerProfile.Instance.AddCoins(450, true);
            PlayerProfile.Instance.AddTrophies(90, true);
            foreach (var (id, count) in new[] { ("starter", 2), ("iron", 4), ("hockey", 1), ("royal", 9), ("beach", 3) })
                DeckManager.Instance.GetById(id)!.count = count;
            SkinManager.Instance.Unlock(5);
            Visit(game, snap, "Menu.Equipment", "Card iron", "Close", "Equipment.Balls", "Equipment.Skins");
        });

        yield return new Shot("menu-showroom", ShowroomScene.Name, (game, snap) =>
        {
            game.Run(3);
            snap("skins");
            // Swipes from right to left across most of the screen, at 0.4 of its height, to bring
            // other skins into view.
            game.Drag(Screen.Size * new Vector2(0.9f, 0.4f), Screen.Size * new Vector2(0.1f, 0.4f), 30);
            game.Run(2);
            snap("locked");
            game.Tap("Equipment.Emotes");
            game.Run(1.5f);
            snap("emotes");
        });
    }

    private static void Visit(TestApp game, Snap snap, params string[] controls)
    {
        game.OpenMenu();
        foreach (string control in controls)
        {
            game.Tap(control);
            game.Run(0.8f);
            // The control's label becomes the picture's suffix. Closing a popup only leads back to
            // a page already pictured, so it gets none.
            if (control != "Close") snap(control);
        }
    }
}
