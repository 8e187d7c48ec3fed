/*
 * Checks both ways through Markup: Parse turns tagged text into styled spans, while Escape and
 * Words prepare typed text to be put into markup. Describe writes a span in short form, so that
 * the expected spans can stand in one string with bars between them.
 */
using CsCheck;
using VelvetAce.Engine.Text;

namespace VelvetAce.Tests.Engine.Text;

public class MarkupTests
{
    /// <summary>
    /// Whole tags and parts of tags, so that random joins such as "&lt;", "b", "&gt;" form new
    /// ones.
    /// </summary>
    static readonly string[] Pieces = ["<", ">", "b", "</b>", "<br>", "<lt>", "<color=red>", "<link=x>", "=", " "];

    /// <summary>
    /// Colours print with alpha first, so #11223380 becomes #80112233 and #3d4 becomes #ff33dd44.
    /// An unreadable colour keeps the one around it, and an unknown tag stays as text.
    /// </summary>
    [Theory]
    [InlineData("a<color=#3d4>b</color>c", "a|b #ff33dd44|c")]
    [InlineData("<color=#FF0000>a<color=white>b</color>c", "a #ffff0000|b #ffffffff|c #ffff0000")]
    [InlineData("<COLOR=\"#11223380\">a", "a #80112233")]
    [InlineData("<color=#fff>a<color=nonsense>b</color>c", "a #ffffffff|b #ffffffff|c #ffffffff")]
    [InlineData("</b></color>a<b>b<br>c", "a|b\nc bold")]
    [InlineData("<link='https://a.example/?q=1'>terms</link>.", "terms https://a.example/?q=1|.")]
    [InlineData("1 < 2 <3 <b>x <size=90> <>", "1 < 2 <3 |x <size=90> <> bold")]
    public void Tags_become_spans(string markup, string expected) =>
        Assert.Equal(expected, string.Join('|', Markup.Parse(markup).Select(Describe)));

    /// <summary>
    /// A typed "&lt;/b&gt;" must not end the bold early, nor may a typed "&lt;b&gt;" reach the
    /// exclamation mark.
    /// </summary>
    [Fact]
    public void Escaped_text_comes_out_as_typed_and_changes_nothing_around_it() =>
        Gen.Int[0, Pieces.Length - 1]
            .Select(index => Pieces[index])
            .Array[1, 8]
            .Select(pieces => string.Concat(pieces))
            .Sample(typed =>
                Assert.Equal(
                    [new TextSpan(typed, Bold: true), new TextSpan("!")],
                    Markup.Parse($"<b>{Markup.Escape(typed)}</b>!")
                )
            );

    /// <summary>
    /// Digits do not decide the direction: 1725 takes that of the word after it, and "123 :-)" gets
    /// no mark.
    /// </summary>
    [Theory]
    [InlineData("Good luck!", "\u200E")]
    [InlineData("حظا سعيدا!", "\u200F")]
    [InlineData("1725 ضيف", "\u200F")]
    [InlineData("שלום", "\u200F")]
    [InlineData("Łukasz", "\u200E")]
    [InlineData("123 :-)", "")]
    public void A_players_words_end_in_the_direction_they_begin_in(string typed, string mark) =>
        Assert.Equal(Markup.Escape(typed) + mark, Markup.Words(typed));

    static string Describe(TextSpan span) =>
        string.Join(
            ' ',
            new[] { span.Text, span.Color?.ToString(), span.Bold ? "bold" : null, span.Link }.OfType<string>()
        );
}
