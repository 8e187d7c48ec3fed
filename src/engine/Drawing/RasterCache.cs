namespace VelvetAce.Engine.Drawing;

/// <summary>A node's painting in pixels. The cache may take its image away at the end of any frame.</summary>
sealed class Raster(object? key, Vector2 size, float scale, Vector2 extent, SKImage image)
{
    public object? Key => key;
    public Vector2 Size => size;
    public float Scale => scale;

    /// <summary>The whole image's size in the node's units, bleed included.</summary>
    public Vector2 Extent => extent;
    public Vector2 Pixels { get; } = new(image.Width, image.Height);
    public SKImage? Image { get; set; } = image;

    /// <summary>Too large to be held at its full density.</summary>
    public bool IsReduced { get; init; }
    public long LastUsed { get; set; }
    public long Bytes => (long)Pixels.X * (long)Pixels.Y * 4;

    public static bool IsSameScale(float a, float b) => Math.Abs(a - b) <= a * 2e-5f;
}

/// <summary>Holds every painted picture of a stage, and drops the least recently drawn beyond a budget.</summary>
sealed class RasterCache
{
    const long Budget = 64 << 20;
    const int MostRasters = 4000;
    const int LongestSide = 8192;

    readonly Dictionary<(object Key, Vector2 Size, float Scale), Raster> shared = [];
    readonly HashSet<Raster> all = [];
    long frame;
    long bytes;
    long limit = Budget;

    public static SKSurface NewSurface(int width, int height, bool opaque = false)
    {
        var surface = SKSurface.Create(
            new SKImageInfo(
                width,
                height,
                SKImageInfo.PlatformColorType,
                opaque ? SKAlphaType.Opaque : SKAlphaType.Premul
            )
        );
        // Written once through, a large picture's fresh memory is mapped a page at a time; drawn onto first, each
        // page would be read before it is written, which costs a second and much dearer fault.
        surface.Canvas.Clear(SKColors.Transparent);
        return surface;
    }

    public Raster Get(object? key, Vector2 size, float bleed, float scale, bool opaque, Action<SKCanvas, SKRect> paint)
    {
        if (key is not null && shared.TryGetValue((key, size, scale), out var known))
            return known;

        // The box is stretched to whole pixels, so that straight edges come out crisp.
        var density = Math.Min(scale, LongestSide / (Math.Max(size.X, size.Y) + 2 * bleed));
        var inner = Vector2.Max(Vector2.One, Vector2.Round(size * density));
        var pixels = inner + new Vector2(2 * MathF.Ceiling(bleed * density));
        var stretch = inner / size;
        using var surface = NewSurface((int)pixels.X, (int)pixels.Y, opaque);
        surface.Canvas.Translate(pixels.X / 2, pixels.Y / 2);
        surface.Canvas.Scale(stretch.X, stretch.Y);
        paint(surface.Canvas, Geometry.CentredBox(size));

        var raster = new Raster(key, size, scale, pixels / stretch, surface.Snapshot()) { IsReduced = density < scale };
        all.Add(raster);
        bytes += raster.Bytes;
        if (key is not null)
            shared[(key, size, raster.Scale)] = raster;
        return raster;
    }

    public void Touch(Raster raster) => raster.LastUsed = frame;

    /// <summary>A node no longer needs the picture. A shared one stays for whoever asks next.</summary>
    public void Release(Raster raster)
    {
        if (raster.Key is null)
            Drop(raster);
    }

    public void EndFrame()
    {
        if (bytes > limit || all.Count > MostRasters)
            Trim();
        frame++;
    }

    public void Clear()
    {
        foreach (var raster in all.ToList())
            Drop(raster);
    }

    void Trim()
    {
        var inUse = all.Where(raster => raster.LastUsed == frame).Sum(raster => raster.Bytes);
        var target = Math.Max(Budget * 3 / 4, inUse * 3 / 2);
        foreach (var raster in all.Where(raster => raster.LastUsed < frame).OrderBy(raster => raster.LastUsed).ToList())
            if (bytes > target || all.Count > MostRasters * 3 / 4)
                Drop(raster);
        // A large window needs more than the budget for a single frame.
        limit = target + Budget / 4;
    }

    void Drop(Raster raster)
    {
        if (!all.Remove(raster))
            return;
        if (raster.Key is not null)
            shared.Remove((raster.Key, raster.Size, raster.Scale));
        bytes -= raster.Bytes;
        raster.Image?.Dispose();
        raster.Image = null;
    }
}
