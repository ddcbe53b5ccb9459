using SDL;
using static SDL.SDL3;

namespace Teefolk.Desktop;

/// <summary>A message that waits for the player's OK, for one who started the game without a terminal.</summary>
internal static unsafe class MessageBox
{
    /// <summary>False when there is no display to show it on.</summary>
    public static bool ShowError(string title, string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);
}
