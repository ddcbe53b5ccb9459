/*
 * Runs the real game on a virtual display and steers SDL's sound output through environment
 * variables. StartMenu opens it at the menu scene, in one test with no usable device and in the
 * other with SDL's disk driver, which writes the sound to a file that the test reads back. Each
 * test ends its own game before Dispose takes away the display and the folder.
 */
using System.Runtime.InteropServices;

namespace Teefolk.Desktop.Tests;

public sealed class AudioOutputTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly VirtualDisplay screen = new();

    public void Dispose()
    {
        screen.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void WithoutASoundDeviceTheGameSaysSoOnceAndRunsOn()
    {
        using var game = StartMenu("SDL_AUDIO_DRIVER=absent");
        game.WaitForLine("No sound device");
        game.WaitForLine($"Showing {UISceneFlow.MenuSceneName}");

        Assert.Equal(0, game.Terminate().WaitForExit());
        Assert.Single(game.Lines, line => line.Contains("[Audio]"));
    }

    [Fact]
    public void TheMusicReachesTheDevice()
    {
        string recording = Path.Combine(folder.Path, "sound.raw");
        using var game = StartMenu("SDL_AUDIO_DRIVER=disk", $"SDL_AUDIO_DISK_OUTPUT_FILE={recording}", "SDL_AUDIO_FORMAT=F32");
        game.WaitForLine($"Showing {UISceneFlow.MenuSceneName}");

        Assert.True(SpinWait.SpinUntil(() => Peak() > 0.1f, TimeSpan.FromMinutes(1)), "The device got no music.");
        Assert.InRange(Peak(), 0.3f, 0.6f);

        float Peak()
        {
            Thread.Sleep(100);
            byte[] bytes = File.Exists(recording) ? File.ReadAllBytes(recording) : [];
            // The file holds raw 32-bit floats, as SDL_AUDIO_FORMAT asks. The appended 0 keeps Max
            // from throwing while the file is missing or empty.
            return MemoryMarshal.Cast<byte, float>(bytes).ToArray().Append(0).Max(MathF.Abs);
        }
    }

    private GameProcess StartMenu(params string[] variables) => GameProcess.StartWith(
        variables, screen, "--data-dir", folder.Path, "--scene", UISceneFlow.MenuSceneName, "--verbose");
}
