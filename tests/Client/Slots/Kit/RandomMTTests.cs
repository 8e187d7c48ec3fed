using VelvetAce.Client.Slots.Kit.Reels;

namespace VelvetAce.Tests.Client.Slots.Kit;

public sealed class RandomMTTests
{
    // The published generator with the default seed; the last four cross into its second block of numbers.
    [Fact]
    public void The_default_seed_gives_the_published_sequence_in_every_run()
    {
        var (first, second) = (new RandomMT(), new RandomMT());
        var drawn = Enumerable.Range(0, 627).Select(_ => first.RandomRange(0, 999_999)).ToList();

        Assert.Equal([561_419, 33_406, 11_957], drawn[..3]);
        Assert.Equal([882_493, 848_945, 666_261, 417_088], drawn[623..]);
        Assert.Equal(drawn, Enumerable.Range(0, 627).Select(_ => second.RandomRange(0, 999_999)));
        Assert.All(Enumerable.Range(0, 2000).Select(_ => first.RandomRange(0, 4)), value =>
            Assert.InRange(value, 0, 4)
        );
    }
}
