/*
 * Damages saves in many ways and checks that the next start reads one whole batch, or says in its
 * notices what it could not. Most tests take the files of TwoBatches, change some of them, start a
 * new app on the result and compare the values read with the news given. The newest batch holds 2
 * throughout and the one before holds 1, so a value tells which copy it came from and a mixture
 * shows at once. Tests that need links, pipes, folders or raw bytes work on a real temporary
 * folder, and those that could hang run on another thread with a time limit.
 */
using System.Diagnostics;
using System.Text;

namespace Teefolk.Engine.Tests;

/// <summary>
/// The preferences check their own text, so that damage to the store's shape, as to a value that still parses, gives way
/// to the copy saved before them with the files saved with it, and the player is told which copy was read.
/// </summary>
public sealed class StoreCheckTests
{
    private const string Store = Storage.PreferencesFile, StoreBefore = Storage.PreferencesFile + ".previous";

    /// <summary>Two batches: coins, name and scores of 1 in the one before, of 2 in the newest.</summary>
    private static MemoryFileStore TwoBatches()
    {
        // The app ends on return, but the store it wrote to lives on and is handed to the caller
        // to damage.
        using var app = new TestApp();
        foreach (int batch in (int[])[1, 2])
        {
            Prefs.SetInt("coins", batch);
            Prefs.SetString("name", $"Ada{batch}");
            DataFolder.Write("scores", $"{batch}");
            // The flush closes the batch. Without it both rounds would be saved as one, and no
            // copy holding 1 would exist.
            app.App.Storage.Flush();
        }
        return app.Options.Files;
    }

    /// <summary>
    /// The cases without a special branch replace the third value with the fourth in the newest
    /// store. "cut" uses the third as the place where the text stops, and the last two need
    /// neither.
    /// </summary>
    [Theory]
    [InlineData("section name", "batch before", "\"ints\"", "\"intc\"")]
    [InlineData("section name", "batch before", "\"texts\"", "\"tehts\"")]
    [InlineData("value that still parses", "batch before", "\"coins\": 2", "\"coins\": 3")]
    [InlineData("escape", "batch before", "\"Ada2\"", "\"\\udce9da2\"")]
    [InlineData("key", "batch before", "\"coins\"", "\"coinr\"")]
    [InlineData("check", "batch before", "\".check\": \"2-", "\".check\": \"3-")]
    [InlineData("cut", "batch before", "\"records\"", null)]
    [InlineData("deleted", "batch before", null, null)]
    [InlineData("swapped", "newest", null, null)]
    public void DamageToTheStoresShapeReadsTheBatchBeforeAndTellsOnlyOfTheStore(string damage, string read, string? what,
        string? with)
    {
        var files = TwoBatches();
        var (newest, before) = (files.Files[Store], files.Files[StoreBefore]);
        switch (damage)
        {
            case "deleted":
                files.Files.Remove(Store);
                break;
            // Both texts stay whole and only change names, so the newest batch must be recognised
            // by what it holds and not by the name it lies under.
            case "swapped":
                (files.Files[Store], files.Files[StoreBefore]) = (before, newest);
                break;
            case "cut":
                files.Files[Store] = newest[..newest.IndexOf(what!, StringComparison.Ordinal)];
                break;
            default:
                // Replace does nothing when it finds no match, and the case would then test an
                // undamaged store.
                Assert.Contains(what!, newest);
                files.Files[Store] = newest.Replace(what!, with, StringComparison.Ordinal);
                break;
        }

        using var app = new TestApp(new() { Files = files });
        int batch = read == "newest" ? 2 : 1;
        Assert.Equal((batch, $"Ada{batch}", $"{batch}"), (Prefs.GetInt("coins"), Prefs.GetString("name"), DataFolder.Read("scores")));
        var news = app.App.Storage.Notices.TakeNews();
        // A deleted store leaves nothing to keep, and swapped ones are both whole, so no copy is
        // set aside in these two cases.
        string keptAside = damage is "deleted" or "swapped" ? "" : Store + Storage.AsideSuffix;
        // The scores were not damaged, yet they too are read from the copy before: preferences of
        // batch 1 beside scores of batch 2 would be a mixture that was never saved.
        Assert.Equal((keptAside, read == "newest" ? "" : $"{Store} scores", ""),
            (string.Join(' ', news.KeptAside), string.Join(' ', news.FromBefore), string.Join(' ', news.Lost)));

        // The store read is saved anew, and the next start reads it without a word.
        app.Run(1);
        app.Restart();
        Assert.Equal((batch, false), (Prefs.GetInt("coins"), app.App.Storage.Notices.HasNews));
    }

