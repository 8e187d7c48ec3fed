namespace VelvetAce.Engine.Drawing;

public enum PictureFit
{
    /// <summary>All of the sprite, in its own proportions.</summary>
    Contain,

    /// <summary>All of the box, cutting off what does not fit.</summary>
    Cover,
    Stretch,
}

/// <summary>Shows a sprite: at its natural size, or keeping its proportions if only one side is given.</summary>
public class Picture : CachedNode
{
    public Picture(Sprite? sprite = null) => Sprite = sprite;

    public Picture(string path) => Show(path);

    public Sprite? Sprite
    {
        get;
        set
        {
            if (SetPaint(ref field, value) && (FixedWidth is null || FixedHeight is null))
                InvalidateLayout();
        }
    }

    public PictureFit Fitting
    {
        get;
        set => SetPaint(ref field, value);
    }

    /// <summary>Rounds the corners; <see cref="BoxStyle.Round"/> makes a disc.</summary>
    public float Radius
    {
        get;
        set => SetPaint(ref field, value);
    }

    /// <summary>The border, in units, that keeps its size while the middle is stretched over the box.</summary>
    public Insets? Slice
    {
        get;
        set => SetPaint(ref field, value);
    }

    protected override bool IsBlank => Sprite is null;
    protected override bool IsOpaque => Sprite!.IsOpaque && Radius == 0 && (Fitting != PictureFit.Contain || FillsBox);

    // A nameless sprite was downloaded or made for one use, and as a key it would keep all its pixels alive in the cache.
    protected override object? SharingKey => Sprite!.Name == "" ? null : (Sprite, Fitting, Radius, Slice);

    bool FillsBox => Math.Abs(Sprite!.Size.X * LaidOutSize.Y / Sprite.Size.Y - LaidOutSize.X) < 0.1f;

    public void Show(string path) => Sprite = Stage.Sprites[path];

    protected override Vector2 Measure(float? width, float? height) =>
        Sprite is null ? Vector2.Zero : Sprite.Size * (width / Sprite.Size.X ?? height / Sprite.Size.Y ?? 1);

    protected override void Paint(SKCanvas canvas, SKRect box)
    {
        var sprite = Sprite!;
        if (Radius > 0)
        {
            var radius = Math.Min(Radius, Math.Min(box.Width, box.Height) / 2);
            using var outline = new SKRoundRect(box, radius);
            canvas.ClipRoundRect(outline, antialias: true);
        }
        if (Slice is { } border)
        {
            PaintSliced(canvas, box, sprite, border);
            return;
        }
        var area = AreaOf(sprite, box);
        canvas.DrawImage(sprite.Image, area, sprite.SamplingFor(area.Width * canvas.TotalMatrix.ScaleX));
    }

    SKRect AreaOf(Sprite sprite, SKRect box)
    {
        var ratio = new Vector2(box.Width, box.Height) / sprite.Size;
        return Fitting switch
        {
            PictureFit.Contain => Geometry.CentredBox(sprite.Size * Math.Min(ratio.X, ratio.Y)),
            PictureFit.Cover => Geometry.CentredBox(sprite.Size * Math.Max(ratio.X, ratio.Y)),
            _ => box,
        };
    }

    static void PaintSliced(SKCanvas canvas, SKRect box, Sprite sprite, Insets border)
    {
        const float Density = Sprite.PixelsPerUnit;
        var middle = SKRectI.Round(
            new SKRect(
                border.Left * Density,
                border.Top * Density,
                sprite.PixelWidth - border.Right * Density,
                sprite.PixelHeight - border.Bottom * Density
            )
        );
        canvas.Scale(1 / Density);
        canvas.DrawImageNinePatch(
            sprite.Image,
            middle,
            Geometry.CentredBox(new Vector2(box.Width, box.Height) * Density),
            SKFilterMode.Linear,
            null
        );
    }
}
