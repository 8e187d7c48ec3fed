/*
 * Checks the rules for poker rooms without a casino or a stage: automatic table choice, list
 * order, names for sorting and default buy-ins. Rooms turns texts such as "3/9" into a room with 3
 * players and 9 seats, which works for single digits only, and the text itself serves as the
 * room's name.
 */
using VelvetAce.Client.Lobby.Games.Rooms;

namespace VelvetAce.Tests.Client.Lobby;

public class RoomRuleTests
{
    /// <summary>
    /// Capacity 0 leaves the size open, so an empty nine-seat table beats 2/3 and 3/5; capacity 5
    /// narrows the same kind of choice to 3/5. Null stands for no suitable table.
    /// </summary>
    [Theory]
    [InlineData("3/9 5/9 4/9", 0, "4/9", "the first candidate does not lower the threshold")]
    [InlineData("5/9 4/9 6/9", 0, "4/9", "a later one does")]
    [InlineData("0/9 7/9 0/9", 0, "7/9", "company beats an empty table")]
    [InlineData("2/3 3/5 0/9", 0, "0/9", "the largest size wins")]
    [InlineData("2/3 3/5 4/9", 5, "3/5", "only the size asked for")]
    [InlineData("9/9 1/2", 0, null, "never a full table, nor one of two seats")]
    public void The_automatic_choice(string rooms, int capacity, string? chosen, string why) =>
        Assert.True(chosen == TableChoice.Among(Rooms(rooms), capacity)?.roomName, why);

    /// <summary>
    /// Clicking a category twice turns the order round. Stakes are equal in all these rooms, so the
    /// last case must give back the order they came in.
    /// </summary>
    [Theory]
    [InlineData("default", "6/9 2/3 1/9 0/5 9/9 0/3")]
    [InlineData("players", "9/9 6/9 2/3 1/9 0/5 0/3")]
    [InlineData("players players", "0/3 0/5 1/9 2/3 6/9 9/9")]
    [InlineData("players stake", "0/3 9/9 0/5 2/3 1/9 6/9")]
    public void The_list_sorts_stably_and_by_turns(string clicks, string expected)
    {
        var (order, rooms) = (new RoomOrder(), Rooms("0/3 9/9 0/5 2/3 1/9 6/9"));

        // One RoomOrder handles all clicks because it remembers earlier ones. ToList makes each
        // Sort run before the last result is taken.
        var sorted = clicks.Split(' ').Select(category => order.Sort(rooms, category)).ToList()[^1];

        Assert.Equal(expected, string.Join(' ', sorted.Select(room => room.roomName)));
    }

    /// <summary>
    /// Padding to three digits puts table 2 before table 10 in a text sort. What follows the number
    /// is dropped, and a part that is not a number stays.
    /// </summary>
    [Theory]
    [InlineData("Oslo-2", "Oslo-002")]
    [InlineData("Oslo-10-b", "Oslo-010")]
    [InlineData("Oslo-A1B", "Oslo-A1B")]
    [InlineData("Oslo-", "Oslo-")]
    public void Table_numbers_are_padded_for_sorting(string name, string sortName) =>
        Assert.Equal(sortName, new RoomInfo(name, 0, 0, 0, 9, 0).roomNameForOrder);

    [Fact]
    public void Unstated_buy_ins_follow_from_the_big_blind()
    {
        // 500 x 100 = 50,000 for the maximum, and 2,000 x 20 = 40,000 for the minimum.
        Assert.Equal(50_000, RoomInfo.Of(["A", "-", "500", "1", "9", "0", "", "", "", "", "0"]).maxStake);
        Assert.Equal(40_000, RoomInfo.Minimum("0", bigBlind: 2_000));
    }

    /// <summary>Each room is named by its "players/seats".</summary>
    static List<RoomInfo> Rooms(string rooms) =>
        [.. rooms.Split(' ').Select(name => new RoomInfo(name, 200, 4_000, 20_000, name[2] - '0', name[0] - '0'))];
}
