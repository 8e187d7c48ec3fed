/*
 * Pins down which table SimilarTable.Choose picks for a player who wants another of the same kind:
 * first the preference among suitable tables, then the conditions that rule a table out.
 */
using VelvetAce.Client.Table.Seating;

namespace VelvetAce.Tests.Client.Table;

public class SimilarTableTests
{
    /// <summary>
    /// Four seated wins over three or five in either order, and between equals the first is taken.
    /// Each table is named after its position, so the returned name shows which was chosen.
    /// </summary>
    [Theory]
    [InlineData("0 4", 1)]
    [InlineData("4 0", 0)]
    [InlineData("2 6", 1)]
    [InlineData("3 5 4", 2)]
    [InlineData("3 4 5", 1)]
    [InlineData("0 0", 0)]
    public void The_choice_depends_on_the_company(string seated, int chosen)
    {
        var rooms = seated
            .Split(' ')
            .Select((count, place) => new SimilarTable($"{place}", "", "1000", 9, int.Parse(count), true));

        Assert.Equal($"{chosen}", SimilarTable.Choose(rooms, "1000", 9, current: "here"));
    }

    [Fact]
    public void Only_another_open_table_of_the_same_kind_is_chosen()
    {
        var fine = new SimilarTable("there", "-", "1000", 9, 4, true);
        // Each entry spoils just one property of a table that would do. The blind is compared as
        // text, so "01000" differs from "1000".
        SimilarTable[] unfit =
        [
            fine with
            {
                Name = "here",
            },
            fine with
            {
                Name = "The Lobby",
            },
            fine with
            {
                Type = "sitngo",
            },
            fine with
            {
                BigBlind = "01000",
            },
            fine with
            {
                Capacity = 5,
            },
            fine with
            {
                Seated = 9,
            },
            fine with
            {
                HasRoomToEnter = false,
            },
        ];

        Assert.Null(SimilarTable.Choose(unfit, "1000", 9, current: "here"));
        // Proves that the unspoiled table is eligible, so the null above is due to the changes.
        Assert.Equal("there", SimilarTable.Choose([.. unfit, fine], "1000", 9, current: "here"));
    }
}
