/*
 * Checks what the player is told when a save fails or when stored data cannot be read. The tests
 * fill or damage the app's file store, let the game run, look for the translated notice, and
 * restart to see what was kept.
 */
namespace Teefolk.Game.Tests;

public sealed class SaveNoticeTests
{
    private static SaveNoticesUI Notices => Scenes.Find<SaveNoticesUI>(includeInactive: true)!;

    [Theory]
    [InlineData("EN")]
    [InlineData("JA")]
    public void AFailingSaveIsShownInThePlayersLanguageUntilASaveSucceeds(string language)
    {
        using var game = TestApp.LaunchMenu();
        Localization.SetLanguage(language);
        string failing = Localization.GetTranslation("Save.Failing");
        game.Options.Files.IsFull = true;
        PlayerProfile.Instance.AddGems(5, true);
        game.Run(3);
        // Besides the notice on screen, the failure must be reported as an error with this text.
        game.ExpectError("could not be saved");
        Assert.True(game.Sees(failing));

        game.Options.Files.IsFull = false;
        game.Run(1);
        Assert.False(game.Sees(failing));
        game.Restart();
        // Nothing was changed after space came back, so the failed save must have been repeated
        // without a new request.
        Assert.Equal(5, PlayerProfile.Instance.gems);
    }

    [Fact]
    public void WhatWasKeptAsideAtStartIsToldOnceWithWhereItsCopyIs()
    {
        // The JSON breaks off in the middle, so the preferences cannot be parsed at launch.
        var files = new MemoryFileStore { Files = { [Storage.PreferencesFile] = "{\"ints\":{\"gems\":" } };
        using var game = TestApp.LaunchMenu(new() { Files = files });
        string told = Localization.Format(SaveNoticesUI.KeptAsideKey, "preferences.json.unreadable");
        Assert.True(game.Sees(told));

        game.Tap("Common.Ok");
        game.Run(1);
        Assert.False(game.Sees(told));
        Prefs.SetString("playtime.prior", "a while");
        // Reading the property is what finds the unusable text, hence the discarded result. The
        // notice then names the preferences file itself.
        _ = PlayerProfile.Instance.playTimePrior;
        game.Run(1);
        Assert.True(game.Sees(Localization.Format(SaveNoticesUI.KeptAsideKey, Storage.PreferencesFile)));

        game.Restart();
        game.OpenMenu();
        Assert.False(Notices.keptAsidePanel.IsShown);
    }
}
