namespace Teefolk.Workbench;

/// <summary>The tutorial hole, played from the tee to the cup.</summary>
internal sealed class PlayShots : IShotList
{
    public IEnumerable<Shot> Shots() => [new("golf", PlayContent.TutorialSceneName, PlayTheHole)];

    private static void PlayTheHole(TestApp game, Snap snap)
    {
        game.Run(0.7f);
        snap("0-overview");
        game.RunUntil(() => game.CanShoot);
        game.Run(1.4f);
        snap("1-hint");

        var tutorial = TutorialManager.Instance!;
        var ball = tutorial.mainPlayer!.golfBall!;
        game.PullBack(0.84f, sideways: 0.06f);
        snap("2-aim");
        game.LetGo();
        game.RunUntil(() => ball.hit);
        game.Step(3);
        snap("3-hit");
        game.Run(0.8f);
        snap("4-flight");
        game.RunUntil(() => ball.collided);
        game.Step(8);
        snap("5-landing");
        game.PullBack(0.4f);
        snap("6-putt");

        game.MoveTo(Screen.Size);
        game.LetGo();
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
