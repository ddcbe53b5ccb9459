/*
 * Draws its state from KeyManager each time Setup runs: one of two overlays is active, and keys
 * are lit up to the number held. Open leads to the chest scene and empties the key count.
 */
namespace Teefolk.Game;

/// <summary>Shows the keys held, and the button that spends a full set on a chest.</summary>
public sealed class KeyChestUI : Component
{
    public required List<Image> keys;
    public required Node keyOverlay, openOverlay;

    public void Setup()
    {
        bool full = KeyManager.Instance.CanOpenChest();
        (openOverlay.Active, keyOverlay.Active) = (full, !full);
        if (full) Pulse();
        foreach (var (i, key) in keys.Index()) key.Color = i < KeyManager.Instance.numKeys ? Color.White : Color.Black;
    }

    public void Pulse()
    {
        // Ends the earlier endless pulse and returns to scale 1, so repeated calls don't stack
        // tweens.
        openOverlay.KillTweens();
        openOverlay.Scaled(1).TweenScale(1.08f, 0.8f).Eased(Ease.InOutSine).Looped(Tween.Forever, LoopMode.Yoyo);
    }

    public void Open()
    {
        if (!KeyManager.Instance.CanOpenChest()) return;
        SceneTransitions.Instance.DefaultTransition(Chest.SceneName);
        KeyManager.Instance.Reset();
    }

    protected override void OnStart() => Setup();
}
