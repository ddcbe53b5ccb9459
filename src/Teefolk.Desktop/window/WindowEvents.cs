using SDL;
using static SDL.SDL3;

namespace Teefolk.Desktop;

/// <summary>Hands the window's events to the app: the mouse is the finger.</summary>
internal static class WindowEvents
{
    /// <summary>Empties the event queue. False when the player or the system has asked the game to quit.</summary>
    /// <param name="links">Takes the invite links that the system gives the running game; none are taken without it.</param>
    public static unsafe bool Pump(GameWindow window, App app, LinkInbox? links)
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            if (e.Type is SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP)
                app.Input.Hold(ToHeldKey(e.key.scancode), e.key.down);

            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    return false;
                case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                    app.Input.Move(window.ToScreenPoint(e.motion.x, e.motion.y));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                    app.Input.Press(window.ToScreenPoint(e.button.x, e.button.y));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                    app.Input.Release(window.ToScreenPoint(e.button.x, e.button.y));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                    when e.button.Button == SDLButton.SDL_BUTTON_RIGHT:
                    app.Input.Hold(HeldKey.SecondButton, e.button.down);
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                    app.Input.Scroll(e.wheel.y);
                    break;
                case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                    app.Input.Type(e.text.GetText() ?? "");
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN when ToKey(e.key) is { } key:
                    app.Input.PressKey(key);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    app.SetFocus(e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                    break;

                // macOS opens a link in the game that runs, or in the one that it starts for it, as if it were dropped.
                case SDL_EventType.SDL_EVENT_DROP_FILE:
                    links?.Add(e.drop.GetData() ?? "");
                    break;

                // Some window managers keep the focus on a minimised window; nothing held goes on behind the player's back.
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    app.Input.Cancel();
                    break;
            }
        }
        return true;
    }

    private static HeldKey ToHeldKey(SDL_Scancode key) => key switch
    {
        SDL_Scancode.SDL_SCANCODE_W => HeldKey.W,
        SDL_Scancode.SDL_SCANCODE_A => HeldKey.A,
        SDL_Scancode.SDL_SCANCODE_S => HeldKey.S,
        SDL_Scancode.SDL_SCANCODE_D => HeldKey.D,
        SDL_Scancode.SDL_SCANCODE_SPACE => HeldKey.Space,
        SDL_Scancode.SDL_SCANCODE_LSHIFT => HeldKey.LeftShift,
        _ => HeldKey.None,
    };

    private static Key? ToKey(in SDL_KeyboardEvent e) => e.key switch
    {
        SDL_Keycode.SDLK_V when (e.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 => Key.Paste,
        SDL_Keycode.SDLK_INSERT when (e.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0 => Key.Paste,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_S => Key.S,
        SDL_Keycode.SDLK_D => Key.D,
        SDL_Keycode.SDLK_L => Key.L,
        SDL_Keycode.SDLK_O => Key.O,
        SDL_Keycode.SDLK_F12 => Key.F12,
        _ => null,
    };
}
