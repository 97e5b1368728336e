/*
 * Sorts window events by type and queues the ones the game can use; the rest match no case and are
 * dropped. DesktopHost passes on what it has not handled itself, and resumes a paused game before
 * it passes a mouse press. Positions are turned into picture coordinates on the way.
 */
using SDL;

namespace Tumblebones.Desktop;

/// <summary>Hands the window's mouse, key and text events to the engine's input queue.</summary>
public sealed class InputTranslator(GameWindow window)
{
    /// <summary>
    /// Remembers the last release between events, so one filter must see each left press and
    /// release in order.
    /// </summary>
    private readonly ClickEchoFilter echoes = new();

    public void Translate(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                InputQueue.Move(InPicture(e.motion.x, e.motion.y));
                break;
            // The guard changes the filter's state, so it must run just once for each event.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when IsTouch(e.button):
                InputQueue.Press(InPicture(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when IsTouch(e.button):
                InputQueue.Release(InPicture(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputQueue.Wheel(e.wheel.y);
                break;
            // A key without a counterpart gives null and falls through. Repeats of a held key are
            // queued too.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(e.key.key) is { } key:
                InputQueue.KeyDown(key);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when KeyOf(e.key.key) is { } key:
                InputQueue.KeyUp(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                InputQueue.Type(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                InputQueue.Compose(e.edit.GetText() ?? "");
                break;
        }
    }

    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_S => Key.S,
        SDL_Keycode.SDLK_D => Key.D,
        SDL_Keycode.SDLK_F => Key.F,
        _ => null,
    };

    /// <summary>
    /// The button is tested first, so other buttons never reach the filter. Nanoseconds become
    /// ticks of 100 ns: 40,000,000 make 400,000, or 40 ms.
    /// </summary>
    private bool IsTouch(in SDL_MouseButtonEvent e) => e.Button == SDLButton.SDL_BUTTON_LEFT
        && echoes.Admits(e.down, TimeSpan.FromTicks((long)e.timestamp / TimeSpan.NanosecondsPerTick), new Vec2(e.x, e.y));

    /// <summary>
    /// Window y grows downwards, picture y upwards. With density 2, Left 100, Top 0 and Height
    /// 1440, (300, 200) becomes (500, 1040). Points outside the picture are not clamped.
    /// </summary>
    private Vec2 InPicture(float x, float y)
    {
        var picture = window.Picture;
        var density = window.PixelDensity;
        return new Vec2(x * density - picture.Left, picture.Top + picture.Height - y * density);
    }
}
