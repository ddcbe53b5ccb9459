using System.Runtime.CompilerServices;
using Teefolk.Content;
using Teefolk.Relay.Messages;

namespace Teefolk.Testing;

/// <summary>Several apps and a relay on a simulated network, all stepped together. The same seed gives the same run.</summary>
public sealed class TestNetwork(NetworkConditions conditions = default, int seed = 1, RelayOptions? relay = null) : IDisposable
{
    private readonly List<TestApp> apps = [];
    private readonly Dictionary<TestApp, MemoryConnector> machines = [];
    private readonly HashSet<TestApp> frozen = [];
    private readonly List<Stranger> strangers = [];
    private readonly List<Intruder> intruders = [];
    private readonly Dictionary<TestApp, Dialler> diallers = [];
    private readonly List<TestApp> muted = [];

    /// <summary>Its relay knows the game's players, as a real one does, unless told otherwise.</summary>
    public MemoryNetwork Network { get; } =
        new(conditions, seed, relay ?? new RelayOptions { PlayerTemplates = MatchContent.PlayerTemplates });

    /// <summary>The apps that have neither quit nor vanished.</summary>
    public IReadOnlyList<TestApp> Apps => apps;

    /// <summary>Raised after each step of all the apps.</summary>
    public event Action? Stepped;

    /// <summary>A bare engine on a machine of its own.</summary>
    public TestApp AddEngine(Catalog catalog) => Add(new TestOptions { Catalog = catalog }, options => new TestApp(options));

    /// <summary>The whole game on a machine of its own.</summary>
    public TestApp Launch(string? scene = GameContent.FirstScene, TestOptions? options = null) =>
        Add(options ?? new TestOptions(), prepared => TestApp.Launch(scene, prepared));

    public MemoryConnector MachineOf(TestApp app) => machines[app];

    /// <summary>Someone on a machine of their own joins the session of that code, and says nothing.</summary>
    public Stranger AddStranger(string code, bool isParty, JoinRule rule = JoinRule.JoinOrCreate)
    {
        var stranger = new Stranger(Network.AddMachine().Connect(SessionCode.RegionOf(code)), code, isParty, rule);
        strangers.Add(stranger);
        return stranger;
    }

    /// <summary>A modified client on a machine of its own joins the party of that code to turn its rules against it.</summary>
    public Intruder AddIntruder(string partyCode)
    {
        var machine = Network.AddMachine();
        var intruder = new Intruder(machine.Connect, partyCode);
        intruders.Add(intruder);
        return intruder;
    }

    /// <summary>Stops or resumes an app's steps while its connection stays up, as a slow load does.</summary>
    public void Freeze(TestApp app, bool isFrozen = true) => _ = isFrozen ? frozen.Add(app) : frozen.Remove(app);

    /// <summary>
    /// The app's game says nothing more, as a modified one might, while its connection keeps answering the relay. It is
    /// no longer among <see cref="Apps"/>.
    /// </summary>
    public void Mute(TestApp app)
    {
        apps.Remove(app);
        muted.Add(app);
    }

    /// <summary>The player closes the window.</summary>
    public void Quit(TestApp app)
    {
        apps.Remove(app);
        app.Dispose();
    }

    /// <summary>The machine is gone without a word; the relay finds out by the silence.</summary>
    public void Vanish(TestApp app)
    {
        machines[app].IsPluggedIn = false;
        Quit(app);
    }

    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            Network.Advance(1.0 / App.StepsPerSecond);
            foreach (var stranger in strangers) stranger.Step();
            foreach (var intruder in intruders) intruder.Step();
            foreach (var app in muted) diallers[app].KeepAlive();
            foreach (var app in apps)
            {
                if (!frozen.Contains(app)) app.Step();
            }
            Stepped?.Invoke();
        }
    }

    public void Run(float seconds) => Step(Maths.RoundToInt(seconds * App.StepsPerSecond));

    public void RunUntil(Func<bool> condition, float seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (int left = Maths.CeilToInt(seconds * App.StepsPerSecond); !condition(); left--)
        {
            if (left == 0) throw new TimeoutException($"Waited {seconds} s for {what}.{string.Concat(apps.Select(Report))}");
            Step();
        }
    }

    /// <summary>Steps until the condition holds in every app, each current in its turn.</summary>
    public void RunUntilAll(
        Func<bool> condition, float seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        RunUntil(() => apps.TrueForAll(app => app.Read(condition)), seconds, what);

    /// <summary>The first app creates a party and the others join it, one after another. Returns its code.</summary>
    public string GatherParty()
    {
        string code = "";
        foreach (var app in apps)
        {
            app.Use();
            var manager = NetworkManager.Instance;
            manager.StartNamedSession(Session.Type.Party, code).Forget();
            RunUntil(() => manager.party is not null);
            code = manager.partyCode;
        }
        RunUntilAll(() => NetworkManager.Instance.playerCount == apps.Count);
        return code;
    }

    public void Dispose()
    {
        while (apps.Count > 0) Quit(apps[0]);
        foreach (var app in muted) app.Dispose();
    }

    private static string Report(TestApp app)
    {
        var lines = app.Logs.Where(entry => entry.Level == LogLevel.Error).Distinct().Take(2).Concat(app.Logs.TakeLast(8));
        return $"\nIn '{app.Read(() => Scenes.Active.Name)}':{string.Concat(lines.Select(line => $"\n    {line}"))}";
    }

    private TestApp Add(TestOptions options, Func<TestOptions, TestApp> start)
    {
        var machine = Network.AddMachine();
        var dialler = new Dialler(machine);
        var app = start(options with
        {
            Seed = seed * 100 + machines.Count,
            Prepare = fresh =>
            {
                fresh.Provide<IRelayConnector>(dialler);
                options.Prepare?.Invoke(fresh);
            },
        });
        machines.Add(app, machine);
        diallers.Add(app, dialler);
        apps.Add(app);
        return app;
    }

    /// <summary>Remembers the app's last connection, to keep it alive once the app has fallen silent.</summary>
    private sealed class Dialler(MemoryConnector machine) : IRelayConnector
    {
        private static readonly byte[] PingPacket = new WireWriter().Message(new Ping(0)).Written.ToArray();

        private IRelayConnection? latest;
        private int steps;

        public IRelayConnection Connect(string region) => latest = machine.Connect(region);

        public void KeepAlive()
        {
            if (++steps % (App.StepsPerSecond / 2) == 0) latest?.Send(PingPacket, reliable: false);
        }
    }
}
