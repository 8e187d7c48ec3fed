using SkiaSharp;
using VelvetAce.Engine.Hosting;

namespace VelvetAce.Desktop.Sdl;

/// <summary>A way of getting Skia's drawing into the window.</summary>
interface IWindowSurface : IDisposable
{
    GraphicsInfo Graphics { get; }

    /// <summary>Has a whole frame drawn at the window's size in pixels, and shows it.</summary>
    void Present(Action<SKCanvas, SKSizeI> draw);
}
