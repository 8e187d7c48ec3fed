/*
 * Composes three looping tracks: a swinging lounge piece, a jig and a bonus tune. Each is a mix of
 * parts written as text, where a token takes one step and the bar lines take none. The parts of a
 * track have to add up to the same length, and that length is also its Loop, so a change to one
 * part has to be carried into the others and into Assets.
 */
using static VelvetAce.Content.Synthesis.Foley;
using static VelvetAce.Content.Synthesis.Instruments;
using static VelvetAce.Content.Synthesis.Score;

namespace VelvetAce.Content.Sets.Shared;

sealed class Music : IContentSet
{
    /// <summary>
    /// Seconds in a beat at 90 beats a minute, about .667. The .0 matters, since 60 / 90 in whole
    /// numbers is 0.
    /// </summary>
    const double LoungeBeat = 60 / 90.0;
    /// <summary>
    /// Shared by the jig and the bonus round, so changing it alters the speed of both.
    /// </summary>
    const double JigStep = .16;

    /// <summary>Each bar's chord and walking bass.</summary>
    static readonly (string Chord, string Walk)[] LoungeBars =
    [
        ("E3+G3+B3+D4", "C2 - G2 E2"),
        ("G3+B3+C4+E4", "A2 - E2 C2"),
        ("F3+A3+C4+E4", "D2 - F2 A2"),
        ("F3+A3+B3+E4", "G2 - D2 F2"),
        ("G3+B3+D4+E4", "E2 - B2 G2"),
        ("G3+B3+C4+E4", "A2 - G2 E2"),
        ("F3+A3+C4+E4", "D2 - A2 F2"),
        ("F3+A3+B3+D4", "G2 F2 E2 D2"),
    ];

    // Triplets, three to the beat, which is where the swing comes from.
    const string LoungeTune =
        "E5 - - - - G5 B5 - - - - A5 | G5 - - E5 - - - - - . . . | F5 - - - - A5 C6 - - - - A5 | B5 - A5 G5 - - - - - . . . | "
        + "G5 - - - - B5 D6 - - B5 - G5 | A5 - - - - E5 - - - . . . | F5 - E5 D5 - - A5 - - - - F5 | E5 - - D5 - - - - - . . . | "
        + ". . . G4 - C5 D5 - E5 - - - | . . . C5 - E5 G5 - E5 - - - | . . . A4 - D5 E5 - F5 - - A5 | G5 - - - - E5 - - - . . . | "
        + "B4 - D5 E5 - - G5 - - - - E5 | C5 - - - - B4 A4 - - . . . | A4 - C5 E5 - - D5 - - - - A4 | B4 - - - - - . . . . . .";

    /// <summary>
    /// Eight bars of six steps, 48 in all, or 7.68 seconds at JigStep.
    /// </summary>
    const string JigTune =
        "G5 E5 C5 C5 E5 G5 | A5 F5 A5 G5 E5 C5 | G5 E5 C5 C5 D5 E5 | F5 D5 B4 G4 - F5 | "
        + "E5 G5 C6 C6 B5 A5 | G5 E5 G5 A5 - F5 | E5 G5 E5 D5 F5 B4 | C5 E5 D5 C5 - .";

    const string BonusTune =
        "A4 C5 E5 A5 E5 C5 | A4 C5 E5 G5 E5 C5 | G4 B4 D5 G5 D5 B4 | G4 B4 D5 E5 D5 B4 | "
        + "F4 A4 C5 F5 C5 A4 | F4 A4 C5 E5 C5 A4 | G4 B4 D5 G5 D5 B4 | E4 G4 B4 E5 D5 B4";

