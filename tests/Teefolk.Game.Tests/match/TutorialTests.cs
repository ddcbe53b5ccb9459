/*
 * Plays the tutorial scene in a launched app, from the first hint to the match that follows, and
 * checks where the flag and the golfer appear on the way. A test launches its own app and waits
 * for the drag hint or for CanShoot before it acts. HoleOut shoots at the pin until the tutorial's
 * state is EndOfShot, then hands back the manager for further checks.
 */
using Teefolk.Content;
using Teefolk.Testing;

namespace Teefolk.Game.Tests;

public sealed class TutorialTests
{
    private const string DragHint = "Pull back from the ball";
    private const string ReleaseHint = "Let go on the green mark";

    [Fact]
    public void ANewPlayerFollowsTheHintsHolesOutAndGoesOnToAMatch()
    {
        using var game = TestApp.Launch(PlayContent.TutorialSceneName);
        game.RunUntil(() => game.Sees(DragHint));

        game.PullBack(0.6f);
        Assert.True(game.Sees(ReleaseHint) && !game.Sees(DragHint));
        game.LetGo();
        // The drag hint is already gone, so its return can mark the end of the shot. Only one shot
        // has been played and the hole is still open, so the key must not exist yet.
        game.RunUntil(() => TutorialManager.Instance!.state == TutorialManager.State.TakingShot);
        game.RunUntil(() => game.Sees(DragHint));
        Assert.False(Prefs.HasKey("tutorialCompleted"));

        var tutorial = HoleOut(game);
        Assert.Equal(1, Prefs.GetInt("tutorialCompleted"));
        Assert.Single(game.EventNames, "Tutorial:Completed");
        var cheering = tutorial.mainPlayer!.humanoidAnimationControl.skin.Node;
        Assert.InRange(Camera.Main!.WorldToViewport(cheering.Position).X, 0.1f, 0.45f);
        game.Tap("Continue");
        // This tap names no button: it lands wherever the pointer was left by the tap on Continue.
        game.TapAt(Input.Pointer);
        game.RunUntil(() => GolfNetworkManager.Instance.session?.type == Session.Type.GameSingle);
        game.RunUntilScene(MatchScenes.MapReel, seconds: 60);
        Assert.Null(TutorialManager.Instance);
    }

    /// <summary>The caption of the first hint reaches into the top of the view, where the hole's flag must stand below it.</summary>
    [Theory, InlineData(540, 960), InlineData(1920, 1080)]
    public void TheFlagStandsBelowTheFirstHintsCaption(int width, int height)
    {
        using var game = TestApp.Launch(PlayContent.TutorialSceneName);
        game.App.ScreenSize = new(width, height);
        game.RunUntil(() => game.Sees(DragHint));
        game.Run(1);
        Assert.True(ShotView.Faults() is [], string.Join("; ", ShotView.Faults()));
    }

    /// <summary>Once the ball drops, the flag over the cup stands clear of the captions that tell the player what comes next.</summary>
    [Theory, InlineData(540, 960), InlineData(1920, 1080)]
    public void TheFlagOverTheCupIsUnderNoCaptionAtTheEnd(int width, int height)
    {
        using var game = TestApp.Launch(PlayContent.TutorialSceneName);
        game.App.ScreenSize = new(width, height);
        game.RunUntil(() => game.Sees(DragHint));
        HoleOut(game);
        var camera = Camera.Main!;
        // Single steps catch a caption that covers the flag for one frame only, which a longer run
        // would miss.
        for (var frame = 0; frame < 120; frame++)
        {
            game.Step(1);
            // Single throws unless there is exactly one flag, so the check cannot pass for want of
            // one.
            var flag = ShotView.FlagTops().Single();
            var covering = ShotView.Covering(camera.WorldToScreen(flag).XY);
            Assert.True(covering is null, $"{covering?.Path} covers the flag {frame} frames after the ball dropped.");
        }
    }

    private static TutorialManager HoleOut(TestApp game)
    {
        var tutorial = TutorialManager.Instance!;
        while (tutorial.state != TutorialManager.State.EndOfShot)
        {
            // The count is checked before the shot: after five a sixth is allowed, after six the
            // test fails instead of looping on.
            Assert.True(tutorial.shotsCount < 6, "The hole should be easy.");
            game.ShootAtPin();
            game.RunUntil(() => game.CanShoot || tutorial.state == TutorialManager.State.EndOfShot);
        }

        return tutorial;
    }

    [Fact]
    public void ABallHitOffTheIslandIsPlayedAgainFromTheTee()
    {
        using var game = TestApp.Launch(PlayContent.TutorialSceneName);
        game.RunUntil(() => game.CanShoot);
        var golfer = TutorialManager.Instance!.mainPlayer!;
        var tee = golfer.golfBall!.Node.Position;
        golfer.Node.Rotate(Vector3.Up * 180);

        game.PullBack(1);
        game.LetGo();
        // Waiting for the water first proves that the ball left the island; CanShoot alone could
        // also follow a shot that stayed on land.
        game.RunUntil(() => golfer.golfBall.hitWater);
        game.RunUntil(() => game.CanShoot);

        Assert.InRange(Vector3.Distance(tee, golfer.golfBall.Node.Position), 0, 0.01f);
        Assert.InRange(Vector3.Distance(tee, golfer.Node.Position), 0, 0.01f);
        // The half turn made above must be undone too, not just the position.
        Assert.True(golfer.Node.Forward.Z > 0.9f);
    }
}
