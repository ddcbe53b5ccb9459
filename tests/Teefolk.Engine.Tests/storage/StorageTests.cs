namespace Teefolk.Engine.Tests;

public sealed class StorageTests
{
    [Fact]
    public void PreferencesReachTheFilesWithinASecondWithoutAQuit()
    {
        using var app = new TestApp();
        Prefs.SetInt("int", -3);
        Prefs.SetFloat("float", float.NaN);
        Prefs.SetString("text", "ü\n\"");
        app.Run(1);

        using var afterCrash = new TestApp(new() { Files = app.Options.Files });
        Assert.Equal((-3, float.NaN, "ü\n\""), (Prefs.GetInt("int"), Prefs.GetFloat("float"), Prefs.GetString("text")));
        Assert.Equal(7, Prefs.GetInt("text", 7));
    }

    [Theory]
    [InlineData(""), InlineData("{\"ints\":{\"coins\":5"), InlineData("[]"), InlineData("{\"ints\":{\"coins\":\"x\"}}")]
    public void AnUnreadableSaveIsReportedAndKeptAsideWithoutLosingAnEarlierOne(string broken)
    {
        var files =
            new MemoryFileStore { Files = { [Storage.PreferencesFile] = broken, ["preferences.json.unreadable"] = "earlier" } };
        using var app = new TestApp(new() { Files = files });
        Assert.Empty(Prefs.Keys);
        Prefs.SetInt("coins", 1);
        app.Restart();

        Assert.Equal(1, Prefs.GetInt("coins"));
        Assert.Equal(("earlier", broken),
            (files.Files["preferences.json.unreadable"], files.Files["preferences.json.unreadable2"]));
        Assert.Contains(app.Logs, entry => entry.Message.Contains("could not be read"));
    }

    [Fact]
    public void AFailedWriteIsLoggedOnceAndTriedAgain()
    {
        using var app = new TestApp();
        var files = app.Options.Files;
        DataFolder.Write("scores", "old");
        app.Run(1);

        files.IsFull = true;
        DataFolder.Write("scores", "new");
        app.Run(3);
        Assert.Single(app.Logs, entry => entry.Level == LogLevel.Error);
        app.ExpectError("could not be saved");
        Assert.Equal(("old", "new", "The disk is full."),
            (files.Files["scores"], DataFolder.Read("scores"), DataFolder.Notices.Failure));

        files.IsFull = false;
        app.Run(1);
        Assert.Equal(("new", false), (files.Files["scores"], DataFolder.Notices.IsFailing));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AQuitTriesOnceMoreToSaveAndKnowsWhetherThatFailedToo(bool stillFull)
    {
        using var app = new TestApp();
        var files = app.Options.Files;
        files.IsFull = true;
        DataFolder.Write("gems", "5");
        app.Run(1);
        app.ExpectError("could not be saved");

        files.IsFull = stillFull;
        app.App.Dispose();
        Assert.Equal((stillFull ? null : "5", stillFull),
            (files.Files.GetValueOrDefault("gems"), app.App.Storage.Notices.IsFailing));
    }

    [Fact]
    public void ACopyKeptAsideOnDiskIsNamedWithItsFolderOnce()
    {
        var folder = Directory.CreateTempSubdirectory("teefolk");
        File.WriteAllText(Path.Combine(folder.FullName, Storage.PreferencesFile), "{");
        using (var files = new DiskFileStore(folder.FullName))
        using (var app = new App(new() { Files = files }))
        {
            var notices = app.Storage.Notices;
            Assert.Equal([Path.Combine(folder.FullName, "preferences.json.unreadable")], notices.TakeNewCopies());
            Assert.Empty(notices.TakeNewCopies());
        }
        folder.Delete(recursive: true);
    }

    [Fact]
    public void AFolderOnDiskServesOneGameAtATimeAndIsSavedOnLosingFocus()
    {
        var folder = Directory.CreateTempSubdirectory("teefolk");
        using (var files = new DiskFileStore(folder.FullName))
        using (var app = new App(new() { Files = files }))
        {
            Assert.Throws<FolderInUseException>(() => new DiskFileStore(folder.FullName));
            using (app.Enter()) Prefs.SetInt("coins", 5);
            app.SetFocus(false);
            Assert.Contains("\"coins\": 5", files.Read(Storage.PreferencesFile));
        }
        new DiskFileStore(folder.FullName).Dispose();
        folder.Delete(recursive: true);
    }
}
