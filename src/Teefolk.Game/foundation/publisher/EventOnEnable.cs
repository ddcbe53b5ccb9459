/*
 * Sends the event described by its fields through Analytics each time OnEnable runs. With
 * onlySendOneEvent set, a stored mark is checked first and ends the method if the event has gone
 * out before.
 */
namespace Teefolk.Game;

/// <summary>Sends one analytics event when its node is switched on: every time, or once in the life of the save.</summary>
public sealed class EventOnEnable : Component
{
    public enum EventType { Design, Progression, Resource, Ad }

    /// <summary>
    /// Decides which group of fields below is read; the other groups are ignored. With Design, only
    /// designEventName counts.
    /// </summary>
    public EventType eventType;
    public bool onlySendOneEvent;

    public string designEventName = "";

    public string progressionEventName = "";
    public ProgressionStatus progressionEventStatus;

    public ResourceFlow resourceFlowType;
    public string resourceCurrency = "";
    public float resourceAmount;
    public string resourceItemType = "";
    public string resourceItemId = "";

    public AdAction adAction;
    public AdType adType;
    public string adSDKName = "";
    public string adPlacement = "";

    protected override void OnEnable()
    {
        if (onlySendOneEvent)
        {
            // Rests on the node's name alone, so one-time events need nodes with different names,
            // and a renamed node sends its event again.
            string key = "event" + Node.Name;
            if (Prefs.GetInt(key) == 1)
                return;
            Prefs.SetInt(key, 1);
        }

        switch (eventType)
        {
            case EventType.Design:
                Analytics.Design(designEventName);
                break;
            case EventType.Progression:
                Analytics.Progression(progressionEventStatus, progressionEventName);
                break;
            case EventType.Resource:
                Analytics.Resource(resourceFlowType, resourceCurrency, resourceAmount, resourceItemType, resourceItemId);
                break;
            case EventType.Ad:
                Analytics.Ad(adAction, adType, adSDKName, adPlacement);
                break;
        }
    }
}
