using System.Diagnostics;

namespace Teefolk.Workbench;

/// <summary>
/// Real game windows, each on a display and a save of its own, meet in a party by its link and play, through a
/// relay behind a lossy proxy, with the modified client in their party. Pictures of every window are taken on the way.
/// </summary>
internal sealed class IntruderWindows(string pictures, int humans, double loss, int seed) : IDisposable
{
    private const int Width = 540, Height = 960;
    private const string Alphabet = "ABCDEFGHJKLMNPQRSTUVWXY123456789";
    private const string Rewarded = "[Rewards] Trophies";
    private const string GameCodeChanged = "Destination game code changed to ";
    private static readonly string[] Names = ["Ann", "Bob", "Cat", "Dan"];

    private readonly List<IDisposable> owned = [];
    private readonly List<(string Name, VirtualDisplay Display, GameProcess Game)> windows = [];
    private readonly Random random = new(seed);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private int shot;

    /// <summary>Plays for at most that long; true when every window saw the rewards and none was sent away.</summary>
    public bool Run(TimeSpan longest)
    {
        Directory.CreateDirectory(pictures);
        // The relay that players run, behind the proxy.
        var relay = Own(GameProcess.StartRelay(out int relayPort));
        var proxy = Own(new LossyProxy(relayPort, loss, seed));
        string code = string.Concat(random.GetItems(Alphabet.ToCharArray(), 4)) + "U";
        Say($"Party {code}, relay on {relayPort}, proxy on {proxy.Port}, losing {loss:P0} each way");

        foreach (var name in Names.Take(humans))
        {
            var save = Own(new TemporaryFolder());
            save.WithSave(() =>
            {
                Prefs.SetBool("hasSetName", true);
                Prefs.SetBool("tutorialCompleted", true);
                Prefs.SetString(PlayerProfile.playerNamePrefKey, name);
            });
            var display = Own(new VirtualDisplay(Width, Height));
            var game = Own(GameProcess.Start(
                display, "--data-dir", save.Path, "--relay", $"127.0.0.1:{proxy.Port}", "--verbose", $"teefolk://play?code={code}"));
            windows.Add((name, display, game));
            game.WaitForLine($"Session: {code}");
        }

        using var stopping = new CancellationTokenSource();
        var intruder = new Intruder(_ => new UdpConnection(new RelayAddress("127.0.0.1", proxy.Port)), code);
        var intruding = Task.Run(() => Step(intruder, stopping.Token));
        Wait(TimeSpan.FromSeconds(20));
        Picture("party");

        // A full party leaves the intruder no place to hear the game's code, so a friend lets it slip as soon as it comes.
        foreach (var (_, display, _) in windows) display.UseMouse("mousemove 270 838 click 1");
        WaitUntil(TimeSpan.FromSeconds(60), () => GameCodeOf(windows[0].Game) is not null);
        intruder.Overheard = GameCodeOf(windows[0].Game);
        WaitUntil(TimeSpan.FromSeconds(60), () => windows.Any(window => Saw(window.Game, $"=> {SessionScreens.Staging}")));
        Picture("on-the-way");
        WaitUntil(TimeSpan.FromSeconds(60), () => windows.All(window => Saw(window.Game, $"=> {SessionScreens.Staging}")));
        Wait(TimeSpan.FromSeconds(1));
        Picture("staging");

        var until = clock.Elapsed + longest;
        while (clock.Elapsed < until && !windows.All(window => Saw(window.Game, Rewarded)))
        {
            foreach (var (_, display, game) in windows)
            {
                // Only where a shot or the way on is, so that no tap of ours walks out of the game.
                string? scene = SceneOf(game);
                if (scene == MatchScenes.Players) display.UseMouse("mousemove 270 795 click 1 sleep 0.3");
                else if (scene is MatchScenes.Race or MatchScenes.Target or MatchScenes.MiniGolf) display.UseMouse(Swing());
            }
            Thread.Sleep(100);
            if (shot % 10 == 0 || random.Next(8) == 0) Picture("play");
            else shot++;
        }
        Picture("end");
        stopping.Cancel();
        intruding.Wait();

        var sentAway = windows.SelectMany(window => window.Game.Lines.Where(IsSentAway).Select(line => $"{window.Name}: {line}")).ToList();
        bool finished = windows.All(window => Saw(window.Game, Rewarded));
        foreach (var line in relay.Lines.Where(IsAboutTheLead)) Say($"relay: {line}");
        Say($"{proxy.Report}; the intruder {string.Join(", ", intruder.Heard.Distinct())}");
        foreach (var (name, _, game) in windows)
            Say($"{name} went through {string.Join(" > ", game.Lines.Where(IsSceneChange).Select(line => line.Split("=> ")[^1]).Distinct())}");
        sentAway.ForEach(line => Say($"sent away: {line}"));
        Say(finished ? "Every window saw its rewards" : $"The match was not over after {longest.TotalMinutes:0} minutes");
        return finished && sentAway.Count == 0;
    }

