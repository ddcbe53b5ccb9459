namespace Teefolk.Game;

/// <summary>Which entries of a numbered list the player owns, each under a preference key of its own.</summary>
internal sealed class Unlocks
{
    private readonly bool[] unlocked;
    private readonly Func<int, string> keyOf;

    public Unlocks(int count, Func<int, string> keyOf, params int[] alwaysUnlocked)
    {
        this.keyOf = keyOf;
        unlocked =
            [.. Enumerable.Range(0, count).Select(index => alwaysUnlocked.Contains(index) || StoredFlag.IsSet(keyOf(index)))];
    }

    public bool IsInRange(int index) => index >= 0 && index < unlocked.Length;

    public bool IsUnlocked(int index) => IsInRange(index) && unlocked[index];

    public void Unlock(int index)
    {
        if (!IsInRange(index)) return;
        unlocked[index] = true;
        Prefs.SetInt(keyOf(index), 1);
    }

    /// <summary>Lasts until the game is closed.</summary>
    public void UnlockAll() => Array.Fill(unlocked, true);

    public List<int> Indices(bool thatAreUnlocked) =>
        [.. Enumerable.Range(0, unlocked.Length).Where(i => unlocked[i] == thatAreUnlocked)];

    /// <summary>The order for showing them: the chosen one, the other unlocked ones, then the locked ones.</summary>
    public List<int> Sorted(int chosen) => [.. Indices(true).Concat(Indices(false)).OrderBy(index => index != chosen)];
}
