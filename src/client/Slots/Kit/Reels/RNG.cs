using VelvetAce.Rules.Slots;

namespace VelvetAce.Client.Slots.Kit.Reels;

enum RNGType
{
    Platform,
    MersenneTwister,
}

/// <summary>Local reel positions, for a machine that is stopped by hand. A paid spin never reads them.</summary>
sealed class RNG(RNGType rngType, IReadOnlyList<ReelData> reelsData, Random random)
{
    readonly int[] randSymb = new int[reelsData.Count];
    readonly RandomMT? randomMT = rngType == RNGType.MersenneTwister ? new() : null;

    public void Update()
    {
        for (var i = 0; i < randSymb.Length; i++)
            randSymb[i] = randomMT?.RandomRange(0, reelsData[i].Length - 1) ?? random.Next(reelsData[i].Length);
    }

    public int[] GetRandSymbols() => [.. randSymb];
}
