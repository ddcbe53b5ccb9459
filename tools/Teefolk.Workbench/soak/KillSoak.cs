using System.CommandLine;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Teefolk.Workbench;

/// <summary>
/// Starts the real game over and over on one save and kills it, every other time at a random moment and otherwise just as
/// it begins to save, checking the save after each kill. It fails unless some kills landed within a save. With damage, it
/// also damages one file or copy of the save between runs, as a disk or a hand might, and checks that the start holds and
/// costs at most the batch before the damaged store.
/// </summary>
internal static class KillSoak
{
    private const int Width = 360, Height = 640;
    private const string WeekKey = "weekIndex";
    private const string BallastKey = "soak.ballast";
    private const string RoundKey = "soak.round";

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
        var damage = new Option<bool>("--damage")
        {
            Description = "Also damage a file or copy of the save between runs: a flipped bit, a section's name, an escape, a cut, "
                + "a file gone or swapped with its copy.",
        };
        var command = new Command("kill", "Kill the game at random while it plays and saves") { kills, seed, longest, damage };
        command.SetAction(given =>
        {
            var failures = Run(given.GetValue(kills), new Random(given.GetValue(seed)), given.GetValue(longest),
                given.GetValue(damage));
            failures.ForEach(Console.WriteLine);
            Console.WriteLine($"{given.GetValue(kills)} kills, {failures.Count} broken saves");
            return failures.Count == 0 ? 0 : 1;
        });
        return command;
    }

    private static List<string> Run(int kills, Random random, float longest, bool damage)
    {
        using var display = new VirtualDisplay(Width, Height);
        using var folder = new TemporaryFolder();
        var failures = new List<string>();
        using var saves = new SaveWatch(folder.Path);
        folder.WithSave(() => Prefs.SetString(BallastKey, Ballast));
        var highest = Counters.ToDictionary(counter => counter, _ => 0);
        int interrupted = 0;
        string? damaged = null;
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
                if (game.Lines.FirstOrDefault(line => line.Contains("Unhandled", StringComparison.Ordinal)) is { } thrown)
                    failures.Add($"kill {kill}: the start after {damaged} threw: {thrown}");
            }

            if (SaveWatch.WasCutShort(folder.Path, started)) interrupted++;
            foreach (var problem in Check(folder, highest, damaged))
                failures.Add($"kill {kill}: {problem}" + (damaged is null ? "" : $", after {damaged}"));
            damaged = null;
            if (!damage) continue;

            // Two batches first, so that each damage meets a save whose copies both pass, as one damage at a time does.
            foreach (int batch in (int[])[0, 1]) folder.WithSave(() => Prefs.SetInt(RoundKey, kill * 2 + batch));
            damaged = Damage(folder.Path, random);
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
    /// <param name="damaged">What was damaged before the run: "file, kind".</param>
    private static List<string> Check(TemporaryFolder folder, Dictionary<string, int> highest, string? damaged)
    {
        var problems = new List<string>();

        // A damaged store gives way to the copy saved before it, which holds the batch before.
        bool fellBack = damaged?.StartsWith(Storage.PreferencesFile + ",", StringComparison.Ordinal) == true;
        bool damaging = damaged is not null;
        folder.WithSave(() =>
        {
            foreach (var counter in Counters)
            {
                int count = Prefs.GetInt(counter);
                if (count < highest[counter] && !fellBack) problems.Add($"'{counter}' went down from {highest[counter]} to {count}");
                highest[counter] = fellBack ? count : Math.Max(highest[counter], count);
            }
            if (Prefs.GetString(BallastKey) != Ballast)
            {
                problems.Add("the long entry was not kept whole");
                Prefs.SetString(BallastKey, Ballast);
            }
            if (Prefs.Keys.FirstOrDefault(key => key.Contains(Storage.AsideSuffix, StringComparison.Ordinal)) is { } aside)
                problems.Add($"the entry '{aside}' was set aside");

            // A kill leaves each file whole and the preferences passing their check, so nothing is read from a copy before;
            // the game has already mended what was damaged.
            var news = DataFolder.Notices.TakeNews();
            foreach (var file in fellBack ? [] : news.FromBefore) problems.Add($"'{file}' was read from its copy saved before");
            foreach (var file in news.Lost) problems.Add($"'{file}' was lost");
            // Read as the game reads them, each copy that does not parse giving way to the one before it. A file damaged
            // with no copy before it is lost, and told, so the pairs are held together only while nothing is damaged.
            if (!damaging && Prefs.GetInt(WeekKey) > 0 && DataFolder.Read(PlayerSimulator.SaveFile, IsList) is null)
                problems.Add("there is a podium week but no table of rivals");
            if (!damaging && DataFolder.Read(MapProgressionSerializer.SaveFile) is { } maps && !IsList(maps))
                problems.Add("the map progression does not parse");
        });
        // Only the damaged file is kept aside, and a store that gave way with the files of its batch.
        foreach (string aside in Directory.GetFiles(folder.Path, $"*{Storage.AsideSuffix}*"))
        {
            string name = Path.GetFileName(aside);
            if (damaged is null || !(fellBack || name.StartsWith(damaged[..damaged.IndexOf(',')].Replace(".previous", ""), StringComparison.Ordinal)))
                problems.Add($"'{name}' was set aside");
            if (damaged is not null) File.Delete(aside);
        }
        return problems;
    }

    /// <summary>Damages one file or copy of the save as a disk or a hand might; "file, kind", or null when none is there.</summary>
    private static string? Damage(string folder, Random random)
    {
        var names = Directory.GetFiles(folder).Select(path => Path.GetFileName(path)!)
            .Where(name => !name.StartsWith('.') && !name.Contains(Storage.AsideSuffix, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal).ToList();
        if (names.Count == 0) return null;
        string name = names[random.Next(names.Count)], path = Path.Combine(folder, name);
        string[] kinds = ["bit", "section", "escape", "cut", "gone", "swap"];
        string kind = kinds[random.Next(kinds.Length)], text = File.ReadAllText(path);
        string Flip(int at) => text[..at] + (char)(text[at] ^ (1 << random.Next(5))) + text[(at + 1)..];
        Match? Any(string pattern) => Regex.Matches(text, pattern) is { Count: > 0 } found ? found[random.Next(found.Count)] : null;
        switch (kind)
        {
            case "gone":
                File.Delete(path);
                break;
            case "swap":
                string other = Path.Combine(folder, name.EndsWith(".previous", StringComparison.Ordinal) ? name[..^9] : name + ".previous");
                if (!File.Exists(other)) break;
                File.Move(path, path + ".swapping");
                File.Move(other, path);
                File.Move(path + ".swapping", other);
                break;
            case "section" when Any("\"(\\w+)\": ?[{\\[]") is { } section:
                File.WriteAllText(path, Flip(section.Groups[1].Index + random.Next(section.Groups[1].Length)));
                break;
            case "escape" when Any("\": ?\"") is { } value:
                File.WriteAllText(path, text.Insert(value.Index + value.Length, "\\udce9"));
                break;
            case "cut" when text.Length > 0:
                File.WriteAllText(path, text[..random.Next(text.Length)]);
                break;
            default:
                if (text.Length > 0) File.WriteAllText(path, Flip(random.Next(text.Length)));
                break;
        }
        return $"{name}, {kind}";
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
