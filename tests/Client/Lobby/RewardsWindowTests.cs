/*
 * Checks how the rewards window fits its height to the number of rows. One window is filled again
 * and again with lists of growing length, and after each fill its height, top edge and scroll
 * range are measured. Levels builds the message that fills it.
 */
using VelvetAce.Client.Lobby.Rewards;
using VelvetAce.Client.Ui;
using VelvetAce.Engine.Controls;
using VelvetAce.Harness;
using VelvetAce.Protocol;
using VelvetAce.Tests.Client.Core;

namespace VelvetAce.Tests.Client.Lobby;

public sealed class RewardsWindowTests : IDisposable
{
    readonly TestStage stage = new TestStage().WithHub();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_short_list_shrinks_the_window_below_its_tabs_and_a_long_one_scrolls_in_a_window_of_full_height()
    {
        var window = stage.Show(new RewardsWindow(_ => { }, (_, _) => { }));
        window.Await("level");
        var tops = new List<float>();

        // Fills, steps the stage once so that the layout settles, and measures. Y is the window's
        // middle, so the top edge is Y plus half the height.
        float HeightWith(int rows)
        {
            stage.Do(() => window.Fill(Levels(rows)));
            stage.Step();
            var list = window.Find<ScrollPanel>()!;
            // Five rows are the first that do not fit and must scroll.
            Assert.Equal(rows >= 5, list.MaxOffset > 0);
            tops.Add(stage.Read(() => window.Window.Y + window.Window.Size.Y / 2));
            return stage.Read(() => window.Window.Size.Y);
        }

        var (empty, three, four, five, twelve) = (
            HeightWith(0),
            HeightWith(3),
            HeightWith(4),
            HeightWith(5),
            HeightWith(12)
        );
        // Heights grow between three and five rows only: fewer keep the smallest window, more the
        // tallest.
        Assert.Equal(empty, three);
        Assert.True(three < four && four < five, $"{three} {four} {five}");
        Assert.Equal(five, twelve);
        Assert.InRange(twelve, 600, 640);
        // The tabs stay where the pointer left them.
        Assert.All(tops, top => Assert.Equal(tops[0], top, 0.5f));
    }

    /// <summary>
    /// A count of 0 gives a message with no rows. Level 3 becomes 3, "m3", "level", 3, "chip",
    /// 1,500,000, "1".
    /// </summary>
    static DataObject Levels(int count) =>
        new DataObject { ["t"] = "level" }.WithRows(
            Enumerable
                .Range(1, count)
                .Select(level => new object?[] { level, $"m{level}", "level", level, "chip", 500_000 * level, "1" })
        );
}
