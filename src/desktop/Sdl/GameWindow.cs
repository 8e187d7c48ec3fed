using System.Numerics;
using SDL;
using SkiaSharp;
using VelvetAce.Engine;
using static SDL.SDL3;

namespace VelvetAce.Desktop.Sdl;

enum Renderer
{
    /// <summary>OpenGL when a graphics card stands behind it, else software.</summary>
    Auto,
    OpenGL,
    Software,
}

/// <summary>SDL's video side and its one window.</summary>
sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Velvet Ace";

    public GameWindow(Renderer renderer)
    {
        StartVideo();
        var surface = renderer == Renderer.Software ? null : TryOpenGl(allowEmulated: renderer == Renderer.OpenGL);
        if (surface is null && renderer == Renderer.OpenGL)
            throw new StartException($"OpenGL is not available ({SDL_GetError()}); try --renderer software.");
        Surface = (IWindowSurface?)surface ?? OpenSoftware();
        SDL_SetWindowMinimumSize(Handle, 640, 360);
    }

    public SDL_Window* Handle { get; private set; }

    /// <summary>A second player's window carries the profile's name, so that two windows can be told apart.</summary>
    public void NameAfter(string profileName) => SDL_SetWindowTitle(Handle, $"{Title} - {profileName}");

    public IWindowSurface Surface { get; }

    public bool IsMinimised => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public float DisplayScale => SDL_GetWindowDisplayScale(Handle);

    public SKSizeI PixelSize
    {
        get
        {
            int width;
            int height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new(width, height);
        }
    }

    public TimeSpan RefreshInterval
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
            return TimeSpan.FromSeconds(1 / (mode != null && mode->refresh_rate >= 24 ? mode->refresh_rate : 60));
        }
    }

    /// <summary>Pixels for each unit of SDL's window positions.</summary>
    float Density => SDL_GetWindowPixelDensity(Handle);

    public Vector2 ToCanvas(float x, float y) =>
        Stage.FromWindow(x * Density, y * Density, PixelSize.Width, PixelSize.Height);

    public SDL_Rect FromCanvas(SKRect area)
    {
        var canvas = Stage.Letterbox(PixelSize.Width, PixelSize.Height);
        var scale = canvas.Width / Stage.Width / Density;
        return new SDL_Rect
        {
            x = (int)(canvas.MidX / Density + area.Left * scale),
            y = (int)(canvas.MidY / Density - area.Bottom * scale),
            w = (int)(area.Width * scale),
            h = (int)(area.Height * scale),
        };
    }

    public void Show() => SDL_ShowWindow(Handle);

    public void SetIcon(SKImage picture)
    {
        const int Side = 128;
        using var icon = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var target = icon.PeekPixels();
        picture.ScalePixels(target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        var pixels = SDL_CreateSurfaceFrom(Side, Side, SDL_PIXELFORMAT_RGBA32, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(Handle, pixels);
        SDL_DestroySurface(pixels);
    }

    public void Dispose()
    {
        Surface.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // Through XInput2 a quick tap arrives twice under a window manager that replays clicks, and would bet twice.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        // Without a display SDL settles for a driver that shows nothing, and the game would run unseen.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new StartException("There is no display to open the game's window on.");
        // X11 takes plain pixels; left to itself, SDL would send them through OpenGL again.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    OpenGlSurface? TryOpenGl(bool allowEmulated)
    {
        OpenGlSurface.ChooseFormat();
        if (!TryCreate(SDL_WindowFlags.SDL_WINDOW_OPENGL))
            return null;
        var surface = OpenGlSurface.TryOpen(Handle);
        if (surface is not null && (allowEmulated || !IsEmulated(surface.Graphics.DeviceName)))
            return surface;
        surface?.Dispose();
        SDL_DestroyWindow(Handle);
        return null;
    }

    // OpenGL that is itself worked out on the CPU is slower than Skia's own CPU drawing.
    static bool IsEmulated(string device) => device.Contains("llvmpipe") || device.Contains("softpipe");

    SoftwareSurface OpenSoftware() =>
        TryCreate(0) ? new(Handle) : throw new StartException($"The window could not be opened: {SDL_GetError()}");

    bool TryCreate(SDL_WindowFlags flags)
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            scale = Math.Min(scale, Math.Min(room.w / Stage.Width, room.h / Stage.Height));
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        Handle = SDL_CreateWindow(
            Title,
            (int)(Stage.Width * scale),
            (int)(Stage.Height * scale),
            flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN
        );
        return Handle != null;
    }
}
