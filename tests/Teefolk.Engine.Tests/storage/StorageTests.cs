/*
 * Checks that preferences and data files survive restarts, damaged text, a full disk and a kill
 * part-way through a save. Most tests use a memory store whose Files they read and damage
 * directly; the others use a real temporary folder. The static Prefs and DataFolder act on the app
 * that is current, so a test starts a TestApp or enters an App before calling them. Changes wait
 * in the app until a second runs, Flush is called, focus is lost or the app ends, and only then
 * are they looked for in the files. DyingFileStore stands for the kill by refusing changes after a
 * set number.
 */
using System.Text;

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

        // The first app has not been disposed here, so nothing saved by ending it can help: what
        // this second app reads was written during the one second.
        using var afterCrash = new TestApp(new() { Files = app.Options.Files });
        // Tuples compare their items with Equals, by which NaN equals NaN; with == this value
        // would not match itself.
        Assert.Equal((-3, float.NaN, "ü\n\""), (Prefs.GetInt("int"), Prefs.GetFloat("float"), Prefs.GetString("text")));
        // The key exists, but as a text, so asking for a whole number gives the fallback.
        Assert.Equal(7, Prefs.GetInt("text", 7));
    }

    /// <summary>
    /// The first two cases are no complete JSON. The last two parse, but the root or a section is
    /// an array where an object is needed.
    /// </summary>
    [Theory]
    [InlineData(""), InlineData("{\"ints\":{\"coins\":5"), InlineData("[]"), InlineData("{\"ints\":[]}")]
    public void AnUnreadableSaveIsReportedAndKeptAsideWithoutLosingAnEarlierOne(string broken)
    {
        // The name for the kept copy is already taken, so the broken text has to go under the next
        // one, ending in 2, instead of replacing "earlier".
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

    /// <summary>
    /// Each entry is valid JSON of the wrong kind for its section: a quoted number among ints,
    /// 2147483648 which is one above int.MaxValue, a fraction, a word among floats, a deeply nested
    /// array.
    /// </summary>
    [Theory]
    [InlineData("ints", "\"7\""), InlineData("ints", "2147483648"), InlineData("ints", "1.5"), InlineData("floats", "\"fast\""),
        InlineData("floats", "[]"), InlineData("texts", "3"), InlineData("ints", "[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]")]
    public void AnUnreadableEntryIsKeptAsideAndEveryOtherEntryIsKept(string section, string entry)
    {
        // Only the section under test gets the bad entry. With "ints" and 1.5 the file holds
        // {"coins": 5, "odd": 1.5} and the other two sections stay whole.
        string Odd(string name) => name == section ? $", \"odd\": {entry}" : "";
        var files = new MemoryFileStore
        {
            Files =
            {
                [Storage.PreferencesFile] = $$$"""
                    {"ints": {"coins": 5{{{Odd("ints")}}}}, "floats": {"rate": "0.5", "speed": 2.5{{{Odd("floats")}}}},
                     "texts": {"name": "Ada"{{{Odd("texts")}}}}}
                    """,
            },
        };
        using var app = new TestApp(new() { Files = files });
        // The rate is written in quotes and still reads as 0.5, so a float may be quoted as long
        // as it is a number.
        Assert.Equal((5, 0.5f, 2.5f, "Ada"), (Prefs.GetInt("coins"), Prefs.GetFloat("rate"), Prefs.GetFloat("speed"),
            Prefs.GetString("name")));
        // What is kept is the entry's raw JSON, quotes included, stored as a text under the key
        // with .unreadable added.
        Assert.Equal((false, entry), (Prefs.HasKey("odd"), Prefs.GetString("odd.unreadable")));
        Assert.Contains(app.Logs, log => log.Message.Contains("'odd' could not be read"));

        // The kept entry is now a text like others and must come through being saved and read
        // again.
        app.Restart();
        Assert.Equal((5, entry), (Prefs.GetInt("coins"), Prefs.GetString("odd.unreadable")));
    }

    [Fact]
    public void ASectionWhoseNameWasDamagedIsKeptAsideWithItsEntries()
    {
        var files = new MemoryFileStore { Files = { [Storage.PreferencesFile] = """{"ints":{"coins":5},"tdxts":{"name":"Ada"}}""" } };
        using var app = new TestApp(new() { Files = files });
        // The unknown section becomes one text holding its whole object, under the section's name
        // with .unreadable added.
        Assert.Equal((5, """{"name":"Ada"}"""), (Prefs.GetInt("coins"), Prefs.GetString("tdxts.unreadable")));
        Assert.True(app.App.Storage.Notices.HasNewCopies);
    }

    [Theory]
    [InlineData(""), InlineData("{\"ints\":{\"coins\":"), InlineData("\u0000\u0000garbage")]
    public void ADamagedFileGivesWayToTheCopySavedBeforeItAndIsNotWrittenOver(string damage)
    {
        using var app = new TestApp();
        var files = app.Options.Files;
        // Each round is a save of its own, so afterwards the files hold 3 and the copies before
        // them hold 2.
        foreach (int coins in (int[])[1, 2, 3])
        {
            Prefs.SetInt("coins", coins);
            DataFolder.Write("scores", $"{coins}");
            app.Run(1);
        }
        files.Files[Storage.PreferencesFile] = damage;
        files.Files["scores"] = damage;

        app.Restart();
        // The check passed to Read decides whether a text is acceptable. None of the damaged texts
        // parses as a number, so the copy holding 2 is returned.
        Assert.Equal((2, "2"), (Prefs.GetInt("coins"), DataFolder.Read("scores", text => int.TryParse(text, out _))));
        Prefs.SetInt("coins", 4);
        DataFolder.Write("scores", "4");
        app.Restart();
        Assert.Equal((4, "4"), (Prefs.GetInt("coins"), DataFolder.Read("scores")));
        // The damaged texts must have been moved to names of their own before the save of 4 took
        // their places.
        Assert.Equal((damage, damage), (files.Files["preferences.json.unreadable"], files.Files["scores.unreadable"]));
    }

    [Fact]
    public void AKillAnywhereInASaveLeavesItsFilesAllOldOrAllNew()
    {
        // The loop needs no upper bound: it ends at the first count that lets the save finish, by
        // which time a kill before each change has been tried.
        for (int steps = 0; ; steps++)
        {
            var files = new MemoryFileStore();
            bool killed = DyingFileStore.KillSaving(files, steps, Save);

            // The next start opens the inner store, which holds exactly what the killed game left
            // there.
            using var after = new App(new() { Files = files });
            using (after.Enter())
            {
                var found = (DataFolder.Read("scores"), Prefs.GetString("week"));
                Assert.True(found is ("old", "old") or ("new", "new"), $"Killed after {steps} steps, the save holds {found}.");
            }
            if (!killed) break;
        }

        static void Save(string version)
        {
            DataFolder.Write("scores", version);
            Prefs.SetString("week", version);
        }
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
        // The disk stays full for three seconds of running, yet one error is logged for the whole
        // failure.
        Assert.Single(app.Logs, entry => entry.Level == LogLevel.Error);
        app.ExpectError("could not be saved");
        // While the write fails, the file keeps the old text and Read already returns the new one,
        // so the game never sees its own change undone.
        Assert.Equal(("old", "new", "The disk is full."),
            (files.Files["scores"], DataFolder.Read("scores"), DataFolder.Notices.Failure));

        files.IsFull = false;
        // No second Write is made: the waiting text is saved by itself once there is room.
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
        // Ending the app makes the last attempt. Its notices are still read afterwards, to learn
        // how that attempt went.
        app.App.Dispose();
        Assert.Equal((stillFull ? null : "5", stillFull),
            (files.Files.GetValueOrDefault("gems"), app.App.Storage.Notices.IsFailing));
    }

    [Fact]
    public void ACopyKeptAsideOnDiskIsNamedWithItsFolderOnce()
    {
        var folder = Directory.CreateTempSubdirectory("teefolk");
        File.WriteAllText(Path.Combine(folder.FullName, Storage.PreferencesFile), "{");
        // Usings end in reverse order, so the app ends before the store it writes to, and both are
        // closed before the folder is deleted.
        using (var files = new DiskFileStore(folder.FullName))
        using (var app = new App(new() { Files = files }))
        {
            var notices = app.Storage.Notices;
            Assert.Equal([Path.Combine(folder.FullName, "preferences.json.unreadable")], notices.TakeNewCopies());
            // Taking the names also clears them, so the player is told of a copy once.
            Assert.Empty(notices.TakeNewCopies());
        }
        folder.Delete(recursive: true);
    }

    [Fact]
    public void WhatAKillLeftOnDiskIsClearedAndASaveLeavesNothingButItsFilesAndTheirCopies()
    {
        var folder = Directory.CreateTempSubdirectory("teefolk");
        foreach (string leftover in (string[])[".lock-4242", ".lock-4242.new", "preferences.json.new.new", "scores.new"])
            File.WriteAllText(Path.Combine(folder.FullName, leftover), "half");
        using (var files = new DiskFileStore(folder.FullName))
        using (var app = new App(new() { Files = files }))
        {
            using (app.Enter())
            {
                // The second save is what turns the first one's files into the .previous copies
                // expected below.
                foreach (int coins in (int[])[1, 2])
                {
                    Prefs.SetInt("coins", coins);
                    DataFolder.Write("scores", $"{coins}");
                    app.Storage.Flush();
                }
            }
            // The store is still open, so its .lock is among the names. None of the leftovers
            // written above may be.
            Assert.Equal([".lock", "preferences.json", "preferences.json.previous", "scores", "scores.previous"],
                files.Names.Order(StringComparer.Ordinal));
        }
        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData("utf-8")]
    [InlineData("utf-8 marked")]
    [InlineData("utf-16")]
    public void AFileOnDiskReadsInTheEncodingThatItsMarkNames(string encoding)
    {
        using var folder = new TemporaryFolder();
        // In UTF-8 ë takes two bytes and ⛳ three, so reading in a wrong encoding would change the
        // text.
        const string Text = "{\"name\": \"Zoë ⛳\"}";
        File.WriteAllText(Path.Combine(folder.Path, "names"), Text, encoding switch
        {
            "utf-8" => new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
            "utf-8 marked" => new UTF8Encoding(encoderShouldEmitUTF8Identifier: true),
            _ => Encoding.Unicode,
        });
        using var files = new DiskFileStore(folder.Path);
        // The comparison also fails if the mark itself is left at the start of the text.
        Assert.Equal(Text, files.Read("names"));
    }

    // A save is written between frames on another thread, whose garbage is collected with the game's.
    [Fact]
    public void ReadingAndSavingOnDiskMakeLittleGarbageBeyondTheTexts()
    {
        var folder = Directory.CreateTempSubdirectory("teefolk");
        string log = string.Concat(Enumerable.Range(0, 200).Select(line => $"{{\"event\":\"shot\",\"number\":{line}}}\n"));
        using (var files = new DiskFileStore(folder.FullName))
        using (var app = new App(new() { Files = files }))
        using (app.Enter())
        {
            Assert.InRange(Garbage.Of(() => files.Write("log", log)), 0, 1024);
            // A string takes two bytes a character, so reading the 5,890 characters of the log may
            // cost 11,780 for the result plus 1,024. The write above makes no such result and gets
            // the 1,024 alone.
            Assert.InRange(Garbage.Of(() => files.Read("log")), 0, 2 * log.Length + 1024);

            for (int key = 0; key < 100; key++) Prefs.SetString($"key{key}", $"value {key}");
            int coins = 0;
            void Save()
            {
                Prefs.SetInt("coins", ++coins);
                DataFolder.Write("log", log + coins);
                app.Storage.Flush();
            }

            // The preferences' text is made on the game's thread, in a few pieces; the rest is the other thread's.
            Save();
            // The Save before this is not measured, so what is allocated only once does not count,
            // and it puts the preferences in the folder for their length to be read.
            int saved = log.Length + files.Read(Storage.PreferencesFile)!.Length;
            // Joining log and coins already costs two bytes for each character of the log, within
            // the five allowed here.
            Assert.InRange(Garbage.Of(Save), 0, 5 * saved);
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
            // There is no Flush and no time passes, so losing focus must itself have written the
            // file by the time it returns.
            app.SetFocus(false);
            Assert.Contains("\"coins\": 5", files.Read(Storage.PreferencesFile));
        }
        // Opening the folder again would throw if the first store had not given it up.
        new DiskFileStore(folder.FullName).Dispose();
        folder.Delete(recursive: true);
    }
}

