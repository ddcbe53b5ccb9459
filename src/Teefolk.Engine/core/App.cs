namespace Teefolk.Engine;

/// <summary>
/// One running game. It owns everything that changes; the engine's static classes are views of the app that is current
/// on this thread, so any number of apps can share a process.
/// </summary>
public sealed partial class App : IDisposable
{
    public const int StepsPerSecond = 60;
    public const float StepSeconds = 1f / StepsPerSecond;

    private readonly List<Action>[] phases = [.. Enum.GetValues<Phase>().Select(_ => new List<Action>())];
    private readonly Dictionary<Type, object> shared = [];
    private readonly Dictionary<Type, object> services = [];
    private readonly FrameContext context = new();
    private bool disposed;

    public App(AppSettings settings)
    {
        Settings = settings;
        Random = new Random(settings.Seed);
        Logged += settings.LogSink;

        using var _ = Enter();
        Storage = new Storage(settings.Files);
        Scenes = new SceneStack(this);

        Join(Phase.Input, Input.Advance);
        Join(Phase.SceneLoads, Scenes.RunLoads);
        Join(Phase.Tasks, context.RunPosted);
        Join(Phase.Start, Hooks.RunStarts);
        Join(Phase.Physics, Hooks.RunPhysicsStep);
        Join(Phase.Frame, Hooks.RunFrame);
        Join(Phase.Routines, Scheduler.Run);
        Join(Phase.LateFrame, Hooks.RunLateFrame);
        Join(Phase.Removals, Hooks.RunRemovals);
    }

    public event Action<LogEntry>? Logged;

    /// <summary>Raised when the window gains (true) or loses (false) the focus. A loss lets go of the pointer.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised once, before the scenes are torn down and the save is written for the last time.</summary>
    public event Action? Quitting;

    public AppSettings Settings { get; }
    public InputQueue Input { get; } = new();
    public Storage Storage { get; }

    /// <summary>The size of the 9:16 view in pixels.</summary>
    public Vector2 ScreenSize { get; set; } = new(540, 960);

    public bool HasFocus { get; private set; } = true;

    internal Random Random { get; }
    internal SceneStack Scenes { get; }
    internal GameClock GameClock { get; } = new();
    internal HookRunner Hooks { get; } = new();
    internal Scheduler Scheduler { get; } = new();

    /// <summary>
    /// The current app's one instance of <typeparamref name="T"/>: where state lives that would otherwise be static.
    /// </summary>
    public static T Shared<T>() where T : class, new()
    {
        var all = Current.shared;
        if (!all.TryGetValue(typeof(T), out var state))
            all.Add(typeof(T), state = new T());
        return (T)state;
    }

    /// <summary>What the host gave to <see cref="Provide{T}"/>, if anything.</summary>
    public static T? Service<T>() where T : class => (T?)Current.services.GetValueOrDefault(typeof(T));

    /// <summary>Hands the app something that only its host can supply, such as a network transport.</summary>
    public void Provide<T>(T service) where T : class => services[typeof(T)] = service;

    /// <summary>
    /// Adds work to a phase of every step. A system joins from the constructor of its <see cref="Shared{T}"/> state.
    /// </summary>
    public void Join(Phase phase, Action work) => phases[(int)phase].Add(work);

    /// <summary>Runs the start hooks that are waiting for the next step now.</summary>
    public void RunStarts()
    {
        using var _ = Enter();
        Hooks.RunStarts();
    }

    /// <summary>Advances exactly one frame, one physics step and one network tick.</summary>
    public void Step()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        using var _ = Enter();
        GameClock.Advance();
        foreach (var phase in phases)
        {
            for (int i = 0; i < phase.Count; i++)
                Guard.Run(phase[i]);
        }
        Storage.EndFrame();
    }

    public void SetFocus(bool focused)
    {
        if (focused == HasFocus) return;
        using var _ = Enter();
        HasFocus = focused;
        if (!focused) Input.Cancel();
        Guard.Run(() => FocusChanged?.Invoke(focused));
        if (!focused) Storage.Flush();
    }

    /// <summary>Quits: tears the scenes down and writes the save.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        using (Enter())
        {
            Guard.Run(Quitting);
            Scenes.UnloadAll();
            foreach (var state in shared.Values.OfType<IDisposable>().Reverse().ToList())
                Guard.Run(state.Dispose);
            Storage.Flush();
        }
        if (current == this) Leave();
    }

    internal void Write(LogEntry entry) => Logged?.Invoke(entry);
}
