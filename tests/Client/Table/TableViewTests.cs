/*
 * Checks table widgets by laying them out on a test stage and measuring the result. Each test
 * shows a widget, lets the stage step or wait, and then reads bounds, texts, rotation or
 * destruction. Bounds are meaningful only after that step, because it follows the change being
 * tested.
 */
using VelvetAce.Client.Core.Widgets;
using VelvetAce.Client.Table.Betting;
using VelvetAce.Client.Table.Jars;
using VelvetAce.Client.Table.Views;
using VelvetAce.Engine;
using VelvetAce.Engine.Text;
using VelvetAce.Harness;
using VelvetAce.Tests.Client.Core;

namespace VelvetAce.Tests.Client.Table;

public sealed class TableViewTests : IDisposable
{
    readonly TestStage stage = new TestStage().WithHub();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Three lines are spoken each time. Seats at views 1 and 9 have room for only two bubbles
    /// below the canvas edge, and the newest line must be among those kept.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(9, 2)]
    [InlineData(5, 3)]
    public void Bubbles_stack_over_a_seat_as_far_as_the_canvas_reaches(int view, int kept)
    {
        var seat = stage.Read(() => new SeatInfo(view, 2));
        stage.Show(seat).Active = true;
        foreach (var line in new[] { "one", "two", "three" })
            stage.Do(() => seat.showChat(line));
        stage.Step();

        var bubbles = seat.Children.OfType<ChatBubble>().Where(bubble => !bubble.IsDestroyed).ToList();
        Assert.Equal(kept, bubbles.Count);
        Assert.All(bubbles, bubble => Assert.True(bubble.WorldBounds.Bottom <= Stage.Height / 2));
        Assert.Contains("three", bubbles.SelectMany(TestStage.TextsIn));
    }

    /// <summary>
    /// Few positions are the hard case for spacing. In the first row raises run from 600,000 to
    /// 1,000,000, which is four steps of one blind.
    /// </summary>
    [Theory]
    [InlineData(300_000, 1_000_000, "a short stack facing a raise has four steps")]
    [InlineData(100_000, 3_000_000, "a stack of thirty blinds facing the big blind")]
    [InlineData(0, 50_000_000, "a deep stack with nothing to match")]
    public void Every_mark_stands_over_the_slider_apart_from_the_others(long toMatch, long stack, string why)
    {
        var bar = stage.Show(stage.Read(() => new RaiseBar(null!)));
        var offer = new BetOffer
        {
            BigBlind = 100_000,
            ToMatch = toMatch,
            OwnBet = 0,
            OwnStack = stack,
            RichestRival = 100_000_000,
        };
        stage.Do(() =>
        {
            bar.tmpRaiseBarStepAllIn.Text = "All-in";
            bar.ShowMarks(offer);
        });
        stage.Step();

        // Marks are recognised as floating labels with text, and sorting them by X lets the loop
        // below compare neighbours only.
        var marks = bar.Descendants()
            .OfType<Label>()
            .Where(label => label.Floats && label.Text != "")
            .OrderBy(label => label.WorldPosition.X)
            .ToList();
        Assert.True(marks.Count == 4, $"{why}: {string.Join(" ", marks.Select(mark => mark.Text))}");
        foreach (var (left, right) in marks.Zip(marks.Skip(1)))
            Assert.True(left.WorldBounds.Right < right.WorldBounds.Left, why);
        var slider = bar.RaiseBarSlider.WorldBounds;
        // World Y grows upward here, so Top is the smaller Y and thus the lower edge on screen,
        // and Bottom the upper one. That is also why the foot of the row above is the smallest
        // Top.
        Assert.All(marks, mark => Assert.True(mark.WorldBounds.Top >= slider.Bottom, why));
        // Nor do they touch the amount and its steps above them, where they would read as part of that row.
        var row = new[] { bar.Find("btnRaiseMinus")!, bar.RaiseBarAmount.Parent!, bar.Find("btnRaisePlus")! };
        var rowFoot = row.Min(node => node.WorldBounds.Top);
        Assert.All(marks, mark =>
            Assert.True(
                mark.WorldBounds.Bottom <= rowFoot - MarkRoom,
                $"{why}: {mark.Text} reaches {mark.WorldBounds.Bottom}, the row above starts at {rowFoot}"
            )
        );
    }

    /// <summary>
    /// Least gap, in world units, between a mark and the row above it.
    /// </summary>
    const float MarkRoom = 3;

    /// <summary>
    /// The two waits bracket the five seconds: still there at 4.9, gone by 5.1.
    /// </summary>
    [Fact]
    public void The_blast_plays_all_its_frames_and_goes_after_five_seconds()
    {
        var blast = stage.Show(stage.Read(() => new BjpBlastPlayer()));
        blast.animateGif();
        stage.Wait(4.9);
        Assert.False(blast.IsDestroyed);
        stage.Wait(0.2);
        Assert.True(blast.IsDestroyed);
    }

    [Fact]
    public void The_spinner_runs_two_seconds_slows_down_and_rests_eight()
    {
        var spinner = stage.Show(new Node());
        spinner.Attach(new dondur());
        // Waits add up, so the readings fall at 1, 3.5, 10.5 and 12.5 seconds: turning, at rest,
        // still at rest, and turning again.
        float AngleAfter(double seconds)
        {
            stage.Wait(seconds);
            return spinner.Rotation;
        }

        Assert.NotEqual(0, AngleAfter(1));
        var resting = AngleAfter(2.5);
        Assert.Equal(resting, AngleAfter(7));
        Assert.NotEqual(resting, AngleAfter(2));
    }
}
