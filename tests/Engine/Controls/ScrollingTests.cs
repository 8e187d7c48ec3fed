/*
 * Tests scroll views and recycling lists through simulated drags, wheel notches and jumps, then
 * compares offsets and cell positions. ShowView builds a 300-unit view of 50-unit clickable items
 * that raise clicks, and ShowList a list of 40.91-unit cells that NewCell counts in cellsMade.
 * Positions are measured from the middle of the stage with y upwards, so a 300-unit view reaches
 * from 150 down to -150.
 */
using System.Numerics;
using VelvetAce.Engine;
using VelvetAce.Engine.Controls;
using VelvetAce.Engine.Layout;
using VelvetAce.Harness;

namespace VelvetAce.Tests.Engine.Controls;

public sealed class ScrollingTests : IDisposable
{
    readonly TestStage test = new();
    int cellsMade;
    int clicks;

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drag_scrolls_glides_and_is_no_click(bool horizontal)
    {
        var view = ShowView(items: 40, horizontal);

        test.Drag(Vector2.Zero, horizontal ? new(-100, 0) : new(0, 100));
        var released = view.Offset;
        test.Wait(3);
        var rested = view.Offset;
        test.Wait(1);

        Assert.InRange(released, 100, 115);
        // Forty items make 2000 units, so the offset can reach 1700. Stopping short of that shows
        // the glide died down by itself and was not halted by the end.
        Assert.InRange(rested, released + 50, view.MaxOffset - 1);
        Assert.Equal(rested, view.Offset);
        Assert.Equal(0, clicks);
        // A plain click does count, so the zero above comes from the drag and not from items that
        // ignore the pointer.
        test.ClickAt(Vector2.Zero);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Content_that_fits_does_not_scroll_or_steal_a_shaky_click()
    {
        var view = ShowView(items: 3);
        var item = view.Content.Children[1].WorldPosition;

        // Three items fill 150 of 300 units, so there is nothing to scroll and a drag of 15 units
        // must still reach the item as a click.
        test.Drag(item, item + new Vector2(0, 15));

        Assert.Equal((0, 1), (view.Offset, clicks));
    }

    [Fact]
    public void Wheel_notches_add_up_and_the_view_follows_content_that_shrinks()
    {
        var view = ShowView(items: 40);
        test.Scroll("View", -1);
        test.Wait(1);
        var notch = view.Offset;

        // Two notches without a wait between them: the second must add to where the first is
        // heading, not to where the view has got to.
        test.Scroll("View", -1);
        test.Scroll("View", -1);
        test.Wait(1);
        Assert.True(notch > 0);
        Assert.Equal(3 * notch, view.Offset);

        foreach (var item in view.Content.Skip(7))
            item.Destroy();
        // Seven items leave 350 units, so the furthest offset is 50, and it must hold with no
        // frame stepped in between.
        Assert.Equal(7 * 50 - 300, view.Offset);
    }

    [Fact]
    public void The_bar_drags_from_end_to_end()
    {
        var view = ShowView(items: 40);
        view.AddBar(new Node(), new Node(), gutter: 16);

        // x = 145 lies 5 units inside the right edge, within the gutter. Both drags run far past
        // the view, so the offset has to stop at its limits.
        test.Drag(new(145, 140), new(145, 400));
        Assert.Equal(0, view.Offset);
        test.Drag(new(145, 140), new(145, -400));
        Assert.Equal(view.MaxOffset, view.Offset);
    }

    [Fact]
    public void Revealing_moves_only_as_far_as_needed()
    {
        var view = ShowView(items: 40);
        double After(int item)
        {
            view.Reveal(view.Content.Children[item]);
            return view.Offset;
        }

        // The calls run in order, each from the offset the last one left. Item 10 ends at 550, so
        // the offset becomes 550 - 300 = 250; item 7 is then already in sight; item 2 starts at
        // 100.
        Assert.Equal([0, 250, 250, 100], [After(3), After(10), After(7), After(2)]);
    }

    [Fact]
    public void A_huge_list_has_few_cells_and_places_them_exactly_at_its_far_end()
    {
        var list = ShowList(100_000);

        list.JumpTo(99_999, Align.End, seconds: 0.5f);
        test.Wait(0.25);
        Assert.InRange(list.Offset / list.MaxOffset, 0.3, 0.7);
        test.Wait(0.3);

        var cells = list.Cells.Cast<Cell>().ToList();
        Assert.Equal(Enumerable.Range(100_000 - cells.Count, cells.Count), cells.Select(cell => cell.Item));
        // The far end lies near 4,091,000 units, where neighbouring floats are 0.25 apart, so
        // positions summed as floats from the start would miss this tolerance.
        Assert.Equal(-150 + 40.91f / 2, cells[^1].WorldPosition.Y, 0.01f);
        Assert.Equal(40.91f, cells[^2].WorldPosition.Y - cells[^1].WorldPosition.Y, 0.01f);
        Assert.InRange(cellsMade, 8, 10);
    }

    [Theory]
    [InlineData(Align.Start, 110)]
    [InlineData(Align.Center, 0)]
    [InlineData(Align.End, -110)]
    public void A_jump_counts_the_different_heights_and_the_gaps(Align align, float y)
    {
        // Heights run 20, 40, 60, 80 and repeat, so item 51 is 80 high and its centre rests 40
        // inside the edge: 150 - 40 = 110. The jump is made before the list is shown and must hold
        // until then.
        var list = new RecyclingList<int>(0, NewCell) { Gap = 5, HeightOf = item => 20 + item % 4 * 20 }.Sized(300);
        list.Show(Enumerable.Range(0, 100));
        list.JumpTo(51, align);
        test.Show(list);

        var cell = list.Cells.Cast<Cell>().Single(cell => cell.Item == 51);
        Assert.Equal((80, y), (cell.Height, cell.WorldPosition.Y));
    }

    [Fact]
    public void Showing_again_refills_the_cells_and_keeps_the_place_only_if_asked()
    {
        var list = ShowList(100);
        list.JumpTo(50);

        List<int> source = [.. Enumerable.Range(1000, 100)];
        list.Show(source, keepPlace: true);
        Assert.Equal(1050, FirstItem());

        // Emptying the caller's list must not matter: the list still finds 1060 at place 60.
        source.Clear();
        list.JumpTo(60);
        Assert.Equal(1060, FirstItem());

        list.Show(Enumerable.Range(0, 100));
        Assert.Equal(0, FirstItem());

        list.Show([]);
        list.JumpTo(5);
        Assert.Empty(list.Cells);

        int FirstItem() => ((Cell)list.Cells.First()).Item;
    }

    [Fact]
    public void A_short_chat_rests_on_the_bottom()
    {
        var list = test.Show(new RecyclingList<int>(40, NewCell) { FillsFromBottom = true }.Sized(300));

        list.Show([1, 2]);

        // The last cell's centre is half of 40 above the bottom edge at -150, and the first is one
        // cell higher.
        Assert.Equal([-90, -130], list.Cells.Select(cell => cell.WorldPosition.Y));
    }

    ScrollView ShowView(int items, bool horizontal = false)
    {
        Node content = horizontal ? new Row() : new Column();
        content.AddAll(Enumerable.Range(0, items).Select(_ => new Clickable(clicked: () => clicks++).Sized(50)));
        return test.Show(new ScrollView(content, horizontal).Named("View").Sized(300));
    }

    RecyclingList<int> ShowList(int items)
    {
        var list = test.Show(new RecyclingList<int>(40.91f, NewCell).Sized(300));
        list.Show(Enumerable.Range(0, items));
        return list;
    }

    Cell NewCell()
    {
        cellsMade++;
        return new Cell();
    }

    sealed class Cell : Node, ICell<int>
    {
        public int Item { get; private set; }

        public void SetData(int data) => Item = data;
    }
}
