using System.Globalization;
using System.Text;

namespace VelvetAce.Engine.Text;

/// <summary>
/// Where a line may break in Thai, which puts no spaces between words. The layout finds no place to break a run
/// of Thai, and would cut it wherever it runs out of room, so a zero-width space goes between the syllables.
/// Without a dictionary a break is also allowed wherever a consonant may as well end one syllable as start the
/// next.
/// </summary>
static class ThaiBreaks
{
    public const char Break = '\u200B';

    /// <summary>
    /// The text with a zero-width space wherever Thai may break, and where each one went in it. Taken
    /// <paramref name="strictly"/>, a consonant without a vowel sign of its own stays with the syllable before,
    /// whose final it most often is, and two consonants that most often open a syllable together stay together.
    /// </summary>
    public static (string Text, int[] Marks) Mark(string text, bool strictly)
    {
        if (!text.AsSpan().ContainsAnyInRange('\u0E00', '\u0E7F'))
            return (text, []);
        // Words that are marked off already break only there.
        if (text.Contains(Break))
            return (text, []);
        var starts = StringInfo.ParseCombiningCharacters(text);
        var joined = new StringBuilder(text.Length + text.Length / 2);
        var marks = new List<int>();
        for (var cluster = 0; cluster < starts.Length; cluster++)
        {
            if (cluster > 0 && IsThai(text[starts[cluster] - 1]) && MayBreakBefore(text, starts, cluster, strictly))
            {
                marks.Add(joined.Length);
                joined.Append(Break);
            }
            var end = cluster + 1 < starts.Length ? starts[cluster + 1] : text.Length;
            joined.Append(text, starts[cluster], end - starts[cluster]);
        }
        return (joined.ToString(), [.. marks]);
    }

    /// <summary>Whether any of the lines that start at these indices of a text starts inside a Thai syllable.</summary>
    public static bool SplitsSyllable(string text, IEnumerable<int> lineStarts)
    {
        int[]? starts = null;
        foreach (var index in lineStarts)
        {
            if (index <= 0 || index >= text.Length || !IsThai(text[index - 1]) || !IsThai(text[index]))
                continue;
            starts ??= StringInfo.ParseCombiningCharacters(text);
            var cluster = Array.BinarySearch(starts, index);
            if (cluster < 0 || !MayBreakBefore(text, starts, cluster, strictly: false))
                return true;
        }
        return false;
    }

    // Between two clusters of letters, of which the second starts at starts[at].
    static bool MayBreakBefore(string text, int[] starts, int at, bool strictly)
    {
        string Cluster(int index) =>
            index < 0 || index >= starts.Length
                ? ""
                : text[starts[index]..(index + 1 < starts.Length ? starts[index + 1] : text.Length)];
        bool LeadsAt(int index) => Cluster(index) is [var lead, ..] && IsLeadingVowel(lead);
        var (before, after, next) = (Cluster(at - 1), Cluster(at), Cluster(at + 1));
        if (!IsThai(before[^1]) || !IsThai(after[0]))
            return true;
        return !(
            LeadsAt(at - 1)
            || IsFollowing(after[0])
            // A silenced letter ends the syllable before it.
            || after.Contains('\u0E4C')
            // These vowels never end a syllable: a final consonant, or the rest of the vowel, follows.
            || before.AsSpan().ContainsAny('\u0E31', '\u0E37')
            // A consonant with only a tone mark needs the vowel that follows, unless a leading vowel came before.
            || (
                IsConsonant(before[0])
                && before.Length > 1
                && before.AsSpan(1).IndexOfAnyExceptInRange('\u0E48', '\u0E4B') < 0
                && !LeadsAt(at - 2)
            )
            // A bare consonant before a leading vowel, a space or the end has no vowel to start a syllable with.
            || (IsBare(after) && (next is "" || !IsThai(next[0]) || LeadsAt(at + 1)))
            // The vowels "เ-ีย" and "เ-ือ" enclose both consonants of a cluster, and the "ย".
            || (IsBare(before) && LeadsAt(at - 2) && after.AsSpan().ContainsAny('\u0E35', '\u0E37'))
            || (after == "\u0E22" && before.Contains('\u0E35') && (LeadsAt(at - 2) || LeadsAt(at - 3)))
            || (strictly && IsBare(after) && !(next is [var following, ..] && IsFollowing(following)))
            || (
                IsBare(before)
                && IsConsonant(after[0])
                && StartTogether(before[0], after[0], strictly || !IsBare(Cluster(at - 2)))
            )
        );
    }

    // A silent ห that opens a syllable with the consonant after it, which no final can be; a silent อ before ย,
    // unless it is the vowel of the consonant before it; or, where that is likely, two consonants that most often
    // open a syllable together, though the first may as well end the syllable before.
    static bool StartTogether(char first, char second, bool likely) =>
        first switch
        {
            'ห' => "งญนมยรลว".Contains(second),
            'อ' => second == 'ย' && likely,
            _ => likely && "กขคจตทดบปผพฟสศซ".Contains(first) && "รลว".Contains(second),
        };

    static bool IsBare(string cluster) => cluster is [var letter] && IsConsonant(letter);

    public static bool IsThai(char letter) => letter is >= '\u0E00' and <= '\u0E7F';

    static bool IsConsonant(char letter) => letter is >= '\u0E01' and <= '\u0E2E';

    static bool IsLeadingVowel(char letter) => letter is >= '\u0E40' and <= '\u0E44';

    // What belongs to the letter before it: a following vowel, maiyamok, paiyannoi, or any mark above or below.
    static bool IsFollowing(char letter) =>
        letter is '\u0E2F' or '\u0E30' or '\u0E32' or '\u0E33' or '\u0E45' or '\u0E46' or '\u0E31'
        || letter is >= '\u0E34' and <= '\u0E3A'
        || letter is >= '\u0E47' and <= '\u0E4E';
}
