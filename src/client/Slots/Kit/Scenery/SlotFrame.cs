/*
 * Builds the scenery round the reels: stairs, two columns, roof and vases, with the caller's node
 * in the middle. The stairs, the columns and that node each carry an ImageAspectRatioBehavior
 * holding one placement per screen shape. The constructor gives every shape the same placement,
 * and Fit then overwrites it with the numbers of the theme's catalogue row. The built-in theme has
 * no row, so it keeps the constructor's layout.
 */
namespace VelvetAce.Client.Slots.Kit.Scenery;

/// <summary>The building round the reels. Its origin is the middle of the reels.</summary>
sealed class SlotFrame : Node
{
    /// <summary>
    /// Width over height, about 1.33, 1.78 and 2.2. The index of a shape here is also its index in
    /// each piece's ratios and in the model's ratio arrays, so the order must match and those
    /// arrays need an entry for each shape.
    /// </summary>
    static readonly float[] ScreenShapes = [4 / 3f, 16 / 9f, 2.2f];

    readonly ImageAspectRatioBehavior CenterImg,
        Stairs,
        LeftColumn,
        RightColumn;
    readonly Picture VaseLeft = new(SlotSkin.Ui("vase")) { Position = new(-503, -199) };
    readonly Picture VaseRight = new(SlotSkin.Ui("vase")) { Position = new(503, -199) };

    /// <param name="inside">What stands between the columns.</param>
    public SlotFrame(Node inside)
    {
        Position = Stage.Point(640, 386);
        Stairs = Piece(new Picture(SlotSkin.Scene("Upstairs")), 0, -226);
        CenterImg = Piece(inside, 0, 0);
        LeftColumn = Piece(new Picture(SlotSkin.Scene("Column")), -436, 4);
        RightColumn = Piece(new Picture(SlotSkin.Scene("Column")), 436, 4);
        AddAll([VaseLeft, VaseRight, Roof]);
        if (SlotSkin.Model is { } model)
            Fit(model);
    }

    /// <summary>The plate for a title or an amount lies 7 below its middle.</summary>
    public Picture Roof { get; } = new(SlotSkin.Scene("Roof")) { Y = 294, Layer = 2 };

    /// <summary>
    /// Returns the behavior, not the node, because Fit later edits its ratios.
    /// </summary>
    ImageAspectRatioBehavior Piece(Node piece, float x, float y) =>
        Add(piece)
            .Attach(
                new ImageAspectRatioBehavior([.. ScreenShapes.Select(ratio => new RatioToImage(ratio, 1, new(x, y)))])
            );

    void Fit(SlotModel model)
    {
        for (var i = 0; i < ScreenShapes.Length; i++)
        {
            // An empty text is no number, so the stairs keep their own x and take only y from the
            // row.
            Move(Stairs, i, "", model.StairYRatios[i]);
            Move(LeftColumn, i, model.LeftColumnXRatios[i], model.LeftColumnYRatios[i]);
            Move(RightColumn, i, model.RightColumnXRatios[i], model.RightColumnYRatios[i]);
            if (!SlotSkin.IsEgypt)
                continue;
            Move(CenterImg, i, "", "0");
            foreach (var column in new[] { LeftColumn, RightColumn })
                column.ratios[i] = column.ratios[i] with { lScale = CenterImg.ratios[i].lScale };
        }
        (Roof.Layer, Roof.Y) = (model.RoofOrder, SlotSkin.Number(model.RoofY, Roof.Y));
        // Vases stand only in the built-in theme, as Fit runs for catalogue themes alone.
        VaseLeft.Active = VaseRight.Active = false;
    }

    /// <summary>
    /// Replaces one shape's position and keeps the rest of its entry. With an own position of
    /// (-436, 4), an x of "" and a y of "12" give (-436, 12).
    /// </summary>
    static void Move(ImageAspectRatioBehavior piece, int shape, string x, string y)
    {
        var own = piece.ratios[shape];
        piece.ratios[shape] = own with
        {
            lPosition = new(SlotSkin.Number(x, own.lPosition.X), SlotSkin.Number(y, own.lPosition.Y)),
        };
    }
}
