namespace Teefolk.Workbench;

/// <summary>
/// The garbage of real screens that are left alone, of the step and the drawing alone; <see cref="ProgramFrameBenchmark"/>
/// counts the program's whole frame, the window's events and the sound included. An idle frame should make none. The wall
/// clock's seconds do, since they change countdowns and the stored play time, so that is measured apart.
/// </summary>
internal sealed class IdleBenchmark : IBenchmark
{
    private const int SettlingSeconds = 12;

    public IEnumerable<Figure> Measure()
    {
        using var studio = new Studio();
        using (var game = studio.Launch(scene: null))
        {
            game.OpenMenu();
            foreach (string page in MenuBenchmark.Pages)
            {
                game.Tap(page);
                foreach (var figure in LeaveAlone(studio, game, MenuBenchmark.NameOf(page))) yield return figure;
            }
        }

        foreach (string scene in (string[])["TutorialScene", MatchScenes.Rewards, CardPackScene.SceneName])
        {
            using var game = studio.Launch(scene);
            foreach (var figure in LeaveAlone(studio, game, scene)) yield return figure;
        }

        using (var game = studio.Launch(scene: null))
        {
            DebugEnvironment.current.disableBots = true;
            UINetworkActions.PlaySingleplayer();
            game.RunUntilRound(RoundManager.State.Shooting);
            foreach (var figure in LeaveAlone(studio, game, "match")) yield return figure;
        }
    }

    private static Figure[] LeaveAlone(Studio studio, TestApp game, string name)
    {
        game.Run(SettlingSeconds);
        long withTheClock = Garbage.Of(() => PlayASecond(static app => app.Step()));
        long idle = Garbage.Of(() => PlayASecond(static app => app.App.Step()));
        return [new($"idle.{name}.frame", idle / (double)App.StepsPerSecond, "B"),
            new($"idle.{name}.clock", withTheClock, "B/s")];

        void PlayASecond(Action<TestApp> step)
        {
            for (int frame = 0; frame < App.StepsPerSecond; frame++)
            {
                step(game);
                studio.Draw(game);
            }
        }
    }
}
