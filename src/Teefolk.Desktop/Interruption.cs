using System.Runtime.InteropServices;

namespace Teefolk.Desktop;

/// <summary>Turns Ctrl-C and the system's request to end into a flag, so that the program can save and say goodbye first.</summary>
internal sealed class Interruption : IDisposable
{
    private readonly TaskCompletionSource requested = new();
    private readonly PosixSignalRegistration[] registrations;

    public Interruption() => registrations =
        [PosixSignalRegistration.Create(PosixSignal.SIGINT, Note), PosixSignalRegistration.Create(PosixSignal.SIGTERM, Note)];

    public bool HasCome => requested.Task.IsCompleted;

    public void Wait() => requested.Task.Wait();

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }

    // A second signal is not held back, so a program that hangs can still be ended.
    private void Note(PosixSignalContext signal) => signal.Cancel = requested.TrySetResult();
}
