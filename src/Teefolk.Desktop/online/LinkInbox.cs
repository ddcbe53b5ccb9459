using System.Collections.Concurrent;
using System.IO.Pipes;
using System.Net.Sockets;
using System.Text;

namespace Teefolk.Desktop;

/// <summary>
/// Takes links from later launches on the same data folder, so that an invite opens in the game that already runs.
/// Both ends of the pipe check that the other belongs to the same user.
/// </summary>
internal sealed class LinkInbox : IDisposable
{
    private const PipeOptions SameUser = PipeOptions.CurrentUserOnly | PipeOptions.Asynchronous;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly ConcurrentQueue<DeepLink> arrived = new();
    private readonly CancellationTokenSource closing = new();
    private readonly Task listening;

    /// <param name="dataFolder">A folder that this process has locked.</param>
    public LinkInbox(string dataFolder) => listening = Task.Run(() => Listen(PipeName(dataFolder)));

    /// <summary>Gives a link to the game that runs on a data folder. False when none took it.</summary>
    public static bool TryHandOver(string dataFolder, string link)
    {
        try
        {
            using var pipe = new NamedPipeClientStream(".", PipeName(dataFolder), PipeDirection.Out, SameUser);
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
        listening.Wait();
        closing.Dispose();
    }

    /// <summary>The pipe is a socket in the temporary folder, whose path may be too long for one.</summary>
    private static bool IsPipeFailure(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or SocketException or ArgumentException;

    private static string PipeName(string dataFolder)
    {
        string folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder));

        // FNV-1a: the name only has to tell folders apart, and a cryptographic hash would load a library of its own.
        ulong hash = folder.Aggregate(0xCBF29CE484222325UL, (sum, letter) => (sum ^ letter) * 0x100000001B3UL);
        return $"teefolk-{hash:X16}";
    }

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
