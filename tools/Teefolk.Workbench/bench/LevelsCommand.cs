using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using static SDL.SDL3;

namespace Teefolk.Workbench;

/// <summary>
/// <c>levels [--beside PATH...]</c>: how loud the music and each sound are as the sound device gets them. The game plays
/// them one by one into a recording that SDL's disk driver writes, and sox measures each part of it; other sound files
/// named on the command line are measured beside them.
/// </summary>
internal static class LevelsCommand
{
    private const float Gap = 0.4f;

    // The disk driver takes the sound this many times faster than it plays. What is recorded is the same.
    private const string TimeScale = "0.25";

    private static readonly string[] SoundFiles = [".ogg", ".wav", ".flac", ".mp3"];

    public static Command Create()
    {
        var beside = new Option<string[]>("--beside")
        {
            Description = "Sound files, or folders of them, to measure beside the game's own",
            AllowMultipleArgumentsPerToken = true,
        };
        var command = new Command("levels", "Measure the loudness of the music and every sound as the sound device gets them")
        {
            beside,
        };
        command.SetAction(given =>
        {
            string recording = Path.Combine(Path.GetTempPath(), $"teefolk-levels-{Environment.ProcessId}.raw");
            try
            {
                foreach (var (name, file, trim) in Record(recording)) Print(name, file, trim);
            }
            finally
            {
                File.Delete(recording);
            }
            foreach (string file in (given.GetValue(beside) ?? []).SelectMany(Files)) Print(Path.GetFileName(file), file, "");
            return 0;
        });
        return command;
    }

    /// <summary>Each cue's name, and the recording with the sox effect that cuts the cue out of it.</summary>
    private static List<(string Name, string File, string Trim)> Record(string recording)
    {
        SDL_SetHint("SDL_AUDIO_DRIVER", "disk");
        SDL_SetHint("SDL_AUDIO_DISK_OUTPUT_FILE", recording);
        SDL_SetHint("SDL_AUDIO_DISK_TIMESCALE", TimeScale);
        SDL_SetHint("SDL_AUDIO_FORMAT", "F32");

        // Made first, as the game makes them at its start, so that each cue sounds the moment it is played.
        foreach (var clip in Sounds.All.Append(Music.Loop)) _ = clip.Samples;
        using var game = TestApp.Launch(null);
        var sound = SoundManager.Instance;
        var music = sound.backgroundMusic!;
        music.Stop();
        var cues = new List<(string, long, long)>();
        using (AudioOutput.Open(game.App) ?? throw new InvalidOperationException("The disk driver did not open."))
        {
            Cue("Music", music.Clip.Seconds, music.Play);
            music.Stop();
            foreach (var clip in Sounds.All)
            {
                var source = sound.Node.Add(new AudioSource { Clip = clip });
                Cue(clip.Name, clip.Seconds, source.Play);
            }
            Cue("Bounce at its loudest on the course", Sounds.Bounce.Seconds, () => sound.PlayBounceSound(1));
        }

        string file = $"-t raw -e floating-point -b 32 -c 1 -r {AudioClip.SampleRate} {recording}";
        return [.. cues.Select(cue => (cue.Item1, file, Trim(recording, cue.Item2, cue.Item3)))];

        void Cue(string name, float seconds, Action play)
        {
            long from = Taken(recording);
            game.Use();
            play();
            Await(recording, from + (int)((seconds + Gap) * AudioClip.SampleRate));
            cues.Add((name, from, from + (int)(seconds * AudioClip.SampleRate)));
        }
    }

    /// <summary>Samples that the device has taken so far.</summary>
    private static long Taken(string recording) => File.Exists(recording) ? new FileInfo(recording).Length / sizeof(float) : 0;

    private static void Await(string recording, long samples)
    {
        var clock = Stopwatch.StartNew();
        while (Taken(recording) < samples)
        {
            if (clock.Elapsed > TimeSpan.FromMinutes(5)) throw new TimeoutException("The sound device stopped taking sound.");
            Thread.Sleep(10);
        }
    }

    /// <summary>Cuts the silence before and after the cue away, as a sound file has none.</summary>
    private static string Trim(string recording, long from, long to)
    {
        using var file = File.OpenRead(recording);
        byte[] bytes = new byte[(to - from) * sizeof(float)];
        file.Position = from * sizeof(float);
        file.ReadExactly(bytes);
        var samples = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, float>(bytes);
        int first = samples.IndexOfAnyExcept(0f), last = samples.LastIndexOfAnyExcept(0f);
        return first < 0 ? "" : $"trim {from + first}s {last - first + 1}s";
    }

    private static IEnumerable<string> Files(string path) => Directory.Exists(path)
        ? Directory.EnumerateFiles(path, "*", SearchOption.AllDirectories)
            .Where(file => SoundFiles.Contains(Path.GetExtension(file).ToLowerInvariant())).Order(StringComparer.Ordinal)
        : [path];

    private static void Print(string name, string file, string trim)
    {
        var stats = Stats(file, trim);
        var (rms, peak) = (stats.GetValueOrDefault("RMS lev dB"), stats.GetValueOrDefault("Pk lev dB"));
        Console.WriteLine(FormattableString.Invariant($"{name,-40} rms {rms,6:0.0} dBFS   peak {peak,6:0.0} dBFS"));
    }

    /// <summary>sox's statistics of the whole sound, all its channels together.</summary>
    private static Dictionary<string, double> Stats(string file, string trim)
    {
        using var sox = Process.Start(new ProcessStartInfo("sox", $"{file} -n {trim} stats") { RedirectStandardError = true })
            ?? throw new InvalidOperationException("sox did not start.");
        string report = sox.StandardError.ReadToEnd();
        sox.WaitForExit();
        var stats = new Dictionary<string, double>();
        foreach (string line in report.Split('\n'))
        {
            int at = line.IndexOf("dB", StringComparison.Ordinal);
            if (at < 0) continue;
            string[] values = line[(at + 2)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (values.Length > 0 && double.TryParse(values[0], CultureInfo.InvariantCulture, out double value))
                stats[line[..(at + 2)].Trim()] = value;
        }
        return stats;
    }
}