    /// <summary>
    /// Loop is each track's written length: 16 bars of 4 beats make 64 beats, about 42.7 seconds,
    /// and 48 steps make 7.68. Notes may ring on past that point, so the length is stated and not
    /// left to the score.
    /// </summary>
    public IEnumerable<Asset> Assets() =>
        [
            new Sound("LobbyMusic", Lounge(), -15) { Loop = 64 * LoungeBeat, Reverb = .26 },
            new Sound("BonusWonIrishSong", Jig(), -11) { Loop = 48 * JigStep },
            new Sound("BonusSelectedMusic", BonusRound(), -14) { Loop = 48 * JigStep, Reverb = .24 },
        ];

    /// <summary>
    /// The eight bars of chords are played twice under a tune of 16 bars. As eight is even, a chord
    /// gets the same rhythm both times. The tune's step is a third of a beat, 12 to the bar.
    /// </summary>
    static Score Lounge() =>
        Each(16, bar => LoungeBar(LoungeBars[bar % LoungeBars.Length], bar % 2 == 1).After(bar * 4 * LoungeBeat))
        + Play(Bell, LoungeTune, LoungeBeat / 3).Gain(.3);

    static Score LoungeBar((string Chord, string Walk) bar, bool answers)
    {
        // X marks where the chord is struck, and Replace puts the bar's notes there. Both patterns
        // need 12 tokens, one for each third of a beat. The first enters on the third token, two
        // thirds into the beat, and the other on the first.
        var rhythm = answers ? ". . X - - - - . X - - -" : "X - - - . X - - - - . .";
        // Two beats of brushes, with the last stroke two thirds into the second beat to match the
        // swing. It is repeated once to fill the bar.
        var swing = Mix(
            Brush(.04).Gain(.6),
            Brush(.08).After(LoungeBeat),
            Brush(.025).After(LoungeBeat * 5 / 3).Gain(.5)
        );
        return Mix(
            Play(Keys, rhythm.Replace("X", bar.Chord), LoungeBeat / 3).Gain(.36),
            Play(Pad, bar.Chord, 4 * LoungeBeat).Gain(.12),
            Play(Bass, bar.Walk, LoungeBeat).Gain(.5),
            swing.Times(2, 2 * LoungeBeat).Gain(.07)
        );
    }

    static Score Jig()
    {
        // One root for each half bar, 16 of 3 steps, which gives the 48 of the tune. A letter is
        // used three ways: C becomes "C3 . E4+G4" on the pluck and "C2" on the bass. Any root but
        // C, F and G gets the strum for A.
        var chords = "CCFCCCGGCACFCGCC";
        string Strum(char root) =>
            root switch
            {
                'C' => "E4+G4",
                'F' => "F4+A4",
                'G' => "D4+G4",
                _ => "E4+A4",
            };
        return Mix(
            Play(Flute, JigTune, JigStep).Gain(.6),
            Play(Pluck, string.Join(' ', chords.Select(root => $"{root}3 . {Strum(root)}")), JigStep).Gain(.45),
            Play(Bass, string.Join(' ', chords.Select(root => $"{root}2")), 3 * JigStep).Gain(.4),
            (Drum(120, .06) + Brush().After(2 * JigStep).Gain(.3)).Times(16, 3 * JigStep).Gain(.35)
        );
    }

    /// <summary>
    /// The parts fill the same 48 steps: 4 pad chords of 12, 8 bass notes of 6, and 16 flute tokens
    /// and drum beats of 3.
    /// </summary>
    static Score BonusRound() =>
        Mix(
            Play(Pluck, BonusTune, JigStep).Gain(.5),
            Play(Pad, "A3+C4+E4 G3+B3+D4 F3+A3+C4 G3+B3+E4", 12 * JigStep).Gain(.4),
            Play(Bass, "A2 A2 G2 G2 F2 F2 G2 E2", 6 * JigStep).Gain(.55),
            Play(Flute, "E5 - A5 - G5 - D5 - C5 - F5 E5 D5 - B4 -", 3 * JigStep).Gain(.22),
            Drum(105, .07).Times(16, 3 * JigStep).Gain(.25)
        );
}
