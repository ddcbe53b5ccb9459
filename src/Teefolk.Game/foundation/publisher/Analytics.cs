/*
 * Turns each kind of event into an AnalyticsEvent and hands it to the publisher's services. Before
 * they start, Sdk is null and the event is dropped, not queued.
 */
namespace Teefolk.Game;

public enum ResourceFlow { Source, Sink }

public enum ProgressionStatus { Start, Complete, Fail }

public enum AdAction { Show, Clicked, FailedShow, RewardReceived }

public enum AdType { RewardedVideo, Interstitial, Banner }

/// <summary>The structured analytics events. They travel with the publisher's own, under the same privacy switch.</summary>
public static class Analytics
{
    public static void Design(string name, double? value = null) => Brimlet.Sdk?.Track(new("design", name, value));

    /// <summary>
    /// Enum members enter the name as text, so renaming one changes what is recorded: Complete with
    /// "Map1" gives "Complete:Map1".
    /// </summary>
    public static void Progression(ProgressionStatus status, string name) =>
        Brimlet.Sdk?.Track(new("progression", $"{status}:{name}"));

    public static void Resource(ResourceFlow flow, string currency, float amount, string itemType, string itemId) =>
        Brimlet.Sdk?.Track(new("resource", $"{flow}:{currency}:{itemType}:{itemId}", amount));

    public static void Ad(AdAction action, AdType type, string sdkName, string placement) =>
        Brimlet.Sdk?.Track(new("ad", $"{action}:{type}:{sdkName}:{placement}"));
}
