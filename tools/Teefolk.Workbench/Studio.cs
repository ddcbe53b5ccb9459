using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Teefolk.Workbench;

/// <summary>The game's own window and renderer, for apps that are stepped by hand. Without a display it starts one.</summary>
internal sealed class Studio : IDisposable
{
    private readonly VirtualDisplay? display;
    private readonly GameWindow window;
    private Scene? shown;

    public Studio(int height = GameWindow.PreferredHeight, bool? smooth = null)
    {
        int width = Maths.RoundToInt(height * Viewport.Aspect);
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            display = new VirtualDisplay(width, height);
            SetNativeVariable("DISPLAY", display.Name, overwrite: 1);
        }
        window = new GameWindow((width, height));
        Renderer = new FrameRenderer(window.Gl, smooth);
    }

    public FrameRenderer Renderer { get; }

    /// <summary>
    /// Makes the pictures and the sounds that the program makes as it starts, and waits for them, so that a bench counts
    /// none of them as the garbage or the growth of what it measures.
    /// </summary>
    public static void PrepareAsTheProgramStarts()
    {
        Artwork.PrepareInBackground().Join();
        Sounds.PrepareInBackground();
        SpinWait.SpinUntil(() => Sounds.All.All(clip => clip.IsReady) && Music.Loop.IsReady);
    }

    /// <summary>Starts the game on a fresh save, with a screen as large as the window's.</summary>
    public TestApp Launch(string? scene, TestOptions? options = null)
    {
        options ??= new TestOptions();
        return TestApp.Launch(scene, options with
        {
            Prepare = app =>
            {
                app.ScreenSize = new(window.View.Width, window.View.Height);
                options.Prepare?.Invoke(app);
            },
        });
    }

    /// <summary>Draws a frame and waits until the device has finished it.</summary>
    public void Draw(TestApp game)
    {
        game.Use();
        Renderer.Draw(window.View);
        window.Gl.Finish();
    }

    public void Present() => window.Present();

    /// <summary>Draws a frame and reads it back as RGBA bytes, its bottom row first.</summary>
    public byte[] ReadPicture(TestApp game, out int width, out int height)
    {
        Draw(game);
        var view = window.View;
        (width, height) = (view.Width, view.Height);
        byte[] pixels = new byte[width * height * 4];
        window.Gl.ReadPixels<byte>(view.X, view.Y, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        return pixels;
    }

    /// <summary>
    /// One frame as the program makes it after its steps: the window's events handed to the game, the collection as a scene
    /// arrives, the frame drawn and presented. Unlike <see cref="Draw"/>, it does not wait for the device.
    /// </summary>
    public void Show(TestApp game)
    {
        game.Use();
        WindowEvents.Pump(window, game.App, links: null);
        if (shown != Scenes.Active)
        {
            FrameLoop.CollectWhatTheSceneLeft(shown);
            shown = Scenes.Active;
        }
        Renderer.Draw(window.View);
        window.Present();
    }

    /// <summary>The program's own turns of the window for the game, paced by the wall clock.</summary>
    public FrameLoop Loop(TestApp game, LinkInbox? links) => new(game.App, window, Renderer, links);

    /// <summary>
    /// Plays the game's sound on the default device, as the program does, or where there is none on a silent one that
    /// pulls at the same pace, so that the mixing is counted either way.
    /// </summary>
    public static IDisposable? OpenSound(TestApp game)
    {
        if (AudioOutput.Open(game.App) is { } output) return output;
        SDL.SDL3.SDL_SetHint(SDL.SDL3.SDL_HINT_AUDIO_DRIVER, "dummy");
        return AudioOutput.Open(game.App);
    }

    public void SavePicture(TestApp game, string path)
    {
        Draw(game);
        var view = window.View;
        using var upsideDown = new SKBitmap(view.Width, view.Height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        window.Gl.ReadPixels(
            view.X, view.Y, (uint)view.Width, (uint)view.Height, PixelFormat.Rgba, PixelType.UnsignedByte,
            upsideDown.GetPixelSpan());

        using var picture = new SKBitmap(upsideDown.Info);
        for (int row = 0, stride = picture.RowBytes; row < view.Height; row++)
            upsideDown.GetPixelSpan().Slice(row * stride, stride)
                .CopyTo(picture.GetPixelSpan()[((view.Height - 1 - row) * stride)..]);
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }

    public void Dispose()
    {
        Renderer.Dispose();
        window.Dispose();
        display?.Dispose();
    }

    // The runtime keeps its own copy of the environment, which the X library never sees.
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}
