using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Teefolk.Desktop;

/// <summary>
/// Turns Ctrl-C and the system's request to end into a flag, so that the program can save and say goodbye first.
/// </summary>
internal sealed class Interruption : IDisposable
{
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(2);

    private readonly TaskCompletionSource<long> requested = new();
    private readonly PosixSignalRegistration[] registrations;

    public Interruption() => registrations =
        [PosixSignalRegistration.Create(PosixSignal.SIGINT, Note), PosixSignalRegistration.Create(PosixSignal.SIGTERM, Note)];

    public bool HasCome => requested.Task.IsCompleted;

    public void Wait() => requested.Task.Wait();

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }

    // Signals often come in pairs, one to the process and one to its group. A later one ends a program that hangs.
    private void Note(PosixSignalContext signal)
    {
        requested.TrySetResult(Stopwatch.GetTimestamp());
        signal.Cancel = Stopwatch.GetElapsedTime(requested.Task.Result) < Grace;
    }
}
