/*
 * Each Collect method turns an amount into a number of icons, and Launch spawns a CollectGroupUI
 * under effectsContainer, gives it its counter, start and end, and starts it. From then on the
 * group runs from its own frames and destroys itself after its last landing. The returned group
 * lets the caller tune the flight or listen to its events. As the groups share effectsContainer, a
 * change of scene can clear them together.
 */
namespace Teefolk.Game;

/// <summary>
/// Flies icons from a reward to the counter that holds it, and counts the counter's text up as they land. It is only a
/// show: the caller credits the reward.
/// </summary>
public sealed class CollectEffects : Component
{
    private const int OneIconEachUpTo = 10;
    private const int MaxExtraIcons = 35;
    private const float ExtraIconsExponent = 0.6f;

    public required Template<CollectGroupUI> coins, largeCoins, cardPacks, trophies, gems, stars;
    public required Node defaultCollectFrom, defaultCollectTowards;
    public required Node effectsContainer;

    public static CollectEffects Instance => Singleton.Require<CollectEffects>();

    protected override void OnCreate() => Singleton.Claim(this);

    protected override void OnEnable() => Scenes.Unloaded += DropGroups;

    protected override void OnDisable() => Scenes.Unloaded -= DropGroups;

    /// <summary>
    /// Below 10 the amount comes back unchanged, one icon for each unit. Above that the excess is
    /// flattened by the exponent, truncated and capped: 100 gives 10 + (int)(90^0.6) = 24 icons,
    /// and 1000 reaches the ceiling of 45.
    /// </summary>
    public static int GetSpawnCount(int amount) => amount < OneIconEachUpTo
        ? amount
        : OneIconEachUpTo + Math.Min((int)MathF.Pow(amount - OneIconEachUpTo, ExtraIconsExponent), MaxExtraIcons);

    /// <summary>A <paramref name="spawnDuration"/> of 0 or less keeps the template's.</summary>
    public CollectGroupUI CollectCoins(int amount, Label? text, Vector3 startPos, Node end, float spawnDuration = 0)
    {
        var group = Launch(coins, GetSpawnCount(amount), amount, text, startPos, end);
        // Setting this after the launch is in time, because StartSpawning only notes the counts
        // and the clock; the group reads the duration in its OnFrame.
        if (spawnDuration > 0) group.spawnDuration = spawnDuration;
        return group;
    }

    public CollectGroupUI CollectCoinsSetScales(
        int amount, Label? text, Vector3 startPos, Node end, float startScale, float endScale, float spawnDuration = 0)
    {
        var group = CollectCoins(amount, text, startPos, end, spawnDuration);
        group.OverrideScale(startScale, endScale);
        return group;
    }

    public CollectGroupUI CollectCoinsLarge(int amount, Label? text, Vector3 startPos, Node end) =>
        Launch(largeCoins, GetSpawnCount(amount), amount, text, startPos, end);

    public CollectGroupUI CollectGems(int amount, Label? text, Vector3 startPos, Node end) =>
        Launch(gems, GetSpawnCount(amount), amount, text, startPos, end);

    public CollectGroupUI CollectTrophies(int amount, Label? text, Vector3 startPos, Node end) =>
        Launch(trophies, GetSpawnCount(amount), amount, text, startPos, end);

    public CollectGroupUI CollectStars(int amount, Label? text, Vector3 startPos, Node end) =>
        Launch(stars, GetSpawnCount(amount), amount, text, startPos, end);

    /// <summary>
    /// Packs skip GetSpawnCount, so each one gets its own icon however many there are.
    /// </summary>
    public CollectGroupUI CollectCardPacks(int amount, Label? text, Vector3 startPos, Node end) =>
        Launch(cardPacks, amount, amount, text, startPos, end);

    private CollectGroupUI Launch(
        Template<CollectGroupUI> template, int icons, int amount, Label? text, Vector3 startPos, Node end)
    {
        var group = template.Spawn(effectsContainer);
        (group.addToText, group.startPos, group.end) = (text, startPos, end);
        // This share goes to OnCollect listeners, 100 over 24 icons being about 4.17 each. The
        // counter's text is worked out from the whole amount instead, so rounding here cannot
        // reach it.
        if (icons > 0) group.valuePerParticle = (float)amount / icons;
        group.StartSpawning(icons, amount);
        return group;
    }

    private void DropGroups(Scene left)
    {
        if (left.Mode == LoadMode.Single) effectsContainer.DestroyChildren();
    }
}
