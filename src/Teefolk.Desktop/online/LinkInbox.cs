using System.Collections.Concurrent;
using System.IO.Pipes;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Teefolk.Desktop;

/// <summary>
/// Takes links from later launches, so that an invite opens in the game that already runs. Each game takes those for its
/// own data folder; one of them, the first to start, also takes those that name no folder while no game runs on the
/// default one, so that a link that the system opens reaches a game on any folder. Both ends of a pipe check that the
/// other belongs to the same user.
/// </summary>
internal sealed partial class LinkInbox : IDisposable
{
    private const PipeOptions SameUser = PipeOptions.CurrentUserOnly | PipeOptions.Asynchronous;
    private const string Libc = "libc.so.6";
    private const int ReadWrite = 2, Create = 0x40, CloseOnExec = 0x80000, LockExclusive = 2, LockNonBlocking = 4;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>How often a game that does not take the links for any folder looks whether the one that did has gone.</summary>
    private static readonly TimeSpan DeskWatch = TimeSpan.FromSeconds(1);

    private readonly ConcurrentQueue<DeepLink> arrived = new();
    private readonly CancellationTokenSource closing = new();
    private readonly Task listening, tending;

    /// <param name="dataFolder">A folder that this process has locked.</param>
    public LinkInbox(string dataFolder)
    {
        listening = Task.Run(() => Listen(PipeName(dataFolder)));
        tending = Task.Run(TendDesk);
    }

    /// <summary>
    /// Where a link goes that names no folder while no game runs on the default one: to a single game for each user, held
    /// by a lock that the system lets go when that game ends, however it ends.
    /// </summary>
    private static string Desk => PipeName(LaunchOptions.DefaultDataFolder) + "-any";

    internal static string LockOf(string desk) => Path.Combine(Path.GetTempPath(), desk + ".lock");

    /// <summary>Gives a link to the game that runs on a data folder. False when none took it.</summary>
    public static bool TryHandOver(string dataFolder, string link) => Send(PipeName(dataFolder), link);

    /// <summary>Gives a link to the game that takes them for any folder. False when no game runs, or none took it.</summary>
    public static bool TryHandOverToAnyGame(string link) => IsDeskTaken() && Send(Desk, link);

    private static bool Send(string pipeName, string link)
    {
        try
        {
            using var pipe = new NamedPipeClientStream(".", pipeName, PipeDirection.Out, SameUser);
            pipe.Connect(Patience);
            pipe.Write(Encoding.UTF8.GetBytes(link));
            return true;
        }
        catch (Exception exception) when (exception is TimeoutException || IsPipeFailure(exception))
        {
            return false;
        }
    }

    /// <summary>Queues a link as if it had been handed over. Anything that is not one of the game's is ignored.</summary>
    public void Add(string text)
    {
        if (DeepLink.TryParse(text, out var link)) arrived.Enqueue(link);
    }

    public DeepLink? Take() => arrived.TryDequeue(out var link) ? link : null;

    public void Dispose()
    {
        closing.Cancel();
        Task.WaitAll(listening, tending);
        closing.Dispose();
    }

    /// <summary>The pipe is a socket in the temporary folder, whose path may be too long for one.</summary>
    private static bool IsPipeFailure(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or SocketException or ArgumentException;

    /// <summary>
    /// One name for each folder, whichever way its path is written. Windows and macOS ignore the case of a path, unless a
    /// volume was made otherwise on macOS, where two folders that differ only in case then share a name; Linux does not.
    /// </summary>
    internal static string PipeName(string dataFolder, bool caseMatters)
    {
        string folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder));
        if (!caseMatters) folder = folder.ToUpperInvariant();

        // FNV-1a: the name only has to tell folders apart, and a cryptographic hash would load a library of its own.
        ulong hash = folder.Aggregate(0xCBF29CE484222325UL, (sum, letter) => (sum ^ letter) * 0x100000001B3UL);
        return $"teefolk-{hash:X16}";
    }

    private static string PipeName(string dataFolder) =>
        PipeName(dataFolder, caseMatters: !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS());

    private static bool IsDeskTaken()
    {
        try
        {
            using var free = new FileStream(LockOf(Desk), FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            return false;
        }
        catch (FileNotFoundException)
        {
            return false;
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            // Another user's file of that name, which no game of this user can hold either.
            return false;
        }
    }

    /// <summary>Takes the links for any folder as soon as no other game does, and for as long as this one runs.</summary>
    private async Task TendDesk()
    {
        string deskLock = LockOf(Desk);
        while (!closing.IsCancellationRequested)
        {
            if (TryLock(deskLock) is { } held)
            {
                using (held) await Listen(Desk);
                return;
            }
            try
            {
                await Task.Delay(DeskWatch, closing.Token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }

    /// <summary>
    /// The lock held alone, or null while another game holds it. That is asked every second for as long as the other runs,
    /// so on Linux the refusal comes as the system's answer rather than as an exception, for the same lock on the whole file
    /// that an unshared file stream takes there, as earlier versions and <see cref="IsDeskTaken"/> do.
    /// </summary>
    internal static IDisposable? TryLock(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }

        var handle = new SafeFileHandle(open(path, ReadWrite | Create | CloseOnExec, Convert.ToInt32("600", 8)), ownsHandle: true);
        if (!handle.IsInvalid && flock(handle, LockExclusive | LockNonBlocking) == 0) return handle;
        handle.Dispose();
        return null;
    }

    [LibraryImport(Libc, EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags, int mode);

    [LibraryImport(Libc, SetLastError = true)]
    private static partial int flock(SafeFileHandle descriptor, int operation);

    private async Task Listen(string name)
    {
        try
        {
            await using var pipe = new NamedPipeServerStream(name, PipeDirection.In, 1, PipeTransmissionMode.Byte, SameUser);
            while (!closing.IsCancellationRequested) await ReadOne(pipe);
        }
        catch (Exception exception) when (IsPipeFailure(exception))
        {
            Console.Error.WriteLine(
                $"teefolk: Invite links will not reach this window: {exception.Message.ReplaceLineEndings(" ")}");
        }
    }

    private async Task ReadOne(NamedPipeServerStream pipe)
    {
        bool connected = false;
        try
        {
            await pipe.WaitForConnectionAsync(closing.Token);
            connected = true;
            using var deadline = CancellationTokenSource.CreateLinkedTokenSource(closing.Token);
            deadline.CancelAfter(Patience);
            var bytes = new byte[DeepLink.MaxLength + 1];
            int length = await pipe.ReadAtLeastAsync(bytes, bytes.Length, throwOnEndOfStream: false, deadline.Token);
            Add(Encoding.UTF8.GetString(bytes, 0, length));
        }
        catch (Exception exception) when (exception is OperationCanceledException or UnauthorizedAccessException)
        {
            // Closing, a caller that never finished, or another user's: none of them stops the next caller.
        }
        finally
        {
            if (connected) pipe.Disconnect();
        }
    }
}
