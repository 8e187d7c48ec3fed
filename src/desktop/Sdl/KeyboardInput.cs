/*
 * Translates SDL's keyboard events into calls on the input router, and keeps SDL's text input in
 * step with the focused control. Handle takes one event at a time; FollowFocus runs after the
 * stage has advanced, when focus and layout may have changed. The two fields remember what SDL was
 * last told, so it hears only of changes.
 */
using SDL;
using SkiaSharp;
using VelvetAce.Engine.Input;
using static SDL.SDL3;

namespace VelvetAce.Desktop.Sdl;

/// <summary>Keys, typed text, and the system's input method.</summary>
sealed unsafe class KeyboardInput(GameWindow window, InputRouter input)
{
    Control? typist;
    SKRect? area;

    public void Handle(in SDL_Event raised)
    {
        switch (raised.Type)
        {
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                input.Modifiers = ModifiersOf(raised.key.mod);
                // Keys without a mapping still update the modifiers above. A held arrow key
                // repeats; a held Enter counts once.
                if (KeyOf(raised.key.key) is { } key && !(raised.key.repeat && ActsOnce(key)))
                    input.KeyDown(new KeyPress(key, input.Modifiers));
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                // Releasing Shift raises no key press, so without this the router would go on
                // seeing it as held.
                input.Modifiers = ModifiersOf(raised.key.mod);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Type(raised.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                input.Compose(raised.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>Takes text while a field has the keyboard, and tells the input method where that field is.</summary>
    public void FollowFocus()
    {
        var wanted = input.Focused?.TextArea;
        // Drops half-composed text so that it does not carry over into the next field. This comes
        // before the early return because two fields can share the same area.
        if (typist != input.Focused)
            SDL_ClearComposition(window.Handle);
        typist = input.Focused;
        if (wanted == area)
            return;
        if (wanted is { } box)
        {
            // The place is set before text input starts, so the input method can open beside the
            // field at once.
            var place = window.FromCanvas(box);
            SDL_SetTextInputArea(window.Handle, &place, 0);
        }
        // Losing the area stops text input and gaining one starts it. A move from one area to
        // another needs neither, as input is already running.
        if (wanted is null)
            SDL_StopTextInput(window.Handle);
        else if (area is null)
            SDL_StartTextInput(window.Handle);
        area = wanted;
    }

    // Held a little too long, these would also answer the window that they have just opened.
    static bool ActsOnce(Key key) => key is Key.Escape or Key.Enter or Key.Space;

    /// <summary>
    /// Command on macOS and Ctrl elsewhere both become Control, so Cmd+C and Ctrl+C reach the
    /// router as the same press.
    /// </summary>
    static Modifiers ModifiersOf(SDL_Keymod held)
    {
        var command = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        return ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? Modifiers.Shift : 0)
            | ((held & command) != 0 ? Modifiers.Control : 0)
            | ((held & SDL_Keymod.SDL_KMOD_ALT) != 0 ? Modifiers.Alt : 0);
    }

    /// <summary>
    /// Lists the keys that act as commands; others give null and raise no KeyDown. Characters
    /// arrive separately, as text events.
    /// </summary>
    static Key? KeyOf(SDL_Keycode code) =>
        code switch
        {
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_SPACE => Key.Space,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_INSERT => Key.Insert,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_PAGEUP => Key.PageUp,
            SDL_Keycode.SDLK_PAGEDOWN => Key.PageDown,
            SDL_Keycode.SDLK_A => Key.A,
            SDL_Keycode.SDLK_C => Key.C,
            SDL_Keycode.SDLK_V => Key.V,
            SDL_Keycode.SDLK_X => Key.X,
            SDL_Keycode.SDLK_Z => Key.Z,
            _ => null,
        };
}
