/*
 * Checks how an allowance fills and empties for each key, first with moments given by script and
 * then with a fake clock that the allowance reads itself.
 */
using Microsoft.Extensions.Time.Testing;
using VelvetAce.Server.Core;

namespace VelvetAce.Tests.Server.Core;

public sealed class AllowanceTests
{
    static readonly DateTimeOffset Start = new(2030, 1, 1, 0, 0, 0, TimeSpan.Zero);

    // Each take is "key@seconds"; each answer "+" for taken, "-" for refused. Three in a row, one earned a second.
    [Theory]
    [InlineData("a@0 a@0 a@0 a@0", "+ + + -", "a key starts with the most, and has none after")]
    [InlineData("a@0 a@0 a@0 a@0.9 a@1", "+ + + - +", "one is earned a second, and not before")]
    [InlineData("a@0 a@0 a@0 a@10 a@10 a@10 a@10", "+ + + + + + -", "no more than the most is saved up")]
    [InlineData("a@0 a@0 a@0 b@0 a@0", "+ + + + -", "each key has its own")]
    [InlineData("a@0 a@0 a@0 a@1.5 a@2", "+ + + + +", "a part earned is kept toward the next")]
    [InlineData("a@10 a@10 a@0 a@1", "+ + + +", "a clock set back earns nothing and takes nothing back")]
    public void A_key_takes_what_it_has_earned(string takes, string answers, string why)
    {
        // In the row with 1.5, the empty key has earned 1.5 by then and spends 1; the half left
        // over and the half earned by second 2 make the next whole one.
        var allowance = new Allowance<string>(TimeProvider.System, perSecond: 1, most: 3);

        var taken = takes
            .Split(' ')
            .Select(take => take.Split('@'))
            .Select(take => allowance.TryTake(take[0], Start.AddSeconds(double.Parse(take[1])), inUse: 1));

        // The query is lazy, so the takes run here, once and in the order of the script.
        Assert.True(answers == string.Join(' ', taken.Select(yes => yes ? "+" : "-")), why);
    }

    [Fact]
    public void A_key_that_is_short_is_not_forgotten_among_many_and_the_clock_is_the_servers()
    {
        var clock = new FakeTimeProvider(Start);
        var allowance = new Allowance<int>(clock, perSecond: 1, most: 3);
        for (var take = 0; take < 3; take++)
            Assert.True(allowance.TryTake(0, inUse: 0));

        // Had key 0 been dropped to make room for these 500, it would start again with three, and
        // the take below would succeed.
        for (var key = 1; key <= 500; key++)
            allowance.TryTake(key, inUse: 0);

        Assert.False(allowance.TryTake(0, inUse: 0));
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(allowance.TryTake(0, inUse: 0));
    }
}
