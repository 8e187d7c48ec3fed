namespace VelvetAce.Engine.Drawing;

/// <summary>A free drawing, painted once for each size and scale. The box is centred on the origin, y down.</summary>
/// <param name="bleed">How far the drawing reaches beyond the box.</param>
/// <param name="sharingKey">Shapes of one size with equal keys share one picture.</param>
public class Shape(Action<SKCanvas, SKRect> paint, float bleed = 0, object? sharingKey = null) : CachedNode
{
    protected override float Bleed => bleed;
    protected override object? SharingKey => sharingKey;

    protected override void Paint(SKCanvas canvas, SKRect box) => paint(canvas, box);
}
