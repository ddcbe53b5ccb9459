/*
 * Picks the player's feature flags and then announces them. OnStart lets the first component
 * subscribe to the start of the publisher's services. Setup then stores the flags, grants any
 * starting coins and raises OnReady last, so handlers read the final flags.
 */
namespace Teefolk.Game;

/// <summary>Sets the feature flags from the player's first cohort, once the publisher's services have started.</summary>
public sealed partial class ABTestManager : Component
{
    public delegate void OnABsReadyDelegate();

    private const int WagerStartingCoins = 200;

    private sealed class Statics
    {
        public bool initialized;
        public Flag flags = Defaults;
        public OnABsReadyDelegate? onReady;
    }

    private static Statics shared => App.Shared<Statics>();

    /// <summary>Raised once, when the flags are set. A handler added after that is never called.</summary>
    public static event OnABsReadyDelegate OnReady
    {
        add => shared.onReady += value;
        remove => shared.onReady -= value;
    }

    public static bool initialized => shared.initialized;

    public static IEnumerable<string> CohortNames => CohortFlags.Keys;

    protected override void OnStart()
    {
        // True once a component has subscribed, which can be before the flags are set. Later
        // components remove themselves, so Setup is not subscribed twice.
        if (initialized)
        {
            Remove();
            return;
        }
        shared.initialized = true;
        // Runs Setup inside this call if the services have already started.
        Brimlet.SubscribeOnInitFinishedEvent(_ => Setup());
    }

    private static void Setup()
    {
        Log.Info("[Setup] Setting ABs based on cohort");
        if (Brimlet.GetPlayerCohorts() is [var cohort, ..])
        {
            Log.Info($"[Setup] Player is in '{cohort}' cohort.");
            shared.flags = CohortFlags.GetValueOrDefault(cohort, Defaults);
            // Reads the flags stored just above, so it must follow them. A stored balance, even 0,
            // rules out the grant.
            if (TestingWagerMode && !Prefs.HasKey(PlayerProfile.CoinsKey))
                PlayerProfile.Instance.AddCoins(WagerStartingCoins, true);
        }
        else
        {
            Log.Info("[Setup] Player is in control cohort.");
        }
        shared.onReady?.Invoke();
    }
}