    [Fact]
    public void EveryFlippedBitAndEveryCutOfAnyCopyReadsTheNewestBatchOrIsTold()
    {
        var save = TwoBatches();
        foreach (var (name, text) in save.Files.ToList())
        {
            // Each character gives eight texts with one of its low bits flipped and one text cut
            // just before it. Flipping the lowest bit of '2' gives '3', which still parses; the
            // cut at 0 leaves an empty file.
            var damages = Enumerable.Range(0, text.Length).SelectMany(at => Enumerable.Range(0, 8).Select(bit =>
                    ("bit", text[..at] + (char)(text[at] ^ (1 << bit)) + text[(at + 1)..])))
                .Concat(Enumerable.Range(0, text.Length).Select(at => ("cut", text[..at])));
            foreach (var (kind, damaged) in damages)
            {
                var files = new MemoryFileStore();
                // The other files are copied unchanged, so each start meets a single damage.
                foreach (var (other, otherText) in save.Files) files.Files[other] = other == name ? damaged : otherText;

                // A start that throws fails the test here.
                using var app = new TestApp(new() { Files = files });
                var found = (Prefs.GetInt("coins"), Prefs.GetString("name"), DataFolder.Read("scores"));
                bool told = app.App.Storage.Notices.HasNews;
                string what = $"{name} {kind} to {damaged.ReplaceLineEndings(" ")}";
                Assert.True(found == (2, "Ada2", "2") || told, $"{what} read {found} untold.");
                // This is stricter than the line above: if the newest store still parses after a
                // flipped bit, the change must be told even when the three values read happen to
                // be right.
                if (name == Store && kind == "bit" && Parses(damaged)) Assert.True(told, $"{what} was read untold.");
            }
        }
    }

    /// <summary>
    /// The same on disk, where the damage lands on bytes rather than characters: bytes that are no UTF-8, marks of other
    /// encodings, cuts inside a character, files emptied or gone, in any file or copy.
    /// </summary>
    [Fact]
    public void RandomDamageToTheBytesOnDiskReadsTheNewestBatchOrIsTold()
    {
        var save = TwoBatches();
        // The fixed seed repeats the same damage on each run, so a round that fails can be run
        // again.
        var random = new Random(30);
        byte[][] marks = [[0xEF, 0xBB, 0xBF], [0xFE, 0xFF], [0xFF, 0xFE], [0xFF, 0xFE, 0, 0], [0, 0, 0xFE, 0xFF]];
        for (int round = 0; round < 300; round++)
        {
            using var folder = new TemporaryFolder();
            foreach (var (name, text) in save.Files) File.WriteAllBytes(Path.Combine(folder.Path, name), Encoding.UTF8.GetBytes(text));
            // The pattern matches whatever it is given, so the first branch is the one taken; it
            // only gives the picked name a variable. Sorting the names first makes the pick depend
            // on the seed and not on the dictionary's order.
            var (damaged, bytes) = save.Files.Keys.Order().ElementAt(random.Next(save.Files.Count)) is var chosen
                ? (chosen, File.ReadAllBytes(Path.Combine(folder.Path, chosen)))
                : default;
            string kind = random.Next(6) switch
            {
                0 => "flipped",
                1 => "cut",
                2 => "marked",
                3 => "invalid",
                4 => "emptied",
                _ => "deleted",
            };
            // The place lies between 0 and the length less one, so it can be used as an index and
            // a cut drops at least one byte.
            int at = random.Next(bytes.Length);
            // For "invalid", 0xC3 opens a two-byte character whose second byte must lie from 0x80
            // to 0xBF. The byte put after it is 0xC0 or more, so the pair is never valid UTF-8.
            byte[] after = kind switch
            {
                "flipped" => [.. bytes[..at], (byte)(bytes[at] ^ (1 << random.Next(8))), .. bytes[(at + 1)..]],
                "cut" => bytes[..at],
                "marked" => [.. marks[random.Next(marks.Length)], .. bytes],
                "invalid" => [.. bytes[..at], 0xC3, (byte)random.Next(0xC0, 0x100), .. bytes[at..]],
                _ => [],
            };
            string path = Path.Combine(folder.Path, damaged);
            // Both "emptied" and "deleted" come here with no bytes; only the second takes the file
            // itself away.
            if (kind == "deleted") File.Delete(path);
            else File.WriteAllBytes(path, after);

            // A start that throws fails the test here.
            using var files = new DiskFileStore(folder.Path);
            using var app = new App(new() { Files = files });
            using (app.Enter())
            {
                var found = (Prefs.GetInt("coins"), Prefs.GetString("name"), DataFolder.Read("scores"));
                Assert.True(found == (2, "Ada2", "2") || app.Storage.Notices.HasNews,
                    $"Round {round}: {damaged} {kind} at {at} read {found} untold.");
            }
        }
    }

