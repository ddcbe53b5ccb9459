/*
 * Builds the command that runs a relay until the process is interrupted. Create declares the
 * options and checks them during parsing, so Serve only runs with a parsed address and with a
 * region that passed the check or is null. Serve then starts the relay, waits, and disposes of it
 * before it logs the last line.
 */
using System.CommandLine;
using System.Net;
using Teefolk.Content;

namespace Teefolk.Desktop;

/// <summary><c>teefolk relay</c>: serves other players' sessions, with no window, until it is interrupted.</summary>
internal static class RelayCommand
{
    public static Command Create()
    {
        var listen = new Option<IPEndPoint?>("--listen")
        {
            HelpName = "ADDRESS[:PORT]",
            Description = $"Where to listen, such as 0.0.0.0, on port {Protocol.DefaultPort} unless one is given",
            Required = true,
            CustomParser = given =>
            {
                string text = given.Tokens[0].Value;
                // A host name such as localhost ends in the error below, because only a literal IP
                // address is accepted.
                if (RelayAddress.TryParse(text, out var at) && IPAddress.TryParse(at.Host, out var ip))
                    return new IPEndPoint(ip, at.Port);
                given.AddError($"'{text}' is not an IP address, with or without a port.");
                return null;
            },
        };
        var region = new Option<string>("--region")
        {
            HelpName = string.Join('|', Protocol.Regions),
            Description = "Serve this region only, named in either case",
        };
        // The name is looked up in lower case, and the action lowers it again so that Serve gets
        // the form that was checked.
        region.Validators.Add(given => CommandLine.Check(given, name => Protocol.Regions.Contains(name.ToLowerInvariant()), "is not a region"));

        var command = new Command("relay", "Run a relay for online play") { listen, region };
        command.SetAction(given =>
            CommandLine.Attempt(() => Serve(given.GetValue(listen)!, given.GetValue(region)?.ToLowerInvariant())));
        return command;
    }

    private static void Serve(IPEndPoint address, string? region)
    {
        using var interruption = new Interruption();
        using (var relay = UdpRelay.TryStart(address, new RelayOptions { Region = region, Log = Report, PlayerTemplates = MatchContent.PlayerTemplates })
            ?? throw new StartupException($"Cannot listen on {address}: it is in use, or not an address of this machine."))
        {
            // The port comes from the relay, not from the request, so the line names the one in
            // use.
            Report($"Relay for {region ?? "all regions"} listening on {new IPEndPoint(address.Address, relay.Port)}");
            interruption.Wait();
        }
        Report("Relay stopped");
    }

    private static void Report(string line) => Console.WriteLine($"{DateTime.Now:s} {line}");
}
