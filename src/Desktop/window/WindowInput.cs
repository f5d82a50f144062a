using SDL;
using static SDL.SDL3;

namespace Lanternfall.Desktop;

/// <summary>Feeds the window's mouse and keyboard to the stage.</summary>
internal sealed unsafe class WindowInput(GameWindow window, Stage stage)
{
    private const ulong EchoNanoseconds = 20_000_000;

    private static readonly Dictionary<SDL_Keycode, Key> NamedKeys = new()
    {
        [SDL_Keycode.SDLK_ESCAPE] = Key.Escape,
        [SDL_Keycode.SDLK_RETURN] = Key.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
        [SDL_Keycode.SDLK_TAB] = Key.Tab,
        [SDL_Keycode.SDLK_SPACE] = Key.Space,
        [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
        [SDL_Keycode.SDLK_DELETE] = Key.Delete,
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_UP] = Key.Up,
        [SDL_Keycode.SDLK_DOWN] = Key.Down,
        [SDL_Keycode.SDLK_HOME] = Key.Home,
        [SDL_Keycode.SDLK_END] = Key.End,
        [SDL_Keycode.SDLK_LSHIFT] = Key.Shift,
        [SDL_Keycode.SDLK_RSHIFT] = Key.Shift,
        [SDL_Keycode.SDLK_LCTRL] = Key.Control,
        [SDL_Keycode.SDLK_RCTRL] = Key.Control,
    };

    private readonly Input input = stage.Input;
    private ulong releasedAt;

    public void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                MovePointer(happened.motion.x, happened.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                PressButton(happened.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // SDL captures the mouse while a button is down, so this comes from outside the window too.
                MovePointer(happened.button.x, happened.button.y);
                input.ReleasePointer();
                releasedAt = happened.button.timestamp;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                LetGo();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.TurnWheel(happened.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                PressKey(happened.key);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when ToKey(happened.key.key) is { } key:
                input.ReleaseKey(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Type(happened.text.GetText() ?? "");
                break;
        }
    }

    /// <summary>Text entry is on only while a field wants it, because it brings up input methods.</summary>
    public void SyncTextEntry()
    {
        if (input.WantsText != SDL_TextInputActive(window.Handle))
        {
            _ = input.WantsText ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);
        }
    }

    private static Key? ToKey(SDL_Keycode code) => code switch
    {
        >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(code - SDL_Keycode.SDLK_A),
        >= SDL_Keycode.SDLK_0 and <= SDL_Keycode.SDLK_9 => Key.Digit0 + (int)(code - SDL_Keycode.SDLK_0),
        >= SDL_Keycode.SDLK_F1 and <= SDL_Keycode.SDLK_F12 => Key.F1 + (int)(code - SDL_Keycode.SDLK_F1),
        _ => NamedKeys.TryGetValue(code, out var key) ? key : null,
    };

    // AltGr arrives as Ctrl with Alt on some systems, and types a character of its own.
    private static bool IsPaste(in SDL_KeyboardEvent press) =>
        (press.key == SDL_Keycode.SDLK_V
            && (press.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0
            && (press.mod & SDL_Keymod.SDL_KMOD_ALT) == 0)
        || (press.key == SDL_Keycode.SDLK_INSERT && (press.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);

    private void PressButton(in SDL_MouseButtonEvent press)
    {
        // Under some X11 window managers a very short click, such as a touchpad's, arrives twice. It must not buy twice.
        if (press.timestamp > releasedAt + EchoNanoseconds)
        {
            MovePointer(press.x, press.y);
            input.PressPointer();
        }
    }

    private void PressKey(in SDL_KeyboardEvent press)
    {
        if (input.WantsText && IsPaste(press))
        {
            input.Type(SDL_GetClipboardText() ?? "");
        }
        else if (ToKey(press.key) is { } key && (!press.repeat || (input.WantsText && key != Key.Escape)))
        {
            // Keys repeat only for editing: a held Escape must not close one window after another.
            input.PressKey(key);
        }
    }

    private void MovePointer(float x, float y) =>
        input.MovePointer(stage.Camera.WindowToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(window.Handle)));

    /// <summary>Ends a hold off screen, so that it does not count as a click.</summary>
    private void LetGo()
    {
        input.MovePointer(-Vector2.One);
        input.ReleasePointer();
    }
}
