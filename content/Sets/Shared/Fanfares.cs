/*
 * Composes the winning sounds as scores and wraps them as named sound assets. Adding or mixing
 * scores layers them from the same moment, so anything that should follow is moved with After, in
 * seconds. Play gives every token of its text one step of time, which makes the token count the
 * length of a phrase. Several wins share one shape: a call on brass, then the chord of Finale,
 * timed to land as the call ends.
 */
using static VelvetAce.Content.Synthesis.Foley;
using static VelvetAce.Content.Synthesis.Instruments;
using static VelvetAce.Content.Synthesis.Score;

namespace VelvetAce.Content.Sets.Shared;

/// <summary>Wins, small to huge. The call-outs are sung without words, so that they suit every language.</summary>
sealed class Fanfares : IContentSet
{
    /// <summary>
    /// The position of a chord sets its sound's name and its coins: the first becomes
    /// SharedBjpEffect1 with 9 coins, the fifth SharedBjpEffect5 with 13. Reordering them changes
    /// which chord a name plays.
    /// </summary>
    static readonly string[] SharedJackpotSteps = ["C5+G5", "D5+A5", "E5+C6", "G5+D6", "A5+E6"];

    /// <summary>
    /// Offsets written by hand here follow from the phrases before them. SoundLevelUp has 6 notes
    /// of .07, so its finale waits .42; SoundSlotJackpot repeats its bells 8 times at .16, which
    /// ends at 1.28, just as the 8 steps of its call do. The fireworks start at 0, .67, 1.1 and
    /// 1.77, each quieter than the last.
    /// </summary>
    public IEnumerable<Asset> Assets() =>
        [
            new Sound("SoundLevelUp", Play(Bell, "C5 E5 G5 C6 E6 G6", .07).Gain(.6) + Finale(.8).After(.42), -9),
            new Sound(
                "SoundLotteryWonSmall",
                Play(Bell, "E5 G5 C6+E6 - -", .11) + CoinsFalling(10, .6).After(.25).Gain(.4),
                -11
            ),
            new Sound(
                "SoundLotteryWonBig",
                Triumph("C5 . C5 E5 . E5 G5 - A5 B5", .12) + Applause(2.5).After(1.2).Gain(.25),
                -8
            ),
            new Sound("SoundBigJackpot", Triumph("G4 G4 G4 C5 - - G4 - C5 E5 - - C5 - E5 G5 - - A5 - B5", .11), -7),
            new Sound(
                "SoundSlotJackpot",
                Play(Bell, "C6 G5", .08).Times(8, .16).Gain(.4) + Triumph("C5 E5 G5 E5 G5 A5 B5 -", .16),
                -8
            ),
            new Sound("CloverGrandMajorJackpotMusic", GrandMarch(), -7),
            new Sound(
                "SoundFireworks",
                Each(4, i => Firework(i / 3.0).After(i * .55 + i % 2 * .12).Gain(1 - .12 * i)),
                -8
            )
            {
                Reverb = .3,
            },
            new Sound(
                "LuckyWinStart",
                Whoosh(400, 4000, .7).Gain(.25)
                    + Play(Pluck, "C4 D4 E4 G4 A4 C5 D5 E5 G5 A5", .055)
                    + Twinkle(8, .7).After(.55).Gain(.5)
            ),
            new Sound("VoiceBigJackpotBlast", Blast(), -7) { Reverb = .3 },
            CallOut("VoiceLuckyWinShort", "E4+A4 G4+C5+E5 - -"),
            CallOut("VoiceLuckyWinLong", "E4+A4 G4+C5 F4+A4+D5 - G4+C5+E5 - - - -"),
            CallOut("VoiceJackpotShort", "D4+G4+B4 E4+G4+C5 - -"),
            CallOut("VoiceJackpotLong", "C4+F4+A4 - D4+G4+B4 - E4+G4+C5+E5 - - - - -"),
            CallOut("VoiceBigJackpotShort", "F4+A4+C5 G4+B4+D5 C4+G4+E5+G5 - - -"),
            CallOut("VoiceBigJackpotLong", "A3+E4+C5 - F4+A4+C5 - G4+B4+D5 - G4+D5+F5 C4+G4+E5+G5 - - - - - - -"),
            .. SharedJackpotSteps.Select(
                (chord, i) =>
                    new Sound(
                        $"SharedBjpEffect{i + 1}",
                        Mix(Drum().Gain(.6), Play(Bell, chord, .3), CoinsFalling(9 + i, .5).Gain(.4))
                    )
            ),
        ];

    /// <summary>
    /// Choir and bell read the same chords at the same step, so they stay together. Four tokens, as
    /// in VoiceLuckyWinShort, last .8 seconds.
    /// </summary>
    static Sound CallOut(string name, string chords) =>
        new(name, Play(Choir, chords, .2) + Play(Bell, chords, .2).Gain(.35)) { Reverb = .32 };

    /// <summary>
    /// Brass and bass have a single token, so the step is the whole length of their chord. The drum
    /// and cymbal strike once at the start, whatever the length.
    /// </summary>
    static Score Finale(double seconds) =>
        Mix(
            Play(Brass, "C4+G4+C5+E5+C6", seconds),
            Play(Bass, "C2", seconds).Gain(.6),
            Drum(100, .16).Gain(.5),
            Cymbal().Gain(.14),
            Twinkle(10, seconds).Gain(.25)
        );

    /// <summary>
    /// The finale starts when the call's last step ends: 10 tokens at .12 put it at 1.2 seconds.
    /// Tokens are counted by single spaces, so a bar line or a double space in the call would delay
    /// it.
    /// </summary>
    static Score Triumph(string call, double step) =>
        Play(Brass, call, step).Gain(.8)
        + (Finale(1.5) + CoinsFalling(36, 2.2).Gain(.3)).After(call.Split(' ').Length * step);

    static Score GrandMarch()
    {
        // The parts agree on 32 steps, or 4.48 seconds: 4 bars of 8 in the tune, 4 chords of 8, 8
        // bass notes of 4 and 16 drum beats of 2. The finale enters at that point, so a change to
        // the tune's length has to reach them all.
        const double step = .14;
        const string tune =
            "C5 - G4 C5 E5 - G5 - | A5 - F5 A5 C6 - A5 - | G5 - E5 G5 C6 - E5 - | D5 E5 F5 G5 A5 - B5 -";
        return Mix(
            Play(Brass, tune, step).Gain(.7),
            Play(Bell, tune, step).Gain(.25),
            Play(Choir, "C4+E4+G4 C4+F4+A4 C4+E4+G4 B3+D4+G4", 8 * step).Gain(.5),
            Play(Bass, "C2 G2 F2 C3 C2 G2 G2 B2", 4 * step).Gain(.6),
            Drum().Times(16, 2 * step).Gain(.3),
            (Finale(2) + CoinsFalling(44, 2.6).Gain(.3)).After(32 * step)
        );
    }

    /// <summary>
    /// Glide is a ratio of pitch: 1/16 drops four octaves, from C7 to C3, the choir's lowest note.
    /// The boom and choir enter at .25, before the falling tone of .45 has ended.
    /// </summary>
    static Score Blast() =>
        Mix(
            Mix(new Tone(Hertz("C7"), .45, Timbre.Harmonics(1, .3)) { Glide = 1 / 16.0, Decay = .3 }).Gain(.45),
            Boom().After(.25),
            Play(Choir, "C3+G3+C4+G4", 1).After(.25).Gain(.6)
        );
}
