namespace Teefolk.Desktop.Tests;

public sealed class SaveWatchTests
{
    // A kill only counts as landing within a save by what that very run left, so that a soak cannot pass on old drafts.
    [Theory]
    [InlineData(null, 0, false)]
    [InlineData("preferences.json.new", -10, false)]
    [InlineData("preferences.json.new", 1, true)]
    [InlineData(".saving.new", 1, true)]
    [InlineData(".saving", -10, true)]
    public void AKillLandedWithinASaveOnlyWhenItsRunLeftHalfOfOne(string? left, int secondsAfterStart, bool cutShort)
    {
        using var folder = new TemporaryFolder();
        var started = DateTime.UtcNow;
        if (left is not null)
        {
            string file = Path.Combine(folder.Path, left);
            File.WriteAllText(file, "half");
            File.SetLastWriteTimeUtc(file, started.AddSeconds(secondsAfterStart));
        }
        Assert.Equal(cutShort, SaveWatch.WasCutShort(folder.Path, started));
    }
}
