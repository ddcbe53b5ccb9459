namespace Teefolk.Desktop.Tests;

// It takes every core that it can get, and would starve the tests that play in real time.
[CollectionDefinition(nameof(KillTests), DisableParallelization = true), Collection(nameof(KillTests))]
public sealed class KillTests
{
    private const int Lanes = 4;
    private const int KillsPerLane = 25;
    private const string GalleryScene = "GalleryScene";

    /// <summary>Makes the save long enough to write that a kill can land in the middle of it.</summary>
    private static readonly string Ballast = new('x', 4_000_000);

    [Fact]
    public async Task KilledAHundredTimesWhileItSavesTheGameAlwaysFindsAWholeSave()
    {
        using var display = new VirtualDisplay(360, 400);

        int[] interrupted = await Task.WhenAll(Enumerable.Range(0, Lanes).Select(_ =>
            Task.Factory.StartNew(() => KillOverAndOver(display), TaskCreationOptions.LongRunning)));

        Assert.True(interrupted.Sum() > 0, "No kill landed within a write, so nothing was proved.");
    }

    /// <summary>Returns how many kills left a half-made file behind.</summary>
    private static int KillOverAndOver(VirtualDisplay display)
    {
        using var folder = new TemporaryFolder();
        folder.WithSave(() => Prefs.SetString(nameof(Ballast), Ballast));

        int interrupted = 0;
        for (int kill = 0; kill < KillsPerLane; kill++)
        {
            DateTime started;
            using (var writing = new ManualResetEventSlim())
            using (var watcher = new FileSystemWatcher(folder.Path, Storage.PreferencesFile + "*") { EnableRaisingEvents = true })
            {
                watcher.Changed += (_, _) => writing.Set();

                // A page of widgets starts soon. A relay that is named is remembered, so each run has something new to save.
                started = DateTime.UtcNow;
                using var game = GameProcess.Start(
                    display, "--data-dir", folder.Path, "--scene", GalleryScene, "--relay", $"localhost:{kill + 1}");
                Assert.True(writing.Wait(TimeSpan.FromMinutes(2)), $"It never saved:\n{string.Join('\n', game.Lines)}");
                Thread.Sleep(kill % 5);
            }

            if (SaveWatch.WasCutShort(folder.Path, started)) interrupted++;
            Assert.Empty(Directory.GetFiles(folder.Path, "*.unreadable*"));
            folder.WithSave(
                () => Assert.True(Prefs.GetString(nameof(Ballast)) == Ballast, $"The save was broken by kill {kill}."));
        }
        return interrupted;
    }
}
