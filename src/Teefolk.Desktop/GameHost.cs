using System.Diagnostics;
using Teefolk.Content;

namespace Teefolk.Desktop;

/// <summary>Runs the game in a window until the player quits.</summary>
internal static class GameHost
{
    /// <exception cref="StartupException">The game cannot start.</exception>
    public static void Run(LaunchOptions options)
    {
        string scene = options.Scene ?? GameContent.FirstScene;
        if (GameContent.Refusal(scene) is { } refusal) throw new StartupException(refusal);
        if (options.Cohort is not null)
            RequireKnown("cohort", options.Cohort, [CohortChoice.Control, .. ABTestManager.CohortNames]);

        using var interruption = new Interruption();
        using var files = OpenDataFolder(options);
        if (files is null) return;

        using var artwork = Artwork.PrepareInBackground();
        Sounds.PrepareInBackground();
        using var window = new GameWindow(verbose: options.Verbose);
        using var links = new LinkInbox(files.Folder);
        if (options.Link is { } link) links.Add(link);
        using var renderer = new FrameRenderer(window.Gl);
        using var app = new App(new AppSettings
        {
            Catalog = GameContent.Catalog,
            Files = files,
            Device = new DesktopDevice(options.Debug),
            Seed = Random.Shared.Next(),
            LogSink = entry => Print(entry, options.Verbose),
        });
        app.MakeCurrent();
        if (options.Cohort is { } cohort) app.Provide(new CohortChoice(cohort));
        using var relays = ConnectRelays(app, options.Relays);
        using var speakers = AudioOutput.Open(app, options.Verbose);
        GameContent.Launch(app, scene);
        var seat = BotSeat.FromEnvironment();
        seat?.Take();
        var loop = new FrameLoop(app, window, renderer, links, seat);
        while (!interruption.HasCome && loop.Turn()) { }
        Quit(app, askPlayer: !interruption.HasCome);
    }

    /// <summary>
    /// Gives the app the relay client that it plays online through, which uses the relays named now or before, or else
    /// one of its own on this machine. No socket opens before the game goes online.
    /// </summary>
    public static UdpConnector ConnectRelays(App app, IReadOnlyList<string> named)
    {
        var relays = new UdpConnector(RelayChoice.Resolve(named), log: line => Log.Warning($"[Net] {line}"),
            ownRelay: new RelayOptions { PlayerTemplates = MatchContent.PlayerTemplates });
        app.Provide<IRelayConnector>(relays);
        return relays;
    }

    /// <summary>Quits, which tries once more to write what is unsaved, and says so when even that fails.</summary>
    private static void Quit(App app, bool askPlayer)
    {
        string lost = Localization.GetTranslation(SaveNoticesUI.LostAtQuitKey);
        app.Dispose();
        if (app.Storage.Notices.Failure is not { } failure) return;
        Console.Error.WriteLine($"teefolk: The latest progress could not be saved as the game closed: {failure}");
        if (askPlayer) MessageBox.ShowError("Teefolk", lost);
    }

    private static void RequireKnown(string kind, string name, IReadOnlyCollection<string> known)
    {
        if (!known.Contains(name))
            throw new StartupException($"There is no {kind} named '{name}'. Choose from: {string.Join(", ", known)}.");
    }

    /// <summary>
    /// Null when a game that already runs has taken the link over: the one on that folder, or, when the command line
    /// names none and none runs on the default folder, the one that runs on another.
    /// </summary>
    private static DiskFileStore? OpenDataFolder(LaunchOptions options)
    {
        var (folder, link) = (options.DataFolder, options.Link);
        bool mayGoElsewhere = link is not null && options.NamedDataFolder is null, existed = Directory.Exists(folder);
        try
        {
            // A folder not made yet, which no game can be running on, stays unmade when another game takes the link.
            if (mayGoElsewhere && !existed && LinkInbox.TryHandOverToAnyGame(link!)) return null;
            var files = new DiskFileStore(folder);
            if (!mayGoElsewhere || !existed || !LinkInbox.TryHandOverToAnyGame(link!)) return files;
            files.Dispose();
            return null;
        }
        catch (FolderInUseException) when (link is not null && LinkInbox.TryHandOver(folder, link))
        {
            return null;
        }
        catch (Exception failure) when (failure is IOException or ArgumentException)
        {
            throw new StartupException(failure is IOException ? failure.Message : $"'{folder}' is not a usable data folder.");
        }
    }

    private static void Print(LogEntry entry, bool verbose)
    {
        if (entry.Level != LogLevel.Info) Console.Error.WriteLine(entry);
        else if (verbose) Console.WriteLine(entry.Message);
    }
}
