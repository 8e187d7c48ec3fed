using System.Diagnostics;

namespace VelvetAce.Engine.Drawing;

public enum FillMode
{
    LeftToRight,
    BottomToTop,

    /// <summary>Like a clock's hand, from twelve.</summary>
    Clockwise,
    Anticlockwise,
}

/// <summary>
/// A node that is painted once, at the pixel density it is shown at, and then only copied. While its
/// scale is changing, the picture it has is stretched; it is painted again when the scale comes to rest.
/// </summary>
public abstract class CachedNode : Node
{
    // The share by which the scale changes in one frame of a quick motion.
    const float ZoomingStep = 0.002f;

    Raster? raster;
    float lastScale;

    /// <summary>How much of the node shows, from 0 to 1. Changing it paints nothing again.</summary>
    public float Fill
    {
        get;
        set => SetLook(ref field, Math.Clamp(value, 0, 1));
    } = 1;

    public FillMode FillMode
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>Adds its light to what lies behind, instead of covering it.</summary>
    public bool Additive
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>How far the painting reaches beyond the node's box.</summary>
    protected virtual float Bleed => 0;

    internal override float Reach => Bleed;

    /// <summary>Nodes of one size whose keys are equal share one picture. The key must hold all that decides the painting.</summary>
    protected virtual object? SharingKey => null;

    /// <summary>Whether there is nothing to paint at present.</summary>
    protected virtual bool IsBlank => false;

    /// <summary>Whether every pixel of the box is painted solid, which makes the copy much cheaper.</summary>
    protected virtual bool IsOpaque => false;

    public void Repaint()
    {
        Forget();
        Redraw();
    }

    /// <summary>Paints in the node's units. The box is centred on the origin, y down.</summary>
    protected abstract void Paint(SKCanvas canvas, SKRect box);

    /// <summary>Sets a field that changes the painting. False if it had that value already.</summary>
    protected bool SetPaint<T>(ref T field, T value)
    {
        if (!SetLook(ref field, value))
            return false;
        Forget();
        return true;
    }

    protected override void Draw(Painter painter)
    {
        var size = LaidOutSize;
        if (IsBlank || Fill <= 0 || size.X <= 0 || size.Y <= 0 || !painter.CanSee(size / 2 + new Vector2(Bleed)))
            return;
        var scale = painter.Density;
        if (NeedsPainting(size, scale))
        {
            // A node that grows from nothing, or as it fades in, is painted once, at the size it is heading for.
            var moving =
                lastScale == 0
                    ? scale < Stage.PixelScale / 4 || painter.Alpha < 1
                    : !Raster.IsSameScale(scale, lastScale);
            PaintAt(painter, size, moving ? Math.Max(scale, Stage.PixelScale) : scale);
        }
        if (!Raster.IsSameScale(raster!.Scale, scale))
            Stage.Redraw();
        var zooming = Math.Abs(scale - lastScale) > scale * ZoomingStep;
        lastScale = scale;
        Stage.Rasters.Touch(raster);
        if (Fill < 1)
            painter.DrawPart(raster, size, Fill, FillMode, Additive);
        else
            painter.Draw(raster, Additive, zooming);
    }

    protected override void OnDestroy() => Forget();

    /// <summary>Paints it, as it will be drawn, if the frame's budget allows. False if it is still to be painted.</summary>
    internal bool PaintAhead(Painter painter)
    {
        var size = LaidOutSize;
        if (IsBlank || Fill <= 0 || size.X <= 0 || size.Y <= 0 || !painter.CanSee(size / 2 + new Vector2(Bleed)))
            return true;
        var scale = painter.Density;
        if (raster?.Image is null || raster.Size != size || !Raster.IsSameScale(raster.Scale, scale))
        {
            var pixels = (size + new Vector2(2 * Bleed)) * scale;
            if (!painter.CanPaintAhead(pixels.X * pixels.Y))
                return false;
            PaintAt(painter, size, scale);
        }
        Stage.Rasters.Touch(raster!);
        return true;
    }

    void PaintAt(Painter painter, Vector2 size, float scale)
    {
        Forget();
        var start = Stopwatch.GetTimestamp();
        raster = Stage.Rasters.Get(SharingKey, size, Bleed, scale, IsOpaque, Paint);
        painter.Painted(start);
    }

    bool NeedsPainting(Vector2 size, float scale)
    {
        if (raster?.Image is null || raster.Size != size)
            return true;
        var atRest = Raster.IsSameScale(scale, lastScale);
        return !Raster.IsSameScale(raster.Scale, scale) && (atRest || scale > raster.Scale * 1.5f);
    }

    void Forget()
    {
        if (raster is not null)
            Stage.Rasters.Release(raster);
        raster = null;
    }
}
