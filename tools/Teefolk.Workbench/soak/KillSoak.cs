using System.CommandLine;
using System.Text.Json;

namespace Teefolk.Workbench;

/// <summary>
/// Starts the real game over and over on one save and kills it, every other time at a random moment and otherwise just as
/// it begins to save, checking the save after each kill. It fails unless some kills landed within a save.
/// </summary>
internal static class KillSoak
{
    private const int Width = 360, Height = 640;
    private const string WeekKey = "weekIndex";
    private const string BallastKey = "soak.ballast";

    /// <summary>Makes each save long enough to write that a kill can land in the middle of it.</summary>
    private static readonly string Ballast = new('x', 4_000_000);

    /// <summary>Counts that only ever rise.</summary>
    private static readonly string[] Counters = ["playtime.session.count", "totalCoins", "gamesPlayed"];

    public static Command Create()
    {
        var kills = new Option<int>("--kills") { DefaultValueFactory = _ => 300 };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var longest = new Option<float>("--longest")
        {
            Description = "The most seconds that a run lasts before it is killed.",
            DefaultValueFactory = _ => 4,
        };
        var command = new Command("kill", "Kill the game at random while it plays and saves") { kills, seed, longest };
        command.SetAction(given =>
        {
            var failures = Run(given.GetValue(kills), new Random(given.GetValue(seed)), given.GetValue(longest));
            failures.ForEach(Console.WriteLine);
            Console.WriteLine($"{given.GetValue(kills)} kills, {failures.Count} broken saves");
            return failures.Count == 0 ? 0 : 1;
        });
        return command;
    }

    private static List<string> Run(int kills, Random random, float longest)
    {
        using var display = new VirtualDisplay(Width, Height);
        using var folder = new TemporaryFolder();
        var failures = new List<string>();
        using var saves = new SaveWatch(folder.Path);
        folder.WithSave(() => Prefs.SetString(BallastKey, Ballast));
        var highest = Counters.ToDictionary(counter => counter, _ => 0);
        int interrupted = 0;
        for (int kill = 1; kill <= kills; kill++)
        {
            var started = DateTime.UtcNow;
            var until = started + TimeSpan.FromSeconds(random.NextDouble() * longest);
            using (var game = GameProcess.Start(display, "--data-dir", folder.Path, "--relay", $"localhost:{kill}"))
            {
                while (DateTime.UtcNow < until) display.UseMouse(Gesture(random));

                // Somewhere in the save that begins next, which a random moment seldom lands in.
                if (kill % 2 == 0 && saves.WaitForASave(TimeSpan.FromSeconds(5))) Thread.Sleep(random.Next(10));
                else Thread.Sleep(random.Next(100));
            }

            if (SaveWatch.WasCutShort(folder.Path, started)) interrupted++;
            foreach (var problem in Check(folder, highest))
                failures.Add($"kill {kill}: {problem}");
        }
        Console.WriteLine($"{interrupted} kills landed within a save; "
            + string.Join(", ", highest.Select(counter => $"{counter.Key} reached {counter.Value}")));
        if (interrupted == 0) failures.Add("no kill landed within a save, so nothing was proved");
        return failures;
    }

    /// <summary>A tap or a drag somewhere on the screen.</summary>
    private static string Gesture(Random random)
    {
        (int x, int y) Anywhere() => (random.Next(Width), random.Next(Height));
        var ((x, y), (toX, toY)) = (Anywhere(), random.Next(3) == 0 ? Anywhere() : default);
        return toX == 0
            ? $"mousemove {x} {y} click 1 sleep 0.3"
            : $"mousemove {x} {y} mousedown 1 sleep 0.2 mousemove {toX} {toY} sleep 0.4 mouseup 1 sleep 0.3";
    }

    /// <summary>What is wrong with the save: a file set aside, a counter that went down, or a pair that disagrees.</summary>
    private static List<string> Check(TemporaryFolder folder, Dictionary<string, int> highest)
    {
        var problems = new List<string>();
        folder.WithSave(() =>
        {
            foreach (var counter in Counters)
            {
                int count = Prefs.GetInt(counter);
                if (count < highest[counter]) problems.Add($"'{counter}' went down from {highest[counter]} to {count}");
                highest[counter] = Math.Max(highest[counter], count);
            }
            if (Prefs.GetString(BallastKey) != Ballast) problems.Add("the long entry was not kept whole");
            if (Prefs.Keys.FirstOrDefault(key => key.Contains(Storage.AsideSuffix, StringComparison.Ordinal)) is { } aside)
                problems.Add($"the entry '{aside}' was set aside");

            // A kill leaves each file whole and the preferences passing their check, so nothing is read from a copy before.
            var news = DataFolder.Notices.TakeNews();
            foreach (var file in news.FromBefore) problems.Add($"'{file}' was read from its copy saved before");
            foreach (var file in news.Lost) problems.Add($"'{file}' was lost");
            if (Prefs.GetInt(WeekKey) > 0 && !IsList(DataFolder.Read(PlayerSimulator.SaveFile)))
                problems.Add("there is a podium week but no table of rivals");
            if (DataFolder.Read(MapProgressionSerializer.SaveFile) is { } maps && !IsList(maps))
                problems.Add("the map progression does not parse");
        });
        problems.AddRange(Directory.GetFiles(folder.Path, $"*{Storage.AsideSuffix}*").Select(file => $"'{file}' was set aside"));
        return problems;
    }

    private static bool IsList(string? text)
    {
        try
        {
            using var document = JsonDocument.Parse(text ?? "");
            return document.RootElement.ValueKind == JsonValueKind.Array;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
