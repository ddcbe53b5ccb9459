namespace Teefolk.Game;

/// <summary>
/// The way from the menu to packs and spins that were left unopened when the game last ended. Hidden without any.
/// </summary>
public sealed class OwedLootButton : Component
{
    public required Label countText;

    public void Open() => CardPackScene.OpenFrom(SceneStateManager.FromType.MenuHome);

    protected override void OnStart()
    {
        int owed = CardPackScene.packCount + CardPackScene.owedSkinSpins;
        (countText.Text, Node.Active) = (ShownNumbers.Whole(owed), owed > 0);
    }
}
