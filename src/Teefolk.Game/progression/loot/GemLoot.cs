namespace Teefolk.Game;

/// <summary>Gems. They are credited at once and silently; the counter catches up when the item is revealed.</summary>
public sealed class GemLoot : LootItem
{
    public override void SetCount(int count)
    {
        base.SetCount(count);
        PlayerProfile.Instance.AddGems(count, false);
    }

    protected override void OnRevealed()
    {
        if (StatusBar.Instance is { } bar)
            CollectEffects.Instance.CollectGems(count, bar.gemsText, screenPosition, bar.gemsContainer);
    }
}
