using System.Runtime.ExceptionServices;

namespace Teefolk.Desktop.Tests;

public sealed class LinkHandOverTests : IDisposable
{
    private const string Invite = "teefolk://play?code=TESTU";
    private const int MostTries = 10;

    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void TwoSpellingsOfAFolderShareAPipeWhereTheSystemIgnoresCase()
    {
        string one = Path.Combine(folder.Path, "Saves"), other = Path.Combine(folder.Path, "sAVES") + Path.DirectorySeparatorChar;
        Assert.Equal(LinkInbox.PipeName(one, caseMatters: false), LinkInbox.PipeName(other, caseMatters: false));
        Assert.NotEqual(LinkInbox.PipeName(one, caseMatters: true), LinkInbox.PipeName(other, caseMatters: true));
    }

    // Another game, of this version or an earlier one, holds the lock as an unshared file. A game that waits asks for it
    // each second for as long as the other runs.
    [Fact]
    public void TheLockForLinksToAnyFolderIsRefusedWithoutAnExceptionWhileHeldAndIsTheOneAnUnsharedFileTakes()
    {
        string deskLock = LinkInbox.LockOf($"teefolk-test-{Guid.NewGuid():N}");
        int thrown = 0;
        void Count(object? sender, FirstChanceExceptionEventArgs thrownNow)
        {
            if (thrownNow.Exception.Message.Contains(deskLock, StringComparison.Ordinal)) Interlocked.Increment(ref thrown);
        }

        var other = new FileStream(deskLock, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        AppDomain.CurrentDomain.FirstChanceException += Count;
        try
        {
            Assert.All(Enumerable.Range(0, 5), _ => Assert.Null(LinkInbox.TryLock(deskLock)));
            Assert.Equal(0, thrown);

            other.Dispose();
            using (var held = LinkInbox.TryLock(deskLock))
            {
                Assert.NotNull(held);
                Assert.True(IsHeld(deskLock), "An unshared file was not kept out by the lock.");
            }
            Assert.False(IsHeld(deskLock), "The lock outlived its handle.");
        }
        finally
        {
            AppDomain.CurrentDomain.FirstChanceException -= Count;
            other.Dispose();
            File.Delete(deskLock);
        }
    }

    private static bool IsHeld(string path)
    {
        try
        {
            new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None).Dispose();
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    /// <summary>
    /// As the system opens a link, naming no folder, with the README's two windows on folders of their own. A launch that
    /// has no display fails if it starts a game itself, so that its success shows that a running game took the link.
    /// </summary>
    [Fact]
    public void ALinkThatNamesNoFolderOpensInAGameOnAnotherAsLongAsOneRuns()
    {
        string home = Path.Combine(folder.Path, "home");
        string[] variables = [$"XDG_DATA_HOME={home}"];
        using VirtualDisplay annsScreen = new(360, 640), bobsScreen = new(360, 640);
        var ann = GameProcess.StartWith(variables, annsScreen, "--data-dir", Path.Combine(folder.Path, "ann"), "--verbose");
        ann.WaitForLine("Showing");
        using var bob = GameProcess.StartWith(variables, bobsScreen, "--data-dir", Path.Combine(folder.Path, "bob"), "--verbose");
        bob.WaitForLine("Showing");

        Assert.Equal(0, Open(variables));
        Assert.False(Directory.Exists(Path.Combine(home, "Teefolk")), "The link made a save on the default folder.");

        // One that names a folder is for that folder alone.
        Assert.Equal(1, Open(variables, "--data-dir", Path.Combine(folder.Path, "carol")));

        // When the game that took them ends, the other takes them in its place.
        using (ann) Assert.Equal(0, ann.Terminate().WaitForExit());
        int tries = 1;
        while (Open(variables) != 0)
        {
            Assert.True(tries++ < MostTries, "No game took the link after the first had ended.");
            Thread.Sleep(TimeSpan.FromSeconds(1));
        }
    }

    private static int Open(string[] variables, params string[] arguments)
    {
        using var launch = GameProcess.StartWith(variables, null, [.. arguments, Invite]);
        return launch.WaitForExit();
    }
}
