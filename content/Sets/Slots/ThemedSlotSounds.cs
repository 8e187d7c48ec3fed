/*
 * Composes the music and sound effects of the slot machines from note strings and synthesised
 * noises. Assets names each sound and layers its parts, and Music builds the long background piece
 * from the two melodies and their accompaniment. A looping sound states its length by hand, so
 * that length has to agree with the number of notes and their spacing.
 */
using static VelvetAce.Content.Synthesis.Foley;
using static VelvetAce.Content.Synthesis.Instruments;
using static VelvetAce.Content.Synthesis.Score;

namespace VelvetAce.Content.Sets.Slots;

sealed class ThemedSlotSounds : IContentSet
{
    /// <summary>
    /// The time in seconds of one Lyre note. The music's parts and its loop length are multiples of
    /// it, so changing it alters the tempo and keeps them aligned.
    /// </summary>
    const double Step = .21;

    /// <summary>
    /// Eight bars of eight notes, 64 steps in all. Music plays it twice.
    /// </summary>
    const string Lyre =
        "A3 E4 A4 C5 B4 A4 E4 C4 | F3 C4 F4 A4 G4 F4 C4 A3 | C4 G4 C5 E5 D5 C5 G4 E4 | G3 D4 G4 B4 A4 G4 D4 B3 | "
        + "A3 E4 A4 C5 B4 A4 E4 C4 | D4 A4 D5 F5 E5 D5 A4 F4 | F3 C4 F4 A4 C5 A4 F4 C4 | E3 B3 E4 G4 B4 G4 E4 B3";

    /// <summary>
    /// Sixteen bars of four places, each two steps long, which makes 128 steps. The dashes and dots
    /// take up places too, so a bar must keep four marks.
    /// </summary>
    const string Pipe =
        "E5 - - A5 | G5 F5 E5 C5 | E5 - G5 - | D5 - - . | C5 - E5 A5 | A5 - F5 D5 | F5 E5 C5 A4 | B4 - - . | "
        + ". A5 B5 C6 | A5 - - F5 | G5 - E5 G5 | B5 - - . | C6 B5 A5 E5 | F5 - A5 - | C5 D5 E5 F5 | E5 - - .";

    /// <summary>
    /// Loop lengths follow from the notes: eight at .07 give .56 for the reels, and eight at .09
    /// give .72 for the wheel. In BigWin the cymbal's delay of .66 is six places of .11, where the
    /// last chord begins.
    /// </summary>
    public IEnumerable<Asset> Assets() =>
        [
            new Sound("Slots/Music", Music(), -9) { Loop = 128 * Step, Reverb = .3 },
            new Sound(
                "Slots/ReelLoop",
                Play(Marimba, "C4 G4 E4 A4 D4 G4 E4 C5", .07).Gain(.5) + Tick(900).Times(8, .07),
                -21
            )
            {
                Loop = .56,
                Reverb = .08,
            },
            new Sound("Slots/ReelStop", Drum(140, .04) + Knock(240).Gain(.7), -15) { Reverb = .05 },
            new Sound("Slots/Loss", Play(Marimba, "E4 C4", .11), -23),
            new Sound(
                "Slots/Coins",
                Play(Pluck, "C5 E5 G5 C6+E6", .07) + CoinsFalling(14, .9).After(.15).Gain(.6),
                -11
            ),
            new Sound(
                "Slots/BigWin",
                Play(Brass, "G4 C5 E5 C5+G5 - E5 C5+E5+G5 - - - -", .11)
                    + Cymbal().After(.66).Gain(.2)
                    + CoinsFalling(36, 2.2).After(.5).Gain(.4),
                -8
            ),
            new Sound(
                "Slots/FreeSpins",
                Play(Bell, "C5 D5 E5 G5 A5 C6 D6 E6 G6+C6 - -", .07) + Play(Pad, "C4+G4+E5", 1.2).Gain(.5),
                -10
            ),
            new Sound(
                "Slots/Bonus",
                Whoosh(400, 3000, .5).Gain(.3) + Play(Brass, "E4+C5 . E4+C5 G4+E5 - - -", .1).After(.25),
                -9
            ),
            new Sound("Slots/WheelLoop", Play(Pluck, "G4 C5 E5 G5 A4 D5 F5 A5", .09), -18) { Loop = .72 },
            new Sound("Slots/WheelTick", Tick(1700), -17) { Reverb = .04 },
            new Sound(
                "Slots/WheelHit",
                Play(Bell, "G5 C6 E6 C6+G6 - -", .08) + Drum().Gain(.6) + CoinsFalling(18, 1.2).After(.2).Gain(.4),
                -9
            ),
            new Sound("Slots/JackpotCoins", CoinsFalling(44, 1.8) + Twinkle(8, 1.2).Gain(.5), -10),
            new Sound("Slots/Click", Tick(1300) + Knock(420).Gain(.4), -19) { Reverb = .04 },
            new Sound("Slots/WindowOpen", Play(Pluck, "G4 C5", .06), -19),
            new Sound("Slots/WindowClose", Play(Pluck, "C5 G4", .06), -21),
        ];

    /// <summary>
    /// Each inner part lasts 64 steps: 64 plucked notes, eight chords or bass notes of 8 steps, and
    /// 16 drum beats of 4. The repeat makes 128 to match the single pass of the flute, which is
    /// 26.88 seconds at the present Step.
    /// </summary>
    static Score Music() =>
        Mix(
            Mix(
                    Play(Pluck, Lyre, Step).Gain(.5),
                    Play(Pad, "A3+E4 F3+C4 C4+G4 G3+D4 A3+E4 D4+A4 F3+C4 E3+B3", 8 * Step).Gain(.25),
                    Play(Bass, "A2 F2 C2 G2 A2 D2 F2 E2", 8 * Step).Gain(.4),
                    (Drum(95, .08) + Brush().After(3 * Step).Gain(.25)).Times(16, 4 * Step).Gain(.2)
                )
                .Times(2, 64 * Step),
            Play(Flute, Pipe, 2 * Step).Gain(.3)
        );
}
