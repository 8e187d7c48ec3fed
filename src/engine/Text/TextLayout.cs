using System.Text;
using Topten.RichTextKit;

namespace VelvetAce.Engine.Text;

/// <summary>
/// Shaped lines, measured from their top left with y down. Lines are evenly spaced with the capitals centred,
/// whichever typefaces they borrow from, so that a box fits the same lines in every script.
/// </summary>
sealed class TextLayout
{
    public const float CapHeight = 0.7f;

    readonly TextBlock block;
    readonly string text;

    // Where the library's text has a break for Thai that the given text has not, in order.
    readonly List<int> marks = [];

    public TextLayout(IReadOnlyList<TextSpan> spans, TextStyle style, Fonts fonts, float? wrapWidth = null)
    {
        Style = style;
        text = string.Concat(spans.Select(span => span.Text));
        block = Shaper.Shape(Marked(spans, strictly: true), style, fonts, wrapWidth);
        // Where the likelier breaks of Thai leave too little room, any break between syllables will do.
        if (SplitsSyllable)
            block = Shaper.Shape(Marked(spans, strictly: false), style, fonts, wrapWidth);
        // Thai reads best broken at the spaces between its phrases, where that takes no more lines.
        else if (marks.Count > 0 && block.Lines.Count > 1 && text.Contains(' '))
        {
            var (likely, kept) = (block, marks.ToList());
            marks.Clear();
            block = Shaper.Shape(spans, style, fonts, wrapWidth);
            if (block.Lines.Count > likely.Lines.Count || LineStarts.Any(start => ThaiBreaks.IsThai(text[start - 1])))
            {
                block = likely;
                marks.AddRange(kept);
            }
        }
        Width = block.Lines.Count == 0 ? 0 : block.Lines.Max(line => Extent(line).Width);
    }

    public TextStyle Style { get; }
    public float Width { get; }
    public float Height => LineCount * LineHeight;
    public int LineCount => Math.Max(1, block.Lines.Count);
    public float LineHeight => Style.Size * Style.LineHeight;
    public bool IsRightToLeft => block.FontRuns is [{ Direction: TextDirection.RTL }, ..];

    /// <summary>Whether wrapping had to cut through a word, in a script that puts spaces between them.</summary>
    public bool SplitsWord =>
        block.Lines.Skip(1).Any(line => IsWordCharacter(line.Start - 1) && IsWordCharacter(line.Start));

    /// <summary>Whether wrapping had to cut through a syllable of Thai.</summary>
    public bool SplitsSyllable => ThaiBreaks.SplitsSyllable(text, LineStarts);

    /// <summary>Where each line after the first starts, as an index into the text.</summary>
    public IEnumerable<int> LineStarts =>
        block.Lines.Skip(1).Select(line => Given(block.CodePointToCharacterIndex(line.Start)));

    public IEnumerable<GlyphRun> Runs =>
        block.Lines.SelectMany(
            (line, index) =>
                line
                    .Runs.Where(IsVisible)
                    .Select(run => new GlyphRun(
                        run,
                        new SKPoint(Shift(line), Baseline(index) - line.YCoord - line.BaseLine),
                        Baseline(index)
                    ))
        );

    /// <summary>The characters that no typeface at hand can draw, and that are therefore drawn as boxes.</summary>
    public IEnumerable<int> Boxes =>
        from run in block.FontRuns
        from glyph in Enumerable.Range(0, run.Glyphs.Length)
        where run.Glyphs[glyph] == 0
        let codePoint = block.CodePoints[run.Clusters[glyph]]
        where !Rune.IsWhiteSpace(new Rune(codePoint)) && !Rune.IsControl(new Rune(codePoint))
        where codePoint != ThaiBreaks.Break
        select codePoint;

    public string? LinkAt(SKPoint point) =>
        Runs.Where(run => run.Span.Link is not null && point.X >= run.Left && point.X <= run.Right)
            .Where(run => MathF.Abs(run.Baseline - Style.Size * CapHeight / 2 - point.Y) <= LineHeight / 2)
            .Select(run => run.Span.Link)
            .FirstOrDefault();

    /// <summary>The top of the caret that stands before the character at <paramref name="index"/>.</summary>
    public SKPoint CaretAt(int index)
    {
        if (block.Lines.Count == 0)
            return SKPoint.Empty;
        var caret = block.GetCaretInfo(new CaretPosition(block.CharacterToCodePointIndex(Shaped(index))));
        if (caret.IsNone)
            return SKPoint.Empty;
        return new SKPoint(caret.CaretXCoord + Shift(block.Lines[caret.LineIndex]), caret.LineIndex * LineHeight);
    }

