using System.Numerics;
using SkiaSharp;
using VelvetAce.Engine;
using VelvetAce.Engine.Layout;
using VelvetAce.Engine.Text;

namespace VelvetAce.Tests.Engine.Text;

public class LabelTests : PixelTest
{
    const string Sentence = "The quick brown fox jumps over the lazy dog";
    static readonly TextStyle Body = new(20, 500, SKColors.White);

    [Fact]
    public void A_label_follows_its_text_and_wraps_at_the_width_it_is_given()
    {
        var label = Show(new Label("Call", Body));
        var narrow = label.Width;
        label.Text = Sentence;
        Assert.True(label.Width > 5 * narrow);
        Assert.Equal(24, label.Height);

        label.MaxWidth = 250;
        // Two lines of 24 at the full size: a maximum width wraps the text and does not shrink it.
        Assert.Equal((48, 20), (label.Height, label.ShownSize));
        Assert.InRange(label.Width, 150, 250);

        // Without a limit of its own, the label is stretched to the column's 170 and needs three
        // lines, 3 * 24 = 72.
        label.MaxWidth = float.PositiveInfinity;
        Show(new Column { label }).Width = 170;
        label.Stretch = Axes.X;
        Assert.Equal(new Vector2(170, 72), label.Size);
    }

    /// <summary>
    /// At full size the sentence fits 500 on one line and needs two at 250. A box 24 high has no
    /// room for a second line, so at 340 the text must shrink or be cut. The German word has no
    /// place to wrap, so it shrinks onto one line although the box could hold two.
    /// </summary>
    [Theory]
    [InlineData(Sentence, 500, 24, TextFit.Shrink, "full", 1, false, false)]
    [InlineData(Sentence, 250, 48, TextFit.Shrink, "full", 2, false, false)]
    [InlineData(Sentence, 340, 24, TextFit.Shrink, "smaller", 1, false, false)]
    [InlineData("Unterhaltungselektronik", 180, 48, TextFit.Shrink, "smaller", 1, false, false)]
    [InlineData(Sentence, 100, 24, TextFit.Shrink, "smallest", 1, true, true)]
    [InlineData(Sentence, 100, 24, TextFit.ShrinkThenEllipsis, "smallest", 1, true, false)]
    [InlineData(Sentence, 340, 24, TextFit.Ellipsis, "full", 1, true, false)]
    [InlineData("a\nb\nc\nd", 100, 48, TextFit.Ellipsis, "full", 2, true, false)]
    public void Text_in_a_box_wraps_then_shrinks_then_is_cut(
        string text,
        float width,
        float height,
        TextFit fit,
        string size,
        int lines,
        bool cut,
        bool overflowed
    )
    {
        var label = Show(new Label(text, Body) { Fitting = fit }.Sized(width, height));

        // The sizes between 20 and 13 depend on the widths of the glyphs, so they are only told
        // apart from the two ends.
        var shown = label.ShownSize switch
        {
            20 => "full",
            13 => "smallest",
            > 13 and < 20 => "smaller",
            _ => "wrong",
        };
        Assert.Equal((size, lines, cut, overflowed), (shown, label.LineCount, label.IsCut, label.Overflowed));
        // Even the text that reports an overflow must draw no wider than its box. An edge that
        // falls inside a pixel can light one more column, hence the extra one.
        Assert.InRange(Ink().Width, 1, width + 1);
    }

    [Fact]
    public void Tags_are_drawn_literally_unless_markup_is_asked_for()
    {
        // Body is white, so red can come only from the tag. The break tag is plain text too while
        // markup is off, hence the single line.
        var label = Show(new Label("<color=#f00>HHH<br>HHH", Body));
        Assert.Equal(1, label.LineCount);
        Assert.DoesNotContain(SKColors.Red, Pixels());

        label.IsMarkup = true;
        Assert.Equal(2, label.LineCount);
        Assert.Contains(SKColors.Red, Pixels());
    }

    [Fact]
    public void Only_a_link_catches_the_pointer()
    {
        List<string> opened = [];
        var label = Show(
            new Label("Please read our <link='https://a.example'>terms</link><br>first", Body.Left)
            {
                IsMarkup = true,
                LinkClicked = opened.Add,
            }
        );
        // The label is centred on the stage with y pointing up, and has two lines of 24, so y = 12
        // is the middle of the first line. That line is the wider one, and 20 in from its right
        // edge lies within "terms". Mirroring x lands on "Please", mirroring y on the blank to the
        // right of "first".
        var onLink = new Vector2(label.Width / 2 - 20, 12);

        Assert.Null(Stage.Input.HitTest(onLink with { X = -onLink.X }));
        Assert.Null(Stage.Input.HitTest(onLink with { Y = -12 }));
        ClickAt(onLink);
        Assert.Equal(["https://a.example"], opened);
    }

