using VelvetAce.Client.Core.Widgets;
using VelvetAce.Client.Table.Jars;
using VelvetAce.Client.Table.Views;
using VelvetAce.Engine;
using VelvetAce.Harness;
using VelvetAce.Tests.Client.Core;

namespace VelvetAce.Tests.Client.Table;

public sealed class TableViewTests : IDisposable
{
    readonly TestStage stage = new TestStage().WithHub();

    public void Dispose() => stage.Dispose();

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
