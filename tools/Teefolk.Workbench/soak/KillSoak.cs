using System.CommandLine;
using System.Text.Json;

namespace Teefolk.Workbench;

/// <summary>
/// Starts the real game over and over on one save and kills it at a random moment, checking the save after each kill.
/// </summary>
internal static class KillSoak
{
    private const string SessionsKey = "playtime.session.count";
    private const string WeekKey = "weekIndex";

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
        using var display = new VirtualDisplay(360, 640);
        using var folder = new TemporaryFolder();
        var failures = new List<string>();
        int sessions = 0;
        for (int kill = 1; kill <= kills; kill++)
        {
            using (var game = GameProcess.Start(display, "--data-dir", folder.Path, "--relay", $"localhost:{kill}"))
                Thread.Sleep(TimeSpan.FromSeconds(random.NextDouble() * longest));

            foreach (var problem in Check(folder, ref sessions))
                failures.Add($"kill {kill}: {problem}");
        }
        return failures;
    }

    /// <summary>What is wrong with the save: a file set aside, a counter that went down, or a pair that disagrees.</summary>
    private static List<string> Check(TemporaryFolder folder, ref int sessions)
    {
        var problems = new List<string>();
        int counted = 0;
        folder.WithSave(() =>
        {
            counted = Prefs.GetInt(SessionsKey);
            if (Prefs.Keys.FirstOrDefault(key => key.Contains(".unreadable", StringComparison.Ordinal)) is { } aside)
                problems.Add($"the entry '{aside}' was set aside");
            if (Prefs.GetInt(WeekKey) > 0 && !IsList(DataFolder.Read(PlayerSimulator.SaveFile)))
                problems.Add($"there is a podium week but no table of rivals");
            if (DataFolder.Read(MapProgressionSerializer.SaveFile) is { } maps && !IsList(maps))
                problems.Add("the map progression does not parse");
        });
        problems.AddRange(Directory.GetFiles(folder.Path, "*.unreadable*").Select(file => $"'{file}' was set aside"));
        if (counted < sessions) problems.Add($"the sessions went down from {sessions} to {counted}");
        sessions = Math.Max(sessions, counted);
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
