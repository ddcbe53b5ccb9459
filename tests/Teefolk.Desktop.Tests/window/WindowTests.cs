namespace Teefolk.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void InstantClicksInAResizedWindowOpenAPackWhichIsSavedOnQuit()
    {
        const int Width = 900, Height = 480;
        using var twin = TestApp.Launch(CardPackScene.SceneName);
        twin.Run(2);
        int startingWealth = PlayerProfile.Instance.coins + PlayerProfile.Instance.gems;
        var view = Viewport.Fit(Width, Height);
        var button = Scenes.Find<LootUI>()!.openButton.Position.XY * view.Height / Screen.Height;

        using var game = new GameOnScreen(folder.Path, CardPackScene.SceneName);
        game.Resize(Width, Height);
        game.Repeat(
            () => game.Mouse("{0} click --delay 0 1", new Vector2(view.X + button.X, Height - button.Y)),
            until: () => game.Process.Lines.Contains($"Showing {LeaderboardManager.SceneName}"));

        Assert.Equal(0, game.Process.Terminate().WaitForExit());
        Assert.DoesNotContain(game.Process.Lines, line => line.StartsWith("Error"));
        folder.WithSave(() => Assert.True(Prefs.GetInt("coins") + Prefs.GetInt("gems") > startingWealth));
    }

    [Fact]
    public void AMouseDragHitsTheBallInTheTutorial()
    {
        using var twin = TestApp.Launch("TutorialScene");
        twin.RunUntil(() => twin.CanShoot);
        var grip = twin.Controls.joystickContainer.Position.XY;
        grip.Y = Screen.Height - grip.Y;
        var pull = Vector2.UnitY * AimerInput.FullPull * Screen.Height;

        using var game = new GameOnScreen(folder.Path, "TutorialScene");
        game.Repeat(
            () => game.Mouse("{0} mousedown 1 sleep 0.2 {1} sleep 0.2 {2} sleep 0.8 mouseup 1", grip, grip + pull / 3, grip + pull * 0.7f),
            until: () => game.Process.Lines.Any(line => line.Contains("MeterPercent")));

        Assert.DoesNotContain(game.Process.Lines, line => line.StartsWith("Error"));
    }

    [Theory]
    [InlineData("no display")]
    [InlineData("'--colour'", "--colour")]
    [InlineData("no scene named 'Moon'", "--scene", "Moon")]
    [InlineData("no cohort named 'Z'", "--cohort", "Z")]
    public void WhatCannotStartSaysSoInOneLine(string complaint, params string[] arguments) =>
        AssertRefused(complaint, GameProcess.Start(null, ["--data-dir", folder.Path, .. arguments]));

    [Fact]
    public void AnUnusableDataFolderIsRefusedInOneLine()
    {
        string file = Path.Combine(folder.Path, "file");
        File.WriteAllText(file, "");
        using var otherCopy = new DiskFileStore(folder.Path);

        AssertRefused("cannot be written to", GameProcess.Start(null, "--data-dir", Path.Combine(file, "below")));
        AssertRefused("in use by another copy", GameProcess.Start(null, "--data-dir", folder.Path));
    }

    [Fact]
    public void ADisplayWithoutOpenGlIsRefusedInOneLine()
    {
        using var display = new VirtualDisplay(options: "-extension GLX");

        AssertRefused("OpenGL 3.3", GameProcess.Start(display, "--data-dir", folder.Path));
    }

    [Theory]
    [InlineData(30, 600)]
    [InlineData(59.94, 600)]
    [InlineData(144, 600)]
    [InlineData(1, 10 * StepPacer.MostStepsAtOnce)]
    public void TenSecondsAreTheSameStepsOnAnyMonitorButStallsAreNotReplayed(double hertz, int steps)
    {
        var pacer = new StepPacer();

        int taken = Enumerable.Range(1, (int)Math.Round(10 * hertz)).Sum(frame => pacer.TakeDueSteps(TimeSpan.FromSeconds(frame / hertz)));

        Assert.InRange(taken, steps - 1, steps);
    }

    private static void AssertRefused(string complaint, GameProcess game)
    {
        using (game)
        {
            Assert.NotEqual(0, game.WaitForExit());
            Assert.Contains(complaint, Assert.Single(game.Lines));
        }
    }
}
