using System.Globalization;

namespace VelvetAce.Engine.Text;

/// <summary>What a label does with text that is too large for it.</summary>
public enum TextFit
{
    /// <summary>Shrinks it. If that is not enough it is cut short, which counts as a fault of the screen.</summary>
    Shrink,

    /// <summary>Cuts it short at its full size, as befits a player's name.</summary>
    Ellipsis,

    /// <summary>Shrinks it, and then cuts it short without complaint.</summary>
    ShrinkThenEllipsis,
}

/// <summary>Everything that decides where the glyphs go. An absent limit is infinite.</summary>
readonly record struct TextRequest(
    string Text,
    TextStyle Style,
    bool IsMarkup = false,
    float Width = float.PositiveInfinity,
    float Height = float.PositiveInfinity,
    int MaxLines = int.MaxValue,
    TextFit Fit = TextFit.Shrink,
    string Language = ""
);

sealed record FittedText(TextLayout Layout, bool IsCut);

/// <summary>Wraps, shrinks and cuts text until it is within its limits.</summary>
sealed class TextFitter(TextRequest request, Fonts fonts)
{
    public const float SmallestSize = 13;
    const float SizeStep = 0.5f;
    const float Tolerance = 0.5f;

    // No screen shows more, and the text may come from the network.
    const int LongestText = 20_000;

    readonly List<TextSpan> spans = Read(request);

    public FittedText Fit()
    {
        var style = request.Style;
        var layout = Lay(spans, style);
        if (request.Fit != TextFit.Ellipsis && style.Size > SmallestSize && !FitsWell(layout))
            layout = Shrink(style);
        return Fits(layout) ? new(layout, IsCut: false) : new(Cut(layout.Style), IsCut: true);
    }

    static List<TextSpan> Read(TextRequest request)
    {
        var text = request
            .Text[..Math.Min(request.Text.Length, LongestText)]
            .ReplaceLineEndings("\n")
            .Replace('\t', ' ');
        var spans = request.IsMarkup ? Markup.Parse(text) : [new TextSpan(text)];
        return request.Style.UpperCase ? spans.ConvertAll(span => span with { Text = ToUpper(span.Text) }) : spans;
    }

    // A label does not know its language, but these letters give Turkish away, where the capital of i is dotted.
    static string ToUpper(string text) =>
        (text.AsSpan().ContainsAny("ıİğĞşŞ") ? text.Replace('i', 'İ').Replace('ı', 'I') : text).ToUpperInvariant();

    TextLayout Shrink(TextStyle style)
    {
        TextLayout AtStep(int step) => Lay(spans, style.Sized(SmallestSize + step * SizeStep));
        var steps = (int)((style.Size - SmallestSize) / SizeStep);
        return AtStep(LastThatHolds(steps, step => FitsWell(AtStep(step))));
    }

    TextLayout Cut(TextStyle style)
    {
        var starts = StringInfo.ParseCombiningCharacters(string.Concat(spans.Select(span => span.Text)));
        TextLayout Keeping(int count) => Lay(WithEllipsis(starts.ElementAtOrDefault(count)), style);
        return Keeping(LastThatHolds(starts.Length - 1, count => Fits(Keeping(count))));
    }

    List<TextSpan> WithEllipsis(int length)
    {
        var kept = new List<TextSpan>();
        foreach (var span in spans)
        {
            if (span.Text.Length >= length)
                return [.. kept, span with { Text = span.Text[..length].TrimEnd() + "…" }];
            kept.Add(span);
            length -= span.Text.Length;
        }
        return kept;
    }

    TextLayout Lay(List<TextSpan> text, TextStyle style)
    {
        var wraps = float.IsFinite(request.Width) && LinesAllowed(style) > 1;
        return new TextLayout(text, style, fonts, wraps ? Math.Max(request.Width + Tolerance, 1) : null);
    }

    int LinesAllowed(TextStyle style) =>
        (int)
            Math.Clamp(
                (request.Height + Tolerance) / (double)(style.Size * style.LineHeight),
                1,
                Math.Max(1, request.MaxLines)
            );

    bool Fits(TextLayout layout) =>
        layout.Width <= request.Width + Tolerance && layout.LineCount <= LinesAllowed(layout.Style);

    bool FitsWell(TextLayout layout) =>
        Fits(layout)
        && layout.Style.Size <= request.Height + Tolerance
        && !(IsBounded && (layout.SplitsWord || layout.SplitsSyllable));

    bool IsBounded => float.IsFinite(request.Height) || request.MaxLines != int.MaxValue;

    /// <summary>The greatest of 1..<paramref name="most"/> for which a test holds, or else 0.</summary>
    static int LastThatHolds(int most, Func<int, bool> test)
    {
        var least = 0;
        while (least < most)
        {
            var middle = (least + most + 1) / 2;
            (least, most) = test(middle) ? (middle, most) : (least, middle - 1);
        }
        return least;
    }
}
