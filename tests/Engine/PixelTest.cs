using SkiaSharp;
using VelvetAce.Harness;

namespace VelvetAce.Tests.Engine;

/// <summary>A test that looks at what an otherwise black stage draws.</summary>
public abstract class PixelTest : TestStage
{
    protected SKColor[] Pixels()
    {
        using var picture = Picture();
        return picture.Pixels;
    }

    /// <summary>The box round all bright pixels, from the top left of the canvas.</summary>
    protected SKRectI Ink()
    {
        var pixels = Pixels();
        SKRectI? ink = null;
        for (var index = 0; index < pixels.Length; index++)
        {
            if (pixels[index].Green < 100)
                continue;
            var pixel = SKRectI.Create(index % 1280, index / 1280, 1, 1);
            ink = SKRectI.Union(ink ?? pixel, pixel);
        }
        return ink ?? SKRectI.Empty;
    }
}
