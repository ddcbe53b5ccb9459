using System.Runtime.CompilerServices;
using Teefolk.Content;

namespace Teefolk.Testing;

/// <summary>
/// An app without a window, stepped by hand. It is current on the test's thread, so the test can use the game's statics;
/// keep such tests synchronous. An error in the log that the test does not claim fails it on disposal.
/// </summary>
public sealed partial class TestApp : IDisposable
{
    private static readonly TimeSpan StepTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / App.StepsPerSecond + 1);

    private readonly List<LogEntry> unclaimedErrors = [];
    private readonly bool runsGame;

    /// <summary>A bare engine with the game's catalogue at hand, but no managers and no scene.</summary>
    public TestApp(TestOptions? options = null) : this(options, runsGame: false, scene: null) { }

    private TestApp(TestOptions? options, bool runsGame, string? scene)
    {
        (Options, this.runsGame) = (options ?? new(), runsGame);
        Boot(scene);
    }

    public App App { get; private set; } = null!;
    public TestOptions Options { get; }
    public List<LogEntry> Logs { get; } = [];

    /// <summary>The game with its managers started, in a scene; with null, in none.</summary>
    public static TestApp Launch(string? scene = GameContent.FirstScene, TestOptions? options = null) =>
        new(options, true, scene);

    /// <summary>Quits and starts a new app on the same save and wall clock, which goes on by <paramref name="away"/> between.</summary>
    public void Restart(string? scene = null, TimeSpan away = default)
    {
        App.Dispose();
        Options.Clock.Advance(away);
        Boot(scene);
    }

    /// <summary>Makes this app the one that statics read, when a test has several.</summary>
    public TestApp Use()
    {
        App.MakeCurrent();
        return this;
    }

    /// <summary>What the game's statics say in this app, when a test has several.</summary>
    public T Read<T>(Func<T> look)
    {
        Use();
        return look();
    }

    public T Add<T>(T node) where T : Node
    {
        Use();
        return Scenes.Active.Add(node);
    }

    /// <summary>Brings a component to life on a node of its own.</summary>
    public T Spawn<T>(T component) where T : Component
    {
        Add(new Node(typeof(T).Name) { component });
        return component;
    }

    /// <summary>Raised after each step, for a window that shows the run.</summary>
    public event Action? Stepped;

    public void Step(int steps = 1)
    {
        Use();
        for (int i = 0; i < steps; i++)
        {
            Options.Clock.Advance(StepTime);
            App.Step();
            Stepped?.Invoke();
        }
    }

    public void Run(float seconds) => Step(Maths.RoundToInt(seconds * App.StepsPerSecond));

    /// <summary>Steps until the condition holds, and fails if it has not within that many seconds of play.</summary>
    public void RunUntil(Func<bool> condition, float seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        Use();
        for (int left = Maths.CeilToInt(seconds * App.StepsPerSecond); !condition(); left--)
        {
            if (left == 0) throw new TimeoutException($"Waited {seconds} s in '{Scenes.Active.Name}' for {what}.{ErrorReport()}");
            Step();
        }
    }

    public void RunUntilScene(string name, float seconds = 30) => RunUntil(() => Scenes.Active.Name == name, seconds, name);

    /// <summary>Claims the errors logged so far that contain the text; there must be at least one.</summary>
    public void ExpectError(string text)
    {
        if (unclaimedErrors.RemoveAll(error => error.Message.Contains(text, StringComparison.Ordinal)) == 0)
            throw new InvalidOperationException($"No error with \"{text}\" was logged.{ErrorReport()}");
    }

    public void Dispose()
    {
        App.Dispose();
        ThrowIfErrors();
    }

    public void ThrowIfErrors()
    {
        if (unclaimedErrors.Count > 0) throw new InvalidOperationException($"The game logged errors.{ErrorReport()}");
    }

    private void Boot(string? scene)
    {
        var settings = new AppSettings
        {
            Catalog = Options.Catalog ?? GameContent.Catalog,
            Files = Options.Files,
            Device = Options.Device,
            WallClock = Options.Clock,
            Seed = Options.Seed,
            LogSink = Hear,
        };
        App = new App(Options.Settings?.Invoke(settings) ?? settings);
        Use();
        Options.Prepare?.Invoke(App);
        if (!runsGame) return;
        if (Options.Cohort is { } cohort) App.Provide(new CohortChoice(cohort));
        GameContent.Launch(App, scene);
        LocalPublisher.Instance.analytics.Recorded += Events.Add;
        Step();
    }

    private void Hear(LogEntry entry)
    {
        Logs.Add(entry);
        if (entry.Level == LogLevel.Error) unclaimedErrors.Add(entry);
    }

    private string ErrorReport() => string.Concat(unclaimedErrors.Select(error => $"\n{error}").Distinct().Take(5));
}
