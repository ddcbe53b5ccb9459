/*
 * Unlocks a map through the serializer of RandomMapSelector, either drawn from those still locked
 * or fixed at construction. Both kinds mark the reward as redeemed before they unlock, so the flag
 * is set even when no locked map is left. In a cell the named kind shows the map's own icon.
 */
using static Tovari.Common.LanguageUtils;

namespace Tovari.SeasonPassKit;

/// <summary>One of the maps that are still locked, picked at random.</summary>
public sealed class RewardMap : Reward
{
    public override void Redeem(Vector3? collectFrom = null)
    {
        base.Redeem(collectFrom);
        var selector = RandomMapSelector.Instance;
        // With maps A, B and C, of which A is available, the draw is between B and C.
        var locked = selector.provider.GetAllMaps().Except(selector.provider.GetAvailableMaps()).ToList();
        if (locked.Count == 0)
        {
            Log.Info("Redeemed reward for random map, but all maps were already unlocked.");
            return;
        }

        var map = Rng.Pick(locked);
        selector.serializer.ForceUnlock(map);
        Log.Info($"Redeemed reward for random map {map}.");
    }

    protected override (Sprite? picture, string text) Describe() => (icon, "Random");
}

/// <summary>One named map.</summary>
public sealed class RewardSpecificMap(Map map) : Reward
{
    /// <summary>The languages whose map names are too wide for a cell.</summary>
    public static readonly IReadOnlyList<LanguageName> hideLabelsForLangs =
    [
        LanguageName.Chinese_Simplified, LanguageName.Chinese_Traditiional, LanguageName.Japanese, LanguageName.Korean,
        LanguageName.Russian,
    ];

    public Map map = map;

    public override void Redeem(Vector3? collectFrom = null)
    {
        Log.Info($"Redeemed reward for map {map}.");
        base.Redeem(collectFrom);
        RandomMapSelector.Instance.serializer.ForceUnlock(map);
    }

    public override bool HasCustomIcon() => true;

    /// <summary>
    /// For the listed languages the text is empty and the icon alone stands for the map.
    /// </summary>
    protected override (Sprite? picture, string text) Describe() =>
        (Sprite.FromTexture(map.icon), hideLabelsForLangs.Contains(CodeToName(Localization.LanguageCode)) ? "" : map.displayName);
}
