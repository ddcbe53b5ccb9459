/*
 * Launches the game directly into a scene given by name and checks what follows. A scene in
 * GameContent.OpenableScenes must lead to something the player can use, and a round's scene must
 * start a match in its own mode. Any other name must be refused with a message that lists the
 * valid ones.
 */
namespace Teefolk.Game.Tests;

/// <summary>What a developer gets who opens a scene by name.</summary>
public sealed class SceneOpeningTests
{
    /// <summary>
    /// Makes one test case of each openable scene, so a scene added to the list is covered without
    /// a change here.
    /// </summary>
    public static TheoryData<string> Openable => [.. GameContent.OpenableScenes];

    [Theory]
    [MemberData(nameof(Openable))]
    public void EveryOpenableSceneOffersAWayOn(string scene)
    {
        using var game = TestApp.Launch(scene);
        game.RunUntil(() => game.ReachableControls().Count > 0, 30, $"{scene} to offer a control");
    }

    [Theory]
    [InlineData("GameScene", Map.GameMode.Race)]
    [InlineData("TargetScene", Map.GameMode.Target)]
    [InlineData("MiniGolfScene", Map.GameMode.MiniGolf)]
    public void ARoundsSceneStartsASinglePlayerMatchInItsMode(string scene, Map.GameMode mode)
    {
        using var game = TestApp.Launch(scene);
        game.RunUntilRound(RoundManager.State.Shooting);

        // The match has to be played in the scene that was opened, not in one that the usual
        // selection would load.
        Assert.Equal(scene, Scenes.Active.Name);
        Assert.Equal(mode, RandomMapSelector.Instance.currentMapPrefab!.gameMode);
        Assert.Equal(Session.Type.GameSingle, GolfNetworkManager.Instance.session!.type);
    }

    [Theory]
    [InlineData("GameSelectionScene")]
    [InlineData("PlayersScene")]
    [InlineData("PhysicsGameScene")]
    [InlineData("Moon")]
    public void AnyOtherSceneIsRefusedWithTheListOfThoseThatOpen(string scene)
    {
        // The launch itself throws, so there is no game to dispose of.
        var refusal = Assert.Throws<ArgumentException>(() => TestApp.Launch(scene));

        Assert.DoesNotContain('\n', refusal.Message);
        Assert.EndsWith($"Choose from: {string.Join(", ", GameContent.OpenableScenes)}.", refusal.Message);
        Assert.DoesNotContain(scene, GameContent.OpenableScenes);
    }
}
