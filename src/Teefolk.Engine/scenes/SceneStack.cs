/*
 * Tracks which scenes are loaded and which is active, and brings them in and out. Queued loads
 * wait until RunLoads passes them to Load, which can also be called directly. Load unloads the old
 * scenes if the mode asks for it, then Open registers the new one and wakes its tree.
 */
namespace Teefolk.Engine;

/// <summary>An app's loaded scenes and the loads that wait for the next step.</summary>
internal sealed class SceneStack
{
    private readonly App app;
    private readonly List<SceneLoad> waiting = [];

    public SceneStack(App app)
    {
        this.app = app;
        // Opened first so that it stands at index 0, which Load skips when it replaces the other
        // scenes.
        Kept = Open("Kept", new Node("Kept"), LoadMode.Additive);
        Active = Open("", new Node(), LoadMode.Single);
    }

    public event Action<Scene>? Loaded;
    public event Action<Scene>? Unloaded;

    /// <summary>The kept scene first, then the others in the order of loading.</summary>
    public List<Scene> All { get; } = [];

    public Scene Kept { get; }
    public Scene Active { get; private set; }

    public SceneLoad Queue(string name, LoadMode mode)
    {
        var load = new SceneLoad(name, mode);
        waiting.Add(load);
        return load;
    }

    public void RunLoads()
    {
        // A scene that asks for another as it comes in gets its own frame first.
        for (int left = waiting.Count; left > 0; left--)
        {
            var load = waiting[0];
            waiting.RemoveAt(0);
            Scene? scene = null;
            try
            {
                scene = Load(load.Name, load.Mode);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
            load.Finish(scene);
        }
    }

    public Scene Load(string name, LoadMode mode)
    {
        // Looked up before anything is unloaded, so a lookup that throws leaves the loaded scenes
        // as they were.
        var build = app.Settings.Catalog.SceneBuilder(name);
        if (mode == LoadMode.Single)
        {
            // Newest first, over a copy, because Unload removes from All.
            foreach (var old in All.Skip(1).Reverse().ToList()) Unload(old);
        }

        var scene = Open(name, build(), mode);
        Guard.Run(() => Loaded?.Invoke(scene));
        return scene;
    }

    public void UnloadAll()
    {
        while (All.Count > 0) Unload(All[^1]);
    }

    private void Unload(Scene scene)
    {
        if (!All.Remove(scene)) return;
        scene.Root.DestroyNow();
        // Falls back to the newest scene that is not isolated; when none is left, the unloaded
        // scene stays so that Active is not null.
        if (Active == scene) Active = All.LastOrDefault(other => other.Mode != LoadMode.Isolated) ?? scene;
        Guard.Run(() => Unloaded?.Invoke(scene));
    }

    private Scene Open(string name, Node root, LoadMode mode)
    {
        var scene = new Scene(app, name, root, mode);
        All.Add(scene);
        // Set before the tree wakes, so that nodes its hooks spawn without a parent land in this
        // scene.
        if (mode == LoadMode.Single) Active = scene;
        root.MoveToScene(scene);
        return scene;
    }
}
