/*
 * Launches the game, and another program if one is given, in turn on a shared virtual display, and
 * compares their time to a first picture and their peak memory. Launch.Watch runs one program from
 * start to end, polling ScreenReader for a pixel that isn't black and the system's process record
 * for memory. Each program must be gone before the next starts, or its picture would be taken for
 * the next one's. Measure then reduces the rounds to medians.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Teefolk.Workbench;

/// <summary>
/// Starts the game, from a fresh save, and another program named in <c>TEEFOLK_BESIDE</c> if one is, by turns on one
/// empty display: how long each takes to show its first picture, and the most memory that each holds until some seconds
/// after it. A figure for both is the median of the rounds' ratios. The game is the build beside the Workbench, or the
/// command in <c>TEEFOLK_PROGRAM</c>, such as <c>scripts/play</c>.
/// </summary>
internal sealed class SideBySideBenchmark : IBenchmark
{
    /// <summary>
    /// Odd, so that the median is a true middle value: index 2 of 5.
    /// </summary>
    private const int Rounds = 5;
    /// <summary>
    /// How long a program may take to show its first picture before its launch counts as failed.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>How long each is watched for its memory once it shows something.</summary>
    private static readonly TimeSpan Watched = TimeSpan.FromSeconds(10);

    public IEnumerable<Figure> Measure()
    {
        string[] game = [GameProcess.Program];
        string[]? other = Environment.GetEnvironmentVariable("TEEFOLK_BESIDE")?.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The one display serves all the rounds. Its background has to be black, since
        // ScreenReader takes any other colour for a program's picture.
        using var display = new VirtualDisplay(GameWindow.PreferredWidth, GameWindow.PreferredHeight + GameWindow.FrameAllowance, "-br");
        var rounds = new List<(Launch Game, Launch? Other)>();
        for (int round = 0; round < Rounds; round++)
            rounds.Add((Launch.Watch(game, display), other is { Length: > 0 } ? Launch.Watch(other, display) : null));

        yield return new("beside.game.firstFrame", Median(rounds.Select(run => run.Game.FirstFrame.TotalMilliseconds)), "ms");
        yield return Figure.Memory("beside.game.peakResident", Median(rounds.Select(run => (double)run.Game.PeakResident)));
        if (other is null) yield break;

        var both = rounds.Select(run => (run.Game, Other: run.Other!)).ToList();
        yield return new("beside.other.firstFrame", Median(both.Select(run => run.Other.FirstFrame.TotalMilliseconds)), "ms");
        yield return Figure.Memory("beside.other.peakResident", Median(both.Select(run => (double)run.Other.PeakResident)));
        // Each ratio pairs two launches of the same round, and the median is taken afterwards. A
        // game at 900 ms beside a program at 600 ms gives 1.5, so above one means that the game is
        // slower.
        yield return new("beside.firstFrame.ratio", Median(both.Select(run => run.Game.FirstFrame / run.Other.FirstFrame)), "×");
        yield return new("beside.peakResident.ratio",
            Median(both.Select(run => run.Game.PeakResident / (double)run.Other.PeakResident)), "×");
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    private sealed record Launch(TimeSpan FirstFrame, long PeakResident)
    {
        /// <summary>Runs the command on a fresh home folder until it has been watched long enough, then asks it to end.</summary>
        public static Launch Watch(string[] command, VirtualDisplay display)
        {
            using var home = new TemporaryFolder();
            var start = new ProcessStartInfo(command[0], command[1..])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                Environment =
                {
                    ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null, ["HOME"] = home.Path,
                    ["XDG_DATA_HOME"] = Path.Combine(home.Path, "data"), ["XDG_CONFIG_HOME"] = Path.Combine(home.Path, "config"),
                    ["SDL_AUDIO_DRIVER"] = "dummy", ["SDL_AUDIODRIVER"] = "dummy",
                },
            };
            using var screen = new ScreenReader(display.Name);
            // Started before the process, so the time to launch it is part of the first frame's
            // time.
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(start)!;
            // The output is read and dropped. Both streams are redirected, and a program that
            // filled an unread pipe would block on its next write.
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();

            TimeSpan? firstFrame = null;
            long peak = 0;
            var until = Patience;
            // The deadline moves once: it is 60 seconds until something shows, then ten seconds
            // past that moment. A first picture at 3 s ends the watch at 13 s. A program that
            // exits by itself ends it early.
            while (clock.Elapsed < until && !process.HasExited)
            {
                if (firstFrame is null && screen.ShowsAnything()) until = (firstFrame = clock.Elapsed).Value + Watched;
                // The maximum is kept because the reading falls to zero once the process has gone.
                peak = Math.Max(peak, HighestResidentOf(process.Id));
                Thread.Sleep(5);
            }

            peak = Math.Max(peak, HighestResidentOf(process.Id));
            if (!process.HasExited) process.AskToEnd();
            // Ten seconds to leave when asked, then the whole process tree is killed. The wait
            // after it has no limit, so the display is not handed on while this process still
            // runs.
            if (!process.WaitForExit(TimeSpan.FromSeconds(10))) process.Kill(entireProcessTree: true);
            process.WaitForExit();
            // Thrown only here, after the process has ended, so a failed launch leaves nothing
            // running on the display.
            return new(firstFrame ?? throw new TimeoutException($"'{string.Join(' ', command)}' showed nothing."), peak);
        }

        /// <summary>The most that the process has held resident, from the system's own record; zero once it has gone.</summary>
        private static long HighestResidentOf(int process)
        {
            try
            {
                var line = File.ReadLines($"/proc/{process}/status").FirstOrDefault(line => line.StartsWith("VmHWM:"));
                // The line holds a label, a number and a unit of kB, so "VmHWM: 2000 kB" gives
                // 2,048,000 bytes. An ended process that has not been reaped has a status without
                // this line, which reads as zero.
                return line is null ? 0 : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;
            }
            catch (IOException)
            {
                // The process can exit between the caller's check and this read, and its record
                // goes with it.
                return 0;
            }
        }
    }

    /// <summary>Reads the whole display, black until a window on it draws something.</summary>
    private sealed class ScreenReader : IDisposable
    {
        private const int ZPixmap = 2;
        /// <summary>
        /// Where Xlib's XImage structure keeps its data pointer and its bytes per line when
        /// pointers are eight bytes long.
        /// </summary>
        private const int DataOffset = 16, BytesPerLineOffset = 44;

        private readonly nint display;
        private readonly nint root;
        private readonly (int Width, int Height) size;
        /// <summary>
        /// Kept between calls and grown only when an image needs more, since the screen is polled
        /// every few milliseconds.
        /// </summary>
        private byte[] pixels = [];

        public ScreenReader(string name)
        {
            display = XOpenDisplay(name);
            if (display == 0) throw new InvalidOperationException($"Cannot open the display {name}.");
            root = XDefaultRootWindow(display);
            int screen = XDefaultScreen(display);
            size = (XDisplayWidth(display, screen), XDisplayHeight(display, screen));
        }

        public bool ShowsAnything()
        {
            nint image = XGetImage(display, root, 0, 0, (uint)size.Width, (uint)size.Height, ~0UL, ZPixmap);
            // No image counts as nothing shown, so the caller simply tries again on its next turn.
            if (image == 0) return false;
            nint data = Marshal.ReadIntPtr(image, DataOffset);
            try
            {
                // A row may be padded, so the length comes from the image's own bytes per line
                // rather than from the width.
                int length = Marshal.ReadInt32(image, BytesPerLineOffset) * size.Height;
                if (pixels.Length < length) pixels = new byte[length];
                Marshal.Copy(data, pixels, 0, length);
                return pixels.AsSpan(0, length).IndexOfAnyExcept((byte)0) >= 0;
            }
            finally
            {
                // Xlib allocated the pixels and the structure separately, and the collector knows
                // of neither. Both are freed even if the copy throws, or each poll would leak a
                // whole screen.
                XFree(data);
                XFree(image);
            }
        }

        public void Dispose() => XCloseDisplay(display);

        [DllImport("libX11.so.6")] private static extern nint XOpenDisplay(string name);
        [DllImport("libX11.so.6")] private static extern int XCloseDisplay(nint display);
        [DllImport("libX11.so.6")] private static extern nint XDefaultRootWindow(nint display);
        [DllImport("libX11.so.6")] private static extern int XDefaultScreen(nint display);
        [DllImport("libX11.so.6")] private static extern int XDisplayWidth(nint display, int screen);
        [DllImport("libX11.so.6")] private static extern int XDisplayHeight(nint display, int screen);

        [DllImport("libX11.so.6")]
        private static extern nint XGetImage(nint display, nint drawable, int x, int y, uint width, uint height, ulong planes,
            int format);

        [DllImport("libX11.so.6")] private static extern int XFree(nint data);
    }
}
