/*
 * Checks that files saved together survive an interrupted save as a unit. A batch consists of a
 * list named .saving, with + for a file to replace and - for one to delete, and of drafts named
 * after their files with .new added. At start the app carries out a list that agrees with its
 * drafts, and otherwise puts it aside as unreadable and keeps the old files. The tests lay out
 * such leftovers in a file store, start an app on them and read back the preferences and the
 * scores.
 */
namespace Teefolk.Engine.Tests;

/// <summary>A start finishes the batch that a kill interrupted, and only as far as its list and drafts agree.</summary>
public sealed class BatchTests
{
    private const string Scores = "scores";
    private const string NewStore = """{"ints":{"coins":2}}""";

    /// <summary>
    /// The order of lines is free, and a deletion without a draft is accepted when the file is gone
    /// too, as with "-gone". Refused are an empty list or name, a trailing line break, a repeated
    /// name, a path, a different case, the names of the list itself or of a previous copy, and a
    /// draft that the list leaves out. Deleting scores needs an empty draft: a filled one, or none
    /// while the file still exists, makes the list damaged.
    /// </summary>
    [Theory]
    [InlineData("+preferences.json\n+scores", "preferences.json scores", "new")]
    [InlineData("+scores\n+preferences.json", "preferences.json scores", "new")]
    [InlineData("-scores", "!scores", "deleted")]
    [InlineData("-gone\n+scores\n+preferences.json", "preferences.json scores", "new")]
    [InlineData("-preferences.json", "", "kept")]
    [InlineData("-preferences.json\n+scores", "preferences.json scores", "kept")]
    [InlineData("+../scores", "", "kept")]
    [InlineData("+", "preferences.json scores", "kept")]
    [InlineData("", "preferences.json scores", "kept")]
    [InlineData("+preferences.json\n", "preferences.json scores", "kept")]
    [InlineData("+preferences.json", "preferences.json scores", "kept")]
    [InlineData("+preferences.json\n+scoreS", "preferences.json scores", "kept")]
    [InlineData("+preferences.json\n+preferences.json\n+scores", "preferences.json scores", "kept")]
    [InlineData("+preferences.json\n+scores.previous", "preferences.json scores", "kept")]
    [InlineData("+.saving", "", "kept")]
    [InlineData("-scores", "scores", "kept")]
    [InlineData("-scores", "", "kept")]
    public void ADamagedListIsKeptAsideAndToldWhileTheFilesStayAsTheyWere(string list, string drafts, string outcome)
    {
        var files = new MemoryFileStore
        {
            Files =
            {
                [Storage.PreferencesFile] = """{"ints":{"coins":1}}""",
                ["preferences.json.previous"] = """{"ints":{"coins":0}}""",
                [Scores] = "old", ["scores.previous"] = "older", [".saving"] = list,
            },
        };
        foreach (string draft in drafts.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string name = draft.TrimStart('!');
            // A leading ! in the test data asks for an empty draft, the mark of a deletion.
            files.Files[name + ".new"] = draft.StartsWith('!') ? "" : name == Scores ? "new" : NewStore;
        }

        using var app = new TestApp(new() { Files = files });
        // The number of coins tells which store was read: 2 from the draft, 1 from the current
        // file, 0 from its previous copy.
        var found = (Prefs.GetInt("coins"), DataFolder.Read(Scores), files.Exists("scores.previous"));
        Assert.Equal(outcome switch
        {
            "new" => (2, "new", true),
            "deleted" => (1, null, false),
            _ => (1, "old", true),
        }, found);
        // The list is put aside unchanged and the player's notice is raised just when the batch
        // was refused.
        Assert.Equal((outcome == "kept", outcome == "kept"),
            (files.Files.GetValueOrDefault(".saving.unreadable") == list, app.App.Storage.Notices.HasNewCopies));
        // Whatever the outcome, no draft and no list may remain to confuse the next start.
        Assert.DoesNotContain(files.Files.Keys, name => name.EndsWith(".new", StringComparison.Ordinal) || name == ".saving");
        if (outcome == "kept") app.ExpectError("damaged list");
    }

    /// <summary>
    /// The limit is 256 lines. Every list here is otherwise valid, with an empty draft for each
    /// deletion, so its length alone decides.
    /// </summary>
    [Theory]
    [InlineData(256, "deleted")]
    [InlineData(257, "kept")]
    [InlineData(80_000, "kept")]
    public void AListLongerThanAnyBatchIsDamaged(int lines, string outcome)
    {
        var files = new MemoryFileStore { Files = { [Scores] = "old" } };
        var names = Enumerable.Range(0, lines).Select(line => line == 0 ? Scores : $"f{line}").ToList();
        foreach (string name in names) files.Files[name + ".new"] = "";
        files.Files[".saving"] = string.Join('\n', names.Select(name => "-" + name));

        using var app = new TestApp(new() { Files = files });
        Assert.Equal(outcome == "deleted" ? null : "old", DataFolder.Read(Scores));
        if (outcome == "kept") app.ExpectError("damaged list");
    }

