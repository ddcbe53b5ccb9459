using System.Runtime.CompilerServices;

namespace Teefolk.Engine;

/// <summary>A scene on its way in. It can be awaited, polled or left alone.</summary>
public sealed class SceneLoad
{
    private readonly TaskCompletionSource<Scene?> done = new();

    internal SceneLoad(string name, LoadMode mode) => (Name, Mode) = (name, mode);

    public string Name { get; }
    public LoadMode Mode { get; }

    /// <summary>While set, the scene waits at the door.</summary>
    public bool Held { get; set; }

    public bool IsDone => done.Task.IsCompleted;

    /// <summary>The scene once it is in; null until then, and when it could not be built.</summary>
    public Scene? Scene { get; private set; }

    public TaskAwaiter<Scene?> GetAwaiter() => done.Task.GetAwaiter();

    internal void Finish(Scene? scene) => done.SetResult(Scene = scene);
}
