/*
 * Checks the experience bar and the toast for a big jackpot winner. xUnit builds the class anew
 * for each test case, so each has its own casino and guest. A test acts through player.Do, lets
 * time pass with player.Wait, then reads what the client shows.
 */
using VelvetAce.Client.Core.Toasts;
using VelvetAce.Client.Core.Widgets;
using VelvetAce.Harness;

namespace VelvetAce.Tests.Client.Core;

public sealed class WinFeedbackTests : IDisposable
{
    readonly TestCasino casino = new();
    readonly TestPlayer player;

    public WinFeedbackTests() => player = casino.NewGuest();

    public void Dispose() => casino.Dispose();

    [Fact]
    public void The_experience_bar_fills_no_further_than_full_and_stays_for_the_latest_gain()
    {
        var bar = player.Show(player.Read(() => new XpBar()));
        player.Hub.VipExpBonus = 3;

        // The bar counts from the previous limit: 150 - 100 = 50 at first, then 50 + 45 = 95, and
        // 95 / 200 = 0.475.
        player.Do(() => bar.showXp(earned: 45, previous: 150, needed: 200, previousLimit: 100, beforeVipBonus: 15));
        Assert.Equal(("+15 XP <color=#FF0000>x3</color>", "50 / 200"), (bar.tmpXp.Text, bar.xpBarFg.Text));
        player.Wait(2);
        Assert.Equal(("95 / 200", 0.475f), (bar.xpBarFg.Text, bar.xpBarFg.Value));

        // 190 + 30 = 220 passes 200, so the value stops at 1. The bar is still up 4.5 seconds
        // after the first gain, so hiding is timed from the second.
        player.Do(() => bar.showXp(earned: 30, previous: 290, needed: 200, previousLimit: 100, beforeVipBonus: 0));
        player.Wait(2.5);
        Assert.Equal(("+30 XP", 1f, true), (bar.tmpXp.Text, bar.xpBarFg.Value, bar.Active));
        player.Wait(1);
        Assert.False(bar.Active);
    }

    [Theory]
    [InlineData("s14,h2,d3", "10", "s14 h2 d3", false)]
    [InlineData("s2,s3,s4,s5,s6,s7", "10|2", "s2 s3 s4 s5 s6", true)]
    [InlineData("../Chips/Red,s2", "10|9", "s2", false)]
    public void A_winners_row_shows_only_cards_and_marks_that_exist(
        string cards,
        string tail,
        string shown,
        bool verified
    )
    {
        // Single bars keep the template readable; the record itself parts its fields with four.
        var packed = $"Ann|5|Lisbon|{cards}|7|24|900|9|../x||../y||0|0|1|{tail}".Replace("|", "||||");

        player.Do(() => Toast.Winner("Won", new RowBjpNotification(PackedUserRecord.OfBigJackpot(packed))));
        player.Wait(0.5);

        Assert.Equal(shown.Split(' '), player.Find("RowBjpNotification/Cards").Children.Select(card => card.Name));
        Assert.Equal(verified, player.Shows("RowBjpNotification/Verified"));
        Assert.Contains("$900", player.TextOf("RowBjpNotification"));
    }
}
