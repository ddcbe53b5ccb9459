/*
 * Damages a saved game held in memory, restarts the game and checks what it still loads, what it
 * reports and what it leaves alone. Launch seeds balances and progress; Damage, DamageText and
 * DamageAnywhere then edit the texts in Files directly, and Snapshot, Steady and Claims read the
 * state to compare. Storage is flushed before the files are read or edited, since a write still
 * waiting would be missed or would land on top of the damage. Messages have to be looked up before
 * ClaimErrors, which empties the logs. The random tests use fixed seeds, so a failing round can be
 * repeated.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Xunit.Abstractions;

namespace Teefolk.Game.Tests;

/// <summary>A damaged save costs what was damaged, and nothing else.</summary>
public sealed class DamagedSaveTests : IDisposable
{
    private static readonly string[] Balances = ["coins", "gems", "trophies", "weekIndex"];

    private readonly ITestOutputHelper output;
    /// <summary>
    /// Not readonly, since some tests close this app and launch another in its place; Dispose then
    /// closes whichever is current.
    /// </summary>
    private TestApp game = Launch(cohort: null);

    public DamagedSaveTests(ITestOutputHelper output) => this.output = output;

    private MemoryFileStore Files => game.Options.Files;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A null cohort keeps the app that is already launched. A null member replaces the whole
    /// record by the damage, while a given one has its first occurrence in the text replaced:
    /// turning "count": into "cound": leaves valid JSON that lacks a member. 2147483648 is one more
    /// than an int can hold.
    /// </summary>
    [Theory]
    [InlineData(null, "cards", null, """{"cards":[{"id":"starter","count":"many"}]}""")]
    [InlineData(null, "cards", "\"count\":", "\"cound\":")]
    [InlineData(null, "challenges.daily", null, """{"current":[{"id":"winGames","progress":"x"}]}""")]
    [InlineData(null, "challenges.daily", "\"progress\":", "\"progres\":")]
    [InlineData(null, "coins", null, "2147483648")]
    [InlineData(null, "gems", null, "\"56\"")]
    [InlineData(null, SeasonPassManager.saveKey, null, """{"id":""")]
    [InlineData(null, SeasonPassManager.saveKey, null, "")]
    [InlineData(null, SeasonPassManager.saveKey, "\"rewards\":", "\"reward\":")]
    [InlineData(null, PlayerSimulator.SaveFile, null, """[{"name":""")]
    [InlineData(null, PlayerSimulator.SaveFile, "\"date\":", "\"dat\":")]
    [InlineData(null, MapProgressionSerializer.SaveFile, null, """{"id":""")]
    [InlineData(Saves.TournamentCohort, "tournaments.rewards", null, """[1, 2]""")]
    public void AHandDamagedRecordLosesOnlyItself(string? cohort, string record, string? member, string damage)
    {
        if (cohort is not null)
        {
            game.Dispose();
            game = Launch(cohort);
        }

        // Steady has to run before the damage: it restarts the game to learn which entries a start
        // leaves alone, and the others cannot be held against the damage.
        var steady = Steady();
        Damage(record, member, damage);
        game.Restart();
        Assert.Contains(game.Logs, log => log.Message.Contains($"'{record}' could not be read"));
        ClaimErrors();

        var after = Snapshot();
        foreach (var (key, value) in steady.Where(entry => entry.Key != record))
            Assert.True(after.GetValueOrDefault(key) == value, $"Damaging '{record}' changed '{key}'.");
    }

    [Theory]
    [InlineData("cards", false, "")]
    [InlineData("cards", true, "")]
    [InlineData(SeasonPassManager.saveKey, false, """{"id":""")]
    [InlineData(SeasonPassManager.saveKey, true, """{"id":""")]
    [InlineData("challenges.daily", false, "[")]
    [InlineData("challenges.daily", true, "[")]
    public void ARecordThatNoLongerReadsIsTakenFromThePreviousStoreOnlyWhenItWasSavedTheSameThere(string record,
        bool changedInTheLastBatch, string damage)
    {
        // Each of the three records that the cases name is changed here, and the flush below
        // writes them in one batch, so the store then differs from its .previous copy in whichever
        // record is damaged.
        if (changedInTheLastBatch)
        {
            DeckManager.Instance.GetById("starter")!.count++;
            DeckManager.Instance.SaveState();
            SeasonPassManager.current.tracks[0].rewards[1].redeemed = true;
            SeasonPassManager.SaveProgress();
            ChallengeManager.GetTier(RefreshTier.Tier.Daily)!.current[0].Progress();
        }
        game.App.Storage.Flush();
        var (saved, older) = (Original(record), TextIn(Files.Files[Storage.PreferencesFile + ".previous"], record));
        Assert.Equal(changedInTheLastBatch, saved != older);

        Damage(record, null, damage);
        game.Restart();
        Assert.Contains(game.Logs, log => log.Message.Contains($"'{record}' could not be read"));
        ClaimErrors();

        game.App.Storage.Flush();
        var now = Original(record);
        // Unchanged in the last batch, the record comes back exactly as both copies had it.
        // Changed there, it must match neither: the older text would undo the last batch, for
        // example by making a claimed reward claimable again.
        Assert.Equal(!changedInTheLastBatch, now == saved);
        Assert.Equal(!changedInTheLastBatch, now == older);
        // A pass that lost its stars with its flags claims what the stars that it can prove reach, and they reach no more.
        Assert.False(Claimable(0, 0));
        // With 8 stars the second reward of the first track is within reach, so it is claimable
        // unless the last batch claimed it. The first reward was claimed by Launch and must stay
        // so in either case.
        Assert.Equal(changedInTheLastBatch, !Claimable(0, 1));
    }

    [Fact]
    public void ASaveWrittenBeforeTheStoreNotedItsFilesAndRecordsLoadsWhole()
    {
        var steady = Steady();
        game.App.Storage.Flush();
        // Both copies lose the notes, as one left intact could be read in place of the other and
        // hide a failure.
        foreach (var name in (string[])[Storage.PreferencesFile, Storage.PreferencesFile + ".previous"])
        {
            var store = JsonNode.Parse(Files.Files[name])!.AsObject();
            store.Remove("files");
            store.Remove("records");
            Files.Files[name] = store.ToJsonString();
        }

        game.Restart();
        Assert.DoesNotContain(game.Logs, log => log.Message.Contains("could not be read", StringComparison.Ordinal));
        ClaimErrors();
        var after = Snapshot();
        Assert.All(steady, entry => Assert.Equal(entry.Value, after.GetValueOrDefault(entry.Key)));
    }

    private static bool Claimable(int track, int tier) => SeasonPassManager.current is var pass
        && !pass.tracks[track].rewards[tier].redeemed && pass.IsRewardUnlocked(pass.tracks[track].id, tier);

    /// <summary>
    /// The store keeps a record as a string within its texts, so the result is the record's own
    /// JSON text, or null when there is no such entry.
    /// </summary>
    private static string? TextIn(string store, string key) => JsonNode.Parse(store)!["texts"]![key]?.GetValue<string>();

    [Theory]
    [InlineData("cards", "{\"cards\":[", """{"id":"later","count":1,"upgrades":0,"lastSeenPosUpgr":0,"nextUpgrade":-1,"attributes":[]},""")]
    [InlineData("challenges.daily", "\"current\":[",
        """{"id":"later","progress":1,"requirement":2,"reward":4,"redeemed":false,"data":[]},""")]
    public void ARecordOfALaterVersionIsKeptAndCostsNothing(string record, string before, string added)
    {
        var steady = Steady();
        // The damage is the marker itself with the new entry behind it, which puts that entry
        // first in its list. The search below drops the trailing comma, since the game may write
        // the entry back as the last of the list.
        Damage(record, before, before + added);
        game.Restart();
        game.App.Storage.Flush();

        Assert.Contains(added.TrimEnd(','), Prefs.GetString(record));
        Assert.DoesNotContain(game.Logs, log => log.Message.Contains("could not be read"));
        var after = Snapshot();
        foreach (var (key, value) in steady.Where(entry => entry.Key != record))
            Assert.True(after.GetValueOrDefault(key) == value, $"A later record in '{record}' changed '{key}'.");
    }

    /// <summary>
    /// Each damage is valid JSON but no int: one number too large, one with a fraction, and two
    /// strings, of which "1" would pass only if strings were converted.
    /// </summary>
    [Theory]
    [InlineData(false, "2147483648"), InlineData(false, "\"yes\""), InlineData(false, "1.5"), InlineData(true, "\"1\"")]
    public void AFlagThatCannotBeReadIsReadAsSet(bool skin, string damage)
    {
        var skins = SkinManager.Instance;
        var index = skins.GetSkinIndex(skins.GetLockedSkins()[0]);
        var key = skin ? $"skin{skins.GetSkin(index).id}Unlocked" : TutorialManager.CompletedKey;
        if (skin)
            skins.Unlock(index);
        else
            Prefs.SetInt(key, 1);
        game.Restart();
        Damage(key, null, damage);
        game.Restart();

        Assert.True(skin ? SkinManager.Instance.IsUnlocked(index) : TutorialManager.completed);
        Assert.Contains(game.Logs, log => log.Message.Contains($"'{key}' could not be read"));
    }

    [Fact]
    public void AFlagInASectionWhoseNameWasDamagedInAStoreSavedBeforeTheCheckIsStillSet()
    {
        var skins = SkinManager.Instance;
        var skin = skins.GetSkinIndex(skins.GetLockedSkins()[0]);
        skins.Unlock(skin);
        Prefs.SetInt(TutorialManager.CompletedKey, 1);
        LocalPublisher.Instance.analytics.enabled = false;
        game.App.Storage.Flush();
        foreach (var name in (string[])[Storage.PreferencesFile, Storage.PreferencesFile + ".previous"])
        {
            var store = JsonNode.Parse(Files.Files[name])!.AsObject();
            // The section is renamed in the store and in its copy, so there is no better text to
            // fall back on, and removing the records takes the check with it. The two flags must
            // then still count as set and recording as off.
            store["intc"] = store["ints"]!.DeepClone();
            store.Remove("ints");
            store.Remove("records");
            Files.Files[name] = store.ToJsonString();
        }

        game.Restart();
        Assert.Equal((true, true, false), (TutorialManager.completed, skins.IsUnlocked(skin), LocalPublisher.Instance.analytics.enabled));
        Assert.Contains(game.Logs, log => log.Message.Contains("'intc' could not be read"));
    }

    [Fact]
    public void APrivacyChoiceThatCannotBeReadKeepsRecordingOff()
    {
        LocalPublisher.Instance.analytics.enabled = false;
        game.Restart();
        Damage("publisher.analytics", null, "\"no\"");
        game.Restart();

        Assert.False(LocalPublisher.Instance.analytics.enabled);
        // Deleting the entry kept under .unreadable brings the default back, which shows that this
        // entry is what holds recording off after the damage.
        Prefs.Delete("publisher.analytics.unreadable");
        Assert.True(LocalPublisher.Instance.analytics.enabled, "A player who never chose has recording on.");
    }

    [Fact]
    public void AnEmptyAnalyticsFileIsNoDamage()
    {
        Files.Files[AnalyticsFile.FileName] = "";
        game.Restart();

        Assert.DoesNotContain(game.Logs, log => log.Message.Contains("could not be read"));
    }

    [Theory]
    [InlineData(100_000_000), InlineData(2_000_000_000), InlineData(-5)]
    public void AStoredCountOutOfRangeIsHeldToItsRange(int upgrades)
    {
        // With two dollar signs the doubled braces insert the number and single ones stay part of
        // the JSON. 2,000,000,000 still fits an int, so the value reads well and has to be limited
        // by its range; -5 tests the lower end.
        game.RestartWith("cards", $$"""
            {"cards":[{"id":"starter","count":9,"upgrades":{{upgrades}},"lastSeenPosUpgr":0,"nextUpgrade":-1,"attributes":[]}],
             "equipment":[]}
            """);
        var starter = DeckManager.Instance.GetById("starter")!;

        Assert.InRange(starter.upgradeCount, 0, starter.maxUpgradeCount);
        Assert.Equal(1234, PlayerProfile.Instance.coins);
    }

    [Fact]
    public void RandomDamageNeverStopsTheStartNorCostsAnEntryThatItMissed()
    {
        var random = new Random(15);
        string[] junk = ["\"x\"", "1e12", "-2147483648", "2147483647", "-1", "[]", "{}", "null", "\"gone\"", "0.5", "true"];
        for (int round = 0; round < 60; round++)
        {
            // The damage adds up over the rounds, as the save is not restored between them, so the
            // balances to hold are read anew in each.
            var balances = Balances.ToDictionary(key => key, key => Prefs.GetInt(key));
            var store = JsonNode.Parse(Files.Files[Storage.PreferencesFile])!.AsObject();
            var texts = store["texts"]!.AsObject();

            // A file is cut short or has a value changed, a whole entry is replaced, or one value deep inside a record.
            var entries = store.Select(section => section.Value!.AsObject()).SelectMany(section => section.Select(entry =>
                (section, entry.Key))).ToList();
            var (where, key) = entries[random.Next(entries.Count)];
            var files = Files.Files.Keys.Where(IsRecordFile).ToList();
            string? file = files.Count > 0 && random.Next(4) == 0 ? files[random.Next(files.Count)] : null;
            if (file is not null)
            {
                key = file;
                // A file that still parses has an even chance of a changed value; otherwise it is
                // cut at a random length, which may be 0.
                Files.Files[file] = TryParse(Files.Files[file]) is { } table && random.Next(2) == 0
                    ? Damaged(table, random, junk)
                    : Files.Files[file][..random.Next(Files.Files[file].Length)];
            }
            else if (where == texts && TryParse(texts[key]!.GetValue<string>()) is { } record)
            {
                texts[key] = Damaged(record, random, junk);
            }
            else
            {
                where[key] = JsonNode.Parse(junk[random.Next(junk.Length)]);
            }
            Files.Files[Storage.PreferencesFile] = Unchecked(store);

            game.Restart();
            game.Run(1);
            ClaimErrors();
            foreach (var (name, value) in balances.Where(entry => entry.Key != key))
                Assert.True(Prefs.GetInt(name) == value, $"Round {round} damaged '{key}' and changed '{name}'.");
            // Both files must parse after the start, whatever the damage; one that is absent is
            // read as null, which is valid JSON.
            foreach (var saved in (string[])[PlayerSimulator.SaveFile, MapProgressionSerializer.SaveFile])
                JsonDocument.Parse(DataFolder.Read(saved) ?? "null").Dispose();
        }
    }

    [Fact]
    public void RandomDamageToARecordCostsNoOtherAndWhatItChangesIsTold()
    {
        var random = new Random(21);
        string[] kinds = ["bits", "member", "value", "cut", "empty", "nesting", "nan"];
        var outcomes = new SortedDictionary<string, int>();
        var kept = new Dictionary<string, double>();
        game.App.Storage.Flush();
        var save = new Dictionary<string, string>(Files.Files);
        for (int round = 0; round < 200; round++)
        {
            // Each case damages the same save.
            game.App.Storage.Flush();
            // The dictionary is emptied and refilled rather than replaced, so the app goes on
            // using the one it holds.
            Files.Files.Clear();
            foreach (var (name, text) in save) Files.Files[name] = text;
            var steady = Steady();
            // Records are the entries whose text is a JSON object or array. Entries with
            // .unreadable in their key are left out.
            var records = steady.Where(entry => !entry.Key.Contains(".unreadable", StringComparison.Ordinal)
                && TryParse(Original(entry.Key)) is JsonObject or JsonArray).Select(entry => entry.Key).ToList();
            var record = records[random.Next(records.Count)];
            var kind = kinds[random.Next(kinds.Length)];
            var damaged = Damaged(Original(record), kind, random);
            Damage(record, null, damaged);
            game.Restart();
            var told = game.Logs.Any(log => log.Message.Contains($"'{record}' could not be read"));
            ClaimErrors();

            var after = Snapshot();
            var lost = steady.Where(entry => entry.Key != record && after.GetValueOrDefault(entry.Key) != entry.Value)
                .Select(entry => entry.Key).ToList();
            // A record stands when its text after the start equals the damaged one as JSON,
            // whatever the spacing. Some damage leaves a value as valid as the old one, and then
            // there is nothing to report; any other change must have been told.
            var stands = TryParse(Original(record)) is { } now && TryParse(damaged) is { } then && JsonNode.DeepEquals(now, then);
            var outcome = $"{record}, {kind}: " + (stands ? "read as written" : told ? "mended and told" : "changed untold");
            outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
            // Adds up shares that the summary at the end divides by the number of rounds: shares
            // of 1 and 0.5 over two rounds print as 75 percent.
            kept[outcome] = kept.GetValueOrDefault(outcome) + Kept(steady.First(entry => entry.Key == record).Value, after[record]);
            Assert.True(lost.Count == 0, $"Round {round} ({outcome}) also cost {string.Join(", ", lost)}.");
            Assert.True(stands || told, $"Round {round} changed '{record}' untold: {damaged} became {Original(record)}.");
        }
        output.WriteLine(string.Join('\n', outcomes.Select(entry =>
            $"{entry.Value,3} {entry.Key}, keeping {kept[entry.Key] / entry.Value:P0} of the record's values")));
    }

    /// <summary>
    /// Rewards claimed in every record, and in the last batch one more claim with what it paid: the claims and balances
    /// before that batch and after it, and the files of the save.
    /// </summary>
    private ((HashSet<string>, Dictionary<string, int>) Older, (HashSet<string>, Dictionary<string, int>) Newest,
        Dictionary<string, string> Save) ClaimInEveryRecord()
    {
        game.Dispose();
        game = Launch(Saves.TournamentCohort);
        foreach (var reward in TournamentMapProvider.Instance.tournaments[0].rewardsByIteration[0].Take(3))
            reward.redeemed = true;
        TournamentMapProvider.Instance.SaveTournaments();
        var mission = ChallengeManager.GetTier(RefreshTier.Tier.Daily)!.current[0];
        mission.progress = mission.requirement;
        mission.Redeem();
        PlayerProfile.Instance.SetNickname("Handmade");
        // This restart closes the first batch: three tournament rewards, a mission and the
        // nickname. What follows up to the flush forms the last batch, so the claims and balances
        // read on either side of it differ by one reward of the pass, one of the tournament, 5
        // gems and 2 trophies.
        game.Restart();
        var older = (Claims(), Balances.ToDictionary(key => key, key => Prefs.GetInt(key)));
        SeasonPassManager.current.tracks[0].rewards[1].redeemed = true;
        SeasonPassManager.SaveProgress();
        PlayerProfile.Instance.AddGems(5, false);
        PlayerProfile.Instance.AddTrophies(2, false);
        TournamentMapProvider.Instance.tournaments[0].rewardsByIteration[0][3].redeemed = true;
        TournamentMapProvider.Instance.SaveTournaments();
        game.App.Storage.Flush();
        return (older, (Claims(), Balances.ToDictionary(key => key, key => Prefs.GetInt(key))), new(Files.Files));
    }

    /// <summary>
    /// The flag tells whether the store is expected to be read from its previous copy. A swap
    /// leaves two whole texts, so the store is then read as it stands.
    /// </summary>
    [Theory]
    [InlineData("escape", true), InlineData("ints", true), InlineData("texts", true), InlineData(".check", true)]
    [InlineData("deleted", true), InlineData("swapped", false), InlineData("whole batch swapped", false)]
    [InlineData("rivals gone", false)]
    public void DamageToTheShapeOfTheSaveCostsAtMostTheLastBatchAndBlamesNoFileThatWasNotDamaged(string damage, bool before)
    {
        var (_, newest, _) = ClaimInEveryRecord();
        var skins = SkinManager.Instance;
        var skin = skins.GetSkinIndex(skins.GetLockedSkins()[0]);
        skins.Unlock(skin);
        Prefs.SetInt(TutorialManager.CompletedKey, 1);
        game.App.Storage.Flush();

        // The last batch holds nothing that the test looks at, so that the batch before it costs nothing either; the table
        // of rivals saved in it is newer than the store before it, but not damaged.
        Prefs.SetString("lastBatch", "");
        // A line break added at the end changes the file's text but not the table it holds.
        DataFolder.Write(PlayerSimulator.SaveFile, Files.Files[PlayerSimulator.SaveFile] + "\n");
        game.App.Storage.Flush();
        const string store = Storage.PreferencesFile;
        switch (damage)
        {
            case "deleted":
                Files.Files.Remove(store);
                break;
            // In a whole batch each file that has a .previous copy changes places with it; the
            // names are listed first because the loop writes to the dictionary that it would be
            // reading.
            case "swapped" or "whole batch swapped":
                foreach (var name in damage == "swapped" ? [store] : Files.Files.Keys.Where(name => Files.Files.ContainsKey(name + ".previous")).ToList())
                    (Files.Files[name], Files.Files[name + ".previous"]) = (Files.Files[name + ".previous"], Files.Files[name]);
                break;
            case "rivals gone":
                Files.Files.Remove(PlayerSimulator.SaveFile);
                Files.Files.Remove(PlayerSimulator.SaveFile + ".previous");
                break;
            default:
                // The escape puts half of a surrogate pair in place of the first letter of the
                // nickname, which is well-formed JSON but no valid character on its own. The other
                // cases change the last letter of a name: ints becomes intc and .check becomes
                // .checc.
                var (what, with) = damage == "escape" ? ("\"Handmade\"", "\"\\udce9andmade\"") : ($"\"{damage}\"", $"\"{damage[..^1]}c\"");
                Assert.Contains(what, Files.Files[store]);
                Files.Files[store] = Files.Files[store].Replace(what, with, StringComparison.Ordinal);
                break;
        }
        game.Restart();
        Assert.Equal(before, game.Logs.Any(log => log.Message.Contains($"'{store}' was read from its copy saved before")));
        Assert.Equal(damage == "rivals gone", game.Logs.Any(log => log.Message.Contains($"'{PlayerSimulator.SaveFile}' was lost")));
        // Damage to the store must not be laid on other entries, so messages about anything but
        // the store are collected.
        var blamed = game.Logs.Where(log => log.Message.Contains("could not be read") && !log.Message.Contains($"'{store}"))
            .Select(log => log.Message).ToList();
        Assert.True(blamed.Count == 0, string.Join('\n', blamed));
        ClaimErrors();

        Assert.Equal(("Handmade", true, true), (PlayerProfile.Instance.nickname, TutorialManager.completed, skins.IsUnlocked(skin)));
        // The balances are those of the newest batch even where the copy was read, because the
        // batch after them held filler alone.
        Assert.Equal(newest.Item2, Balances.ToDictionary(key => key, key => Prefs.GetInt(key)));
        Assert.Empty(newest.Item1.Except(Claims()));
    }

    [Fact]
    public void RandomDamageToAnyFileOfTheSaveMakesNoClaimedRewardClaimableAndIsTold()
    {
        var random = new Random(16);
        var (older, newest, save) = ClaimInEveryRecord();
        var records = JsonNode.Parse(save[Storage.PreferencesFile])!["texts"]!.AsObject()
            .Where(entry => TryParse(entry.Value!.GetValue<string>()) is JsonObject or JsonArray).Select(entry => entry.Key)
            .ToList();
        // Targets are of three kinds: files of the save, copies included; records within the
        // store; and the store's own notes in files and records. DamageAnywhere tells them apart
        // by name.
        string[] targets = [.. save.Keys, .. records, "files", "records"];
        string[] kinds = ["bits", "cut", "empty", "gone"];
        var outcomes = new SortedDictionary<string, int>();
        for (int round = 0; round < 300; round++)
        {
            game.App.Storage.Flush();
            Files.Files.Clear();
            foreach (var (name, text) in save) Files.Files[name] = text;
            // A whole entry gone from a store that still reads is no damage that a disk does.
            var (target, kind) = (targets[random.Next(targets.Length)], kinds[random.Next(kinds.Length)]);
            if (kind == "gone" && records.Contains(target)) kind = "empty";
            var damaged = DamageAnywhere(target, kind, random);
            game.Restart();
            bool told = game.Logs.Any(log => log.Message.Contains("could not be read", StringComparison.Ordinal));
            ClaimErrors();

            // A flipped bit that still reads is a change no save can tell from one that the game made.
            var unnoticeable = damaged is not null && kind == "bits" && TryParse(damaged) is not null;

            // A store that no longer reads gives way to its copy of one batch before, with what that batch had paid.
            var fellBack = target == Storage.PreferencesFile && !unnoticeable;
            // The expected state depends on what was hit. Damage to the store itself costs the
            // last batch, so the claims and balances of the older one apply; damage anywhere else
            // must cost nothing of the newest.
            var (claims, balances) = fellBack ? older : newest;
            // A claim is a string such as "mission winGames", split at its spaces below. A mission
            // counts as lost only if it could be claimed again, a reward of the pass only if its
            // tier is unlocked, and one of a tournament in any case.
            var now = Claims();
            // A tier of missions that lost its record is drawn anew, and a mission drawn anew is not claimed; a pass that lost
            // its stars with its flags holds its claims only as far as the stars that it can prove reach.
            var lost = claims.Except(now).Where(claim => claim.Split(' ') switch
            {
                ["mission", var id] => Missions().Any(mission => mission.id == id && mission.claimable),
                ["pass", var track, var tier] => SeasonPassManager.current.IsRewardUnlocked(track, int.Parse(tier)),
                _ => true,
            }).ToList();
            var changed = Balances.Where(key => Prefs.GetInt(key) != balances[key]).ToList();
            var outcome = $"{target}, {kind}: " + (unnoticeable ? "read as changed"
                : lost.Count + changed.Count > 0 ? "cost claims or balances"
                : fellBack ? "read the batch before" : "kept every claim and balance") + (told ? ", told" : ", untold");
            outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
            if (unnoticeable) continue;
            Assert.True(lost.Count == 0, $"Round {round} ({outcome}) made claimable {string.Join(", ", lost)}.");
            Assert.True(changed.Count == 0, $"Round {round} ({outcome}) changed {string.Join(", ", changed)}.");
            // A store gone from beside its previous copy leaves nothing to keep aside; reading that copy costs one batch.
            Assert.True(!fellBack || told || kind == "gone", $"Round {round} ({outcome}) read the batch before untold.");
        }
        output.WriteLine(string.Join('\n', outcomes.Select(entry => $"{entry.Value,3} {entry.Key}")));
    }

    [Fact]
    public void RandomDamageToTheTextOfAnyFileOrCopyNeverStopsTheStartAndCostsAtMostTheBatchBeforeTold()
    {
        var random = new Random(26);
        var (older, newest, save) = ClaimInEveryRecord();
        string[] kinds = ["bit", "section", "key", "escape", "cut", "gone", "swap"];
        // The names are sorted so that a seed picks the same files whatever order the dictionary
        // gives them in.
        var names = save.Keys.Where(name => !name.EndsWith(".new", StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList();
        var outcomes = new SortedDictionary<string, int>();
        for (int round = 0; round < 300; round++)
        {
            game.App.Storage.Flush();
            Files.Files.Clear();
            foreach (var (name, text) in save) Files.Files[name] = text;
            var (target, kind) = (names[random.Next(names.Count)], kinds[random.Next(kinds.Length)]);
            var damaged = DamageText(target, kind, random);

            // A start that throws fails the test here.
            game.Restart();
            bool told = game.Logs.Any(log => log.Level >= LogLevel.Warning
                && (log.Message.StartsWith("[Storage]", StringComparison.Ordinal) || log.Message.Contains("could not be read")));
            ClaimErrors();

            var balances = Balances.ToDictionary(key => key, key => Prefs.GetInt(key));
            // A batch holds when its four balances are equal and none of its claims is missing;
            // claims beyond it do no harm. The newest state passes told or untold, while the older
            // one needs a message, as && binds more tightly than ||.
            bool Holds((HashSet<string> Claims, Dictionary<string, int> Balances) batch) =>
                batch.Balances.All(entry => balances[entry.Key] == entry.Value) && !batch.Claims.Except(Claims()).Any();
            var outcome = $"{target}, {kind}: " + (Holds(newest) ? "kept every claim and balance" : Holds(older)
                ? "read the batch before" : "cost claims or balances") + (told ? ", told" : ", untold");
            outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
            Assert.True(Holds(newest) || Holds(older) && told, $"Round {round} ({outcome}).");

            // A flipped bit that still parses is noticed in the copy that is read.
            if (kind == "bit" && !target.EndsWith(".previous", StringComparison.Ordinal) && TryParse(damaged ?? "") is not null)
                Assert.True(told, $"Round {round} ({outcome}) read a flipped bit untold.");
        }
        output.WriteLine(string.Join('\n', outcomes.Select(entry => $"{entry.Value,3} {entry.Key}")));
    }

    /// <summary>Damages the text of a file or copy of the save as a disk or a hand might, keeping its form.</summary>
    /// <returns>The damaged text, or null when it is gone or swapped.</returns>
    private string? DamageText(string name, string kind, Random random)
    {
        var text = Files.Files[name];
        // Changes one bit of one character. A lower-case letter has one of its five low bits
        // flipped, which keeps its code between 96 and 127: a, 97, with the second bit flipped is
        // c, 99. For other characters it is one of the seven low bits, so ASCII stays ASCII.
        string Flip(string within, int at) =>
            within[..at] + (char)(within[at] ^ (1 << random.Next(within[at] is >= 'a' and <= 'z' ? 5 : 7))) + within[(at + 1)..];
        System.Text.RegularExpressions.Match Pick(string pattern)
        {
            // Picks one match at random and needs at least one: with none, the index 0 is out of
            // range and this throws. The cases below therefore test the text or the file's name
            // first.
            var found = System.Text.RegularExpressions.Regex.Matches(text, pattern);
            return found[random.Next(found.Count)];
        }
        switch (kind)
        {
            case "gone":
                Files.Files.Remove(name);
                return null;
            case "swap":
                // Where there is no other copy to swap with, the file stays as it is, and null is
                // returned all the same.
                var other = name.EndsWith(".previous", StringComparison.Ordinal) ? name[..^".previous".Length] : name + ".previous";
                if (Files.Files.TryGetValue(other, out var otherText)) (Files.Files[name], Files.Files[other]) = (otherText, text);
                return null;
            case "cut":
                return Files.Files[name] = text[..random.Next(text.Length)];
            // The order of the cases matters: a section applies to the store and its copies, and
            // for any other file the same kind falls to the next case, which damages the name of a
            // member. Text without such names ends at the default, a flipped bit.
            case "section" when name.StartsWith(Storage.PreferencesFile, StringComparison.Ordinal):
                var section = Pick("\"(ints|floats|texts|files|records)\": \\{").Groups[1];
                return Files.Files[name] = Flip(text, section.Index + random.Next(section.Length));
            case "section" or "key" when text.Contains("\":", StringComparison.Ordinal):
                var key = Pick("\"(\\w+)\":").Groups[1];
                return Files.Files[name] = Flip(text, key.Index + random.Next(key.Length));
            case "escape" when System.Text.RegularExpressions.Regex.IsMatch(text, "\": ?\""):
                var value = Pick("\": ?\"");
                return Files.Files[name] = text.Insert(value.Index + value.Length, "\\udce9");
            default:
                return text.Length == 0 ? text : Files.Files[name] = Flip(text, random.Next(text.Length));
        }
    }

    /// <summary>Every claimed reward of the pass, the missions and the tournaments.</summary>
    private static HashSet<string> Claims() =>
    [
        .. SeasonPassManager.current.tracks.SelectMany(track => track.rewards.Index()
            .Where(reward => reward.Item.redeemed).Select(reward => $"pass {track.id} {reward.Index}")),
        .. Missions().Where(mission => mission.redeemed).Select(mission => $"mission {mission.id}"),
        .. TournamentMapProvider.Instance.tournaments.SelectMany(tournament => tournament.rewardsByIteration.Index()
            .SelectMany(iteration => iteration.Item.Index().Where(reward => reward.Item.redeemed)
                .Select(reward => $"tournament {tournament.saveId} {iteration.Index} {reward.Index}"))),
    ];

    private static IEnumerable<Challenge> Missions() =>
        Enum.GetValues<RefreshTier.Tier>().SelectMany(tier => ChallengeManager.GetTier(tier)?.current ?? []);

    /// <summary>Damages a file of the save, a record in its store, or the store's notes of what the other files and records held.</summary>
    /// <returns>The damaged text, or null when it is gone.</returns>
    private string? DamageAnywhere(string target, string kind, Random random)
    {
        string? damaged = null;
        if (Files.Files.ContainsKey(target))
        {
            if (kind == "gone") Files.Files.Remove(target);
            else Files.Files[target] = damaged = Damaged(Files.Files[target], kind, random);
            return damaged;
        }
        var store = JsonNode.Parse(Files.Files[Storage.PreferencesFile])!.AsObject();
        if (target is "files" or "records")
        {
            var notes = store[target]!.AsObject();
            var note = notes.ElementAt(random.Next(notes.Count)).Key;
            if (kind == "gone") notes.Remove(note);
            else notes[note] = damaged = Damaged(notes[note]!.GetValue<string>(), kind, random);
        }
        else
        {
            var texts = store["texts"]!.AsObject();
            if (kind == "gone") texts.Remove(target);
            else texts[target] = damaged = Damaged(texts[target]!.GetValue<string>(), kind, random);
        }
        Files.Files[Storage.PreferencesFile] = Unchecked(store);
        return damaged;
    }

    /// <summary>The share of the values of a record, as a snapshot holds it, that another holds at the same place.</summary>
    private static double Kept(string before, string after)
    {
        // A text entry in a snapshot is a JSON string with JSON inside it, so it is parsed twice;
        // a file is parsed once. Each value becomes its path and content, such as
        // $.cards[0].count=5, and an entry that is no object or array counts as a single value.
        static HashSet<string> Leaves(string snapshot) =>
            (TryParse(snapshot) is JsonValue text && text.TryGetValue<string>(out var inner) ? TryParse(inner) : TryParse(snapshot))
                is { } record and (JsonObject or JsonArray)
                ? [.. Values(record).Select(value => value.GetPath() + "=" + value.ToJsonString())]
                : [snapshot];
        var (then, now) = (Leaves(before), Leaves(after));
        // Three of four values still in place give 0.75; a record with no values counts as wholly
        // kept, which avoids dividing by zero.
        return then.Count == 0 ? 1 : (double)then.Count(now.Contains) / then.Count;
    }

    // The text of an entry of the store or of a file, as the game wrote it.
    private string Original(string name) => name.EndsWith(".json", StringComparison.Ordinal)
        ? Files.Files.GetValueOrDefault(name) ?? ""
        : JsonNode.Parse(Files.Files[Storage.PreferencesFile])!["texts"]![name]?.GetValue<string>() ?? "";

    private static string Damaged(string text, string kind, Random random)
    {
        switch (kind)
        {
            case "bits":
                // Needs a text that is not empty. Two flips on the same bit cancel out, so the
                // text may come back unchanged.
                var chars = text.ToCharArray();
                for (int flip = 0; flip < 2; flip++)
                {
                    var at = random.Next(chars.Length);
                    chars[at] = (char)(chars[at] ^ (1 << random.Next(7)));
                }
                return new string(chars);
            case "member":
                var members = System.Text.RegularExpressions.Regex.Matches(text, "\"(\\w+)\":");
                if (members.Count == 0) return text[..^1];
                var name = members[random.Next(members.Count)].Groups[1];
                // Replaces the last letter of the name: count becomes coun_, and the JSON stays
                // valid.
                return text[..(name.Index + name.Length - 1)] + "_" + text[(name.Index + name.Length)..];
            case "value":
                return Damaged(JsonNode.Parse(text)!, random, ["\"x\"", "1e12", "-2147483648", "2147483647", "-1", "[]", "{}",
                    "null", "0.5", "true"]);
            case "cut":
                return text[..random.Next(text.Length)];
            case "nesting":
                // System.Text.Json stops at a depth of 64 by default, so 200 levels are refused.
                return new string('[', 200) + text + new string(']', 200);
            case "nan":
                var numbers = System.Text.RegularExpressions.Regex.Matches(text, ":-?\\d+");
                if (numbers.Count == 0) return "NaN";
                var number = numbers[random.Next(numbers.Count)];
                // The match starts at the colon, so one more character is kept before NaN goes in;
                // {"id":12} becomes {"id":NaN}, which is not JSON.
                return text[..(number.Index + 1)] + "NaN" + text[(number.Index + number.Length)..];
            default:
                return "";
        }
    }

    /// <summary>A save with balances of every kind.</summary>
    private static TestApp Launch(string? cohort)
    {
        var game = Saves.Fresh(cohort);
        // The balances are written as stored entries, so a restart is needed before the managers
        // hold them. The second restart puts the progress below into the save that the tests
        // damage.
        Prefs.SetInt("coins", 1234);
        Prefs.SetInt("gems", 56);
        Prefs.SetInt("trophies", 78);
        game.Restart();

        // Some progress in every record.
        DeckManager.Instance.GetById("iron")!.count = 5;
        SeasonPassManager.current.currency = 8;
        SeasonPassManager.current.tracks[0].rewards[0].redeemed = true;
        SeasonPassManager.SaveProgress();
        ChallengeManager.GetTier(RefreshTier.Tier.Daily)!.current[0].Progress();
        game.Restart();
        return game;
    }

    private static bool IsRecordFile(string name) =>
        name is PlayerSimulator.SaveFile or MapProgressionSerializer.SaveFile;

    /// <summary>The record with one of its values, if it has any, replaced by junk.</summary>
    private static string Damaged(JsonNode record, Random random, string[] junk)
    {
        // The root has no parent to be replaced in, so a record that is a lone value is returned
        // unchanged. The values are listed before one is replaced, since the tree must not change
        // while it is being walked.
        var values = Values(record).Where(value => value.Parent is not null).ToList();
        if (values.Count > 0) values[random.Next(values.Count)].ReplaceWith(JsonNode.Parse(junk[random.Next(junk.Length)]));
        return record.ToJsonString();
    }

    /// <summary>
    /// The text of a store changed entry by entry, as a hand or an older version leaves it: without the check of its
    /// text, so that it is read entry by entry rather than passed over for the copy saved before it.
    /// </summary>
    private static string Unchecked(JsonObject store)
    {
        store["records"]?.AsObject().Remove(".check");
        return store.ToJsonString();
    }

    /// <summary>
    /// Null stands for text that does not parse and also for the text null, which JsonNode.Parse
    /// turns into a null reference; callers treat both as no record.
    /// </summary>
    private static JsonNode? TryParse(string text)
    {
        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Yields the single values at any depth, not the objects and arrays that hold them. A JSON
    /// null is a null reference in the tree, with no node to return or replace, so it is skipped,
    /// and empty objects and arrays yield nothing.
    /// </summary>
    private static IEnumerable<JsonNode> Values(JsonNode node) => node switch
    {
        JsonObject entries => entries.SelectMany(entry => entry.Value is null ? [] : Values(entry.Value)),
        JsonArray items => items.SelectMany(item => item is null ? [] : Values(item)),
        _ => [node],
    };

    /// <summary>Replaces the record, or the first <paramref name="member"/> in it, by the damage.</summary>
    private void Damage(string record, string? member, string damage)
    {
        // Flushing first keeps a waiting write from covering the damage and brings the latest
        // state of the record into the file.
        game.App.Storage.Flush();
        if (record.EndsWith(".json", StringComparison.Ordinal))
        {
            Files.Files[record] = member is null ? damage : Replaced(Files.Files[record], member, damage);
            return;
        }
        var store = JsonNode.Parse(Files.Files[Storage.PreferencesFile])!.AsObject();
        var texts = store["texts"]!.AsObject();
        // The first section that has the key is edited, and a key that none has is added to the
        // texts.
        var section = store.Select(entry => entry.Value!.AsObject()).FirstOrDefault(entries => entries.ContainsKey(record))
            ?? texts;
        if (member is not null)
            damage = Replaced(texts[record]!.GetValue<string>(), member, damage);
        // In the texts the damage goes in as a string, so it may be broken JSON; elsewhere it is
        // put into the store as a bare value and has to parse. Given a member, the record must be
        // a text.
        section[record] = section == texts ? JsonValue.Create(damage) : JsonNode.Parse(damage);
        Files.Files[Storage.PreferencesFile] = Unchecked(store);
    }

    private static string Replaced(string text, string member, string damage)
    {
        // The first occurrence alone is replaced. A missing one fails the test, since undamaged
        // text would let it pass for nothing.
        var at = text.IndexOf(member, StringComparison.Ordinal);
        Assert.True(at >= 0, $"The save holds no {member}.");
        return text[..at] + damage + text[(at + member.Length)..];
    }

    /// <summary>The entries that a start leaves as they are; some change at every start.</summary>
    private List<KeyValuePair<string, string>> Steady()
    {
        // Compares the entries on both sides of a restart, so the game has been started once more
        // when this returns. An entry that is new after it is left out, its old value being null.
        var before = Snapshot();
        game.Restart();
        return [.. Snapshot().Where(entry => before.GetValueOrDefault(entry.Key) == entry.Value)];
    }

    /// <summary>Every entry and file of the save, as text.</summary>
    private Dictionary<string, string> Snapshot()
    {
        game.App.Storage.Flush();
        var store = JsonNode.Parse(Files.Files[Storage.PreferencesFile])!.AsObject();
        // The store's notes on files and records are left out, as they change along with what they
        // describe. A text is held in its JSON form, with quotes and escapes, and an absent file
        // as an empty string.
        var entries = store.Where(section => section.Key is "ints" or "floats" or "texts")
            .SelectMany(section => section.Value!.AsObject())
            .ToDictionary(entry => entry.Key, entry => entry.Value!.ToJsonString());
        foreach (var file in (string[])[PlayerSimulator.SaveFile, MapProgressionSerializer.SaveFile])
            entries[file] = DataFolder.Read(file) ?? "";
        return entries;
    }

    // A damaged record is reported, and a crash would be a logged exception.
    private void ClaimErrors()
    {
        // An exception fails the test at once; other errors are announced as expected, and only if
        // there are some.
        Assert.DoesNotContain(game.Logs, log => log.Exception is not null);
        if (game.Logs.Any(log => log.Level == LogLevel.Error)) game.ExpectError("");
        game.Logs.Clear();
    }
}
