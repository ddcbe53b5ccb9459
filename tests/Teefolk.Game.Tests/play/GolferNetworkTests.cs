/*
 * Checks what each app in a shared race sees and may decide about a golfer that another app owns.
 * The constructor joins three apps to one session and runs them until shooting starts; each test
 * then acts through one app's copy, lets the network run, and reads another app's copy. Statics
 * such as the manager answer for the current app, so the order of Seen and Read calls decides
 * whose state is touched.
 */
using State = Teefolk.Game.PlayerController.State;

namespace Teefolk.Game.Tests;

/// <summary>Three players and a bot in a race that has just begun.</summary>
public sealed class GolferNetworkTests : IDisposable
{
    private readonly TestNetwork net = new();
    private readonly TestApp master;
    private readonly TestApp player;
    private readonly TestApp rival;

    public GolferNetworkTests()
    {
        (master, player, rival) = (Join(), Join(), Join());
        net.RunUntilAll(() => Manager.session?.roundManager.state == RoundManager.State.Shooting, seconds: 120);
        net.Run(0.5f);
    }

    /// <summary>
    /// Looked up anew at each use, because the instance depends on which app is current. Keeping it
    /// in a field would tie every read to one app.
    /// </summary>
    private static GolfNetworkManager Manager => GolfNetworkManager.Instance;

    public void Dispose() => net.Dispose();

    [Fact]
    public void OnlyTheSessionsOwnerCanDecideAnotherPlayersRound()
    {
        // The rival calls these on its copy of another player's golfer, and the owner's golfer
        // must go on aiming. The same kind of call from the master below does take effect.
        Seen(rival).Rpc_Lost(3);
        Seen(rival).Rpc_Won(0);
        Seen(rival).RpcEliminate();
        net.Run(0.5f);
        Assert.Equal(State.AimingDirection, Seen(player).state);

        Seen(master).Rpc_Lost(3);
        net.Run(0.5f);
        Assert.Equal(State.Lost, Seen(rival).state);
    }

    [Fact]
    public void OthersSeeAShotComeToRestWhereItsOwnerDoesButNeitherAimNorHitForIt()
    {
        // Hitting a ball through a copy that this app does not own must do nothing, even locally.
        Seen(rival).golfBall!.Hit(new Vector3(0, 20, 20), 0, PlayerController.speedUpMultiple);
        Assert.False(Seen(rival).golfBall!.hit);

        Seen(player).SetShotVelocity(new Vector3(0, 9, 9));
        net.Run(0.5f);
        Assert.Equal((true, false), (Seen(player).aimer.IsShowing(), Seen(rival).aimer.IsShowing()));

        Seen(player).TakeShot(0);
        // A count of 1 together with aiming means that the shot is over and the golfer has walked
        // to its ball. The extra second lets the rival's copies settle.
        net.RunUntil(() => Seen(player) is { shotsCount: 1, state: State.AimingDirection });
        net.Run(1);
        var lie = Seen(player).golfBall!.Node.Position;
        Assert.True(lie.Z > 12);
        Assert.InRange(Vector3.Distance(lie, Seen(rival).golfBall!.Node.Position), 0, 0.01f);
        Assert.InRange(Vector3.Distance(lie, Seen(rival).Node.Position), 0, 0.01f);
    }

    [Fact]
    public void OthersSeeAFeverForAsLongAsItLastsThoughTheirCopyOfTheMeterIsEmpty()
    {
        var ball = Seen(player).golfBall!;
        // The flag is set on the owner's ball alone, so the rival's trail can only follow from
        // what the network tells it.
        ball.Hit(new Vector3(0, 20, 10), 0, PlayerController.speedUpMultiple);
        ball.feverModeOn = true;

        net.Run(0.5f);
        Assert.True(Seen(rival).golfBall!.feverTrail.Active);

        net.RunUntil(() => !Seen(player).IsFever());
        net.Run(0.5f);
        Assert.False(Seen(rival).golfBall!.feverTrail.Active);
    }

    [Fact]
    public void OthersSeeABallDropIntoTheHoleAfterAnEarlierShotWasLost()
    {
        var ball = Seen(player).golfBall!;
        // Aimed backwards, the ball leaves the course. The rival must have seen the loss before
        // the next shot, since the test is about what that leaves behind in its copy.
        Seen(player).SetShotVelocity(new Vector3(0, 17, -17));
        Seen(player).TakeShot(0);
        net.RunUntil(() => Seen(rival).golfBall!.hitWater);
        net.RunUntil(() => Seen(player).state == State.AimingDirection);
        net.Run(0.5f);

        ball.TeleportToPosition(Seen(player).GetGreen()!.pin.Node.Position + Vector3.Up * 2);
        net.Step(2);
        // The wait above may have left another app current, so the ball is fetched through its
        // owner again before it is hit.
        player.Read(() => ball).Hit(Vector3.Down, 0, PlayerController.speedUpMultiple);

        net.RunUntil(() => rival.Read(() => Scenes.All.Any(scene => scene.Root.Find("HoleInOne") is not null)), seconds: 2);
    }

    [Fact]
    public void ABotWhoseOwnerLeavesInMidFlightPlaysAgainFromWhereItHit()
    {
        var bot = player.Read(() => Manager.players.First(descriptor => descriptor.isBot).plyCont!);
        var ball = player.Read(() => bot.golfBall!);
        net.RunUntil(() => player.Read(() => ball.hit));
        net.Run(0.5f);
        // Noted while the ball is in the air, as the place that the replayed shot must start from.
        var tee = ball.hitPosition;

        net.Quit(master);

        // Authority has to pass from the departed master to this app before the bot can play on.
        net.RunUntil(() => player.Read(() => bot.HasStateAuthority && bot.shotsCount == 1), seconds: 15);
        Assert.InRange(Vector3.Distance(tee, ball.hitPosition), 0, 0.01f);
    }

    /// <summary>The golfer of <see cref="player"/> as one of the apps has it. That app becomes current.</summary>
    private PlayerController Seen(TestApp app) => app.Read(() => Manager.GetPlayerById(1)!.plyCont!);

    private TestApp Join()
    {
        var app = net.Launch(scene: null);
        app.ChooseCourses(Map.GameMode.Race);
        // Starting is not awaited, because it can finish only while the network runs. The wait
        // below also lets each app get its player before the next one joins.
        Manager.StartNamedSession(Session.Type.GameMulti, "abcdefe").Forget();
        net.RunUntil(() => app.Read(() => Manager.player is not null));
        return app;
    }
}
