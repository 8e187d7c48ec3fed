/*
 * Runs the game's rounds on the calling thread until the window closes or the caller's condition
 * holds. Each round handles the waiting events, advances the stage by the time since the last
 * round began, presents if needed and then rests. The stage is entered separately for events and
 * for the step, and is left before drawing and resting.
 */
using System.Diagnostics;
using SDL;
using SkiaSharp;
using VelvetAce.Engine;
using static SDL.SDL3;

namespace VelvetAce.Desktop.Sdl;

/// <summary>Plays the stage in the window: events, a step, and a picture if anything has changed.</summary>
sealed unsafe class FrameLoop(GameWindow window, Stage stage, bool isSilent)
{
    static readonly TimeSpan MinimisedInterval = TimeSpan.FromMilliseconds(100);

    readonly PointerInput pointer = new(window, stage.Input);
    readonly KeyboardInput keyboard = new(window, stage.Input);
    bool closed;
    bool paused;

    public void Run(Func<bool> until)
    {
        Action<SKCanvas, SKSizeI> draw = (canvas, size) => stage.Render(canvas, size.Width, size.Height);
        for (var previous = Stopwatch.GetTimestamp(); !closed && !until(); )
        {
            var start = Stopwatch.GetTimestamp();
            HandleEvents();
            Step((float)Stopwatch.GetElapsedTime(previous, start).TotalSeconds);
            if (stage.NeedsRedraw && !paused)
                window.Surface.Present(draw);
            Rest(Stopwatch.GetElapsedTime(start));
            // Taking the start, not the end, counts drawing and resting into the next step, so no
            // time is lost.
            previous = start;
        }
    }

    void HandleEvents()
    {
        using var entered = stage.Enter();
        SDL_Event raised;
        while (SDL_PollEvent(&raised))
        {
            pointer.Handle(raised);
            keyboard.Handle(raised);
            closed |= raised.Type is SDL_EventType.SDL_EVENT_QUIT;
            if (
                raised.Type
                is SDL_EventType.SDL_EVENT_WINDOW_EXPOSED
                    or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED
            )
                stage.Redraw();
        }
        // Acts only on a change, so each pause and each return is reported once. The redraw makes
        // up for pictures skipped while minimised.
        if (paused != window.IsMinimised)
        {
            paused = !paused;
            stage.ReportPause(paused);
            stage.Redraw();
        }
    }

    void Step(float seconds)
    {
        using var entered = stage.Enter();
        stage.Advance(seconds);
        // Without a device nothing pulls samples, so the mixer is moved on by the same time as the
        // stage.
        if (isSilent)
            stage.Mixer.Skip(seconds);
        pointer.ShowCursor();
        keyboard.FollowFocus();
    }

    // A little short of the display's interval, so that where the swap waits for the display, it alone sets the pace.
    void Rest(TimeSpan worked)
    {
        // At 60 Hz the target is 16.67 ms * 0.95, about 15.8 ms; after 4 ms of work it rests 11.8
        // ms. Work beyond the target means no rest.
        var left = (paused ? MinimisedInterval : window.RefreshInterval * 0.95) - worked;
        if (left > TimeSpan.Zero)
            SDL_DelayNS((ulong)left.TotalNanoseconds);
    }
}
