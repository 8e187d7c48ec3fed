using ShimSkiaSharp;

namespace VelvetAce.Content.Baking;

/// <summary>
/// The SVG library feeds a filter a copy of its content without that content's own filters and masks, so a blurred
/// group would lose its shadows. This points each filter at the layer that was really drawn.
/// </summary>
static class SpriteFilters
{
    public static void UseDrawnLayers(SKPicture? picture)
    {
        foreach (var command in picture?.Commands ?? [])
        {
            if (command is DrawPictureCanvasCommand nested)
                UseDrawnLayers(nested.Picture);
            else if (command is SaveLayerCanvasCommand { Paint: { } paint })
                paint.ImageFilter = OnDrawnLayer(paint.ImageFilter);
        }
    }

    static SKImageFilter? OnDrawnLayer(SKImageFilter? filter) =>
        filter switch
        {
            PictureImageFilter => null,
            BlurImageFilter blur => blur with { Input = OnDrawnLayer(blur.Input) },
            ColorFilterImageFilter colour => colour with { Input = OnDrawnLayer(colour.Input) },
            _ => filter,
        };
}
