/*
 * Starts a match from the menu: Play offers the pre-round boost first when its test is on and a
 * manager is assigned, while PlayTarget loads its scene directly.
 */
namespace Teefolk.Game;

/// <summary>The menu's play buttons.</summary>
public sealed class Home : Component
{
    public PreRoundRVManager? preRoundRVManager;

    public void Play()
    {
        HapticManager.Instance.HapticMedium();
        if (ABTestManager.TestingPreroundBoostRV && preRoundRVManager is not null) preRoundRVManager.Show();
        else UINetworkActions.Play();
    }

    public static void PlayTarget()
    {
        HapticManager.Instance.HapticMedium();
        Scenes.Load(MatchScenes.Players);
    }
}
