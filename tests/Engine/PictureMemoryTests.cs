/*
 * Checks through a weak reference that once a row shows another sprite and a frame is drawn,
 * nothing keeps the earlier sprite alive.
 */
using SkiaSharp;
using VelvetAce.Engine.Drawing;
using VelvetAce.Engine.Layout;
using VelvetAce.Harness;

namespace VelvetAce.Tests.Engine;

public sealed class PictureMemoryTests
{
    [Fact]
    public void A_downloaded_picture_is_let_go_once_its_row_shows_another()
    {
        using var stage = new TestStage();
        var row = stage.Show(stage.Read(() => new Picture().Sized(40)));
        var first = ShowPhoto();

        ShowPhoto();
        GC.Collect();

        Assert.False(first.IsAlive);

        // A separate function keeps the sprite out of the test's own locals, which could hold it
        // through the collection.
        WeakReference ShowPhoto()
        {
            row.Sprite = new Sprite(SKImage.Create(new SKImageInfo(400, 400)));
            stage.Stage.Capture().Dispose();
            return new(row.Sprite);
        }
    }
}
