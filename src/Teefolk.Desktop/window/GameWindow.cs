using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Teefolk.Desktop;

/// <summary>The native window and its OpenGL 3.3 context.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const int PreferredWidth = 540;
    public const int PreferredHeight = 960;

    private const int SmallestHeight = 320;

    /// <summary>Room left on the monitor for the title bar and frame.</summary>
    public const int FrameAllowance = 48;

    private readonly SDL_Window* handle;
    private readonly SDL_GLContextState* context;

    /// <param name="pixels">An exact size; without it, the preferred size or the largest that fits the monitor.</param>
    /// <param name="verbose">Lets the display libraries print what they will while a display is sought.</param>
    /// <exception cref="StartupException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow((int Width, int Height)? pixels = null, bool verbose = false)
    {
        SDL_SetAppMetadata("Teefolk", CommandLine.Version, "teefolk");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "0");

        // Left to itself, SDL falls back on drivers that show nothing, and the game would run unseen.
        if (OperatingSystem.IsLinux())
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "x11,wayland", SDL_HintPriority.SDL_HINT_DEFAULT);
        NativeChatter.Quieten(verbose);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"There is no display to open a window on ({SDL_GetError()}).");

        RequestContext();
        var (width, height) = pixels ?? SizeForMonitor();
        const SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        handle = SDL_CreateWindow("Teefolk", width, height, flags);
        context = handle == null ? null : SDL_GL_CreateContext(handle);
        if (context == null)
        {
            string? reason = SDL_GetError();
            SDL_Quit();
            throw new StartupException($"OpenGL 3.3 is not available on this display ({reason}).{WhereToFindOpenGl}");
        }

        SDL_SetWindowMinimumSize(handle, (int)(SmallestHeight * Viewport.Aspect), SmallestHeight);
        SDL_StartTextInput(handle);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        SDL_GL_SetSwapInterval(1);
    }

    public GL Gl { get; }

    public bool IsHidden =>
        (SDL_GetWindowFlags(handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) != 0;

    /// <summary>The 9:16 picture within the window's framebuffer.</summary>
    public Viewport View
    {
        get
        {
            var (width, height) = Pixels;
            return Viewport.Fit(width, height);
        }
    }

    private (int Width, int Height) Pixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Turns window coordinates into pixels from the bottom left of the picture.</summary>
    public Vector2 ToScreenPoint(float x, float y)
    {
        float density = SDL_GetWindowPixelDensity(handle);
        var view = View;
        return new Vector2(x * density - view.X, Pixels.Height - y * density - view.Y);
    }

    public void SetIcon(Sprite sprite)
    {
        const int Side = 64;
        var icon = sprite.Rasterise(Side, Side);
        fixed (void* pixels = icon.Pixels)
        {
            var surface = SDL_CreateSurfaceFrom(
                icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)pixels, icon.Width * sizeof(uint));
            SDL_SetWindowIcon(handle, surface);
            SDL_DestroySurface(surface);
        }
    }

    public void Raise() => SDL_RaiseWindow(handle);

    public void Present() => SDL_GL_SwapWindow(handle);

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    /// <summary>
    /// Windows itself offers only OpenGL 1.1, which the graphics card's own driver replaces: its basic display adapter,
    /// most virtual machines and a remote desktop have nothing better.
    /// </summary>
    private static string WhereToFindOpenGl => OperatingSystem.IsWindows()
        ? " On Windows it comes with the graphics card maker's own driver (AMD, Intel or NVIDIA), which the basic display"
            + " adapter, most virtual machines and a remote desktop lack."
        : "";

    private static void RequestContext()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
    }

    private static (int Width, int Height) SizeForMonitor()
    {
        var display = SDL_GetPrimaryDisplay();
        float height = PreferredHeight * MathF.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(display, &usable))
            height = MathF.Min(height, MathF.Min(usable.h - FrameAllowance, usable.w / Viewport.Aspect));
        return ((int)MathF.Round(height * Viewport.Aspect), (int)height);
    }
}
