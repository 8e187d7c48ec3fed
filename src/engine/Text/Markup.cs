using System.Text;

namespace VelvetAce.Engine.Text;

/// <summary>
/// The tags of the game's own strings: <c>color</c>, <c>b</c>, <c>br</c> and <c>link</c>. A tag left open runs to the
/// end, a stray closing tag is dropped, and anything else in angle brackets is ordinary text.
/// </summary>
public static class Markup
{
    const string EscapedBracket = "<lt>";

    /// <summary>An invisible mark that sets the direction of the neutral signs beside it.</summary>
    public const string LeftToRight = "\u200E";

    /// <inheritdoc cref="LeftToRight"/>
    public const string RightToLeft = "\u200F";

    /// <summary>Makes a player's text safe to put inside markup: it is drawn exactly as it was typed.</summary>
    public static string Escape(string text) => text.Replace("<", EscapedBracket);

    /// <summary>
    /// A player's text, escaped and ended with a mark of the direction it begins in: among words of the other
    /// direction, its closing punctuation then stays at its end.
    /// </summary>
    public static string Words(string text) => Escape(text) + DirectionMark(text);

    /// <summary>The invisible mark of the direction of a text's first letter, or nothing if it has none.</summary>
    public static string DirectionMark(string text) =>
        text.FirstOrDefault(char.IsLetter) switch
        {
            '\0' => "",
            >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF' => RightToLeft,
            _ => LeftToRight,
        };

    /// <summary>Wraps markup in a colour.</summary>
    public static string Colored(string markup, SKColor color) =>
        $"<color=#{color.Red:X2}{color.Green:X2}{color.Blue:X2}{color.Alpha:X2}>{markup}</color>";

    /// <summary>The text as it is read, without its tags.</summary>
    public static string Strip(string markup) => string.Concat(Parse(markup).Select(span => span.Text));

    internal static List<TextSpan> Parse(string markup)
    {
        var reader = new Reader();
        for (var at = 0; at < markup.Length; at++)
        {
            if (TagAt(markup, at) is { } tag && reader.Apply(tag))
                at += tag.Length + 1;
            else
                reader.Append(markup[at]);
        }
        return reader.Finish();
    }

    static string? TagAt(string markup, int at)
    {
        if (markup[at] != '<')
            return null;
        var length = markup.AsSpan(at + 1).IndexOfAny('<', '>');
        return length > 0 && markup[at + 1 + length] == '>' ? markup.Substring(at + 1, length) : null;
    }

    sealed class Reader
    {
        readonly List<TextSpan> spans = [];
        readonly StringBuilder pending = new();
        readonly Stack<SKColor?> colors = new([null]);
        int boldDepth;
        string? link;

        public void Append(char character) => pending.Append(character);

        /// <summary>False if the tag is none of ours.</summary>
        public bool Apply(string tag)
        {
            var parts = tag.Split('=', 2, StringSplitOptions.TrimEntries);
            var value = parts.Length > 1 ? parts[1].Trim('"', '\'') : null;
            switch (parts[0].ToLowerInvariant(), value)
            {
                case ("br" or "br/" or "br /", null):
                    Append('\n');
                    return true;
                case ("lt", null):
                    Append('<');
                    return true;
                case ("b", null):
                    EndSpan();
                    boldDepth++;
                    return true;
                case ("/b", null):
                    EndSpan();
                    boldDepth = Math.Max(0, boldDepth - 1);
                    return true;
                case ("color", not null):
                    EndSpan();
                    colors.Push(MarkupColor.Parse(value) ?? colors.Peek());
                    return true;
                case ("/color", null):
                    EndSpan();
                    if (colors.Count > 1)
                        colors.Pop();
                    return true;
                case ("link", not null) or ("/link", null):
                    EndSpan();
                    link = value;
                    return true;
                default:
                    return false;
            }
        }

        public List<TextSpan> Finish()
        {
            EndSpan();
            return spans;
        }

        void EndSpan()
        {
            if (pending.Length > 0)
                spans.Add(new TextSpan(pending.ToString(), colors.Peek(), boldDepth > 0, link));
            pending.Clear();
        }
    }
}
