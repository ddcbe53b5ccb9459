/*
 * Pictures the waiting screens where players gather. The staging and sample shots need only the
 * game itself, while Party runs two more games on a test network and has all three meet in one
 * session. There the network's Run is what moves time on, for the friends and for the pictured
 * game alike.
 */
using Teefolk.Content;

namespace Teefolk.Workbench;

/// <summary>The screens between the menu and a match, with other players in them.</summary>
internal sealed class SessionShots : IShotList
{
    public IEnumerable<Shot> Shots() =>
    [
        new("party", null, Party),
        new("staging", null, (game, snap) =>
        {
            UINetworkActions.PlaySingleplayer();
            // Taken at once, before any time has run, to catch the loading screen.
            snap("loading");
            game.RunUntil(() => NetworkManager.Instance.playerCount == 4);
            game.Run(0.6f);
            snap();
        }),
        new("sample", SampleContent.Menu, (game, snap) =>
        {
            game.Tap("Sample.Solo");
            game.RunUntil(() => NetworkManager.Instance.player?.character is not null);
            // The button is still held down when the picture is taken.
            game.App.Input.Hold(HeldKey.SecondButton, true);
            game.Run(0.5f);
            snap();
        }),
    ];

    private static void Party(TestApp game, Snap snap)
    {
        using var network = new TestNetwork();
        TestApp[] friends = [network.Launch(null), network.Launch(null)];
        string code = network.GatherParty();
        // Ties the pictured game to the network's steps; without this it would stand still while
        // the friends move on.
        network.Stepped += () => game.Step();
        // The connector has to be in place before the session starts on the next line. That call
        // is not awaited, as it can only finish while the network runs.
        game.App.Provide<IRelayConnector>(network.Network.AddMachine());
        game.Read(() => NetworkManager.Instance.StartNamedSession(Session.Type.Party, code)).Forget();
        friends[0].Read(() => NetworkManager.Instance.player!.ready = true);
        network.Run(2);
        game.Tap("Party.Invite");
        network.Run(1);
        snap("invite");
        game.Tap("Party.CopyInvite");
        network.Run(1);
        snap();

        // One friend has been ready since the start, so this one and the tap below complete the
        // party and set off the countdown.
        friends[1].Read(() => NetworkManager.Instance.player!.ready = true);
        game.Tap("Ready");
        network.Run(2.6f);
        snap("countdown");
    }
}
