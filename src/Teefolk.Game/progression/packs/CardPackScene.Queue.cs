namespace Teefolk.Game;

// What the player is owed lives in the preference store, so that it outlasts a quit.
public sealed partial class CardPackScene
{
    public const string SceneName = "CardPackScene";

    private const string QueueKey = "packs.queue";
    private const string SkinSpinKey = "packs.skinSpin";
    private const char Separator = ',';

    /// <summary>Stands in the stored queue for a pack without a description, which opens as the basic pack.</summary>
    private const string Undescribed = "-";

    /// <summary>A skin spin is owed: the next visit runs the reel instead of opening a pack.</summary>
    public static bool unlockSkinInstant => owedSkinSpins > 0;

    /// <summary>A count, so that a spin bought while an interrupted one is still owed does not swallow it.</summary>
    public static int owedSkinSpins => Prefs.GetInt(SkinSpinKey);

    public static int packCount => queue.Length;

    private static string[] queue
    {
        get => Prefs.GetString(QueueKey).Split(Separator, StringSplitOptions.RemoveEmptyEntries);
        set => Prefs.SetString(QueueKey, string.Join(Separator, value));
    }

    public static void QueueCardPack(CardPackInfo? packInfo, int count)
    {
        Log.Info($"Queued {packInfo}x{count} for opening.");
        queue = [.. queue, .. Enumerable.Repeat(packInfo?.name ?? Undescribed, Math.Max(0, count))];
    }

    public static void OweSkinSpin() => Prefs.SetInt(SkinSpinKey, owedSkinSpins + 1);

    /// <summary>Call it in the frame that grants the prize.</summary>
    public static void SettleSkinSpin(int spins = 1) => Prefs.SetInt(SkinSpinKey, Math.Max(0, owedSkinSpins - spins));

    /// <summary>The pack to open next; null when that is the basic pack or nothing is queued.</summary>
    public static CardPackInfo? PeekQueuedPack() =>
        queue is [not Undescribed and var name, ..] ? Resources.Load<CardPackInfo>(CardPackInfo.ResourceFolder + name) : null;

    /// <summary>Takes the next pack off the queue. Call it in the frame that credits its contents.</summary>
    public static void RemoveQueuedPack() => queue = [.. queue.Skip(1)];

    /// <summary>Goes to the scene, noting which screen to return to.</summary>
    public static void OpenFrom(SceneStateManager.FromType origin)
    {
        SceneStateManager.Instance.fromType = origin;
        Scenes.Load(SceneName);
    }
}