    [Fact]
    public async Task ADraftThatIsNotAPlainFileMakesTheListDamagedAndIsNeverWaitedOn()
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(Path.Combine(folder.Path, Scores), "old");
        File.WriteAllText(Path.Combine(folder.Path, ".saving"), "+scores");
        // Opening a named pipe for reading blocks until something writes to it, and nothing does
        // here. This needs a system that has the mkfifo command.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", Path.Combine(folder.Path, "scores.new"))) mkfifo.WaitForExit();

        // The app runs on another thread, so a start that blocks on the pipe ends in a timeout
        // after 20 seconds instead of hanging the test run.
        var found = await Task.Run(() =>
        {
            using var files = new DiskFileStore(folder.Path);
            using var app = new App(new() { Files = files });
            using (app.Enter()) return (DataFolder.Read(Scores), files.Exists(".saving.unreadable"));
        }).WaitAsync(TimeSpan.FromSeconds(20));
        Assert.Equal(("old", true), found);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABatchThatCouldNotBeFinishedAtStartIsFinishedBeforeTheNextOrAtTheNextStart(bool restartFirst)
    {
        var files = new MemoryFileStore
        {
            Files =
            {
                [Storage.PreferencesFile] = """{"ints":{"coins":1}}""", [Scores] = "old", ["preferences.json.new"] = NewStore,
                ["scores.new"] = "new", [".saving"] = "+preferences.json\n+scores",
            },
        };
        var stuck = new StuckFileStore(files);
        using (var first = new App(new() { Files = stuck }))
        using (first.Enter())
        {
            // What the batch saved is what the game goes on from, though its files are not in place yet.
            Assert.Equal((2, "new", "+preferences.json\n+scores"),
                (Prefs.GetInt("coins"), DataFolder.Read(Scores), files.Read(".saving")));
            // If moves go on failing, the flush cannot finish the old batch and the gems are lost.
            // If they work again, the old batch is finished first and the gems are saved after it.
            stuck.MovesFail = restartFirst;
            Prefs.SetInt("gems", 3);
            first.Storage.Flush();
        }

        // This app uses the plain store, where moves work, so a batch still pending is finished
        // now.
        using var after = new App(new() { Files = files });
        using (after.Enter())
        {
            Assert.Equal((2, restartFirst ? 0 : 3, "new"),
                (Prefs.GetInt("coins"), Prefs.GetInt("gems"), DataFolder.Read(Scores)));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PreferencesReadFromTheirPreviousCopyTakeTheOtherFilesOfTheirBatchWithThem(bool scoresInTheLastBatch)
    {
        using var app = new TestApp();
        var files = app.Options.Files;
        Save("1", "1");
        Save("2", "2");
        // This batch holds the preferences alone, so their previous copy already says week 2 and
        // the scores must stay at 2. Without it, the previous copy says week 1 and the scores must
        // go back with it.
        if (!scoresInTheLastBatch) Save("2", null);
        // Cutting the text short makes the current store unreadable and forces the fall back to
        // its previous copy.
        files.Files[Storage.PreferencesFile] = "{\"ints\":";

        app.Restart();
        string week = scoresInTheLastBatch ? "1" : "2";
        Assert.Equal((week, week), (Prefs.GetString("week"), DataFolder.Read(Scores)));

        void Save(string week, string? scores)
        {
            // The counter changes the store even when the week stays the same, so the third save
            // has something to write.
            Prefs.SetInt("batch", Prefs.GetInt("batch") + 1);
            Prefs.SetString("week", week);
            if (scores is not null) DataFolder.Write(Scores, scores);
            app.Run(1);
        }
    }

    [Fact]
    public void RandomDamageToAnInterruptedBatchNeverLosesTheStoreNorPartsThePair()
    {
        // The fixed seed makes every run repeat the same 400 rounds, so a round named in a failure
        // can be replayed.
        var random = new Random(21);
        for (int round = 0; round < 400; round++)
        {
            var files = new MemoryFileStore();
            using (var first = new App(new() { Files = files }))
            using (first.Enter())
            {
                // Two flushed versions leave a previous copy beside each current file before the
                // interrupted save begins.
                foreach (string version in (string[])["older", "old"])
                {
                    Save(version);
                    first.Storage.Flush();
                }
            }
            var dying = new DyingFileStore(files);
            // This app is not disposed, so closing it adds no writes after the kill.
            var killed = new App(new() { Files = dying });
            using (killed.Enter())
            {
                // A write that failed leaves the preferences waiting before the other files.
                if (random.Next(2) == 0)
                {
                    files.IsFull = true;
                    Prefs.SetInt("tries", 1);
                    killed.Storage.Flush();
                    files.IsFull = false;
                }
                Save("new");
                // The store dies after 0 to 11 further steps, so the kill can fall before, between
                // or after the parts of the save.
                dying.StepsLeft = random.Next(12);
                try
                {
                    killed.Storage.Flush();
                }
                catch (KilledException) { }
            }
            string? damagedDraft = Damage(files, random);

            using var after = new App(new() { Files = files });
            using (after.Enter())
            {
                string week = Prefs.GetString("week"), scores = DataFolder.Read(Scores) ?? "";
                string what = $"Round {round} damaged {damagedDraft ?? "the list"}; the save holds ({week}, {scores}).";
                // Some preferences must survive any damage, even where their content can no longer
                // be foretold.
                Assert.True(Prefs.Keys.Count > 0, what);
                // With the drafts intact, the two files must come from the same version. A damaged
                // scores draft may still be put in place as altered text, so in that case the next
                // check looks at the week alone.
                if (damagedDraft is null) Assert.True(week is "old" or "new" && scores == week, what);
                if (damagedDraft == Scores + ".new") Assert.True(week is "old" or "new", what);

                // A further save must work normally after the recovery and leave no drafts, list
                // or path-like names behind.
                Save("later");
                after.Storage.Flush();
                Assert.Equal(("later", "later"), (Prefs.GetString("week"), DataFolder.Read(Scores)));
                Assert.DoesNotContain(files.Files.Keys, name => name.EndsWith(".new", StringComparison.Ordinal)
                    || name == ".saving" || name.Contains('/'));
            }
        }

        static void Save(string version)
        {
            // Both files get the same text, which is what lets the checks above tell whether the
            // pair was parted.
            DataFolder.Write(Scores, version);
            Prefs.SetString("week", version);
        }
    }

    /// <summary>Damages the list or a draft, if the kill left any; returns the draft's name, or null for the list.</summary>
    private static string? Damage(MemoryFileStore files, Random random)
    {
        var drafts = files.Files.Keys.Where(name => name.EndsWith(".new", StringComparison.Ordinal)).ToList();
        // With drafts present, one round in three damages a draft; the others go on to the list.
        if (drafts.Count > 0 && random.Next(3) == 0)
        {
            string draft = drafts[random.Next(drafts.Count)];
            files.Files[draft] = Damaged(files.Files[draft], random);
            return draft;
        }
        // The kill may have come before the list was written or after it was removed. The null
        // returned then also leads to the strict check, since nothing was damaged.
        if (files.Read(".saving") is not { } list) return null;

        var lines = list.Split('\n').ToList();
        int line = random.Next(lines.Count);
        switch (random.Next(6))
        {
            case 0: lines.RemoveAt(line); break;
            case 1: lines.Insert(line, lines[line]); break;
            // Swapping the sign turns a replacement into a deletion or the reverse, so the list no
            // longer agrees with its draft.
            case 2: lines[line] = (lines[line].StartsWith('+') ? "-" : "+") + lines[line][1..]; break;
            // The added line names either a path outside the folder or the deletion of the
            // preferences, both of which a start must refuse.
            case 3: lines.Add(random.Next(2) == 0 ? "+../scores" : "-preferences.json"); break;
            case 4: lines.Reverse(); break;
            default: files.Files[".saving"] = Damaged(list, random); return null;
        }
        files.Files[".saving"] = string.Join('\n', lines);
        return null;
    }

    /// <summary>The text with one bit flipped, or cut short.</summary>
    private static string Damaged(string text, Random random)
    {
        // An empty text has no bit to flip and always takes this branch. The cut may also fall at
        // the very end, which leaves the text whole.
        if (text.Length == 0 || random.Next(2) == 0) return text[..random.Next(text.Length + 1)];
        int at = random.Next(text.Length);
        // Flipping one of the low seven bits keeps an ASCII character within ASCII: bit 1 turns
        // "a" (97) into "c" (99).
        return text[..at] + (char)(text[at] ^ (1 << random.Next(7))) + text[(at + 1)..];
    }
}

/// <summary>A folder in which nothing can be moved for as long as it says so.</summary>
internal sealed class StuckFileStore(MemoryFileStore files) : IFileStore
{
    public bool MovesFail { get; set; } = true;
    public bool IsSlow => false;
    public IReadOnlyList<string> Names => files.Names;

    public bool Exists(string name) => files.Exists(name);

    public string? Read(string name) => files.Read(name);

    public void Write(string name, string text) => files.Write(name, text);

    public void Move(string name, string newName)
    {
        // The exception comes before the inner store is touched, so a failed move leaves both
        // names as they were.
        if (MovesFail) throw new IOException("The folder is stuck.");
        files.Move(name, newName);
    }

    public void Delete(string name) => files.Delete(name);

    public void Sync() { }
}
