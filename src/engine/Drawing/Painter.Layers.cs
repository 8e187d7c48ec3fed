namespace VelvetAce.Engine.Drawing;

// The nodes that are drawn as one picture while they grow or fade.
public sealed partial class Painter
{
    // A node drawn as one holds all that can come into sight while it is drawn at this scale or larger.
    const float SmallestScaleCovered = 0.8f;

    readonly Dictionary<Node, Layer> layers = [];
    long frame;
    bool inLayer;

    bool TryDrawAsOne(Node node, in Matrix3x2 parent, in Matrix3x2 toPixels, float alpha, SKColor tint, bool grey)
    {
        // Its own scale and opacity only: under a translucent parent it would otherwise stay a still picture.
        var moving = node.Scale != 1 || node.Alpha < 1;
        // A picture of what is behind a backdrop is drawn at another density, and needs no such saving.
        if (!node.DrawnAsOne || !moving || inLayer || skipUntil is not null || !Raster.IsSameScale(densityFactor, 1))
        {
            Forget(node);
            return false;
        }
        var rest = node.MatrixAtFullSize * parent;
        if (!layers.TryGetValue(node, out var layer) || layer.Size != node.LaidOutSize || layer.Rest != rest)
        {
            Forget(node);
            if (Paint(node, rest) is not { } painted)
                return false;
            layer = layers[node] = painted;
        }
        (layer.LastUsed, layer.IsAhead) = (frame, false);
        if (!Matrix3x2.Invert(rest, out var fromRest))
            return true;

        var toWindow = Matrix3x2.CreateTranslation(layer.Area.Left, layer.Area.Top) * fromRest * toPixels;
        var pixels = new Vector2(layer.Area.Width, layer.Area.Height);
        var slack = 0.5f / Math.Max(pixels.X, pixels.Y);
        var atFullSize =
            toWindow is { M12: 0, M21: 0 } && Math.Abs(toWindow.M11 - 1) < slack && Math.Abs(toWindow.M22 - 1) < slack;
        if (atFullSize)
            toWindow = Matrix3x2.CreateTranslation(Vector2.Round(toWindow.Translation));
        // As for any large picture that is zooming, unfiltered scaling on the CPU costs a fifth.
        var sampling = atFullSize || blitter.HasTarget && pixels.X * pixels.Y > LargePicture ? Exact : Smooth;
        (Alpha, greyed) = (alpha, grey);
        canvas.SetMatrix(
            new SKMatrix(toWindow.M11, toWindow.M21, toWindow.M31, toWindow.M12, toWindow.M22, toWindow.M32, 0, 0, 1)
        );
        canvasInPixels = false;
        canvas.DrawImage(layer.Image, 0, 0, sampling, PaintFor(tint, false));
        return true;
    }

    // The node at its full size and fully shown, with all below it, in window pixels.
    Layer? Paint(Node node, in Matrix3x2 rest)
    {
        var bounds = SKRect.Empty;
        Extend(node, rest, ref bounds);
        // What lies beyond the clip at full size comes into sight as the node is drawn smaller.
        bounds.Intersect(Widened(clip, rest.Translation, 1 / SmallestScaleCovered));
        var area = SKRectI.Ceiling(bounds, outwards: true);
        if (area.Width <= 0 || area.Height <= 0)
            return null;

        using var surface = RasterCache.NewSurface(area.Width, area.Height);
        var (outerCanvas, outerClip) = (canvas, clip);
        (canvas, clip, inLayer, canvasInPixels) = (surface.Canvas, SKRect.Create(area.Width, area.Height), true, false);
        blitter.Begin(canvas);
        VisitInside(node, rest * Matrix3x2.CreateTranslation(-area.Left, -area.Top), 1, SKColors.White, false);
        (canvas, clip, inLayer, canvasInPixels) = (outerCanvas, outerClip, false, false);
        blitter.Begin(canvas);
        return new Layer(surface.Snapshot(), area, node.LaidOutSize, rest);
    }

    static void Extend(Node node, in Matrix3x2 toPixels, ref SKRect bounds)
    {
        if (!node.Active)
            return;
        node.RefitIfDirty();
        var half = node.LaidOutSize / 2 + new Vector2(node.Reach);
        if (half.X > 0 && half.Y > 0)
            bounds = bounds.IsEmpty
                ? Geometry.Bounds(half, toPixels)
                : SKRect.Union(bounds, Geometry.Bounds(half, toPixels));
        // What lies below a node that clips shows only within it.
        if (node.ClipsChildren)
            return;
        foreach (var child in node.Children)
            Extend(child, child.LocalMatrix * toPixels, ref bounds);
    }

    static SKRect Widened(SKRect box, Vector2 centre, float times) =>
        new(
            centre.X + (box.Left - centre.X) * times,
            centre.Y + (box.Top - centre.Y) * times,
            centre.X + (box.Right - centre.X) * times,
            centre.Y + (box.Bottom - centre.Y) * times
        );

    void Forget(Node node)
    {
        if (layers.Remove(node, out var layer))
            layer.Image.Dispose();
    }

    // A window painted ahead may go undrawn for a frame or two before it shows, as it starts to grow from nothing.
    const int FramesKeptAhead = 2;

    void DropUnusedLayers()
    {
        while (Unused() is { } node)
            Forget(node);

        Node? Unused()
        {
            foreach (var (node, layer) in layers)
                if (layer.LastUsed != frame && !(layer.IsAhead && frame - layer.LastUsed <= FramesKeptAhead))
                    return node;
            return null;
        }
    }

    sealed class Layer(SKImage image, SKRectI area, Vector2 size, Matrix3x2 rest)
    {
        public SKImage Image => image;

        /// <summary>Where it lies in the window, at the node's full size.</summary>
        public SKRectI Area => area;
        public Vector2 Size => size;
        public Matrix3x2 Rest => rest;
        public long LastUsed { get; set; }

        /// <summary>Painted ahead, and not yet shown.</summary>
        public bool IsAhead { get; set; }
    }
}
