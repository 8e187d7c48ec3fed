/*
 * Composes the sounds of the slot machines, from a reel's stop to the bonus and clover effects.
 * They are short phrases layered with coins, drums or sparkle, and only the waiting sound has a
 * method of its own.
 */
using static VelvetAce.Content.Synthesis.Foley;
using static VelvetAce.Content.Synthesis.Instruments;
using static VelvetAce.Content.Synthesis.Score;

namespace VelvetAce.Content.Sets.Shared;

sealed class SlotSounds : IContentSet
{
    /// <summary>
    /// Repeats and steps are matched by hand. BonusSelectedBell strikes 16 times at .075, so its
    /// closing chord waits 1.2. In CloverDouble the drum's second beat, at .2, falls on the third
    /// token of brass and bell, where the second chord is.
    /// </summary>
    public IEnumerable<Asset> Assets() =>
        [
            new Sound("ReelSpinEnd", Drum(150, .04) + Knock(260).Gain(.6), -13) { Reverb = .05 },
            new Sound(
                "WinSound",
                Play(Bell, "C5 E5 G5 C6 - G5 C6+E6 -", .075) + CoinsFalling(10, .7).After(.2).Gain(.35),
                -11
            ),
            new Sound(
                "BonusSelectedBell",
                Play(Bell, "C6+G6", .06).Times(16, .075) + Play(Bell, "C5+C6+E6", .6).After(1.2),
                -11
            ),
            new Sound("BonusShownEffect", Play(Bell, "C5 G5 C6", .055) + Drum(130, .06).Gain(.5), -11),
            new Sound("BonusShownEffect2", Play(Bell, "E5 C6 E6", .055) + Drum(150, .06).Gain(.5), -11),
            new Sound("BonusWaiting", Suspense(), -12),
            new Sound("FreeSpinBlinkEffect", Play(Bell, "G5 D6 G6", .05).Times(3, .3), -13),
            new Sound("CloverShownEffect", Play(Pluck, "G4 C5 E5 G5", .035) + Twinkle(3, .2).After(.12).Gain(.4), -12),
            new Sound("CloverFireWorksEffect", Boom().Gain(.7) + Twinkle(9, .6).Gain(.5) + Cymbal().Gain(.1)),
            new Sound(
                "CloverDouble",
                Play(Brass, "G4+C5 . C5+G5 - - -", .1)
                    + Play(Bell, "C6 . C7", .1).Gain(.4)
                    + Drum().Times(2, .2).Gain(.6),
                -9
            ),
        ];

    /// <summary>
    /// The 24 marimba notes last 1.56 seconds and climb in pairs. The pad stops a little sooner, at
    /// 1.4, and the whoosh runs on to 1.8.
    /// </summary>
    static Score Suspense() =>
        Mix(
            Play(Marimba, "G4 D5 G4 D5 A4 E5 A4 E5 B4 F5 B4 F5 C5 G5 C5 G5 D5 A5 D5 A5 D5 B5 D5 B5", .065).Gain(.7),
            Play(Pad, "G3+D4+F4", 1.4).Gain(.5),
            Whoosh(400, 3200, 1.8).Gain(.14)
        );
}
