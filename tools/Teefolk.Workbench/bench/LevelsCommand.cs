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
    /// <summary>The silence after each cue: far longer than the device mixes ahead of what it writes.</summary>
    private const float Gap = 1;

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
        SDL_SetHint("SDL_AUDIO_FORMAT", "F32");

        // Made first, as the game makes them at its start, so that each cue sounds the moment it is played.
        foreach (var clip in Sounds.All.Append(Music.Loop)) _ = clip.Samples;
        using var game = TestApp.Launch(null);
        var sound = SoundManager.Instance;
        var music = sound.backgroundMusic!;
        music.Stop();
        var cues = new List<string>();
        using (AudioOutput.Open(game.App) ?? throw new InvalidOperationException("The disk driver did not open."))
        {
            Cue("Music", music.Clip.Seconds, music.Play, music.Stop);
            foreach (var clip in Sounds.All)
            {
                var source = sound.Node.Add(new AudioSource { Clip = clip });
                Cue(clip.Name, clip.Seconds, source.Play);
            }
            Cue("Bounce at its loudest on the course", Sounds.Bounce.Seconds, () => sound.PlayBounceSound(1));
        }

        // The device mixes a little ahead of what it writes, so the cues are found by the silences between them.
        var parts = SoundingParts(recording);
        if (parts.Count != cues.Count)
            throw new InvalidOperationException($"The recording holds {parts.Count} sounds for {cues.Count} cues.");
        string file = $"-t raw -e floating-point -b 32 -c 1 -r {AudioClip.SampleRate} {recording}";
        return [.. cues.Zip(parts, (name, part) => (name, file, $"trim {part.From}s {part.Length}s"))];

        void Cue(string name, float seconds, Action play, Action? stop = null)
        {
            game.Use();
            play();
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            game.Use();
            stop?.Invoke();
            Thread.Sleep(TimeSpan.FromSeconds(Gap));
            cues.Add(name);
        }
    }

    /// <summary>Where each sound lies, from its first sample that is not silent to its last, as in a sound file of its own.</summary>
    private static List<(long From, long Length)> SoundingParts(string recording)
    {
        const int LeastSilence = (int)(Gap / 2 * AudioClip.SampleRate);
        var samples = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(recording));
        var parts = new List<(long, long)>();
        for (int at = samples.IndexOfAnyExcept(0f); at >= 0;)
        {
            int end = at;
            while (samples[(end + 1)..].IndexOfAnyExcept(0f) is var next and >= 0 && next < LeastSilence) end += 1 + next;
            parts.Add((at, end - at + 1));
            int after = samples[(end + 1)..].IndexOfAnyExcept(0f);
            at = after < 0 ? -1 : end + 1 + after;
        }
        return parts;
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
