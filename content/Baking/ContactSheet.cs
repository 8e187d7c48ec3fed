/*
 * Picks the sprites whose names start with one of the comma-separated prefixes and saves them as
 * one PNG. Write filters, Arrange draws each sprite and gives it a box in rows from left to right,
 * and Draw paints the boxes once the lowest one is known. The bitmaps pass along in the cells, and
 * Draw disposes each after painting it.
 */
using SkiaSharp;

namespace VelvetAce.Content.Baking;

/// <summary>Lays sprites out side by side with their names, for a developer to look at.</summary>
static class ContactSheet
{
    const int SheetWidth = 1920;
    const int Gap = 14;
    const int CaptionHeight = 20;

    sealed record Cell(string Name, SKBitmap Picture, SKRect Box);

    /// <summary>A sprite in a bundle goes by its own name, and by "BUNDLE/NAME".</summary>
    public static bool Write(IEnumerable<Asset> assets, string prefixes, string file)
    {
        bool Wanted(string name) => prefixes.Split(',').Any(name.StartsWith);
        var sprites = assets
            .SelectMany(asset =>
                asset is Bundle bundle
                    ? bundle
                        .Entries.OfType<Sprite>()
                        .Where(sprite => Wanted(sprite.Name) || Wanted($"{bundle.Name}/{sprite.Name}"))
                : asset is Sprite loose && Wanted(loose.Name) ? [loose]
                : []
            )
            .ToList();
        if (sprites.Count == 0)
        {
            Console.Error.WriteLine($"No sprite's name starts with {prefixes}.");
            return false;
        }

        using var font = new SKFont(Typefaces.Rubik(400), 14);
        using var sheet = Draw([.. Arrange(sprites, font)], font);
        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
        return true;
    }

    static IEnumerable<Cell> Arrange(List<Sprite> sprites, SKFont font)
    {
        float x = Gap,
            y = Gap,
            bottom = 0;
        // One sprite may fill the sheet, 1892 wide; several are held to 939, so that two always
        // fit side by side if their captions are no wider.
        var widest = sprites.Count == 1 ? SheetWidth - 2 * Gap : (SheetWidth - 3 * Gap) / 2;
        foreach (var (name, picture) in sprites.AsParallel().AsOrdered().Select(sprite => (sprite.Name, sprite.Draw())))
        {
            var scale = Math.Min(1f, (float)widest / picture.Width);
            // A long caption can be wider than its picture, and would otherwise run into the next
            // cell.
            var width = Math.Max(picture.Width * scale, font.MeasureText(name));
            // The spare unit allows for the rounding up of x below. Two pictures of 939 end at 14
            // + 939 + 14 + 939 + 14 = 1920, or at 1921 if the first was rounded up.
            if (x + width + Gap > SheetWidth + 1)
                (x, y) = (Gap, bottom + CaptionHeight + Gap);
            var box = SKRect.Create(x, y, picture.Width * scale, picture.Height * scale);
            yield return new Cell(name, picture, box);
            x += MathF.Ceiling(width) + Gap;
            bottom = Math.Max(bottom, box.Bottom);
        }
    }

    static SKBitmap Draw(List<Cell> cells, SKFont font)
    {
        // Only the boxes are measured, so the last row's captions need their own height added.
        var sheet = new SKBitmap(SheetWidth, (int)cells.Max(cell => cell.Box.Bottom) + CaptionHeight + Gap);
        using var canvas = new SKCanvas(sheet);
        using var ground = new SKPaint { Color = SKColor.Parse(Raised) };
        using var ink = new SKPaint { Color = SKColor.Parse(Muted), IsAntialias = true };
        canvas.Clear(SKColor.Parse(Panel));
        foreach (var (name, picture, box) in cells)
        {
            using var image = SKImage.FromBitmap(picture);
            canvas.DrawRect(box, ground);
            canvas.DrawImage(image, box, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            canvas.DrawText(name, box.Left, box.Bottom + 16, SKTextAlign.Left, font, ink);
            picture.Dispose();
        }
        return sheet;
    }
}
