using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Teefolk.Desktop;

/// <summary>Plays an app's mixer on the default sound device. The device's thread pulls, so a slow frame makes no gap.</summary>
public sealed unsafe class AudioOutput : IDisposable
{
    private const int ChunkSamples = 1024;

    private readonly SDL_AudioStream* stream;
    private GCHandle<Mixer> mixer;

    private AudioOutput(Mixer source)
    {
        mixer = new GCHandle<Mixer>(source);
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = AudioClip.SampleRate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, GCHandle<Mixer>.ToIntPtr(mixer));
    }

    /// <summary>Null when there is no sound device; the game then runs silently.</summary>
    /// <param name="verbose">Lets the sound libraries print what they will while a device is sought.</param>
    public static AudioOutput? Open(App app, bool verbose = false)
    {
        using var _ = app.Enter();
        var mixer = Mixer.Current;
        NativeChatter.Quieten(verbose);
        var output = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) ? new AudioOutput(mixer) : null;
        if (output is not null && output.stream is not null && SDL_ResumeAudioStreamDevice(output.stream)) return output;

        Log.Info($"[Audio] No sound device, playing silently: {SDL_GetError()}");
        output?.Dispose();
        return null;
    }

    public void Dispose()
    {
        // Destroying the stream waits for a running callback, so the handle is free to go after it.
        if (stream is not null) SDL_DestroyAudioStream(stream);
        mixer.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint handle, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        float* chunk = stackalloc float[ChunkSamples];
        for (int left = wantedBytes / sizeof(float); left > 0; left -= ChunkSamples)
        {
            int count = Math.Min(left, ChunkSamples);
            GCHandle<Mixer>.FromIntPtr(handle).Target.Mix(new Span<float>(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }
}
