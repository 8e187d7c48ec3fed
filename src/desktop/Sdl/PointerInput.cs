/*
 * Passes SDL mouse events on to the input router and shows the cursor that the router asks for.
 * Handle takes one event at a time and turns window positions into canvas positions first; event
 * types without a case are ignored. ShowCursor runs the other way: it reads the router's cursor
 * and calls SDL only when that differs from the one shown last.
 */
using System.Numerics;
using SDL;
using VelvetAce.Engine.Input;
using static SDL.SDL3;

namespace VelvetAce.Desktop.Sdl;

/// <summary>The mouse, and touches, which SDL reports as a mouse.</summary>
sealed unsafe class PointerInput(GameWindow window, InputRouter input)
{
    readonly Dictionary<Cursor, nint> cursors = [];
    Cursor shown = Cursor.Arrow;

    public void Handle(in SDL_Event raised)
    {
        switch (raised.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.PointerMove(window.ToCanvas(raised.motion.x, raised.motion.y));
                break;
            // Presses of other buttons fail this test, match no later case and so are dropped. SDL
            // counts the clicks, so a double click arrives as 2.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when raised.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerDown(window.ToCanvas(raised.button.x, raised.button.y), raised.button.clicks);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when raised.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerUp(window.ToCanvas(raised.button.x, raised.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // Scroll amounts are distances, not positions, so they skip the canvas conversion.
                input.Wheel(new Vector2(raised.wheel.x, raised.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.PointerLeave();
                break;
        }
    }

    public void ShowCursor()
    {
        if (shown == input.Cursor)
            return;
        shown = input.Cursor;
        // Each shape is created once, on first use, and then kept for reuse.
        if (!cursors.TryGetValue(shown, out var cursor))
            cursors[shown] = cursor = (nint)SDL_CreateSystemCursor(ShapeOf(shown));
        SDL_SetCursor((SDL_Cursor*)cursor);
    }

    static SDL_SystemCursor ShapeOf(Cursor cursor) =>
        cursor switch
        {
            Cursor.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
            Cursor.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
            _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
        };
}
