/*
 * Lists the clips for the moves of a hand, built from Foley and Instruments scores and handed to
 * Sound, which scales each to the given peak in dBFS.
 */
using static VelvetAce.Content.Synthesis.Foley;
using static VelvetAce.Content.Synthesis.Instruments;
using static VelvetAce.Content.Synthesis.Score;

namespace VelvetAce.Content.Sets.Table;

/// <summary>The table's own clips. Each move sounds different, so that a hand can be followed by ear.</summary>
sealed class HandSounds : IContentSet
{
    /// <summary>
    /// The five card clips share one snap and differ in the knock beneath it, from 218 Hz for card
    /// 1 to 290 Hz for card 5.
    /// </summary>
    public IEnumerable<Asset> Assets() =>
        [
            Dry("CheckFx", Knock(200) + Knock(180).After(.13).Gain(.8), -12),
            Dry("FoldFx", Whoosh(2600, 800, .22) + CardSlide().After(.1).Gain(.5), -18),
            Dry("CallFx", ChipsFalling(4, .16), -14),
            Dry("RaiseFx", ChipsFalling(10, .36) + Knock(150).Gain(.4), -11),
            new Sound("QueueFx", Play(Marimba, "G5 C6 -", .09), -13),
            new Sound("WonFx", Whoosh(700, 1800, .4).Gain(.15) + ChipsFalling(22, .8), -13),
            new Sound("CongratsFx", Play(Bell, "C5 E5 G5 C6+E6 - -", .09) + Twinkle(6, .6).After(.3).Gain(.3), -11),
            .. Enumerable
                .Range(1, 5)
                .Select(card => Dry($"CardFx{card}", CardSnap() + Knock(200 + 18 * card).Gain(.25), -15)),
        ];

    /// <summary>
    /// With less reverb than Sound's default of .16, quick clicks stay distinct.
    /// </summary>
    static Sound Dry(string name, Score score, double peak) => new(name, score, peak) { Reverb = .05 };
}
