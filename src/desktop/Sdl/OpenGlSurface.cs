using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using VelvetAce.Engine.Hosting;
using static SDL.SDL3;

namespace VelvetAce.Desktop.Sdl;

sealed unsafe class OpenGlSurface : IWindowSurface
{
    const int StencilBits = 8;

    // Every picture that a frame draws is kept in the processor's memory as well, so a dropped texture costs only an
    // upload. Without a graphics card the textures lie in the process's own memory: after a visit to every scene, this
    // budget left the game about 50 MB smaller than one of 128 MB did.
    const long TextureBytes = 48 << 20;
    const uint GlRgba8 = 0x8058;
    const uint GlVendor = 0x1F00;
    const uint GlRenderer = 0x1F01;
    const uint GlVersion = 0x1F02;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GRContext gpu;
    GRBackendRenderTarget? target;
    SKSurface? surface;

    OpenGlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext gpu)
    {
        this.window = window;
        this.context = context;
        this.gpu = gpu;
        gpu.SetResourceCacheLimit(TextureBytes);
        Graphics = new GraphicsInfo
        {
            Interface = "OpenGL",
            DeviceName = Describe(GlRenderer),
            Vendor = Describe(GlVendor),
            Version = Describe(GlVersion),
        };
    }

    public GraphicsInfo Graphics { get; }

    /// <summary>Must come before the window is made.</summary>
    public static void ChooseFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    public static OpenGlSurface? TryOpen(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context == null)
            return null;
        // GLX hands out an address for any name at all, and Skia would call the EGL ones.
        using var functions = GRGlInterface.CreateOpenGl(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name)
        );
        if (functions is null || GRContext.CreateGl(functions) is not { } gpu)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }
        SDL_GL_SetSwapInterval(1);
        return new OpenGlSurface(window, context, gpu);
    }

    public void Present(Action<SKCanvas, SKSizeI> draw)
    {
        int width;
        int height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        if (target?.Size != new SKSizeI(width, height))
        {
            ReleaseTarget();
            target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        if (surface is null)
            return;
        draw(surface.Canvas, target.Size);
        gpu.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        ReleaseTarget();
        gpu.AbandonContext(releaseResources: true);
        gpu.Dispose();
        SDL_GL_DestroyContext(context);
    }

    void ReleaseTarget()
    {
        surface?.Dispose();
        target?.Dispose();
    }

    static string Describe(uint aspect)
    {
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        return Marshal.PtrToStringUTF8(getString(aspect)) ?? "Unknown";
    }
}
