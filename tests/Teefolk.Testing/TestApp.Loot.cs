namespace Teefolk.Testing;

public sealed partial class TestApp
{
    private static readonly string[] LootButtons = ["Loot.Open", "Loot.Next"];

    /// <summary>Taps through the pack, spin or chest on the screen until only its collect button is left.</summary>
    public void RevealLoot()
    {
        while (true)
        {
            RunUntil(() => CanTap("Common.Collect") || LootButtons.Any(CanTap));
            if (LootButtons.FirstOrDefault(CanTap) is not { } button) return;
            Tap(button);
        }
    }

    /// <summary>Waits for the pack scene, and opens and collects everything that is owed.</summary>
    public void OpenPacks()
    {
        RunUntilScene(CardPackScene.SceneName);
        while (Scenes.Active.Name == CardPackScene.SceneName)
        {
            RevealLoot();
            var visit = Scenes.Active;
            Tap("Common.Collect");
            RunUntil(() => Scenes.Active != visit);
        }
    }
}
