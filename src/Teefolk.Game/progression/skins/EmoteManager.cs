/*
 * Holds three Kind objects with the same logic and forwards each call to the one it concerns. A
 * Kind pairs the unlocks of its emotes with the chosen index. OnCreate builds all three from the
 * counts, so the emotes cannot be used before it has run.
 */
namespace Teefolk.Game;

/// <summary>The player's celebrate, defeat and idle emotes: which are unlocked and which of each kind is chosen.</summary>
public sealed class EmoteManager : Component
{
    /// <summary>
    /// Skin.Celebrate wraps the index at Skin.EmoteSlots, which is 10, so with a larger count index
    /// 12 would play the same state as index 2.
    /// </summary>
    public required int celebrateCount;
    public required int defeatCount;
    public required int idleCount;

    private Kind celebrate = null!, defeat = null!, idle = null!;

    public static EmoteManager Instance => Singleton.Require<EmoteManager>();

    public int celebrateIndex => celebrate.Chosen;
    public int defeatIndex => defeat.Chosen;
    public int idleIndex => idle.Chosen;

    public void UnlockCelebrate(int index) => celebrate.Unlocks.Unlock(index);

    public void UnlockDefeat(int index) => defeat.Unlocks.Unlock(index);

    public void UnlockIdle(int index) => idle.Unlocks.Unlock(index);

    public bool IsCelebrateUnlocked(int index) => celebrate.Unlocks.IsUnlocked(index);

    public bool IsDefeatUnlocked(int index) => defeat.Unlocks.IsUnlocked(index);

    public bool IsIdleUnlocked(int index) => idle.Unlocks.IsUnlocked(index);

    public void SetCelebrateIndex(int index) => celebrate.Choose(index);

    public void SetDefeatIndex(int index) => defeat.Choose(index);

    public void SetIdleIndex(int index) => idle.Choose(index);

    public List<int> GetSortedCelebrateUnlockedIndices() => celebrate.Sorted();

    public List<int> GetSortedDefeatUnlockedIndices() => defeat.Sorted();

    public List<int> GetSortedIdleUnlockedIndices() => idle.Sorted();

    /// <summary>Lasts until the game is closed.</summary>
    public void UnlockAll()
    {
        celebrate.Unlocks.UnlockAll();
        defeat.Unlocks.UnlockAll();
        idle.Unlocks.UnlockAll();
    }

    protected override void OnCreate()
    {
        // A copy that fails to claim the singleton stops here with its kinds still null, so
        // callers must go through Instance.
        if (!Singleton.Claim(this)) return;
        (celebrate, defeat, idle) = (new("celebrate", celebrateCount), new("defeat", defeatCount), new("idle", idleCount));
    }

    /// <summary>
    /// The name is part of preference keys such as celebrateIndex, so changing it would lose what
    /// players have stored.
    /// </summary>
    private sealed class Kind(string name, int count)
    {
        public Unlocks Unlocks { get; } = new(count, index => $"{name}{index}Unlocked", 0);

        // Until the player chooses, each start draws its own; so does a stored choice that is not an emote.
        public int Chosen { get; private set; } =
            Prefs.GetInt($"{name}Index", -1) is var stored && stored >= 0 && stored < count ? stored : Rng.Range(0, count);

        public List<int> Sorted() => Unlocks.Sorted(Chosen);

        public void Choose(int index)
        {
            // A locked index is ignored without notice, so an emote must be unlocked before it is
            // chosen.
            if (Unlocks.IsUnlocked(index)) Prefs.SetInt($"{name}Index", Chosen = index);
        }
    }
}
