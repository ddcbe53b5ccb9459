using System.Diagnostics;
using System.Text;
using Microsoft.Win32.SafeHandles;

// The runtime looks for this class, outside any namespace, in an assembly named in DOTNET_STARTUP_HOOKS.
/// <summary>Run in the game before it starts, when a test has the runtime load it.</summary>
internal static class StartupHook
{
    public const string Farewell = "Thrown after lines:";

    private static readonly TimeSpan Writing = TimeSpan.FromSeconds(3);

    public static string Line(int number) => $"line {number}";

    public static void Initialize() => new Thread(Chatter) { IsBackground = true }.Start();

    /// <summary>Straight to the descriptor, as native code and the runtime's own report of a crash write.</summary>
    private static void Chatter()
    {
        using var error = new FileStream(new SafeFileHandle(2, ownsHandle: false), FileAccess.Write, bufferSize: 0);
        var clock = Stopwatch.StartNew();
        int written = 0;
        while (clock.Elapsed < Writing)
        {
            error.Write(Encoding.ASCII.GetBytes(Line(++written) + "\n"));
            Thread.Sleep(1);
        }
        throw new InvalidOperationException($"{Farewell} {written}");
    }
}
