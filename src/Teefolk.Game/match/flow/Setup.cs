/*
 * OnStart only prepares and subscribes; FinishSetup, run by Brimlet's callback, chooses the next
 * scene. LoadSceneAsyncRoutine stands apart from that path and lets another routine wait for a
 * load to be done.
 */
namespace Teefolk.Game;

/// <summary>Runs the first scene: waits for the publisher's services, then opens the tutorial or the menu.</summary>
public sealed class Setup : Component
{
    private const float StartingBotDifficulty = 0.3f;

    public static IEnumerable<Wait> LoadSceneAsyncRoutine(string sceneName = "ConnectionScene")
    {
        var load = Scenes.Load(sceneName);
        yield return Wait.Until(() => load.IsDone);
    }

    protected override void OnStart()
    {
        // Comes before the subscription, so that a forced language is already set when FinishSetup
        // opens a scene.
        if (DebugEnvironment.current.forceLanguage is var language and not LanguageUtils.LanguageName.None)
            Localization.SetLanguage(LanguageUtils.NameToCode(language));
        Brimlet.SubscribeOnInitFinishedEvent(_ => FinishSetup());
    }

    private static void FinishSetup()
    {
        // Written again at each start until a game has been played.
        if (PlayerProfile.Instance.gamesPlayed == 0) Prefs.SetFloat(BotBaseDifficulty.Key, StartingBotDifficulty);
        bool needsTutorial = !TutorialManager.completed || DebugEnvironment.current.forceTutorial;
        Scenes.Load(needsTutorial ? "TutorialScene" : UISceneFlow.MenuSceneName);
    }
}
