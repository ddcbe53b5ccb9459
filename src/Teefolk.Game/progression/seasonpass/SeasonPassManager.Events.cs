/*
 * Carries season pass changes to listeners through static events. Subscribing and unsubscribing go
 * to delegates held in one shared Statics object, not in the manager component, so handlers do not
 * depend on which manager exists. SeasonPass, Track and the manager call the Trigger methods,
 * which log first and then invoke the handlers synchronously, or nobody when none are attached.
 */
namespace Tovari.SeasonPassKit;

public sealed partial class SeasonPassManager
{
    public delegate void OnCurrencyChangeDelegate(SeasonPass pass, int newValue);
    public delegate void OnTrackPurchaseDelegate(SeasonPass pass, string trackId);
    public delegate void OnRedeemDelegate(SeasonPass pass, string trackId, int tier);
    public delegate void OnAvailabilityChangeDelegate(SeasonPass pass, bool available);

    public static event OnCurrencyChangeDelegate OnCurrencyChange
    {
        add => shared.onCurrencyChange += value;
        remove => shared.onCurrencyChange -= value;
    }

    public static event OnTrackPurchaseDelegate OnTrackPurchase
    {
        add => shared.onTrackPurchase += value;
        remove => shared.onTrackPurchase -= value;
    }

    public static event OnRedeemDelegate OnRedeem
    {
        add => shared.onRedeem += value;
        remove => shared.onRedeem -= value;
    }

    public static event OnAvailabilityChangeDelegate OnAvailabilityChange
    {
        add => shared.onAvailabilityChange += value;
        remove => shared.onAvailabilityChange -= value;
    }

    private static Statics shared => App.Shared<Statics>();

    /// <summary>
    /// SeasonPass.currency calls this after storing the stars, so a handler already reads the new
    /// value from the pass. Restore writes the stars directly, so loading raises nothing here.
    /// </summary>
    public static void TriggerCurrencyEvent(SeasonPass pass, int newValue)
    {
        Log.Info($"Pass {pass.name} currency = {newValue}.");
        shared.onCurrencyChange?.Invoke(pass, newValue);
    }

    public static void TriggerTrackPurchaseEvent(SeasonPass pass, string trackId)
    {
        Log.Info($"Purchased track {trackId} of {pass.name} pass.");
        shared.onTrackPurchase?.Invoke(pass, trackId);
    }

    public static void TriggerRedeemEvent(SeasonPass pass, string trackId, int tier)
    {
        Log.Info($"Redeemed tier {tier} of {trackId} of {pass.name} pass.");
        shared.onRedeem?.Invoke(pass, trackId, tier);
    }

    /// <summary>
    /// One change of season can raise this from LoadProgress and again from OnFrame, so handlers
    /// must bear repeats. Early access raises it before the tracks are opened, so a handler cannot
    /// count on them being purchased yet.
    /// </summary>
    public static void TriggerAvailabilityChangeEvent(SeasonPass pass, bool available)
    {
        Log.Info($"AvailabilityChange for pass {pass.displayName} to {available}.");
        shared.onAvailabilityChange?.Invoke(pass, available);
    }

    private sealed class Statics
    {
        public OnCurrencyChangeDelegate? onCurrencyChange;
        public OnTrackPurchaseDelegate? onTrackPurchase;
        public OnRedeemDelegate? onRedeem;
        public OnAvailabilityChangeDelegate? onAvailabilityChange;
    }
}
