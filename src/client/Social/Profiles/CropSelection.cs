/*
 * Describes which square of a picture will become the photo. Moving and zooming return a changed
 * copy, and both keep the square inside the picture. Draw serves the preview as well as Cut, so
 * what the player sees and what is cut use the same geometry.
 */
namespace VelvetAce.Client.Social.Profiles;

/// <summary>A square of a picture, in its pixels with y down. It never leaves the picture.</summary>
sealed record CropSelection
{
    public const int PhotoSide = 400;
    const int LongestSource = 1024;

    /// <summary>Starts with the largest square, in the middle.</summary>
    public CropSelection(Sprite picture)
    {
        // Must come first, since Bounds and Largest are computed from Source.
        Source = Reduced(picture);
        (Centre, Side) = (Bounds / 2, Largest);
    }

    public Sprite Source { get; }
    public Vector2 Centre { get; private init; }
    public float Side { get; private init; }

    /// <summary>
    /// False when the shorter side is 400 or less. The square then keeps its largest size, and Cut
    /// scales it to 400.
    /// </summary>
    public bool CanZoom => Largest > PhotoSide;

    Vector2 Bounds => new(Source.PixelWidth, Source.PixelHeight);
    float Largest => Math.Min(Bounds.X, Bounds.Y);

    public CropSelection MovedBy(Vector2 pixels) =>
        this with
        {
            Centre = Vector2.Clamp(Centre + pixels, new(Side / 2), Bounds - new Vector2(Side / 2)),
        };

    /// <summary>From 0, the largest square, to 1, the smallest.</summary>
    public CropSelection ZoomedTo(float zoom) =>
        CanZoom
            ? (this with { Side = float.Lerp(Largest, PhotoSide, Math.Clamp(zoom, 0, 1)) }).MovedBy(Vector2.Zero)
            : this;

    /// <summary>Draws the whole picture so that the square covers a frame round the origin.</summary>
    public void Draw(SKCanvas canvas, float frameSide)
    {
        // Centre lands on the origin, so a caller must first move the origin to where the frame's
        // middle belongs.
        var scale = frameSide / Side;
        var area = SKRect.Create(-Centre.X * scale, -Centre.Y * scale, Bounds.X * scale, Bounds.Y * scale);
        canvas.DrawImage(Source.Image, area, Source.SamplingFor(area.Width));
    }

    public Sprite Cut() => Render(PhotoSide, PhotoSide, canvas =>
        {
            canvas.Translate(PhotoSide / 2f, PhotoSide / 2f);
            Draw(canvas, PhotoSide);
        });

    /// <summary>
    /// Limits the longer side to 1024: 4000 by 3000 becomes 1024 by 768. A smaller picture is
    /// returned as it is, so Source may be the caller's own sprite. A very thin one keeps at least
    /// one pixel.
    /// </summary>
    static Sprite Reduced(Sprite picture)
    {
        var scale = (float)LongestSource / Math.Max(picture.PixelWidth, picture.PixelHeight);
        if (scale >= 1)
            return picture;
        int Scaled(int side) => Math.Max(1, (int)MathF.Round(side * scale));
        var (width, height) = (Scaled(picture.PixelWidth), Scaled(picture.PixelHeight));
        return Render(width, height, canvas =>
            canvas.DrawImage(picture.Image, SKRect.Create(width, height), picture.SamplingFor(width))
        );
    }

    static Sprite Render(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear();
        draw(surface.Canvas);
        return new Sprite(surface.Snapshot());
    }
}
