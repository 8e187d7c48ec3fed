/*
 * Paints one Material glyph in one brush, scaled to fit its box.
 */
using Material.Icons;

namespace VelvetAce.Client.Ui;

/// <summary>An interface glyph.</summary>
sealed class Icon : CachedNode
{
    // The glyphs are drawn on a square of this side.
    const float DesignSide = 24;

    public Icon(Glyph glyph, float side = DesignSide, Brush? color = null) =>
        (Glyph, Color, Size) = (glyph, color ?? Theme.Text, new Vector2(side));

    public Glyph Glyph
    {
        get;
        set => SetPaint(ref field, value);
    }

    public Brush Color
    {
        get;
        set => SetPaint(ref field, value);
    }

    /// <summary>
    /// Whatever changes the painted glyph, apart from its size, must be part of this key.
    /// </summary>
    protected override object SharingKey => (Glyph, Color);

    protected override void Paint(SKCanvas canvas, SKRect box)
    {
        using var path = SKPath.ParseSvgPathData(MaterialIconDataProvider.GetData(Glyph));
        canvas.Scale(Math.Min(box.Width, box.Height) / DesignSide);
        // The canvas origin is the middle of the box, so the 24-unit drawing moves back by 12;
        // this comes after the scaling and so counts in glyph units.
        canvas.Translate(-DesignSide / 2, -DesignSide / 2);
        canvas.Fill(path, Color);
    }
}
