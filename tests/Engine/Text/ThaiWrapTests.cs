/*
 * Checks where lines of Thai, which puts no spaces between words, may break. Lay makes a layout at
 * a given width, or with no wrapping when the width is null. LineStarts holds the text index at
 * which each line after the first begins, and most tests compare these indices with the set of
 * permitted places instead of exact lines. The rest cover carets, hit tests and the report of a
 * split syllable.
 */
using SkiaSharp;
using VelvetAce.Engine.Text;

namespace VelvetAce.Tests.Engine.Text;

public class ThaiWrapTests : PixelTest
{
    const string Notice =
        "ไม่มีการส่งอีเมลจริง หากเซิร์ฟเวอร์ทำงานบนคอมพิวเตอร์เครื่องนี้และเครื่องนี้เคยเข้าสู่ระบบบัญชีนั้นแล้ว "
        + "รหัสจะแสดงที่นี่ น้ำใจกำลังทำ ผู้เล่นชนะเงินรางวัลเพิ่มขึ้นอีกหนึ่งร้อยเปอร์เซ็นต์";

    static readonly TextStyle Body = new(20, 500, SKColors.White);

    [Fact]
    public void Thai_breaks_neither_after_a_leading_vowel_nor_before_what_belongs_to_the_letter_before()
    {
        // Different widths move the line ends to different places in the same text.
        foreach (var width in new[] { 45f, 70f, 100f, 160f, 250f })
        {
            var starts = Lay(Notice, width).LineStarts.ToList();
            Assert.True(starts.Count > 1, $"{width}: {starts.Count} lines");
            // The vowels U+0E40 to U+0E44 are written before their consonant, so no line may end
            // in one. The other ranges are vowels, signs and tone marks that belong to the letter
            // before them, so no line may start with one.
            Assert.All(starts, start =>
                Assert.False(
                    Notice[start - 1] is >= '\u0E40' and <= '\u0E44'
                        || Notice[start] is '\u0E30' or '\u0E31' or '\u0E32' or '\u0E33' or '\u0E45' or '\u0E46'
                        || Notice[start] is >= '\u0E34' and <= '\u0E3A' or >= '\u0E47' and <= '\u0E4E',
                    $"{width}: a line starts with \"{Notice[start..(start + 3)]}\" after \"{Notice[(start - 3)..start]}\""
                )
            );
        }
    }

    [Theory]
    // A leading vowel with the cluster it encloses, the rest of the vowel and the bare final.
    [InlineData("เครื่อง|นี้")]
    [InlineData("เปลี่ยน")]
    // A silenced letter, and the consonant that follows mai han-akat.
    [InlineData("เซิร์ฟ|เวอร์")]
    [InlineData("ตัว|เข้า")]
    // Finals that could as well start a syllable stay where there is room.
    [InlineData("การ|ส่ง|อี|เมล")]
    [InlineData("ระบบ|บัญ|ชี")]
    // Consonants that open a syllable together, and a silent ห.
    [InlineData("ครั้ง|ใหม่")]
    [InlineData("ผิด|พลาด")]
    // Where only syllables can part a long word, they do.
    [InlineData("หลา|ย|ค|รั้ง")]
    [InlineData("ต้อง|การ|ใหม่")]
    public void Thai_breaks_only_between_the_syllables_of_its_words(string syllables)
    {
        // The bars only mark the permitted breaks and are not laid out.
        var word = syllables.Replace("|", "");
        var text = string.Concat(Enumerable.Repeat(word, 8));
        // Every index at which a syllable starts in the eight copies. The first case has parts of
        // 7 and 3 characters, which gives 0, 7, 10, 17 and so on up to 77.
        var allowed = Enumerable
            .Range(0, 8)
            .SelectMany(count =>
                syllables
                    .Split('|')
                    .Select((_, part) => count * word.Length + string.Concat(syllables.Split('|').Take(part)).Length)
            )
            .ToHashSet();
        var whole = Lay(word, null).Width;
        // Both widths end half a word past a whole copy, so a break cannot simply fall between
        // copies by filling the line.
        foreach (var width in new[] { whole * 1.5f, whole * 2.5f })
        {
            var starts = Lay(text, width).LineStarts.ToList();
            Assert.NotEmpty(starts);
            // The permitted set comes first; the layout need not use all of it.
            Assert.Subset(allowed, starts.ToHashSet());
        }
    }

    [Fact]
    public void Thai_breaks_at_a_space_rather_than_between_syllables_where_that_takes_no_more_lines()
    {
        const string First = "บัญชีเก็บไว้ในเครื่องนี้";
        var text = First + " และไม่ติดต่อใคร";
        // The first part leaves 0.3 of its own width free, enough to tempt a break further on. The
        // only start must still be the character after the space, which is at First.Length + 1.
        var layout = Lay(text, Lay(First, null).Width * 1.3f);
        Assert.Equal([First.Length + 1], layout.LineStarts);
    }

    [Fact]
    public void Words_marked_off_by_zero_width_spaces_break_only_there()
    {
        var words = new[] { "ผู้เล่น", "ชนะ", "เงินรางวัล", "เพิ่มขึ้น", "หนึ่งร้อย" };
        var text = string.Join('\u200B', Enumerable.Repeat(words, 3).SelectMany(word => word));
        // Each entry is the index just past a separator. The first word has 7 characters and its
        // separator is at 7, so the next word starts at 8.
        var ends = Enumerable
            .Range(1, words.Length * 3)
            .Select(count =>
                string.Join('\u200B', Enumerable.Repeat(words, 3).SelectMany(word => word).Take(count)).Length + 1
            )
            .ToHashSet();
        var starts = Lay(text, 120).LineStarts.ToList();
        Assert.True(starts.Count >= 3);
        Assert.Subset(ends, starts.ToHashSet());
    }

    [Fact]
    public void The_caret_and_the_hit_test_of_wrapped_Thai_land_on_the_letter_they_were_given()
    {
        var layout = Lay(Notice, 160);
        var clusters = System.Globalization.StringInfo.ParseCombiningCharacters(Notice);
        var lines = layout.LineStarts.ToHashSet();
        // Only the starts of whole clusters are asked for, since a caret has no place between a
        // letter and its marks. Line starts are left out because that index also marks the end of
        // the line above.
        foreach (var index in clusters.Where(index => index > 0 && !lines.Contains(index)))
        {
            var caret = layout.CaretAt(index);
            // The caret point is on the letter's edge at the top of the line, so it is moved
            // slightly right and half a line down to fall inside the letter.
            Assert.Equal(index, layout.IndexAt(caret + new SKPoint(0.3f, layout.LineHeight / 2)));
        }
        var boxes = layout.BoxesOf(0, Notice.Length).ToList();
        // As many different tops as lines shows that the selection boxes reach every line.
        Assert.Equal(layout.LineCount, boxes.Select(box => box.Top).Distinct().Count());
        Assert.Empty(layout.Boxes);
    }

    [Fact]
    public void A_Thai_line_that_had_to_start_inside_a_syllable_is_reported()
    {
        Assert.False(Lay(Notice, 100).SplitsSyllable);
        // One such syllable is wider than 25, so a line has to start inside it. The German word at
        // the same width is not reported, because the flag concerns Thai syllables.
        Assert.True(Lay("เครื่องเครื่อง", 25).SplitsSyllable);
        Assert.False(Lay("Unterhaltungselektronik", 25).SplitsSyllable);
    }

    TextLayout Lay(string text, float? width) => new([new TextSpan(text)], Body, Fonts.Of(Stage), width);
}
