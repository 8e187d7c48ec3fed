/*
 * Tests a text input through key presses, typed text, the clipboard, the pointer and input-method
 * text. The constructor shows and focuses a field 200 units wide, so that Stage.Input has
 * somewhere to send its events. Press sends keys only, and characters arrive through
 * Stage.Input.Type, so a test that needs both must call both in the order a user would.
 */
using System.Numerics;
using SkiaSharp;
using VelvetAce.Engine.Controls;
using VelvetAce.Engine.Input;
using VelvetAce.Engine.Layout;
using VelvetAce.Engine.Text;

namespace VelvetAce.Tests.Engine.Controls;

public class TextInputTests : PixelTest
{
    static readonly TextStyle Body = new TextStyle(20, 500, SKColors.White).Left;
    readonly TextInput input;

    public TextInputTests()
    {
        input = Show(new TextInput(Body).Sized(200, 80));
        input.Focus();
    }

    /// <summary>
    /// The caret shows as the bar typed last. Left after a selection drops it at its start, hence
    /// "ab|cd". The joined family goes with one Backspace because it is one visible character. In
    /// the Arabic case the caret starts at the left end, so Right steps back over the last letter.
    /// Letter keys without Control insert nothing.
    /// </summary>
    [Theory]
    [InlineData("abc", "Left Backspace", "a|c")]
    [InlineData("abc", "Home Backspace Delete End Delete", "bc|")]
    [InlineData("a👨‍👩‍👧e\u0301", "Left Backspace", "a|e\u0301")]
    [InlineData("one two  ", "^Backspace", "one |")]
    [InlineData("one two three", "Home ^Right +^Right", "one| three")]
    [InlineData("abcd", "+Left +Left Left", "ab|cd")]
    [InlineData("abcd", "+Left +Left ^X Home ^V", "cd|ab")]
    [InlineData("ab", "^A ^C Right ^V", "abab|")]
    [InlineData("ab", "A V X Space Enter", "ab|")]
    [InlineData("سلم", "Right", "سل|م")]
    public void Keys_edit_the_text(string text, string keys, string expected)
    {
        Stage.Input.Type(text);
        Press(keys);
        Stage.Input.Type("|");
        Assert.Equal(expected, input.Text);
    }

    /// <summary>
    /// With a limit of 5, a line break of two characters becomes one space, and the emoji is
    /// dropped whole because its two UTF-16 units would make six. Digits are picked out, and the
    /// Arabic one turned into 3, before the limit counts.
    /// </summary>
    [Theory]
    [InlineData(false, "a\r\nb\0\tc", "a b c")]
    [InlineData(false, "abcd😀", "abcd")]
    [InlineData(true, "-1,2x٣ 4567", "12345")]
    public void Pasted_text_is_filtered_and_limited(bool digitsOnly, string pasted, string expected)
    {
        (input.CharacterLimit, input.DigitsOnly, Stage.Host.Clipboard) = (5, digitsOnly, pasted);
        Press("^V");
        Assert.Equal(expected, input.Text);
    }

    [Fact]
    public void A_password_is_neither_shown_nor_copied()
    {
        (input.Masked, input.Text) = (true, "secret");
        // Cutting must leave the text as well as the clipboard alone, since the secret would
        // otherwise be lost.
        Press("^A ^C ^X");
        Assert.Equal(("secret", "••••••", ""), (input.Text, input.ShownText, Stage.Host.Clipboard));
    }

    [Fact]
    public void Events_fire_for_real_changes_and_Tab_moves_on()
    {
        var next = Show(new TextInput(Body).At(0, -200));
        List<string> events = [];
        input.Changed += text => events.Add($"changed {text}");
        input.Submitted += text => events.Add($"submitted {text}");
        input.EditingEnded += text => events.Add($"ended {text}");

        input.SetTextWithoutNotify("a");
        // Setting the text it already has is no change, so the first event comes from "b".
        input.Text = "a";
        input.Text = "b";
        Stage.Input.Type("c");
        Press("Left Enter Tab");

        Assert.Equal(["changed b", "changed bc", "submitted bc", "ended bc"], events);
        Assert.True(next.Focused);
    }

    [Fact]
    public void An_input_method_shows_its_text_but_changes_nothing_until_it_is_finished()
    {
        input.Text = "ab";
        Press("Left");
        Stage.Input.Compose("ni");
        // While text is being composed, Backspace must not delete the "a" before the caret.
        Press("Backspace");
        Assert.Equal(("ab", "anib"), (input.Text, input.ShownText));

        Stage.Input.Type("你");
        Assert.Equal(("a你b", "a你b"), (input.Text, input.ShownText));
    }

    [Fact]
    public void The_pointer_selects_what_is_in_sight_after_the_text_has_scrolled()
    {
        input.Text = "first of many words that do not fit finally";
        Stage.Input.PointerDown(new Vector2(80, 0), clicks: 2);
        Stage.Input.PointerUp(new Vector2(80, 0));
        Assert.Equal("finally", input.SelectedText);
        // Ink wider than the 200-unit field, beyond a pixel on each side, would mean that scrolled
        // text is drawn outside it.
        Assert.InRange(Ink().Width, 150, 202);

        Press("Home");
        Stage.Input.PointerDown(new Vector2(-99, 0));
        Stage.Input.PointerUp(new Vector2(-58, 0));
        Assert.Equal("first", input.SelectedText);
    }

    [Fact]
    public void Several_lines_are_walked_by_line()
    {
        input.MultiLine = true;
        Stage.Input.Type("one");
        Press("Enter");
        Stage.Input.Type("two");
        Press("Enter Up End +Home");
        Assert.Equal("two", input.SelectedText);

        // Up and End put the caret after "one". Each shifted Down then crosses one line break, the
        // second landing on the empty last line.
        Press("Up End +Down +Down");
        Assert.Equal("\ntwo\n", input.SelectedText);
    }

    /// <summary>Keys by name, with + for Shift and ^ for Control.</summary>
    void Press(string keys)
    {
        foreach (var key in keys.Split(' '))
        {
            var modifiers = (key.Contains('+') ? Modifiers.Shift : 0) | (key.Contains('^') ? Modifiers.Control : 0);
            // Enum.Parse throws on an unknown name, so a mistyped key fails the test.
            Stage.Input.KeyDown(new KeyPress(Enum.Parse<Key>(key.TrimStart('+', '^')), modifiers));
        }
    }
}
