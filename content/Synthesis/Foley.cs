/*
 * Builds short percussive scores out of Tone, for the body of a struck thing, and Noise, for
 * contact and air. Single sounds such as ChipClick, CoinRing and Clap take a variant, and the
 * falling and clapping methods hand them to Score.Scatter, which picks the variants. Scatter seeds
 * its random numbers with the count, so equal arguments give the same result each time. A lone
 * voice becomes a Score by implicit conversion.
 */
namespace VelvetAce.Content.Synthesis;

/// <summary>Things rather than notes. A variant, from 0 to 1, makes each chip or coin sound a little different.</summary>
static class Foley
{
    /// <summary>
    /// The upper ratios are not whole numbers, so they do not blend into one clear musical note.
    /// </summary>
    static readonly Timbre Clay = new(new(1, .7), new(1.47, .45, 1.3), new(2.09, .25, 1.8));
    static readonly Timbre Metal = new(new(1, .7), new(1.5, .2, 1.4), new(2.76, .22, 2.2));
    static readonly string[] HighNotes = ["C7", "D7", "E7", "G7", "A7"];

    public static Score ChipClick(double variant = .5) =>
        Score.Mix(
            new Tone(2100 + 1100 * variant, .05, Clay)
            {
                Attack = .001,
                Decay = .009,
                Release = .02,
            },
            new Noise(3200 + 900 * variant, 2200, .02)
            {
                Attack = .001,
                Decay = .005,
                Release = .01,
                Resonance = 2,
            }
        );

    public static Score ChipsFalling(int count, double seconds) => Score.Scatter(count, seconds, ChipClick);

    public static Score CoinRing(double variant = .5) =>
        new Tone(HighNote(variant), .25, Metal)
        {
            Attack = .0015,
            Decay = .07,
            Release = .1,
        };

    public static Score CoinsFalling(int count, double seconds) =>
        Score.Scatter(count, seconds, variant => CoinRing(variant) + ChipClick(variant).Gain(.35));

    /// <summary>
    /// Halving the pitch brings the notes down an octave, to between C6 and A6.
    /// </summary>
    public static Score Twinkle(int count, double seconds) =>
        Score.Scatter(count, seconds, variant => Instruments.Bell(HighNote(variant) / 2, .05));

    /// <summary>
    /// The attack takes 70 % of the length, so the sound swells instead of striking.
    /// </summary>
    public static Score CardSlide(double seconds = .09) =>
        new Noise(1500, 4200, seconds)
        {
            Attack = seconds * .7,
            Release = .035,
            Resonance = 1.3,
        };

    public static Score CardSnap() =>
        Score.Mix(
            new Noise(2400, 1200, .03)
            {
                Attack = .001,
                Decay = .009,
                Release = .02,
            },
            Knock(210).Gain(.25)
        );

    /// <summary>
    /// The tone sags to .8 of its pitch, 190 Hz to 152 Hz. The inner Mix is there because Gain
    /// belongs to Score and a bare Noise has none.
    /// </summary>
    public static Score Knock(double hertz = 190) =>
        Score.Mix(
            new Tone(hertz, .11, Clay)
            {
                Attack = .002,
                Decay = .028,
                Glide = .8,
            },
            Score
                .Mix(
                    new Noise(hertz * 5, hertz * 3, .03)
                    {
                        Attack = .001,
                        Decay = .007,
                        Resonance = 2,
                    }
                )
                .Gain(.5)
        );

    public static Score Tick(double hertz) =>
        new Tone(hertz, .03, Clay)
        {
            Attack = .001,
            Decay = .006,
            Release = .015,
        };

    /// <summary>
    /// Held for three decays, the fundamental has sunk to about 5 % before the release begins, so
    /// the end is not cut short.
    /// </summary>
    public static Score Drum(double hertz = 110, double decay = .09) =>
        new Tone(hertz, decay * 3, Timbre.Harmonics(1, .4, .12))
        {
            Decay = decay,
            Glide = .55,
            Release = decay,
        };

    public static Score Brush(double decay = .03) =>
        new Noise(6500, 5000, decay * 3)
        {
            Attack = .008,
            Decay = decay,
            Resonance = 1.6,
        };

    public static Score Cymbal() =>
        new Noise(7000, 4500, 1.2)
        {
            Attack = .01,
            Decay = .4,
            Release = .5,
            Resonance = 1.4,
        };

    /// <summary>
    /// Attack and release add up to the whole of the given time, with no hold between. A whoosh of
    /// .4 s rises for .22 s and falls for .18 s.
    /// </summary>
    public static Score Whoosh(double fromHertz, double toHertz, double seconds) =>
        new Noise(fromHertz, toHertz, seconds * .55)
        {
            Attack = seconds * .55,
            Release = seconds * .45,
            Resonance = 2.2,
        };

    public static Score Boom() =>
        Score.Mix(Drum(90, .25), Score.Mix(new Noise(700, 90, .9) { Decay = .22, Release = .3 }).Gain(.7));

    /// <summary>
    /// The boom starts at .38 s, just before the whoosh ends, and the sparks .12 s later, at .5 s.
    /// </summary>
    public static Score Firework(double variant = .5) =>
        Whoosh(700, 2400 + 1200 * variant, .4).Gain(.2)
        + (Boom() + Score.Scatter(26, .8, spark => Tick(2500 + 2500 * spark)).Gain(.3).After(.12)).After(.38);

    /// <summary>
    /// Seventy claps for each second, rounded down: 2 s gives 140.
    /// </summary>
    public static Score Applause(double seconds) => Score.Scatter((int)(seconds * 70), seconds, Clap);

    static Score Clap(double variant) =>
        new Noise(900 + 1500 * variant, 800 + 1000 * variant, .04)
        {
            Attack = .001,
            Decay = .011,
            Resonance = 2.2,
        };

    /// <summary>
    /// Cuts the range from 0 to 1 into five equal parts: .5 gives index 2, E7. A variant of exactly
    /// 1 would give index 5, so Min holds it at the last note.
    /// </summary>
    static double HighNote(double variant) =>
        Score.Hertz(HighNotes[Math.Min((int)(variant * HighNotes.Length), HighNotes.Length - 1)]);
}
