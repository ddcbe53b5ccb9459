namespace Tovari.NetplayKit;

/// <summary>Owns the loading screen and loads scenes on this peer, of its own accord or on the session's order.</summary>
public sealed class NetworkSceneManager : Component
{
    public required Node loadingScreen;
    public required Label loadingText;
    public required string sceneMenu;
    public required string sceneStaging;
    public required string sceneParty;
    public required List<string> scenesGame;

    public bool loading
    {
        get => loadingScreen.Active;
        set => loadingScreen.Active = value;
    }

    public string loadingMessage
    {
        get => loadingText.Text;
        set => loadingText.Text = value;
    }

    public string currentScenePath => Scenes.Active.Name;
    public bool isStaging => currentScenePath == sceneStaging;
    public bool isParty => currentScenePath == sceneParty;
    public bool isGame => scenesGame.Contains(currentScenePath);

    protected override void OnCreate() => loading = false;

    /// <summary>Replaces the open scenes on this peer only. The loading screen is the caller's to show and hide.</summary>
    public async Task LoadSceneLocally(string scene) => await Scenes.Load(scene);

    /// <summary>Has every peer of the session load the scene.</summary>
    public void LoadSceneForAll(string scene) => NetworkManager.Instance.runner?.LoadSceneForAll(scene);

    internal async Task SwitchScene(string previous, string scene)
    {
        Log.Info($"Loading scene {scene}...");
        loading = true;
        await LoadSceneLocally(scene);
        await Await.Frame();
        Log.Info($"NetworkSceneManager Scene: {previous} => {scene}");
        loading = false;
    }
}