/// <summary>A folder that dies, as the game does when it is killed, after a number of changes.</summary>
internal sealed class DyingFileStore(MemoryFileStore files) : IFileStore
{
    /// <summary>
    /// Saves "old" whole into the files, then "new" in a game killed after that many changes of its folder, and tells
    /// whether the kill came before that save was done.
    /// </summary>
    public static bool KillSaving(MemoryFileStore files, int steps, Action<string> save)
    {
        // Nothing flushes here: "old" reaches the files when the first app ends.
        using (var first = new App(new() { Files = files }))
        using (first.Enter()) save("old");

        var dying = new DyingFileStore(files);
        // The app starts while the count is still at its maximum, so changes made by starting are
        // not counted, only those of the save. It is left undisposed because ending it would try
        // to save again, which a killed game cannot.
        var app = new App(new() { Files = dying });
        dying.StepsLeft = steps;
        using (app.Enter())
        {
            save("new");
            try
            {
                app.Storage.Flush();
            }
            catch (KilledException) { }
        }
        // The count drops below zero only when a change was refused. A save of three changes ends
        // at -1 with two steps, which is a kill, and at 0 with three, which is not.
        return dying.StepsLeft < 0;
    }

    public int StepsLeft { get; set; } = int.MaxValue;
    public bool IsSlow => false;

    public IReadOnlyList<string> Names => files.Names;

    public bool Exists(string name) => files.Exists(name);

    public string? Read(string name) => files.Read(name);

    public void Write(string name, string text) => Step(() => files.Write(name, text));

    public void Move(string name, string newName) => Step(() => files.Move(name, newName));

    public void Delete(string name) => Step(() => files.Delete(name));

    /// <summary>
    /// Syncing changes no file, so it takes no step.
    /// </summary>
    public void Sync() { }

    private void Step(Action change)
    {
        // The count falls before the change is made, so a refused change leaves no trace, and each
        // later one is refused too. Reads go on working.
        if (--StepsLeft < 0) throw new KilledException();
        change();
    }
}

/// <summary>
/// It derives from Exception itself, so code that catches only IOException does not take a kill for
/// a failed write.
/// </summary>
internal sealed class KilledException : Exception;
