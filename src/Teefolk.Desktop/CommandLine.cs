using System.CommandLine;
using System.CommandLine.Parsing;

namespace Teefolk.Desktop;

/// <summary>The options of the <c>teefolk</c> command.</summary>
internal static class CommandLine
{
    internal const int CannotStart = 1;
    internal const int BadUsage = 2;

    /// <summary>The title of the message box that a refused start shows, where there is a display.</summary>
    public const string RefusalTitle = "Teefolk cannot start";

    public static string Version => typeof(CommandLine).Assembly.GetName().Version!.ToString(3);

    public static int Run(string[] args)
    {
        var dataDir = new Option<string>("--data-dir") { HelpName = "DIR", Description = "Keep the save in this folder" };
        var scene = new Option<string>("--scene") { HelpName = "NAME", Description = "Open one scene directly" };
        var cohort = new Option<string>("--cohort") { HelpName = "NAME", Description = "Play in one A/B-test cohort" };
        var debug = new Option<bool>("--debug") { Description = "Open the way to the debug screens" };
        var verbose = new Option<bool>("--verbose")
        {
            Description = "Print the whole log, not only warnings and errors, and what the display and sound libraries say",
        };
        var relay = new Option<string[]>("--relay")
        {
            HelpName = "[REGION=]HOST[:PORT]",
            Description = $"Play online through this relay from now on, on port {Protocol.DefaultPort} unless one is given; "
                + $"'{RelayChoice.Local}' goes back to this machine's",
        };
        relay.Validators.Add(given => Check(given, RelayChoice.IsValid, "is not HOST[:PORT] or REGION=HOST[:PORT]"));
        var link = new Argument<string?>("link")
        {
            Description = "An invite, such as teefolk://play?code=CODE",
            Arity = ArgumentArity.ZeroOrOne,
        };
        link.Validators.Add(given => Check(given, text => DeepLink.TryParse(text, out _), "is not an option or an invite link"));

        var command = new RootCommand("Teefolk, a mini-golf party game.")
        {
            link, dataDir, scene, cohort, relay, debug, verbose, RelayCommand.Create(),
        };
        command.SetAction(given => Attempt(() => GameHost.Run(new LaunchOptions
        {
            NamedDataFolder = given.GetValue(dataDir),
            Scene = given.GetValue(scene),
            Cohort = given.GetValue(cohort),
            Debug = given.GetValue(debug),
            Verbose = given.GetValue(verbose),
            Relays = given.GetValue(relay) ?? [],
            Link = given.GetValue(link),
        })));

        var parsed = command.Parse(args);
        return parsed.Errors is [var error, ..] ? Fail($"{error.Message} Try --help.", BadUsage) : parsed.Invoke();
    }

    public static void Check(SymbolResult given, Func<string, bool> isValid, string complaint)
    {
        if (given.Tokens.FirstOrDefault(token => !isValid(token.Value)) is { } bad) given.AddError($"'{bad.Value}' {complaint}.");
    }

    public static int Attempt(Action run)
    {
        try
        {
            run();
            return 0;
        }
        catch (Exception failure) when (failure is StartupException || failure.GetBaseException() is DllNotFoundException)
        {
            // A library that a type needs as it is first used fails inside that type's initialiser.
            string reason = failure.GetBaseException() is DllNotFoundException missing ? Missing(missing) : failure.Message;
            int exitCode = Fail(reason, CannotStart);

            // A terminal has shown the line already; a start from the desktop has nowhere else to say it, unless the
            // library that shows boxes is the one missing.
            try
            {
                if (Console.IsErrorRedirected) MessageBox.ShowError(RefusalTitle, reason);
            }
            catch (DllNotFoundException) { }
            return exitCode;
        }
    }

    /// <summary>
    /// Why a library would not load. A program copied away from its folder leaves its own libraries behind, which a link
    /// to it does not.
    /// </summary>
    private static string Missing(DllNotFoundException missing)
    {
        string folder = AppContext.BaseDirectory;
        string named = missing.Message.Split('\'') is [_, var quoted, ..] ? quoted : "?";
        string name = named.StartsWith("lib", StringComparison.Ordinal) ? named["lib".Length..] : named;
        string[] files = [$"lib{name}.so", $"{name}.dll", $"lib{name}.dylib"];
        return files.Any(file => File.Exists(Path.Combine(folder, file)))
            ? $"The library {name}, or one that it needs, cannot be loaded: {missing.Message.Split('\n')[0]}"
            : $"The library {name} is not beside the program in {folder}. Start the program in the folder that it came in, "
                + "or put a link to it on the PATH rather than a copy.";
    }

    private static int Fail(string reason, int exitCode)
    {
        Console.Error.WriteLine($"teefolk: {reason}");
        return exitCode;
    }
}
