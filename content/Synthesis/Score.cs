namespace VelvetAce.Content.Synthesis;

readonly record struct Cue(Voice Voice, double Start, double Level);

/// <summary>Makes one note of the given pitch and length.</summary>
delegate Score Instrument(double hertz, double seconds);

/// <summary>Voices placed in time. <c>a + b</c> sounds both together.</summary>
sealed class Score(IEnumerable<Cue> cues)
{
    public IReadOnlyList<Cue> Cues { get; } = [.. cues];

    public static implicit operator Score(Voice voice) => new([new Cue(voice, 0, 1)]);

    public static Score operator +(Score first, Score second) => Mix(first, second);

    public static Score Mix(params IEnumerable<Score> scores) => new(scores.SelectMany(score => score.Cues));

    public static Score Each(int count, Func<int, Score> make) => Mix(Enumerable.Range(0, count).Select(make));

    /// <summary>Sounds at random moments, thinning out and fading. Each is made from a number between 0 and 1.</summary>
    public static Score Scatter(int count, double seconds, Func<double, Score> make)
    {
        var random = new Random(count);
        return Each(count, i =>
        {
            var share = i == 0 ? 0 : (i + random.NextDouble()) / count;
            var level = (.55 + .45 * random.NextDouble()) * (1 - .7 * share);
            return make(random.NextDouble()).After(Math.Pow(share, 1.4) * seconds).Gain(level);
        });
    }

    /// <summary>
    /// A tune, one word for each step: "C5" is a note, "C4+E4+G4" a chord, "." a rest, and "-" holds the step before.
    /// Bars may be parted by "|".
    /// </summary>
    public static Score Play(Instrument instrument, string tune, double step)
    {
        var words = tune.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);
        return Each(words.Length, i =>
        {
            var steps = 1 + words.Skip(i + 1).TakeWhile(word => word == "-").Count();
            var notes = words[i] is "." or "-" ? [] : words[i].Split('+');
            return Mix(notes.Select(note => instrument(Hertz(note), steps * step)))
                .After(i * step)
                .Gain(1 / Math.Sqrt(notes.Length));
        });
    }

    /// <summary>The game's one key is C major, so a note is a letter and an octave, with no sharps or flats.</summary>
    public static double Hertz(string note)
    {
        if (note is not [>= 'A' and <= 'G', >= '0' and <= '8'])
            throw new FormatException($"\"{note}\" is not a note of C major.");
        var semitones = "C.D.EF.G.A.B".IndexOf(note[0]) + 12 * (note[1] - '4');
        return 440 * Math.Pow(2, (semitones - 9) / 12.0);
    }

    public Score After(double seconds) => new(Cues.Select(cue => cue with { Start = cue.Start + seconds }));

    public Score Gain(double factor) => new(Cues.Select(cue => cue with { Level = cue.Level * factor }));

    public Score Times(int count, double every) => Each(count, i => After(i * every));

    public override string ToString() => string.Concat(Cues);
}
