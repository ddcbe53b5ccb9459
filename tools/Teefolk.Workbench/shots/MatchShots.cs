/*
 * Plays single-player matches and pictures their turning points. Begin sets up the courses and
 * starts the match; each script then waits for a state of the game, lets a little more time pass
 * and takes its picture. Round follows one mode from start to line-up, while Won, Lost and
 * VerdictAfterTheClock steer towards one particular ending. The numbers that open the picture
 * names keep the files in the order of play.
 */
namespace Teefolk.Workbench;

/// <summary>A round of each mode from the reel to the eliminations, and both ways a match can end.</summary>
internal sealed class MatchShots : IShotList
{
    /// <summary>
    /// Looked up afresh at each use, and only usable once the match has its players; the conditions
    /// that read it are therefore evaluated late, from the countdown on.
    /// </summary>
    private static PlayerController Main => PlayersManager.Instance!.mainPlayer!;

    public IEnumerable<Shot> Shots() =>
    [
        .. Enum.GetValues<Map.GameMode>()
            .Select(mode => new Shot($"match-{mode}", null, (game, snap) => Round(game, snap, mode))),
        new("match-reel", null, Reel),
        new("match-won", null, Won),
        new("match-lost", null, Lost),
        new("match-verdict-after-the-clock", null, VerdictAfterTheClock),
    ];

    private static void Begin(TestApp game, params Map.GameMode[] modes)
    {
        // Past the first game, which has no wind.
        PlayerProfile.Instance.ReportResult(won: true, points: 1);
        game.ChooseCourses(modes);
        UINetworkActions.PlaySingleplayer();
    }

    /// <summary>
    /// The moments must stay in the order in which a match reaches them, since each wait starts
    /// where the last one ended. One that already holds passes at once.
    /// </summary>
    private static void Round(TestApp game, Snap snap, Map.GameMode mode)
    {
        Begin(game, mode);
        After(() => NetworkManager.Instance.playerCount == 3, 0.15f, "0-gathering");
        After(() => Scenes.Active.Name == MatchScenes.MapReel, 1, "1-reel");
        // Also true when there is no reel, so it only means "at rest" because the step before has
        // waited for the reel's scene.
        After(() => Scenes.Find<Reel>()?.IsMoving() != true, 0.8f, "2-chosen");
        After(() => NetworkManager.Instance.loader.isGame, 2, "3-fly-over");
        After(() => game.Round.state == RoundManager.State.StartCountdown, 1.4f, "4-countdown");
        After(() => Main.shotVelocity != Vector3.Zero, 0.4f, "5-aim");
        After(() => Main.golfBall!.DidHit(), 0.5f, "6-flight");
        // Whichever comes first: the player is done with the hole, or has taken two shots and may
        // take another. Without the first case, a hole finished early would never get here.
        After(() => Main.isFinished || (Main.shotsCount >= 2 && game.CanShoot), 1.3f, "7-later");
        After(() => game.Round.state == RoundManager.State.RoundOver, 1, "8-verdict");
        After(() => Scenes.Active.Name == MatchScenes.Players, 1, "9-line-up");

        void After(Func<bool> moment, float seconds, string name)
        {
            game.PlayUntil(moment);
            // The pause goes through PlayUntil as well, so that play goes on during it just as
            // before.
            var then = Time.Now + seconds;
            game.PlayUntil(() => Time.Now >= then);
            snap(name);
        }
    }

    /// <summary>The reel at full speed, slowing, and at rest.</summary>
    private static void Reel(TestApp game, Snap snap)
    {
        Begin(game, Map.GameMode.Race);
        // Waits for movement first, because the test for rest further down would also pass before
        // the reel exists.
        game.PlayUntil(() => Scenes.Find<Reel>()?.IsMoving() == true);
        game.Run(0.5f);
        snap("1-spinning");
        game.Run(1.5f);
        snap("2-slowing");
        game.PlayUntil(() => Scenes.Find<Reel>()?.IsMoving() != true);
        game.Run(1);
        snap("3-chosen");
    }

    private static void Won(TestApp game, Snap snap)
    {
        Begin(game, Map.GameMode.Race);
        game.RunUntilRound(RoundManager.State.Shooting);
        DebugEnvironment.current.disableBots = true;
        // Qualifies the player directly, without a ball being holed; the next two pictures come 3
        // and 27.5 seconds later.
        Main.Qualified();
        game.Run(3);
        snap("1-qualified");
        game.Run(24.5f);
        snap("2-last-seconds");
        game.RunUntilScene(MatchScenes.Players);
        game.Run(0.4f);
        snap("3-line-up");
        game.Run(2.4f);
        snap("4-winner");
    }

    /// <summary>The clock runs out on a player who has lost: the verdict waits until "Time's up!" has been read.</summary>
    private static void VerdictAfterTheClock(TestApp game, Snap snap)
    {
        Begin(game, Map.GameMode.Target);
        game.RunUntilRound(RoundManager.State.Shooting);
        DebugEnvironment.current.disableBots = true;
        game.Run(2);
        // Single throws unless exactly one normal countdown exists. Its end and the elimination
        // are set off in the same instant, so the pictures at 0.6 and 1.8 seconds show which of
        // the two is on the screen.
        Scenes.FindAll<Countdown>().Single(count => count.type == Countdown.CountdownType.Normal).ShowEnd();
        GameManager.Instance!.gameUI.Eliminated();
        game.Run(0.6f);
        snap("1-clock");
        game.Run(1.2f);
        snap("2-verdict");
    }

    private static void Lost(TestApp game, Snap snap)
    {
        // Two courses, so that a second round follows for the beaten player to watch.
        Begin(game, Map.GameMode.Race, Map.GameMode.Target);
        game.RunUntilRound(RoundManager.State.RoundOver, seconds: 300);
        game.Run(1);
        snap("1-verdict");
        game.RunUntilScene(MatchScenes.Players);
        game.Run(1.3f);
        snap("2-out");
        game.RunUntilScene(MatchScenes.MapReel);
        game.Run(2);
        snap("3-reel");
        game.RunUntilRound(RoundManager.State.Shooting);
        game.Run(0.5f);
        snap("4-watching-at-the-tee");
        game.Run(7.5f);
        snap("5-watching");
    }
}
