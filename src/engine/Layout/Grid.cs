/*
 * Measures and places children in cells of one fixed size. Measure counts the children that take a
 * cell and reports the room for their rows; Arrange then walks them in the same order and gives
 * each a slot. Both rely on Span for the size of a run of cells.
 */
namespace VelvetAce.Engine.Layout;

/// <summary>Sets its active children in equal cells, row by row from the top left. A stretched child fills its cell.</summary>
public class Grid(int columns, Vector2 cell, float gap = 0) : Node
{
    public int Columns
    {
        get;
        set => SetLayout(ref field, value);
    } = columns;

    protected override Vector2 Measure(float? width, float? height)
    {
        var count = Children.Count(child => child is { Active: true, Floats: false });
        // Rounds the rows up: 7 children in 3 columns give (7 + 2) / 3 = 3.
        return Span(Columns, (count + Columns - 1) / Columns) + Padding.Total;
    }

    protected override void Arrange(Vector2 size)
    {
        // The centre of the top left cell. Three cells of 100 with gaps of 10 span 320, so x
        // starts at (100 - 320) / 2 = -110, before any padding shift.
        var first = Padding.Shift + new Vector2(cell.X - Span(Columns, 1).X, size.Y - Padding.Total.Y - cell.Y) / 2;
        var place = 0;
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            if (!child.Active)
                continue;
            if (child.Floats)
            {
                ArrangeByAnchor(child, size);
                continue;
            }
            child.Fit(child.Stretch.HasX ? cell.X : null, child.Stretch.HasY ? cell.Y : null);
            // Only children that reach this line use up a place, so hidden and floating ones leave
            // no hole.
            var (row, column) = Math.DivRem(place++, Columns);
            child.Slot = first + new Vector2(column * (cell.X + gap), -row * (cell.Y + gap));
        }
    }

    /// <summary>
    /// There is one gap fewer than cells; the floor of 0 stops an empty grid from measuring minus
    /// one gap.
    /// </summary>
    Vector2 Span(int across, int down) =>
        Vector2.Max(Vector2.Zero, new(across * (cell.X + gap) - gap, down * (cell.Y + gap) - gap));
}
