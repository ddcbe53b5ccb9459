namespace Teefolk.Game;

/// <summary>Remembers which screen opened a scene, so that the scene can lead back there.</summary>
public sealed class SceneStateManager
{
    public enum FromType
    {
        MenuShop,
        MenuHome,
        MenuSeasonPass,
        MenuWeeklyPodium,
        GameRewards,
        None,
    }

    public static SceneStateManager Instance => App.Shared<SceneStateManager>();

    /// <summary>Set just before the scene is loaded; whoever acts on it sets it back to <see cref="FromType.None"/>.</summary>
    public FromType fromType = FromType.None;
}
