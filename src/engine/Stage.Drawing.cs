namespace VelvetAce.Engine;

public sealed partial class Stage
{
    readonly Painter painter = new();

    /// <summary>False while the last drawn frame is still true.</summary>
    public bool NeedsRedraw { get; private set; } = true;

    /// <summary>Window pixels for each canvas unit, as of the last drawn frame.</summary>
    public float PixelScale { get; private set; } = 1;

    internal RasterCache Rasters { get; } = new();

    // The nodes whose pictures are being painted ahead of their showing, and those that are ready.
    internal HashSet<Node> PaintingAhead { get; } = [];
    internal HashSet<Node> PaintedAhead { get; } = [];

    long drawnFrame = -1;

    // Whether frames are drawn as they change; a stage that is only pictured now and then paints nothing ahead.
    bool isDrawn;

    public void Redraw() => NeedsRedraw = true;

    /// <summary>Where the canvas lies in a window of that many pixels.</summary>
    public static SKRect Letterbox(int width, int height)
    {
        var scale = Math.Min(width / Width, height / Height);
        var (left, top) = (MathF.Round((width - Width * scale) / 2), MathF.Round((height - Height * scale) / 2));
        return SKRect.Create(left, top, Width * scale, Height * scale);
    }

    /// <summary>The canvas position of a window pixel.</summary>
    public static Vector2 FromWindow(float x, float y, int width, int height)
    {
        var box = Letterbox(width, height);
        return Point((x - box.Left) * Width / box.Width, (y - box.Top) * Height / box.Height);
    }

    /// <summary>Draws the game, letterboxed, on a surface of that many pixels.</summary>
    public void Render(SKCanvas canvas, int width, int height)
    {
        var box = Letterbox(width, height);
        PixelScale = box.Width / Width;
        NeedsRedraw = false;
        drawnFrame = Frame;
        Draw(canvas, box, stopAt: null);
        Rasters.EndFrame();
    }

    /// <summary>
    /// Whether the node and all below it are painted, to be shown at their full size. While frames are being drawn,
    /// what is missing is painted in the frames that follow, a little in each, so that no one frame pays for a
    /// whole window; ask again in the next frame. Nothing is painted in the meantime that shows.
    /// </summary>
    public bool IsPaintedAhead(Node node)
    {
        if (PaintedAhead.Remove(node) || !isDrawn || !node.ActiveInHierarchy)
        {
            PaintingAhead.Remove(node);
            return true;
        }
        PaintingAhead.Add(node);
        Redraw();
        return false;
    }

    // Called as a frame begins, before it is counted, with whether the last one ended needing to be drawn.
    void NoteDrawing(bool neededDrawing)
    {
        if (drawnFrame == Frame)
            isDrawn = true;
        else if (neededDrawing)
            isDrawn = false;
    }

    /// <summary>A picture of the present frame.</summary>
    public SKImage Capture(int width = (int)Width, int height = (int)Height)
    {
        using var surface = RasterCache.NewSurface(width, height);
        var shown = PixelScale;
        // The first pass settles what was moving, so that the second is sharp.
        Render(surface.Canvas, width, height);
        if (NeedsRedraw)
            Render(surface.Canvas, width, height);
        PixelScale = shown;
        Redraw();
        return surface.Snapshot();
    }

    /// <summary>A picture of all that is drawn before the node, at so many pixels for each unit.</summary>
    public SKImage CaptureBehind(Node node, float scale)
    {
        using var surface = RasterCache.NewSurface((int)(Width * scale), (int)(Height * scale));
        // A painter of its own, since a backdrop asks for this in the middle of being drawn.
        using var second = new Painter();
        Draw(surface.Canvas, SKRect.Create(Width * scale, Height * scale), node, second);
        return surface.Snapshot();
    }

    void Draw(SKCanvas canvas, SKRect box, Node? stopAt, Painter? other = null)
    {
        using var entered = Enter();
        var saved = canvas.Save();
        Guard(
            static job => job.Painter.DrawTree(job.Stage, job.Canvas, job.Box, job.StopAt),
            (Painter: other ?? painter, Stage: this, Canvas: canvas, Box: box, StopAt: stopAt)
        );
        canvas.RestoreToCount(saved);
    }
}