    /// <summary>The caret position nearest to a point.</summary>
    public int IndexAt(SKPoint point)
    {
        if (block.Lines.Count == 0)
            return 0;
        var line = Math.Clamp((int)(point.Y / LineHeight), 0, block.Lines.Count - 1);
        var hit = block.HitTestLine(line, point.X - Shift(block.Lines[line]));
        // The end of a wrapped line is also the start of the next, where the caret would be drawn.
        var last = line < block.Lines.Count - 1 ? block.Lines[line].End - 1 : block.Length;
        return Given(block.CodePointToCharacterIndex(Math.Clamp(hit.ClosestCodePointIndex, 0, last)));
    }

    /// <summary>The boxes that cover a range of characters: several where it spans lines or directions.</summary>
    public IEnumerable<SKRect> BoxesOf(int start, int end)
    {
        var (first, last) = (
            block.CharacterToCodePointIndex(Shaped(start)),
            block.CharacterToCodePointIndex(Shaped(end))
        );
        foreach (var (index, line) in block.Lines.Index())
        foreach (var run in line.Runs.Where(run => run.Start < last && run.End > first))
        {
            var from = run.GetXCoordOfCodePointIndex(Math.Max(first, run.Start)) + Shift(line);
            var to = run.GetXCoordOfCodePointIndex(Math.Min(last, run.End)) + Shift(line);
            yield return new SKRect(from, index * LineHeight, to, (index + 1) * LineHeight).Standardized;
        }
    }

    /// <summary>Where the top left of the lines goes, for them to be aligned in a box.</summary>
    public SKPoint OriginIn(SKRect box)
    {
        var spare = box.Height - Height;
        var above = spare * (spare < 0 ? 0.5f : (int)Style.VerticalAlign / 2f);
        return new SKPoint(box.Left + (box.Width - Width) * LeftShare, box.Top + above);
    }

    float LeftShare => (int)Style.Align / 2f;

    float Baseline(int line) => (line + 0.5f) * LineHeight + Style.Size * CapHeight / 2;

    float Shift(TextLine line)
    {
        var (left, width) = Extent(line);
        return (Width - width) * LeftShare - left;
    }

    List<TextSpan> Marked(IReadOnlyList<TextSpan> spans, bool strictly)
    {
        marks.Clear();
        var marked = new List<TextSpan>(spans.Count);
        var length = 0;
        foreach (var span in spans)
        {
            var (shaped, added) = ThaiBreaks.Mark(span.Text, strictly);
            marks.AddRange(added.Select(index => index + length));
            marked.Add(span with { Text = shaped });
            length += shaped.Length;
        }
        return marked;
    }

    // From an index into the given text to one into the library's, and back; a mark goes with what follows it.
    int Shaped(int index)
    {
        var shaped = index;
        foreach (var mark in marks.TakeWhile(mark => mark <= shaped))
            shaped++;
        return shaped;
    }

    int Given(int shaped)
    {
        var found = marks.BinarySearch(shaped);
        return shaped - (found >= 0 ? found : ~found);
    }

    bool IsWordCharacter(int index) =>
        block.CodePoints[index] is < 0x0E00 and var code && char.IsLetterOrDigit((char)code);

    static bool IsVisible(FontRun run) => run.RunKind != FontRunKind.TrailingWhitespace && run.Glyphs.Length > 0;

    static (float Left, float Width) Extent(TextLine line)
    {
        var (left, right) = (float.MaxValue, float.MinValue);
        foreach (var run in line.Runs.Where(IsVisible))
            (left, right) = (Math.Min(left, run.XCoord), Math.Max(right, run.XCoord + run.Width));
        return left <= right ? (left, right - left) : (0, 0);
    }
}

/// <summary>Glyphs of one typeface and look on one line.</summary>
readonly struct GlyphRun(FontRun run, SKPoint offset, float baseline)
{
    public TextSpan Span => ((RunStyle)run.Style).Span;
    public SKTypeface Typeface => run.Typeface;
    public ReadOnlySpan<ushort> Glyphs => run.Glyphs.AsSpan();
    public float Baseline => baseline;
    public float Left => run.XCoord + offset.X;
    public float Right => Left + run.Width;

    public SKPoint PositionOf(int glyph) => run.GlyphPositions[glyph] + offset;
}
