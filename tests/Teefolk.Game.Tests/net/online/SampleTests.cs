/*
 * Plays three of the sample scenes through their own buttons, the way a user would. The first test
 * drives a character among bots and times its shots, the second joins two apps over a test network
 * and counts the figures they see, and the third carries an invite from one app's clipboard to
 * another app. Game time passes only when a test runs it, so input is set first and its effect
 * read after a run.
 */
namespace Teefolk.Game.Tests;

public sealed class SampleTests
{
    [Fact]
    public void TheSampleCharacterWalksAndFiresOneShotAtATime()
    {
        using var game = TestApp.Launch(SampleContent.Menu);
        game.Tap("Play with bots");
        // The runner and character are there only some time after the tap, and the reads below
        // dereference both without a check.
        game.RunUntil(() => NetworkManager.Instance.player?.character is not null);
        var world = NetworkManager.Instance.runner!.Node;
        var character = NetworkManager.Instance.player!.character!.Node;
        var start = character.Position;

        game.App.Input.Hold(HeldKey.W | HeldKey.D, true);
        game.Run(1);
        game.App.Input.Hold(HeldKey.W | HeldKey.D, false);
        // One second with both keys held must cover 5 units in all, about 3.54 along each axis, so
        // a diagonal is no faster than a straight walk.
        Assert.InRange(Vector3.Distance(start + new Vector3(1, 0, 1).Normalized * 5, character.Position), 0, 0.01f);

        game.App.Input.Press(Screen.Size / 2);
        game.App.Input.Hold(HeldKey.SecondButton, true);
        game.Run(1);
        var shot = Assert.Single(world.GetAllInChildren<NetworkProjectile>());
        Assert.Empty(world.GetAllInChildren<NetworkProjectilePhysics>());

        // Letting go and holding again makes a second press while the first shot still flies. By
        // the time that shot is gone, one physics projectile must exist.
        game.App.Input.Hold(HeldKey.SecondButton, false);
        game.App.Input.Hold(HeldKey.SecondButton, true);
        game.RunUntil(() => shot.IsDestroyed, seconds: 4.1f);
        Assert.InRange(Vector3.Distance(character.Position, shot.Node.Position), 25.8f, 26.2f);
        var thrown = Assert.Single(world.GetAllInChildren<NetworkProjectilePhysics>());
        game.RunUntil(() => thrown.IsDestroyed, seconds: 1.2f);
        Assert.Equal(4, world.GetAllInChildren<NetworkCharacter>().Count);
    }

    [Fact]
    public void TheSpawnerGivesEachPlayerAFigureForAsLongAsTheyStay()
    {
        using var network = new TestNetwork();
        var (host, client) = (network.Launch(SampleContent.Spawner), network.Launch(SampleContent.Spawner));
        host.Tap("Host");
        network.Run(1);
        client.Tap("Join");
        network.Run(1);
        // Read on the client, so the host's figure must have reached it too. The two stand 3 apart
        // along X.
        Assert.Equal([0, 3], client.Read(() => Scenes.FindAll<NetworkObject>()).Select(figure => figure.Node.Position.X));

        network.Quit(client);
        network.Run(1);
        Assert.Single(host.Read(() => Scenes.FindAll<NetworkObject>()));
    }

    [Fact]
    public void AnOldInviteLinkLeadsItsReceiverToTheRoomOfItsSender()
    {
        using var sender = TestApp.Launch(SampleContent.Invite);
        sender.Tap("Play with a friend");
        sender.Tap("Close");
        sender.Run(1);
        Assert.Equal((SampleContent.Invite, ""), (Scenes.Active.Name, sender.Options.Device.Clipboard));

        // The room name expected below ends in 57, the minute and second set here without padding,
        // so the clock must be set before the tap.
        sender.Options.Clock.Now = new DateTimeOffset(2027, 3, 10, 9, 5, 7, TimeSpan.Zero);
        sender.Tap("Play with a friend");
        sender.Tap("Copy invite");
        sender.RunUntilScene(LinkManager.RoomScene);
        string room = PrivateRoomInfo.RoomName;
        Assert.Matches("^[a-z]{4}57$", room);
        Assert.True(PrivateRoomInfo.IsHost);

        using var receiver = TestApp.Launch(SampleContent.Invite);
        // The slice drops the 13 characters of greeting, since only the link after them can be
        // parsed.
        Assert.True(DeepLink.TryParse(sender.Options.Device.Clipboard["Join my game ".Length..], out var link));
        DeepLinks.Activate(link);
        receiver.Run(1);
        Assert.True(PrivateRoomInfo.HasLink && receiver.Sees(room));
    }
}
