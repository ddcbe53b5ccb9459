using System.CommandLine;

namespace Teefolk.Desktop;

/// <summary>The options of the <c>teefolk</c> command.</summary>
internal static class CommandLine
{
    private const int CannotStart = 1;
    private const int BadUsage = 2;

    public static string Version => typeof(CommandLine).Assembly.GetName().Version!.ToString(3);

    private static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Teefolk");

    public static int Run(string[] args)
    {
        var dataDir = new Option<string>("--data-dir") { HelpName = "DIR", Description = "Keep the save in this folder" };
        var scene = new Option<string>("--scene") { HelpName = "NAME", Description = "Open one scene directly" };
        var cohort = new Option<string>("--cohort") { HelpName = "NAME", Description = "Play in one A/B-test cohort" };
        var debug = new Option<bool>("--debug") { Description = "Open the way to the debug screens" };
        var verbose = new Option<bool>("--verbose") { Description = "Print the whole log, not only warnings and errors" };

        var command = new RootCommand("Teefolk, a mini-golf party game.") { dataDir, scene, cohort, debug, verbose };
        command.SetAction(given => Play(new LaunchOptions
        {
            DataFolder = given.GetValue(dataDir) ?? DefaultDataFolder,
            Scene = given.GetValue(scene),
            Cohort = given.GetValue(cohort),
            Debug = given.GetValue(debug),
            Verbose = given.GetValue(verbose),
        }));

        var parsed = command.Parse(args);
        return parsed.Errors is [var error, ..] ? Fail($"{error.Message} Try --help.", BadUsage) : parsed.Invoke();
    }

    private static int Play(LaunchOptions options)
    {
        try
        {
            GameHost.Run(options);
            return 0;
        }
        catch (StartupException refusal)
        {
            return Fail(refusal.Message, CannotStart);
        }
    }

    private static int Fail(string reason, int exitCode)
    {
        Console.Error.WriteLine($"teefolk: {reason}");
        return exitCode;
    }
}
