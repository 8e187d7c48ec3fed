/*
 * Turns a pitch and a length into a note, in the form that Score's Instrument delegate asks for,
 * so that Play can take any of the public methods. Each sets up a Tone with one of the shared
 * timbres, and Pad, Brass and Choir pass theirs through Doubled to widen it. The seconds are the
 * time the tune gives the note; release comes on top of the tone's length, so notes may overlap.
 */
namespace VelvetAce.Content.Synthesis;

/// <summary>What a tune can be played on.</summary>
static class Instruments
{
    static readonly Timbre BellMetal = new(
        new(1, 1),
        new(2, .32, 1.6),
        new(3.01, .14, 2.6),
        new(4.2, .07, 5),
        new(5.43, .04, 8)
    );
    /// <summary>
    /// Tone leaves out overtones from 12000 Hz up, so the one at 9.9 sounds at C6, near 10360 Hz,
    /// but not at E6, near 13050 Hz.
    /// </summary>
    static readonly Timbre WoodenBar = new(new(1, 1), new(4, .22, 4), new(9.9, .04, 10));
    static readonly Timbre Tine = new(new(1, 1), new(2, .28, 1.8), new(3, .08, 3), new(7, .025, 14));
    /// <summary>
    /// Harmonics also damps each higher partial more, from 1 for the first to 4.5 for the sixth
    /// here.
    /// </summary>
    static readonly Timbre Gut = Timbre.Harmonics(.8, .42, .24, .13, .07, .04);
    static readonly Timbre Warm = Timbre.Harmonics(.45, .16, .07, .03);
    static readonly Timbre Horn = Timbre.Harmonics(.34, .26, .19, .12, .08, .05, .03, .015);
    static readonly Timbre Deep = Timbre.Harmonics(.9, .45, .16, .06);
    static readonly Timbre Breathy = Timbre.Harmonics(.8, .14, .07, .02);
    static readonly Timbre Vowel = Timbre.Harmonics(.3, .24, .14, .03, .015, .03, .02);

    /// <summary>
    /// Rings well past its step: at .09 s the note lasts 1.09 s with its release.
    /// </summary>
    public static Score Bell(double hertz, double seconds) =>
        new Tone(hertz, seconds + .6, BellMetal) { Decay = .22 + .4 * seconds, Release = .4 };

    /// <summary>
    /// Ignores the seconds, as a struck bar rings the same .42 s however long the note is written.
    /// </summary>
    public static Score Marimba(double hertz, double seconds) =>
        new Tone(hertz, .3, WoodenBar)
        {
            Decay = .09,
            Attack = .003,
            Release = .12,
        };

    public static Score Pluck(double hertz, double seconds) =>
        new Tone(hertz, seconds + .2, Gut) { Decay = .3, Release = .25 };

    public static Score Keys(double hertz, double seconds) =>
        new Tone(hertz, seconds, Tine)
        {
            Decay = 1.1,
            Attack = .008,
            Release = .22,
        };

    /// <summary>
    /// Stops a tenth short, so that repeated notes stay apart.
    /// </summary>
    public static Score Bass(double hertz, double seconds) =>
        new Tone(hertz, seconds * .9, Deep)
        {
            Decay = .55,
            Attack = .012,
            Release = .08,
        };

    public static Score Flute(double hertz, double seconds) =>
        new Tone(hertz, seconds * .85, Breathy)
        {
            Attack = .025,
            Release = .06,
            Vibrato = .004,
        };

    /// <summary>
    /// With no Decay the level holds steady and the timbre's damping has no effect. A note under
    /// .35 s starts to fade before its attack is complete.
    /// </summary>
    public static Score Pad(double hertz, double seconds) =>
        Doubled(new Tone(hertz, seconds, Warm) { Attack = .35, Release = .7 });

    public static Score Brass(double hertz, double seconds) =>
        Doubled(
            new Tone(hertz, seconds * .85, Horn)
            {
                Attack = .03,
                Release = .08 + .2 * seconds,
                Decay = 2.4,
                Vibrato = .002,
            }
        );

    public static Score Choir(double hertz, double seconds) =>
        Doubled(
            new Tone(hertz, seconds, Vowel)
            {
                Attack = .12,
                Release = .45,
                Vibrato = .007,
            }
        );

    // Two players are never quite in tune, and that is what makes them sound wide.
    static Score Doubled(Tone tone) =>
        Score
            .Mix(
                tone with
                {
                    Hertz = tone.Hertz * .998,
                },
                Score.Mix(tone with { Hertz = tone.Hertz * 1.002 }).Gain(.6).After(.009)
            )
            .Gain(1.2);
}