    /// <summary>
    /// Judges the JSON grammar alone: a changed value or key still counts as parsing, which is the
    /// damage that only the store's own check can notice.
    /// </summary>
    private static bool Parses(string text)
    {
        try
        {
            System.Text.Json.JsonDocument.Parse(text).Dispose();
            return true;
        }
        catch (System.Text.Json.JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// In both cases the text 2 lies in scores.previous and is read from there. That is told as
    /// coming from the copy before, but neither text is damaged, so nothing may be kept aside as
    /// unreadable.
    /// </summary>
    [Theory]
    [InlineData("scores swapped with its copy", "2", "scores")]
    [InlineData("the whole batch swapped", "2", "scores")]
    public void ACopySwappedWithTheOtherIsNeverNamedUnreadable(string damage, string read, string fromBefore)
    {
        var files = TwoBatches();
        void Swap(string name) => (files.Files[name], files.Files[name + ".previous"]) = (files.Files[name + ".previous"], files.Files[name]);
        Swap("scores");
        // With the stores swapped too, the newest preferences still win, and they lead to the
        // scores of 2. Only the scores are named in the news, not the store.
        if (damage.StartsWith("the whole", StringComparison.Ordinal)) Swap(Store);

        using var app = new TestApp(new() { Files = files });
        Assert.Equal(($"Ada{read}", read), (Prefs.GetString("name"), DataFolder.Read("scores")));
        var news = app.App.Storage.Notices.TakeNews();
        Assert.Equal(("", fromBefore), (string.Join(' ', news.KeptAside), string.Join(' ', news.FromBefore)));
    }

    [Theory]
    [InlineData(Store)]
    [InlineData(StoreBefore)]
    public void WhenNeitherCopyPassesTheNewestIsReadEntryByEntryAndKeptAside(string intact)
    {
        var files = TwoBatches();
        files.Files[Store] = files.Files[Store].Replace("\"coins\": 2", "\"coins\": 7", StringComparison.Ordinal);
        files.Files[StoreBefore] = files.Files[StoreBefore].Replace("\"coins\": 1", "\"coins\": 8", StringComparison.Ordinal);
        // Both copies were given a wrong number of coins; this puts the right one back in the copy
        // named by the case. One copy then passes its check and is read, giving 2 for the newest
        // or 1 for the one before.
        files.Files[intact] = files.Files[intact].Replace("\"coins\": 7", "\"coins\": 2", StringComparison.Ordinal)
            .Replace("\"coins\": 8", "\"coins\": 1", StringComparison.Ordinal);

        using var app = new TestApp(new() { Files = files });
        Assert.Equal(intact == Store ? 2 : intact == StoreBefore ? 1 : 7, Prefs.GetInt("coins"));
        // Damage to the copy before is not told as long as the newest store passes.
        if (intact == Store) Assert.False(app.App.Storage.Notices.HasNews);
    }

    [Fact]
    public void ACopyDamagedInBothCopiesIsReadAsFarAsItReadsAndKeptAside()
    {
        var files = TwoBatches();
        files.Files[Store] = files.Files[Store].Replace("\"coins\": 2", "\"coins\": 7", StringComparison.Ordinal);
        files.Files[StoreBefore] = files.Files[StoreBefore].Replace("\"coins\": 1", "\"coins\": 8", StringComparison.Ordinal);
        // Remembered before the start, which moves this text to another name and may write a new
        // store in its place.
        var damaged = files.Files[Store];

        using var app = new TestApp(new() { Files = files });
        // With no copy that passes, the newest is read for what it holds, so even the altered 7 is
        // used. Falling back would gain nothing, as the copy before is altered too.
        Assert.Equal((7, "Ada2", "2"), (Prefs.GetInt("coins"), Prefs.GetString("name"), DataFolder.Read("scores")));
        Assert.Equal(damaged, files.Files[Store + Storage.AsideSuffix]);
        Assert.Contains(Store + Storage.AsideSuffix, app.App.Storage.Notices.TakeNews().KeptAside);
    }

    [Fact]
    public void ATextThatMakesNoTextIsAnUnreadableEntryInAStoreSavedBeforeTheCheck()
    {
        var files = new MemoryFileStore
        {
            Files =
            {
                [Store] = """{"ints":{"coins":5},"texts":{"nickname":"\udce9andmade","\udce9":"x"},"files":{"scores":"\udce9"}}""",
            },
        };
        using var app = new TestApp(new() { Files = files });
        // The kept text is the raw JSON, so the quotes and the escape appear in it as they were
        // written.
        Assert.Equal((5, false, "\"\\udce9andmade\""), (Prefs.GetInt("coins"), Prefs.HasKey("nickname"),
            Prefs.GetString("nickname" + Storage.AsideSuffix)));
        // A key that makes no text is kept under its escaped spelling, the backslash included.
        Assert.True(Prefs.HasKey("\\udce9" + Storage.AsideSuffix));
        Assert.Null(Prefs.TextSavedBefore("nickname"));
        app.Run(1);
        // The kept entries must themselves be writable and readable, or this second start would
        // lose the coins.
        app.Restart();
        Assert.Equal(5, Prefs.GetInt("coins"));
    }

    [Fact]
    public void AFlagInASectionKeptAsideCountsAsKeptAside()
    {
        // The misspelt section is kept as a single text, so asking for a flag has to look inside
        // it. The choice of 0 shows that being there is what counts, not the value.
        var files = new MemoryFileStore { Files = { [Store] = """{"ints":{"coins":5},"intc":{"tutorial":1,"choice":0}}""" } };
        using var app = new TestApp(new() { Files = files });
        Assert.Equal((true, true, false), (Prefs.IsKeptAside("tutorial"), Prefs.IsKeptAside("choice"), Prefs.IsKeptAside("coins")));
        app.Run(1);
        app.Restart();
        // The answer comes from the text that was kept, so it outlives a save and a restart.
        Assert.True(Prefs.IsKeptAside("tutorial"));
    }

    [Fact]
    public void AFileThatThePreferencesNameGoneWithItsCopyIsTold()
    {
        var files = TwoBatches();
        // With both copies gone, the preferences are the only place that still tells that scores
        // were saved.
        files.Files.Remove("scores");
        files.Files.Remove("scores.previous");

        using var app = new TestApp(new() { Files = files });
        Assert.Null(DataFolder.Read("scores"));
        // The loss is found when the file is read, and taking the news clears it. The second read
        // returns null again without a new notice.
        Assert.Equal(["scores"], app.App.Storage.Notices.TakeNews().Lost);
        Assert.Null(DataFolder.Read("scores"));
        Assert.False(app.App.Storage.Notices.HasNews);
    }

    /// <summary>
    /// The text 2 is the one that was saved and passes in silence. The text 3 is not, but it reads,
    /// so it is used, with a copy kept in case it was the wrong choice.
    /// </summary>
    [Theory]
    [InlineData("2", false)]
    [InlineData("3", true)]
    public void AFileThatReadsButIsNotTheOneSavedIsUsedAndACopyKeptAside(string scores, bool told)
    {
        var files = TwoBatches();
        files.Files["scores"] = scores;

        using var app = new TestApp(new() { Files = files });
        Assert.Equal(scores, DataFolder.Read("scores"));
        Assert.Equal(told ? [$"scores{Storage.AsideSuffix}"] : [], app.App.Storage.Notices.TakeNewCopies());
    }

    [Fact]
    public void ARecordIsTakenFromTheStoreSavedBeforeOnlyWhenTheNewestNotesItsSameText()
    {
        using var app = new TestApp();
        Prefs.SetString("deck", "A");
        app.App.Storage.Flush();
        Prefs.SetInt("coins", 1);
        app.App.Storage.Flush();
        // The last batch changed only the coins, so both stores hold the deck as "A" and the older
        // text can stand in for the newest.
        Assert.Equal("A", Prefs.TextSavedBefore("deck"));

        // Taking the deck saved before the last batch would undo what that batch paid.
        Prefs.SetString("deck", "B");
        app.App.Storage.Flush();
        // The newest store now notes "B" while the one before holds "A". The texts differ, so
        // nothing is offered.
        Assert.Null(Prefs.TextSavedBefore("deck"));
        // The coins are a whole number, and only texts are answered for.
        Assert.Null(Prefs.TextSavedBefore("coins"));
        app.Restart();
        Assert.Null(Prefs.TextSavedBefore("deck"));
    }

    [Fact]
    public void APutInPlaceCutShortWhoseListIsLostReadsOneBatchWhole()
    {
        // As the steps grow, the kill falls before each change of the save in turn, and the loop
        // stops once the save gets through.
        for (int steps = 0; ; steps++)
        {
            var files = new MemoryFileStore();
            bool killed = DyingFileStore.KillSaving(files, steps, Save);

            // The list is lost, so the start cannot finish the batch: the preferences tell which batch is read.
            files.Files.Remove(".saving");
            // The drafts go as well, so the start has only the files and their copies to go by.
            // The names are listed first because the loop removes entries from the collection they
            // come from.
            foreach (string draft in files.Files.Keys.Where(name => name.EndsWith(".new", StringComparison.Ordinal)).ToList())
                files.Files.Remove(draft);
            using var after = new App(new() { Files = files });
            using (after.Enter())
            {
                var found = (DataFolder.Read("scores"), DataFolder.Read("table"), Prefs.GetString("week"));
                Assert.True(found is ("old", "old", "old") or ("new", "new", "new"), $"Killed after {steps} steps, the save holds {found}.");
            }
            if (!killed) break;
        }

        static void Save(string version)
        {
            // Two files beside the preferences make room for a kill when one is already in place
            // and the other is not.
            DataFolder.Write("scores", version);
            DataFolder.Write("table", version);
            Prefs.SetString("week", version);
        }
    }

    [Fact]
    public async Task ALinkAPipeOrAFolderStandingAsAFileIsNeverFollowedNorWaitedOn()
    {
        using var folder = new TemporaryFolder();
        using var outside = new TemporaryFolder();
        string Inside(string name) => Path.Combine(folder.Path, name);
        // Two batches are needed so that each file has a .previous copy with 1 to fall back on.
        folder.WithSave(() =>
        {
            foreach (string batch in (string[])["1", "2"])
            {
                DataFolder.Write("scores", batch);
                DataFolder.Write("table", batch);
                DataFolder.Write("week", batch);
                App.Current.Storage.Flush();
            }
        });
        File.WriteAllText(Path.Combine(outside.Path, "secret"), "theirs");
        File.Delete(Inside("scores"));
        // A reader that followed the link would return "theirs" as the scores, and a writer would
        // change a file outside the folder.
        File.CreateSymbolicLink(Inside("scores"), Path.Combine(outside.Path, "secret"));
        File.Delete(Inside("table"));
        MakePipe(Inside("table"));
        File.Delete(Inside("week"));
        Directory.CreateDirectory(Inside("week"));

        // Opening a pipe that no one writes to can wait for ever. The start therefore runs on
        // another thread, and the limit turns a hang into a failed test.
        var found = await Task.Run(() =>
        {
            using var files = new DiskFileStore(folder.Path);
            using var app = new App(new() { Files = files });
            using (app.Enter())
                return (DataFolder.Read("scores"), DataFolder.Read("table"), DataFolder.Read("week"));
        }).WaitAsync(TimeSpan.FromSeconds(20));
        // Each of the three is passed over for its copy before, so 1 is read although the newest
        // batch was 2.
        Assert.Equal<(string?, string?, string?)>(("1", "1", "1"), found);
        Assert.Equal("theirs", File.ReadAllText(Path.Combine(outside.Path, "secret")));
    }

    [Theory]
    [InlineData("link")]
    [InlineData("pipe")]
    [InlineData("folder")]
    public async Task ALockThatIsNotAPlainFileIsRefusedAndNothingIsMadeOutsideTheFolder(string kind)
    {
        using var folder = new TemporaryFolder();
        using var outside = new TemporaryFolder();
        string target = Path.Combine(outside.Path, "made");
        string lockPath = Path.Combine(folder.Path, ".lock");
        // The link's target does not exist, so opening the lock through it would create a file in
        // the other folder; the last line of the test looks for that file.
        if (kind == "link") File.CreateSymbolicLink(lockPath, target);
        else if (kind == "pipe") MakePipe(lockPath);
        else Directory.CreateDirectory(lockPath);

        // A wait on the pipe ends in a TimeoutException, which is no IOException, so hanging fails
        // the test as well. The store is disposed in case it opens after all.
        var refused = await Assert.ThrowsAnyAsync<IOException>(() =>
            Task.Run(() => new DiskFileStore(folder.Path).Dispose()).WaitAsync(TimeSpan.FromSeconds(20)));
        // A player told that the folder is in use would look for another running game, so this
        // refusal must be a different one.
        Assert.IsNotType<FolderInUseException>(refused);
        Assert.Contains("not a plain file", refused.Message);
        Assert.False(File.Exists(target));
    }

    [Theory]
    [InlineData(".saving", "pipe")]
    [InlineData(".saving", "folder")]
    [InlineData(".saving", "link")]
    [InlineData(".saving.new", "folder")]
    [InlineData("scores.new", "folder")]
    [InlineData("scores.previous", "folder")]
    [InlineData(Store + ".previous", "folder")]
    public async Task WhatIsNotAPlainFileWhereTheSaveWritesIsKeptAsideAndNeverStopsTheSave(string name, string kind)
    {
        using var folder = new TemporaryFolder();
        using var outside = new TemporaryFolder();
        folder.WithSave(() =>
        {
            foreach (int batch in (int[])[1, 2])
            {
                Prefs.SetInt("coins", batch);
                DataFolder.Write("scores", $"{batch}");
                App.Current.Storage.Flush();
            }
        });
        string path = Path.Combine(folder.Path, name);
        // Deleting does nothing when there is no such file, as with the drafts and the list that a
        // finished save need not leave behind.
        File.Delete(path);
        if (kind == "pipe") MakePipe(path);
        else if (kind == "folder") Directory.CreateDirectory(path);
        else File.CreateSymbolicLink(path, Path.Combine(outside.Path, "list"));

        // Each start saves a change, and the next one reads it.
        var found = await Task.Run(() =>
        {
            var starts = new List<(bool, int, string?)>();
            // Each start notes what it finds before it saves its own number, so the list runs one
            // behind: 2 from the setup, then 3 and 4. The 5 is saved but not read again.
            foreach (int coins in (int[])[3, 4, 5])
            {
                folder.WithSave(() =>
                {
                    starts.Add((App.Current.Storage.Notices.IsFailing, Prefs.GetInt("coins"), DataFolder.Read("scores")));
                    Prefs.SetInt("coins", coins);
                    DataFolder.Write("scores", $"{coins}");
                    App.Current.Storage.Flush();
                });
            }
            return starts;
        }).WaitAsync(TimeSpan.FromSeconds(20));
        Assert.Equal([(false, 2, "2"), (false, 3, "3"), (false, 4, "4")], found);
        // Path.Exists also counts folders, pipes and links whose target is missing, where
        // File.Exists would not count a folder.
        Assert.True(Path.Exists(path + Storage.AsideSuffix), $"The {kind} '{name}' was not kept.");
        // A save that wrote through the link would have made the missing target here.
        Assert.Empty(Directory.EnumerateFileSystemEntries(outside.Path));
    }

    /// <summary>
    /// Runs the system's mkfifo command, so the tests that use it need a Unix system. The exit code
    /// is checked so that a pipe that was not made fails here and not later as a missing file.
    /// </summary>
    private static void MakePipe(string path)
    {
        using var mkfifo = Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
