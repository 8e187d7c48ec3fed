/*
 * Composes the sounds of panels, notices and rewards. Short ones are written directly in the list,
 * and those that need timed layers or bare tones have a method of their own. Layers start together
 * unless After delays them, and a name in the list ties a score to its asset.
 */
using static VelvetAce.Content.Synthesis.Foley;
using static VelvetAce.Content.Synthesis.Instruments;
using static VelvetAce.Content.Synthesis.Score;

namespace VelvetAce.Content.Sets.Shared;

/// <summary>Windows, notices and the lobby's rewards.</summary>
sealed class InterfaceSounds : IContentSet
{
    public IEnumerable<Asset> Assets() =>
        [
            new Sound("IntroSoundEffect", Intro()) { Reverb = .3 },
            new Sound("SoundOpenPanel", Whoosh(500, 1800, .14).Gain(.2) + Play(Marimba, "G4 C5", .055), -16),
            new Sound("SoundClosePanel", Whoosh(1600, 450, .13).Gain(.2) + Play(Marimba, "C5 G4", .05), -18),
            new Sound("SoundSliderTick", Tick(Hertz("G6")), -22) { Reverb = 0 },
            new Sound("SoundSpinTick", Tick(Hertz("C6")) + Knock(420).Gain(.4), -17) { Reverb = 0 },
            new Sound("SoundMessage", Play(Bell, "G5 C6", .1), -14),
            new Sound(
                "SoundOpenChest",
                Knock(160) + Play(Pluck, ". C4 E4 G4 C5 E5 G5", .05).Gain(.6) + Twinkle(7, .5).Gain(.3).After(.3),
                -12
            ),
            new Sound("SoundLuckyBonusSpin", WheelSpin(), -13),
            new Sound("SoundLuckyBonusCoinsDrop", CoinsFalling(30, 1.1) + ChipsFalling(12, .7).Gain(.6), -12),
            new Sound("SoundEarnedTicket", CardSlide().Gain(.3) + Play(Bell, ". E5 A5 E6", .08), -12),
            new Sound("SoundRoundOfApplause", Applause(3), -11) { Reverb = .3 },
            new Sound("SoundFailure6", Play(Brass, "E4 - D4 - C4 - A3 - - - -", .15), -13),
            new Sound("SoundPoliceSiren", Siren(), -16),
            new Sound("SoundDeviceTurnOff", PowerDown(), -14),
        ];

    /// <summary>
    /// The pluck's 8 notes of .08 end at .64, just before the second pad chord at .7. The bell and
    /// the bass note come in with that chord, the bass by resting for one step of .7.
    /// </summary>
    static Score Intro() =>
        Mix(
            Play(Pad, "F3+A3+C4+E4 C3+G3+E4+B4 -", .7).Gain(.7),
            Play(Pluck, "F3 C4 E4 G4 A4 C5 E5 G5", .08).Gain(.5),
            Play(Bell, "C6+E5 - - G5 B5 E6 - - -", .13).After(.7).Gain(.7),
            Play(Bass, ". C2 -", .7).Gain(.6),
            Twinkle(9, 1).Gain(.15).After(1.2)
        );

    /// <summary>
    /// Each turn plays its four notes .014 slower than the turn before, so turn n lasts .24 +
    /// .056n. The offset is the sum of the turns before it: turn 2 starts at .24 + .296 = .536,
    /// which is .48 + .056 in the formula. Changing the note length means working out the offset
    /// again. The gain falls from 1 to .3 over the six turns and would drop below zero from a
    /// ninth.
    /// </summary>
    static Score WheelSpin() =>
        Whoosh(300, 1500, 1.1).Gain(.35)
        + Each(6, turn =>
            Play(Marimba, "C5 E5 G5 A5", .06 + .014 * turn)
                .After(.24 * turn + .028 * turn * (turn - 1))
                .Gain(1 - .14 * turn)
        );

    static Score Siren()
    {
        // A glide of 1.5 is a fifth, which carries D5 up to A5, where the fall begins.
        var rise = new Tone(Hertz("D5"), .4, Timbre.Harmonics(1, .2, .15))
        {
            Glide = 1.5,
            Attack = .04,
            Release = .04,
        };
        // The copy keeps the length, timbre, attack and release, and reverses the glide to end
        // back on D5. Rise and fall take .4 each, so the pair repeats every .8 without a gap.
        var fall = rise with { Hertz = Hertz("A5"), Glide = 1 / 1.5 };
        return Mix(rise, Mix(fall).After(.4)).Times(3, .8);
    }

    /// <summary>
    /// A glide of .125 sinks three octaves, from G5 to G2, after the click of the switch.
    /// </summary>
    static Score PowerDown() =>
        Mix(
            Tick(900),
            new Tone(Hertz("G5"), .7, Timbre.Harmonics(1, .3, .1))
            {
                Glide = .125,
                Decay = .5,
                Release = .2,
            }
        );
}
