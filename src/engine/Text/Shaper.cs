using System.Globalization;
using System.Text.RegularExpressions;
using Topten.RichTextKit;

namespace VelvetAce.Engine.Text;

/// <summary>Turns spans into lines of positioned glyphs.</summary>
static partial class Shaper
{
    const int BoldStep = 200;

    // The library's caches are shared by the whole process.
    static readonly Lock Gate = new();
    static readonly ChosenFaces Faces = new();

    static Shaper() => FontFallback.CharacterMatcher = Faces;

    public static TextBlock Shape(IReadOnlyList<TextSpan> spans, TextStyle style, Fonts fonts, float? wrapWidth)
    {
        var block = new TextBlock
        {
            FontMapper = Faces,
            MaxWidth = wrapWidth,
            Alignment = TextAlignment.Left,
            BaseDirection = TextDirection.Auto,
        };
        var rightToLeft = spans.Any(span => span.Text.AsSpan().ContainsAnyInRange('\u0590', '\u08FF'));
        foreach (var span in spans)
            AddRuns(block, span, style, fonts, rightToLeft);
        lock (Gate)
            block.Layout();
        return block;
    }

    static void AddRuns(TextBlock block, TextSpan span, TextStyle style, Fonts fonts, bool rightToLeft)
    {
        var weight = span.Bold ? Math.Max(700, style.Weight + BoldStep) : style.Weight;
        var rest = span.Text.AsSpan();
        // Spacing would tear joined letters apart, and marks from the letters that carry them.
        var spacing = rest.ContainsAnyInRange('\u0590', '\u0E7F') ? 0 : style.LetterSpacing;
        while (!rest.IsEmpty)
        {
            var (face, length) = LeadingRun(rest, fonts, weight);
            var direction = TextDirection.Auto;
            // The library leaves a currency or percent sign out of its number among right-to-left words, so that
            // "$150" would read "150$"; such a number is laid from the left as a whole.
            if (rightToLeft && NumberAt(rest[..length]) is (var start, var numberLength))
                (length, direction) = start > 0 ? (start, direction) : (numberLength, TextDirection.LTR);
            var runStyle = new RunStyle(face, span)
            {
                FontSize = style.Size,
                LetterSpacing = spacing,
                TextDirection = direction,
            };
            block.AddText(rest[..length], runStyle);
            rest = rest[length..];
        }
    }

    /// <summary>The first number in a text that a sign such as $ or % stands beside, with its signs.</summary>
    static (int Start, int Length)? NumberAt(ReadOnlySpan<char> text)
    {
        foreach (var match in SignedNumber().EnumerateMatches(text))
            return (match.Index, match.Length);
        return null;
    }

    [GeneratedRegex(@"[#$%\p{Sc}]+\d+(?:[.,:]\d+)*[#$%°\p{Sc}]*|\d+(?:[.,:]\d+)*[#$%°\p{Sc}]+")]
    private static partial Regex SignedNumber();

    static (SKTypeface Face, int Length) LeadingRun(ReadOnlySpan<char> text, Fonts fonts, int weight)
    {
        var length = StringInfo.GetNextTextElementLength(text);
        var face = fonts.For(text[..length], weight);
        while (length < text.Length)
        {
            var next = text.Slice(length, StringInfo.GetNextTextElementLength(text[length..]));
            // A break between letters is drawn by nothing, and must not part them.
            if (next is not [ThaiBreaks.Break] && fonts.For(next, weight) != face)
                break;
            length += next.Length;
        }
        return (face, length);
    }

    /// <summary>Keeps the library to the typefaces that <see cref="Fonts"/> chose.</summary>
    sealed class ChosenFaces : FontMapper, ICharacterMatcher
    {
        public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => ((RunStyle)style).Face;

        public SKTypeface? MatchCharacter(
            string familyName,
            int weight,
            int width,
            SKFontStyleSlant slant,
            string[] bcp47,
            int character
        ) => null;
    }
}

sealed class RunStyle(SKTypeface face, TextSpan span) : Style
{
    public SKTypeface Face => face;
    public TextSpan Span => span;
}