    /// <summary>
    /// Glyph 0 is what a font gives for a character it lacks, so each run must have been given a
    /// typeface that covers its text.
    /// </summary>
    [Theory]
    [InlineData("Şanslı İğne çöü")]
    [InlineData("Привет, мир")]
    [InlineData("لقد ربحت 1,500")]
    [InlineData("ยินดีต้อนรับ ผู้เล่น")]
    [InlineData("한국어 게스트로 플레이")]
    [InlineData("日本語 ゲストでプレイ")]
    [InlineData("中文 游客登录")]
    public void The_bundled_fonts_have_every_glyph_of(string text) =>
        Assert.All(Lay(text).Runs, run => Assert.DoesNotContain((ushort)0, run.Glyphs.ToArray()));

    /// <summary>
    /// Both languages use the same code points for these characters, so the text alone cannot
    /// choose the font; the stage's language has to. One family in the result also means that both
    /// characters share one run.
    /// </summary>
    [Theory]
    [InlineData("ja", "Noto Sans JP")]
    [InlineData("zh-CN", "Noto Sans SC")]
    public void A_character_that_Chinese_and_Japanese_write_differently_takes_the_shape_of_the_language_of_the_texts(
        string language,
        string family
    )
    {
        Stage.TextLanguage = language;
        Assert.Equal([family], Lay("直写").Runs.Select(run => run.Typeface.FamilyName));
    }

    [Fact]
    public void Arabic_is_joined_and_runs_leftward_round_its_numbers()
    {
        // Joined letters are narrower than the lone form; unjoined, three of them would be three
        // times as wide as one.
        Assert.True(Lay("ببب").Width < 2 * Lay("ب").Width);

        var layout = Lay("ربحت 150 رقاقة");
        float X(int index) => layout.CaretAt(index).X;
        // Indices 0 and 10 are letters before and after the number, 6 and 7 its digits 5 and 0.
        // The words advance to the left while the digits still advance to the right.
        Assert.True(X(0) > X(7) && X(7) > X(6) && X(6) > X(10));

        // A currency or percent sign stays with its number, which reads from the left.
        foreach (var (text, order) in new[] { ("ربحت $150 رقاقة", "$10"), ("ربحت 150% رقاقة", "10%") })
        {
            // A glyph number has meaning only within its own typeface, so each sign is looked up
            // in the font of the run. Sorted by x, the glyphs found must spell the order string,
            // which leaves out the 5.
            var glyphs = (
                from run in Lay(text).Runs
                let font = new SKFont(run.Typeface)
                from glyph in Enumerable.Range(0, run.Glyphs.Length)
                from sign in order
                where run.Glyphs[glyph] == font.GetGlyph(sign)
                select (sign, run.PositionOf(glyph).X)
            ).ToList();
            Assert.Equal(order, string.Concat(glyphs.OrderBy(glyph => glyph.X).Select(glyph => glyph.sign)));
        }
    }

    [Fact]
    public void Hostile_text_is_drawn_without_failure_and_stays_in_its_box()
    {
        string[] texts =
        [
            "\ud83d",
            "\0\a\t\r\n",
            "\n",
            " ",
            "\u202eabc\u2066",
            "\u200d\ufe0f",
            "👨‍👩‍👧",
            new('W', 100_000),
        ];
        // One label takes the texts in turn, so this also covers the change from each to the next.
        var label = Show(new Label("", Body).Sized(200, 48));
        foreach (var text in texts)
        {
            label.Text = text;
            // Zero is allowed because some of the texts, such as the lone space, have nothing to
            // draw.
            Assert.InRange(Ink().Width, 0, 202);
        }
        label.Size = Vector2.Zero;
        Assert.True(label.Overflowed);
    }

    [Fact]
    public void Stages_on_several_threads_draw_the_same_picture()
    {
        // Each thread has a stage of its own, so a picture that differs from the first points to
        // state that stages share. The lines mix scripts to bring several fonts into play.
        var pictures = new byte[8][];
        Parallel.For(0, pictures.Length, index =>
        {
            using var stage = new Stage();
            using var entered = stage.Enter();
            for (var line = 0; line < 25; line++)
                stage.Root.Add(
                    new Label($"{line} ♠ Привет ربحت ผู้เล่น 欢迎 😀", Body).Sized(220, 24).AtPoint(640, 20 + line * 26)
                );
            using var image = stage.Capture();
            using var bitmap = SKBitmap.FromImage(image);
            pictures[index] = bitmap.Bytes;
        });
        Assert.All(pictures, picture => Assert.True(picture.AsSpan().SequenceEqual(pictures[0])));
    }

    TextLayout Lay(string text) => new([new TextSpan(text)], Body, Fonts.Of(Stage));
}
