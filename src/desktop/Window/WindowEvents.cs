/*
 * Empties SDL's event queue and passes on what the game uses. WindowHost pumps before it steps the
 * application, so a step finds the input that came before it. Pointer, key and text events go to
 * the input queue, a quit request to the application, and the full-screen keys to the window.
 * Other events are dropped.
 */
namespace Tovrel.Desktop;

/// <summary>Turns the window system's events into the application's input.</summary>
internal sealed unsafe class WindowEvents(GameWindow window, App app)
{
    private readonly InputQueue queue = App.State<InputQueue>();

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    private void Handle(SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                app.RequestClose();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                queue.PointerMove(ToWorld(happened.motion.x, happened.motion.y));
                break;
            // Presses of other buttons fail this condition and match no later case, so they are
            // ignored.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                queue.PointerDown(ToWorld(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                queue.PointerUp(ToWorld(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // Both axes become one number. SDL counts y upwards and x to the right, so a notch
                // up gives -1 and a notch to the right gives +1.
                queue.Wheel(ToWorld(happened.wheel.mouse_x, happened.wheel.mouse_y), happened.wheel.x - happened.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                queue.PointerLeave();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                Press(happened.key);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                queue.KeyUp(KeyMap.ToKey(happened.key.key));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                queue.Text(happened.text.GetText() ?? "");
                break;
            // Text still being composed in an input method; the finished text arrives as
            // TEXT_INPUT.
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                queue.Composition(happened.edit.GetText() ?? "");
                break;
        }
    }

    private void Press(SDL_KeyboardEvent press)
    {
        var (key, modifiers) = (KeyMap.ToKey(press.key), KeyMap.ToModifiers(press.mod));
        // F11 counts with any modifiers, but Enter needs Alt alone: with Ctrl+Alt it goes on to
        // the queue.
        if (key == Key.F11 || (key == Key.Enter && modifiers == KeyModifiers.Alt))
        {
            // Holding the keys would otherwise flip the window at every repeat. Repeats are still
            // kept from the game.
            if (!press.repeat)
                window.ToggleFullScreen();
        }
        else if (key != Key.None)
        {
            queue.KeyDown(key, modifiers);
        }
    }

    /// <summary>
    /// Events come in window coordinates, while Screen works in pixels: at density 2, (100, 50) is
    /// pixel (200, 100).
    /// </summary>
    private Vector2 ToWorld(float x, float y) => Screen.ToWorld(new Vector2(x, y) * window.Density);
}
