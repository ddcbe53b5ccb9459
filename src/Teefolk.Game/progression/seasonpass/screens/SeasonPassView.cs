/*
 * Keeps a component in step with the current season pass. While enabled it listens to four events
 * of the manager and to a change of language, and each of them ends in the Redraw that a subclass
 * supplies. Enabling also redraws at once, which catches up on what changed while it was disabled.
 */
namespace Tovari.SeasonPassKit;

/// <summary>A display of the current pass, redrawn when it appears and whenever the pass changes under it.</summary>
public abstract class SeasonPassView : Component
{
    protected static SeasonPass pass => SeasonPassManager.current;

    public abstract void Redraw();

    protected override void OnEnable()
    {
        SeasonPassManager.OnCurrencyChange += OnCurrencyChange;
        SeasonPassManager.OnTrackPurchase += OnTrackPurchase;
        SeasonPassManager.OnRedeem += OnRedeem;
        SeasonPassManager.OnAvailabilityChange += OnAvailabilityChange;
        Localization.languageChanged += Redraw;
        Redraw();
    }

    /// <summary>
    /// Must undo each subscription of OnEnable, or a disabled view would go on redrawing.
    /// </summary>
    protected override void OnDisable()
    {
        SeasonPassManager.OnCurrencyChange -= OnCurrencyChange;
        SeasonPassManager.OnTrackPurchase -= OnTrackPurchase;
        SeasonPassManager.OnRedeem -= OnRedeem;
        SeasonPassManager.OnAvailabilityChange -= OnAvailabilityChange;
        Localization.languageChanged -= Redraw;
    }

    private void OnCurrencyChange(SeasonPass changed, int stars) => Redraw();

    private void OnTrackPurchase(SeasonPass changed, string trackId) => Redraw();

    private void OnRedeem(SeasonPass changed, string trackId, int tier) => Redraw();

    private void OnAvailabilityChange(SeasonPass changed, bool available) => Redraw();
}
