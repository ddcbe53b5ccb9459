using System.Runtime.CompilerServices;

namespace Teefolk.Engine;

/// <summary>A scene on its way in. It can be awaited, polled or left alone.</summary>
public sealed class SceneLoad
{
    private readonly TaskCompletionSource<Scene?> done = new();

    internal SceneLoad(string name, LoadMode mode) => (Name, Mode) = (name, mode);

    public string Name { get; }
    public LoadMode Mode { get; }

    public bool IsDone => done.Task.IsCompleted;

    /// <summary>Gives the scene, or null when it could not be built.</summary>
    public TaskAwaiter<Scene?> GetAwaiter() => done.Task.GetAwaiter();

    internal void Finish(Scene? scene) => done.SetResult(scene);
}
