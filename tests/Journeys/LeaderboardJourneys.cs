/*
 * Opens the leaderboards as a player does and reads the rows and steps they show. Each test gets
 * its own casino, because xUnit creates the class anew for each test and disposes it afterwards.
 */
using VelvetAce.Client.Social.Leaderboards;
using VelvetAce.Harness;
using VelvetAce.Protocol;
using VelvetAce.Rules;
using VelvetAce.Server.Leaderboards;

namespace VelvetAce.Tests.Journeys;

public sealed class LeaderboardJourneys : IDisposable
{
    readonly TestCasino casino = new();

    public void Dispose() => casino.Dispose();

    [Fact]
    public void Each_board_ranks_by_its_own_figure_and_a_small_country_leaves_steps_empty()
    {
        var player = casino.NewGuest(999_000_000_000, "Ann");
        (player.Member.Flag, player.Member.JackpotsWon, player.Member.BigJackpotsWon) = (
            Countries.Find("IS")!.Number,
            77,
            9
        );

        foreach (var (board, score) in new[] { ("Jackpot", "77"), ("BigJackpot", "9"), ("Chips", "$999,000,000,000") })
        {
            player.OpenBoard(board);
            Assert.Equal($"1 Ann {score}", player.TextOf("Step1"));
        }

        player.OpenBoard("Countries");
        player.ClickText("Iceland");
        player.Until(player.Shows<RowLeaderboardUserV2>);
        // Iceland has this one member, so step 2 keeps its number but has no name, score or
        // avatar.
        Assert.Single(player.FindAll<RowLeaderboardUserV2>());
        Assert.Equal("2", player.TextOf("Step2"));
        Assert.False(player.Shows("Step2/rowAvatar"));

        player.OpenProfile(() => player.Click("Step1/rowAvatar"));
        Assert.Equal("$999,000,000,000", player.TextOf("UserChipProfile"));
    }

    [Fact]
    public void A_malformed_row_leaves_the_others_on_the_board()
    {
        var player = casino.NewGuest();
        player.OpenBoard("Countries");
        // Announced beforehand, since the row holding only "1" is too short for the fields read
        // from it. The complete row after it must still be shown.
        player.ExpectFailure("Index was outside the bounds of the array.");

        player.Member.Send(
            "leaderboard_countries",
            new DataObject().WithRows([
                ["1"],
                ["2", "3", "Algeria", "70", "1"],
            ])
        );
        player.Wait(0.2);

        Assert.Contains("Algeria", TestStage.TextsIn(Assert.Single(player.FindAll<RowLeaderboardCountries>())));
    }

    [Fact]
    public void An_open_board_refreshes_when_its_countdown_ends_and_a_closed_one_stays_closed()
    {
        var player = casino.NewGuest(name: "Ann");
        player.OpenBoard("Jackpot");
        player.Member.JackpotsWon = 500;
        player.OpenBoard("Chips");
        player.OpenBoard("Jackpot");
        // The ranking was already fetched when the 500 was set, so even going to another board and
        // back shows the old one. Only the end of the countdown brings the new figure.
        Assert.DoesNotContain("Ann", player.TextOf("Step1"));

        player.Until(() => player.TextOf("Step1") == "1 Ann 500", Boards.PeriodSeconds + 3);

        player.Click("LeaderboardCanvas/Close");
        // Long enough for another countdown to end, which must not bring the closed board back.
        player.Wait(Boards.PeriodSeconds + 3);
        Assert.False(player.Shows("LeaderboardCanvas"));
    }
}
