using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Vandrelle.Desktop;

/// <summary>Passes the window system's events on to the engine. SDL reports the first finger as the left mouse button.</summary>
internal sealed unsafe class EventPump(GameWindow window, Rumble rumble)
{
    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next)) Handle(next);
    }

    /// <summary>Sleeps until something happens.</summary>
    public static void Wait() => SDL_WaitEventTimeout(null, 500);

    /// <summary>Turns a signal to end into a request to close the window, so that the game saves first.</summary>
    public static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        var quit = new SDL_Event { type = (uint)SDL_EVENT_QUIT };

        // A game that hangs never takes the first request; the second one ends it the hard way.
        context.Cancel = !SDL_HasEvent(SDL_EVENT_QUIT) && SDL_PushEvent(&quit);
    });

    private void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_QUIT: App.Quit(); break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.Press(ToScreen(happened.button.x, happened.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.Release(ToScreen(happened.button.x, happened.button.y));
                break;
            case SDL_EVENT_MOUSE_MOTION: Input.Move(ToScreen(happened.motion.x, happened.motion.y)); break;
            case SDL_EVENT_KEY_DOWN when happened.key.key == SDL_Keycode.SDLK_ESCAPE && !happened.key.repeat:
                Input.PressBack();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED: App.SetFocus(true); break;
            case SDL_EVENT_WINDOW_FOCUS_LOST: App.SetFocus(false); break;
            case SDL_EVENT_WINDOW_EXPOSED: window.HasLostPicture = true; break;
            case SDL_EVENT_WINDOW_MINIMIZED: App.SetBackground(true); break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED: App.SetBackground(false); break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_SAFE_AREA_CHANGED:
                Screen.Resize(window.PixelSize, window.SafeArea);
                break;
            case SDL_EVENT_GAMEPAD_ADDED or SDL_EVENT_GAMEPAD_REMOVED: rumble.Reconnect(); break;
        }
    }

    private Vector2 ToScreen(float x, float y) => Screen.FromWindow(window.ToPixels(x, y));
}
