/*
 * Puts frames in a window without a GPU. Present fetches the window's surface, has the callback
 * draw on it through a Skia canvas, and then tells SDL to show the result. DrawInto wraps SDL
 * pixels in a Skia surface, and DrawAndConvert reuses it on a temporary surface when the window
 * has another format.
 */
using SDL;
using SkiaSharp;
using VelvetAce.Engine.Hosting;
using static SDL.SDL3;

namespace VelvetAce.Desktop.Sdl;

/// <summary>Draws on the CPU: straight into the window's pixels where Skia knows their layout, else via a copy.</summary>
sealed unsafe class SoftwareSurface(SDL_Window* window) : IWindowSurface
{
    public GraphicsInfo Graphics { get; } = new();

    public void Present(Action<SKCanvas, SKSizeI> draw)
    {
        // Fetched anew for each frame, because SDL invalidates the surface when the window is
        // resized.
        var screen = SDL_GetWindowSurface(window);
        if (screen == null)
            return;
        if (screen->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888)
            DrawInto(screen, draw);
        else
            DrawAndConvert(screen, draw);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => SDL_DestroyWindowSurface(window);

    static void DrawInto(SDL_Surface* pixels, Action<SKCanvas, SKSizeI> draw)
    {
        var layout = new SKImageInfo(pixels->w, pixels->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        // The pitch is passed along because SDL may pad rows beyond width times four bytes.
        using var surface = SKSurface.Create(layout, pixels->pixels, pixels->pitch);
        if (surface is not null)
            draw(surface.Canvas, layout.Size);
    }

    static void DrawAndConvert(SDL_Surface* screen, Action<SKCanvas, SKSizeI> draw)
    {
        var copy = SDL_CreateSurface(screen->w, screen->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        if (copy == null)
            return;
        DrawInto(copy, draw);
        // The blit converts the pixels to the window's own format.
        SDL_BlitSurface(copy, null, screen, null);
        SDL_DestroySurface(copy);
    }
}
