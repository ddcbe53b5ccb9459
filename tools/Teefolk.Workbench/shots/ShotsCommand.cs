/*
 * Turns the command line into pictures. Run gathers one shot for each openable scene, scripted by
 * Visit, and adds those of every IShotList; Discovery.Pick narrows them by name. Take then
 * launches a separate game for each shot and gives the script a Snap that saves through the one
 * shared Studio. The exit code is 0 only if at least one shot was picked and none failed.
 */
using System.CommandLine;
using System.Globalization;

namespace Teefolk.Workbench;

/// <summary><c>shots DIR [names]</c>: saves a PNG of every registered scene and of every scripted shot.</summary>
internal static class ShotsCommand
{
    private static readonly Argument<DirectoryInfo> Folder = new("DIR") { Description = "Where the pictures go" };

    private static readonly Argument<string[]> Names =
        new("names") { Description = "Only shots whose name holds one of these", Arity = ArgumentArity.ZeroOrMore };

    private static readonly Option<string> Language = new("--language") { DefaultValueFactory = _ => "en" };
    private static readonly Option<string> Cohort = new("--cohort");
    private static readonly Option<int> Seed = new("--seed") { DefaultValueFactory = _ => 1 };
    private static readonly Option<int> Height = new("--height") { DefaultValueFactory = _ => GameWindow.PreferredHeight };
    private static readonly Option<bool> Smooth = new("--smooth") { Description = "Multisample, as a real GPU does" };
    private static readonly Option<bool> Debug = new("--debug");

    private static readonly Option<string> Seconds =
        new("--seconds") { Description = "When a scene is pictured; several as 1,2.5,4", DefaultValueFactory = _ => "2" };

    private static readonly Option<string[]> Taps =
        new("--tap") { Description = "Then taps this label or node and pictures again; may be repeated" };

    public static Command Create()
    {
        var command = new Command("shots", "Save a PNG of every scene")
        {
            Folder, Names, Language, Cohort, Seed, Height, Smooth, Debug, Seconds, Taps,
        };
        command.SetAction(Run);
        return command;
    }

    private static int Run(ParseResult given)
    {
        var shots = Discovery.Pick(
            GameContent.OpenableScenes.Select(scene => new Shot(scene, scene, (game, snap) => Visit(game, snap, given)))
                .Concat(Discovery.All<IShotList>().SelectMany(list => list.Shots())),
            shot => shot.Name, given.GetValue(Names) ?? [], "shot");
        // Leaves before the folder is created, so a name that matches nothing makes no empty
        // folder.
        if (shots.Count == 0) return 1;

        given.GetRequiredValue(Folder).Create();
        // Without --smooth this is null rather than false, which leaves the choice to the studio.
        using var studio = new Studio(given.GetValue(Height), given.GetValue(Smooth) ? true : null);
        // Count goes through all the shots, where All would stop at the first failure and leave
        // the rest untaken.
        return shots.Count(shot => !Take(shot, studio, given)) == 0 ? 0 : 1;
    }

    private static void Visit(TestApp game, Snap snap, ParseResult given)
    {
        string[] moments = given.GetRequiredValue(Seconds).Split(',');
        float wait = 0;
        foreach (string moment in moments)
        {
            // The moments are points in time, not pauses, and have to rise: "1,2.5,4" runs up to 1
            // second, then 1.5 more, then 1.5 more. The invariant culture keeps the point a
            // decimal sign on every machine.
            wait = float.Parse(moment, CultureInfo.InvariantCulture);
            game.Run(wait - Time.RealNow);
            snap(moments.Length > 1 ? moment : "");
        }
        foreach (var (index, label) in (given.GetValue(Taps) ?? []).Index())
        {
            game.Tap(label);
            // Reuses the last moment as the pause after each tap: 4 seconds for "1,2.5,4", and 2
            // by default.
            game.Run(wait);
            snap($"tap{index + 1}");
        }
    }

    private static bool Take(Shot shot, Studio studio, ParseResult given)
    {
        try
        {
            using var game = studio.Launch(shot.Scene, new TestOptions
            {
                Seed = given.GetValue(Seed),
                Cohort = shot.Cohort ?? given.GetValue(Cohort),
                Device = new() { Language = given.GetRequiredValue(Language), IsDebug = shot.Debug || given.GetValue(Debug) },
            });
            shot.Script(game, suffix =>
            {
                // The dash appears only with a suffix: "loot-pack" and "torn" give
                // loot-pack-torn.png, and an empty suffix gives loot-pack.png.
                string path =
                    Path.Combine(given.GetRequiredValue(Folder).FullName, $"{shot.Name}{(suffix == "" ? "" : "-")}{suffix}.png");
                studio.SavePicture(game, path);
                Console.WriteLine(path);
            }, studio);
            return true;
        }
        catch (Exception failure)
        {
            // A failure ends only this shot. Pictures it has already saved stay, and the caller
            // goes on to the next.
            Console.Error.WriteLine($"{shot.Name}: {failure}");
            return false;
        }
    }
}
