namespace Teefolk.Engine;

/// <summary>The current app's scenes.</summary>
public static class Scenes
{
    /// <summary>Raised when a scene has been created and enabled, before it starts.</summary>
    public static event Action<Scene> Loaded { add => Stack.Loaded += value; remove => Stack.Loaded -= value; }

    public static event Action<Scene> Unloaded { add => Stack.Unloaded += value; remove => Stack.Unloaded -= value; }

    /// <summary>Where things spawned without a parent go.</summary>
    public static Scene Active => Stack.Active;

    /// <summary>The scene that no load replaces.</summary>
    public static Scene Kept => Stack.Kept;

    public static IReadOnlyList<Scene> All => Stack.All;

    private static SceneStack Stack => App.Current.Scenes;

    /// <summary>Loads a scene at the start of the next step. An unknown name is logged and changes nothing.</summary>
    public static SceneLoad Load(string name, LoadMode mode = LoadMode.Single) => Stack.Queue(name, mode);

    /// <summary>Loads a scene before returning; from within a hook, use it only to add a scene.</summary>
    public static Scene LoadNow(string name, LoadMode mode = LoadMode.Single) => Stack.Load(name, mode);

    /// <summary>The first component of a type in any scene. This walks every node: keep it out of frame hooks.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class =>
        All.Select(scene => scene.Root.GetInChildren<T>(includeInactive)).FirstOrDefault(found => found is not null);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. All.SelectMany(scene => scene.Root.GetAllInChildren<T>(includeInactive))];
}
