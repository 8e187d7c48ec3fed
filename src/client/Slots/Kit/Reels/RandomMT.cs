/*
 * Produces a repeatable sequence of 32-bit numbers from a seed and shapes them into ranges and
 * dice sums. Next is the single source: it renews one word of the state per call, going round the
 * array.
 */
namespace VelvetAce.Client.Slots.Kit.Reels;

/// <summary>The MT19937 Mersenne twister. One seed always gives the same numbers, so it decides nothing that pays.</summary>
sealed class RandomMT
{
    const int Size = 624;
    const int Middle = 397;

    readonly uint[] state = new uint[Size];
    int next;

    public RandomMT(uint seedValue = 4357)
    {
        // Setting the lowest bit makes the seed odd, so 4356 and 4357 start the same sequence.
        var x = seedValue | 1;
        for (var i = 0; i < Size; i++, x *= 69069)
            state[i] = x;
    }

    /// <summary>Both bounds are included.</summary>
    public int RandomRange(int lo, int hi) => lo + Math.Abs(Next() % (hi - lo + 1));

    public int RollDice(int face, int number_of_dice) =>
        Enumerable.Range(0, Math.Max(0, number_of_dice)).Sum(_ => RandomRange(1, face));

    public int D6(int dice) => RollDice(6, dice);

    public int D8(int dice) => RollDice(8, dice);

    public int D10(int dice) => RollDice(10, dice);

    public int D12(int dice) => RollDice(12, dice);

    public int D20(int dice) => RollDice(20, dice);

    public int D25(int dice) => RollDice(25, dice);

    public int HeadsOrTails() => Next() % 2;

    int Next()
    {
        var joined = (state[next] & 0x80000000) | (state[(next + 1) % Size] & 0x7FFFFFFF);
        var y = state[next] = state[(next + Middle) % Size] ^ (joined >> 1) ^ ((joined & 1) * 0x9908B0DF);
        next = (next + 1) % Size;

        // Only the returned copy is tempered; the stored word must stay as it is, since later
        // words are built from it.
        y ^= y >> 11;
        y ^= (y << 7) & 0x9D2C5680;
        y ^= (y << 15) & 0xEFC60000;
        return (int)(y ^ (y >> 18));
    }
}
