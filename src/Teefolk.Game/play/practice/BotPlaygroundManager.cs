/*
 * Runs one bot over a practice hole in a loop of frames and delayed calls. The base class spawns
 * the golfer through SpawnGolfer, tees it up and calls OnOverviewDone, which starts the round.
 * From then on OnFrame sends the bot after its ball each time it stops outside the hole. Play
 * restarts this: tee first, round later.
 */
namespace Teefolk.Game;

/// <summary>A scene for watching one bot play a hole on its own.</summary>
public sealed class BotPlaygroundManager : PracticeHole
{
    private const float TeeOffDelay = 0.1f;
    private const float RestartDelay = 3;

    public required Template playerTemplate;

    public PlayerController? bot => golfer;

    protected override string sessionName => "BotPlayground";

    protected override string placeName => "bot playground";

    /// <summary>Starts the hole again.</summary>
    public void Play()
    {
        bot?.nameText.Text = "Bot";
        // Drops the calls of an earlier Play or of the opening overview, so that no second round
        // starts midway.
        CancelCalls();
        CallLater(TeeOffDelay, MoveToTeeOff);
        CallLater(RestartDelay, StartTesting);
    }

    public void MoveToTeeOff()
    {
        if (bot is not { startingTeeOff: { } teeOff, golfBall: { } ball }) return;

        // An idle bot would start aiming at once.
        bot.CancelCalls();
        // Outside TakingShot, MovePlayerToBallWhenStopped leaves the bot alone too.
        bot.state = PlayerController.State.MovingIn;
        ball.NextShot();
        PlaceOnTee(bot, teeOff);
    }

    public void StartTesting() => bot?.StartNewRound();

    protected override void OnOverviewDone() => StartTesting();

    protected override void OnFrame() => MovePlayerToBallWhenStopped();

    protected override PlayerController SpawnGolfer(NetworkRunner runner, TeeOff teeOff, GolfBall ball)
    {
        // The golfer comes first because the descriptor needs its Object; the links back to the
        // descriptor follow once both exist.
        var spawned = runner.Spawn<PlayerController>(golferTemplate, beforeSpawn: golfer =>
        {
            golfer.isBot = true;
            golfer.golfBall = ball;
        });
        var descriptor = runner.Spawn<GolfPlayerDescriptor>(playerTemplate, beforeSpawn: descriptor =>
        {
            descriptor.teeOff = teeOff;
            descriptor.character = spawned.Object;
            descriptor.plyCont = spawned;
            descriptor.golfBall = ball;
            descriptor.isBot = true;
        });
        descriptor.InitLocal();
        spawned.playerDesc = descriptor;
        teeOff.playerDesc = descriptor;
        return spawned;
    }
}
