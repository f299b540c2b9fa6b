/*
 * Drains SDL's event queue and turns each event into a call on the engine's input, the host, the
 * window or the app. Pump is the entry: it hands events to Handle one by one, and Handle sends key
 * presses on to HandleKey. Mouse and finger positions arrive in different units, so each kind has
 * its own conversion to logical pixels. The time of the last left release is carried between
 * events to drop echoed clicks.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Purrloom.Desktop;

/// <summary>Passes what happens to the window on to the engine, in logical pixels.</summary>
public sealed unsafe class WindowEvents(Host host, GameWindow window)
{
    // A window manager that grabs clicks replays very short ones, so that they arrive twice within this time.
    private const ulong EchoNanoseconds = 5_000_000;

    private ulong _releasedAt;

    public bool IsMinimised { get; private set; }

    public void Pump()
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
            Handle(happened);
        // Once for each pump, after the queue is empty, so that it sees what all the events left
        // behind, such as a full screen toggled by F11.
        window.FollowEngine();
    }

    private static void HandleKey(SDL_KeyboardEvent pressed)
    {
        // Null stands for a key without an engine counterpart; only those reach the F11 and paste
        // branches below.
        Key? key = pressed.key switch
        {
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_PAGEUP => Key.PageUp,
            SDL_Keycode.SDLK_PAGEDOWN => Key.PageDown,
            _ => null,
        };
        // Held keys repeat into the engine, whereas F11 skips repeats, or holding it would flip
        // the screen back and forth.
        if (key is not null)
            Input.PressKey(key.Value);
        else if (pressed.key == SDL_Keycode.SDLK_F11 && !pressed.repeat)
            Screen.FullScreen = !Screen.FullScreen;
        else if (pressed.key == SDL_Keycode.SDLK_V && (pressed.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0)
            Input.Type(App.Clipboard);
    }

    // Counted from 1, so that no finger is taken for the mouse.
    private static int FingerId(SDL_TouchFingerEvent finger) => (int)((ulong)finger.fingerID % int.MaxValue) + 1;

    /// <summary>
    /// A window event does both: it invalidates the stage, then goes through the switch. Events
    /// without a case there are dropped.
    /// </summary>
    private void Handle(in SDL_Event happened)
    {
        // Uncovered, resized, moved to another monitor: whatever it was, the window's pixels may no longer be the scene's.
        if (happened.Type is >= SDL_EVENT_WINDOW_FIRST and <= SDL_EVENT_WINDOW_LAST)
            Stage.Invalidate();

        switch (happened.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                App.Quit();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                // Restored and maximised both give false, so either one resumes the host.
                host.SetPaused(IsMinimised = happened.Type == SDL_EVENT_WINDOW_MINIMIZED);
                break;
            case SDL_EVENT_WINDOW_ENTER_FULLSCREEN or SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                window.NoteFullScreen(happened.Type == SDL_EVENT_WINDOW_ENTER_FULLSCREEN);
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                host.SetFocus(happened.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // After a release at 100 ms, a press at 103 ms is dropped and one at 106 ms
                // passes. Adding to the release, not subtracting it from the press, keeps the
                // unsigned times from wrapping when the press is the earlier.
                if (happened.button.timestamp > _releasedAt + EchoNanoseconds)
                    Input.Press(FromMouse(happened.button.x, happened.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // Set on each left release, even one whose press was dropped, so the wait starts
                // again from there.
                _releasedAt = happened.button.timestamp;
                Input.Release(FromMouse(happened.button.x, happened.button.y));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                Input.Move(FromMouse(happened.motion.x, happened.motion.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Input.TurnWheel(FromMouse(happened.wheel.mouse_x, happened.wheel.mouse_y), happened.wheel.y);
                break;
            case SDL_EVENT_FINGER_DOWN:
                Input.Press(FromFinger(happened.tfinger), FingerId(happened.tfinger));
                break;
            case SDL_EVENT_FINGER_MOTION:
                Input.Move(FromFinger(happened.tfinger), FingerId(happened.tfinger));
                break;
            case SDL_EVENT_FINGER_UP:
                Input.Release(FromFinger(happened.tfinger), FingerId(happened.tfinger));
                break;
            case SDL_EVENT_FINGER_CANCELED:
                Input.Cancel(FingerId(happened.tfinger));
                break;
            case SDL_EVENT_KEY_DOWN:
                HandleKey(happened.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                Input.Type(happened.text.GetText() ?? "");
                break;
        }
    }

    /// <summary>
    /// SDL gives the mouse in window units, not pixels: at a density of 2, (100, 50) is pixel (200,
    /// 100), which the view then maps.
    /// </summary>
    private Vector2 FromMouse(float x, float y) => window.View.ToLogical(new Vector2(x, y) * window.PixelDensity);

    private Vector2 FromFinger(SDL_TouchFingerEvent finger)
    {
        // Finger positions are fractions of the window, so the view's pixel size scales them and
        // no density is applied: 0.5 across a view 1600 wide is pixel 800.
        var view = window.View;
        return view.ToLogical(new Vector2(finger.x * view.Width, finger.y * view.Height));
    }
}
