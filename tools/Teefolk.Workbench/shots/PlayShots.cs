/*
 * Plays through the tutorial hole and through two places where a watched video gives the player
 * something. The scripts act as a player would, by pulling back, letting go and tapping, and wait
 * on the game's own state wherever the length of a step varies. Aim pictures are taken between
 * PullBack and LetGo, while the shot is still held.
 */
namespace Teefolk.Workbench;

/// <summary>The tutorial hole from the tee to the cup, and the offers that a rewarded video buys.</summary>
internal sealed class PlayShots : IShotList
{
    public IEnumerable<Shot> Shots() =>
    [
        new("tutorial", PlayContent.TutorialSceneName, PlayTheHole),
        new("rewarded-match", null, BoostThenLose) { Cohort = "InGameRVs" },
        new("rewarded-menu", null, BoostTheGear) { Cohort = "RVBundle" },
    ];

    private static void BoostThenLose(TestApp game, Snap snap)
    {
        PlayerProfile.Instance.ReportResult(won: true, points: 1);
        game.ChooseCourses(Map.GameMode.Race);
        UINetworkActions.PlaySingleplayer();
        // The match has to load and reach the point where boosters are offered, which takes no
        // fixed time.
        game.RunUntil(() => game.CanTap("Booster.MaxPower"));
        game.Run(1.2f);
        snap("1-boosters");
        game.Tap("Booster.MaxPower");
        game.WatchAd();
        game.Run(0.4f);
        snap("2-bought");
        game.PullBack(1);
        snap("3-aim");
        game.LetGo();
        game.Run(1);
        snap("4-flight");
        // After its one boosted shot the script only waits, for up to 300 seconds, until the offer
        // to revive is counting down.
        game.RunUntil(() => GameManager.Instance!.gameUI.loseRV.countingDown, seconds: 300);
        game.Run(1.2f);
        snap("5-revive");
        game.Tap("Revive.Watch");
        game.WatchAd();
        game.Run(0.4f);
        snap("6-saved");
    }

    private static void BoostTheGear(TestApp game, Snap snap)
    {
        // Has to be stored before the menu loads, so that the scene finds the name already set and
        // Play can be tapped.
        Prefs.SetInt("hasSetName", 1);
        Scenes.Load("MenuScene");
        game.Tap("Common.Play");
        game.Run(2);
        snap("1-offer");
        game.Tap("Boost.Watch");
        game.WatchAd();
        game.Run(1);
        snap("2-boosted");
    }

    private static void PlayTheHole(TestApp game, Snap snap)
    {
        game.Run(0.7f);
        snap("0-overview");
        game.RunUntil(() => game.CanShoot);
        game.Run(1.4f);
        snap("1-hint");

        // Fetched only now, when a shot is possible and the tutorial has its player and ball.
        var tutorial = TutorialManager.Instance!;
        var ball = tutorial.mainPlayer!.golfBall!;
        game.PullBack(0.84f, sideways: 0.06f);
        snap("2-aim");
        game.LetGo();
        // Letting go does not hit the ball at once, so the picture waits for the hit itself and
        // three more steps.
        game.RunUntil(() => ball.hit);
        game.Step(3);
        snap("3-hit");
        game.Run(0.5f);
        game.PressAt(Screen.Size * 0.3f);
        // Drags a little each frame, 12 * (14, 8) = (168, 96) in all, while the ball is in the
        // air; the finger stays down for the picture.
        for (var frame = 0; frame < 12; frame++) game.MoveTo(Input.Pointer + new Vector2(14, 8));
        snap("4-spin");
        game.ReleaseAt(Input.Pointer);
        game.RunUntil(() => ball.collided);
        game.Step(8);
        snap("5-landing");
        game.PullBack(0.4f);
        snap("6-putt");

        game.MoveTo(Screen.Size);
        game.LetGo();
        // The number of shots is not fixed. The inner wait also ends when the ball is in the hole,
        // as there may then be no further shot to wait for, and the step after it lets the
        // tutorial update its state before the test.
        while (tutorial.state != TutorialManager.State.EndOfShot)
        {
            game.ShootAtPin();
            game.RunUntil(() => game.CanShoot || ball.inHole);
            game.Step();
        }

        game.Run(0.8f);
        snap("7-holed");
    }
}
