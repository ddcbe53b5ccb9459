/*
 * Holds one saved count that stays within 0 and maxKeys. Changes pass through AddKeys, which
 * clamps and saves; Load clamps too, in case the stored number is out of range.
 */
namespace Teefolk.Game;

/// <summary>The keys that the player has gathered toward a chest.</summary>
public sealed class KeyManager : Component
{
    public const int maxKeys = 3;

    private const string Key = "numKeys";

    public static KeyManager Instance => Singleton.Require<KeyManager>();

    public int numKeys { get; private set; }

    public void AddKey() => AddKeys(1);

    public void AddKeys(int amt)
    {
        // Summed as long so a huge amount can't wrap round before the clamp: 2 + 5 gives 3.
        numKeys = (int)Math.Clamp((long)numKeys + amt, 0, maxKeys);
        Save();
    }

    public bool CanOpenChest() => numKeys >= maxKeys;

    public void Reset() => AddKeys(-numKeys);

    public void Save() => Prefs.SetInt(Key, numKeys);

    public void Load() => numKeys = Math.Clamp(Prefs.GetInt(Key), 0, maxKeys);

    protected override void OnCreate()
    {
        Singleton.Set(this);
        Node.KeepAcrossLoads();
        Load();
    }
}
