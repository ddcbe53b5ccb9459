/*
 * Answers the game's requests to the desktop through SDL. The language is read once, at
 * construction, so a later change in the system is not seen; the clipboard is asked each time.
 */
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Teefolk.Desktop;

/// <summary>The desktop's language, clipboard and browser.</summary>
internal sealed class DesktopDevice(bool isDebug) : IDevice
{
    public string Language { get; } = PreferredLanguage();

    public bool IsDebug => isDebug;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void OpenUrl(string url)
    {
        if (!SDL_OpenURL(url)) Log.Warning($"Could not open {url}: {SDL_GetError()}");
    }

    private static unsafe string PreferredLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        // Only the first locale, the most preferred, counts. "pt" with "BR" gives "pt-BR", "pt"
        // alone stays "pt", and an empty list gives "en".
        string? language = count > 0 ? Marshal.PtrToStringUTF8((nint)locales[0]->language) : null;
        string? country = count > 0 ? Marshal.PtrToStringUTF8((nint)locales[0]->country) : null;
        // The strings lie in this block, so they must be copied before it is freed.
        SDL_free(locales);
        return language is null ? "en" : country is null ? language : $"{language}-{country}";
    }
}
