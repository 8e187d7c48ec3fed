/*
 * Composes the sounds of play at the table: checks, folds, cards, chips and the warnings of a turn
 * running out. Most are built from recorded-like noises of Foley, with a few notes where the
 * player has to notice something. The two longer ones, the turn alarm and the heartbeat, get their
 * rhythm from repeated pairs of strokes.
 */
using static VelvetAce.Content.Synthesis.Foley;
using static VelvetAce.Content.Synthesis.Instruments;
using static VelvetAce.Content.Synthesis.Score;

namespace VelvetAce.Content.Sets.Shared;

/// <summary>These are heard hundreds of times in an evening, so they are short, dry and quiet.</summary>
sealed class TableSounds : IContentSet
{
    /// <summary>
    /// One reverb for the frequent sounds, so that they change together.
    /// </summary>
    const double Dry = .05;

    public IEnumerable<Asset> Assets() =>
        [
            new Sound("SoundCheck", Knock() + Knock(175).After(.14).Gain(.85), -11) { Reverb = Dry },
            new Sound("SoundFold", Whoosh(2800, 900, .2) + CardSnap().After(.15).Gain(.6), -17) { Reverb = Dry },
            new Sound("SoundDealCard", CardSlide().Gain(.45) + CardSnap().After(.09), -15) { Reverb = Dry },
            new Sound("SoundCallRaise", ChipsFalling(6, .24), -12) { Reverb = Dry },
            new Sound("SingleChipDelivered", ChipClick() + ChipClick(.7).After(.045).Gain(.4), -15) { Reverb = Dry },
            new Sound("SoundRest", AllIn(), -9) { Reverb = .1 },
            new Sound("SoundGiveTip", ChipsFalling(3, .12) + Play(Bell, ". E6 G6", .09).Gain(.5), -13),
            new Sound("SoundTurnAlarm", Play(Bell, "A5 E6", .12) + Clockwork().After(.5).Gain(.5), -13)
            {
                Reverb = Dry,
            },
            new Sound("SoundTimeUp", Play(Keys, "E4+A4 A3+E4 -", .16), -12),
            new Sound("SoundHeartBeatDrum", (Drum(95, .07) + Drum(80, .08).After(.24).Gain(.75)).Times(4, .8), -8)
            {
                // Four heartbeats .8 apart. The loop has to equal their product, or the beat would
                // stumble where it starts again.
                Loop = 3.2,
            },
            new Sound(
                "SoundCrownTransfer",
                Whoosh(600, 3000, .4).Gain(.2)
                    + Play(Brass, "G4 C5 E5+G5 - - -", .11)
                    + Twinkle(6, .5).After(.3).Gain(.3),
                -12
            ),
        ];

    /// <summary>
    /// The drum, whoosh, chips and chord start together, and the chips go on longest, for .75.
    /// </summary>
    static Score AllIn() =>
        Mix(
            Drum(100, .14).Gain(.7),
            Whoosh(500, 1600, .35).Gain(.2),
            ChipsFalling(26, .75),
            Play(Keys, "A2+E3+A3", .6).Gain(.4)
        );

    /// <summary>
    /// High and low ticks alternate every half second for 3 seconds. The alarm delays them by .5,
    /// so the last one sounds at 3.0.
    /// </summary>
    static Score Clockwork() => (Tick(Hertz("E6")) + Tick(Hertz("A5")).After(.5)).Times(3, 1);
}