    public void Dispose()
    {
        for (int i = owned.Count - 1; i >= 0; i--) owned[i].Dispose();
    }

    private static bool IsAboutTheLead(string line) =>
        line.Contains("lead", StringComparison.Ordinal) || line.Contains("Turned a peer away: Kicked", StringComparison.Ordinal);

    private static bool IsSceneChange(string line) => line.Contains("detected scene change", StringComparison.Ordinal);

    /// <summary>The scene of the session that the game is in; null once it has left the session.</summary>
    private static string? SceneOf(GameProcess game)
    {
        var lines = game.Lines.ToList();
        int changed = lines.FindLastIndex(IsSceneChange);
        int ended = lines.FindLastIndex(line => line.Contains("Shutdown - ", StringComparison.Ordinal));
        return changed > ended ? lines[changed].Split("=> ")[^1].Trim() : null;
    }

    private static bool IsSentAway(string line) =>
        (line.Contains("Shutdown - ", StringComparison.Ordinal) && !line.Contains("Shutdown - Ok", StringComparison.Ordinal))
        || line.Contains("Rejoining party", StringComparison.Ordinal) || line.Contains("Shutdown - Ok - Left", StringComparison.Ordinal);

    private static string? GameCodeOf(GameProcess game) =>
        game.Lines.LastOrDefault(line => line.Contains(GameCodeChanged, StringComparison.Ordinal))?.Split(GameCodeChanged)[^1].Trim();

    private static bool Saw(GameProcess game, string text) => game.Lines.Any(line => line.Contains(text, StringComparison.Ordinal));

    private static void Step(Intruder intruder, CancellationToken stopping)
    {
        var steps = Stopwatch.StartNew();
        for (long step = 0; !stopping.IsCancellationRequested; step++)
        {
            intruder.Step();
            var due = TimeSpan.FromSeconds((step + 1.0) / App.StepsPerSecond) - steps.Elapsed;
            if (due > TimeSpan.Zero) Thread.Sleep(due);
        }
    }

    /// <summary>A pull on the shot's joystick, of some strength and a little to one side, let go after a while.</summary>
    private string Swing()
    {
        int pull = random.Next(60, 200), side = random.Next(-30, 31);
        double hold = 0.3 + random.NextDouble();
        return $"mousemove 270 700 mousedown 1 sleep 0.1 mousemove {270 + side / 2} {700 + pull / 2} sleep 0.1 "
            + $"mousemove {270 + side} {700 + pull} sleep {hold:0.00} mouseup 1 sleep 0.2";
    }

    private void Picture(string moment)
    {
        shot++;
        foreach (var (name, display, _) in windows)
        {
            string file = Path.Combine(pictures, $"{shot:000}-{moment}-{name}.png");
            using var grab = Process.Start(new ProcessStartInfo("import", ["-window", "root", file])
            {
                Environment = { ["DISPLAY"] = display.Name },
            })!;
            grab.WaitForExit();
        }
    }

    private static void Wait(TimeSpan time) => Thread.Sleep(time);

    private static void WaitUntil(TimeSpan patience, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < patience) Thread.Sleep(100);
    }

    private T Own<T>(T thing) where T : IDisposable
    {
        owned.Add(thing);
        return thing;
    }

    private void Say(string line) => Console.WriteLine($"{clock.Elapsed:mm\\:ss} {line}");
}
