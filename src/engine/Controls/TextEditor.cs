/*
 * Holds a text and two indices into it, the caret and the fixed end of the selection. New text is
 * filtered by Admit and cut by Truncate before it is stored. Insert and DeleteTo both end in
 * ReplaceSelection, which leaves the caret behind what it put in, with nothing selected. Step only
 * works out an index; the caret moves when that is handed to MoveTo or DeleteTo.
 */
using System.Globalization;
using System.Text;

namespace VelvetAce.Engine.Controls;

/// <summary>Text being edited, with its caret and selection. The caret never stands inside a character.</summary>
sealed class TextEditor
{
    public string Text { get; private set; } = "";
    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put while the caret moves.</summary>
    public int Anchor { get; private set; }

    /// <summary>
    /// Counts UTF-16 units, so one emoji can use up two or more. Lowering it does not shorten the
    /// present text.
    /// </summary>
    public int CharacterLimit { get; set; } = 2000;
    public bool DigitsOnly { get; set; }
    public bool MultiLine { get; set; }

    public int SelectionStart => Math.Min(Caret, Anchor);
    public int SelectionEnd => Math.Max(Caret, Anchor);
    public bool HasSelection => Caret != Anchor;
    public string Selection => Text[SelectionStart..SelectionEnd];

    public void SetText(string text)
    {
        Text = Truncate(Admit(text), CharacterLimit);
        Caret = Anchor = Text.Length;
    }

    /// <summary>Puts as much of the text as is allowed in place of the selection.</summary>
    public void Insert(string text)
    {
        var room = CharacterLimit - Text.Length + Selection.Length;
        // If nothing of the text is admitted, the selection stays instead of being deleted.
        if (Truncate(Admit(text), room) is { Length: > 0 } admitted)
            ReplaceSelection(admitted);
    }

    /// <summary>Deletes the selection or, without one, what lies between the caret and an index.</summary>
    public void DeleteTo(int index)
    {
        if (!HasSelection)
            MoveTo(index, select: true);
        ReplaceSelection("");
    }

    public void MoveTo(int index, bool select = false)
    {
        // Before looks strictly below its argument, so the + 1 lets an index that begins a
        // character stay. One inside a character falls back to its start, and a negative one to 0.
        Caret = index >= Text.Length ? Text.Length : Before(index + 1);
        if (!select)
            Anchor = Caret;
    }

    public void Select(int start, int end)
    {
        MoveTo(start);
        MoveTo(end, select: true);
    }

    public void SelectWordAt(int index)
    {
        var start = Math.Clamp(index, 0, Text.Length);
        Select(SkipBack(start, spaces: false), SkipOn(start, spaces: false));
    }

    /// <summary>The next caret position backwards (-1) or forwards (1), by one character or one word.</summary>
    public int Step(int direction, bool byWord = false) =>
        (direction < 0, byWord) switch
        {
            (true, false) => Before(Caret),
            (false, false) => Caret + StringInfo.GetNextTextElementLength(Text, Caret),
            (true, true) => SkipBack(SkipBack(Caret, spaces: true), spaces: false),
            (false, true) => SkipOn(SkipOn(Caret, spaces: true), spaces: false),
        };

    void ReplaceSelection(string text)
    {
        var start = SelectionStart;
        Text = Text[..start] + text + Text[SelectionEnd..];
        Caret = Anchor = start + text.Length;
    }

    int Before(int index) => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < index);

    /// <summary>
    /// Step calls this twice, over spaces and then over a word: in "one two", 4 goes to 3 and then
    /// to 0.
    /// </summary>
    int SkipBack(int index, bool spaces)
    {
        while (index > 0 && char.IsWhiteSpace(Text[index - 1]) == spaces)
            index--;
        return index;
    }

    int SkipOn(int index, bool spaces)
    {
        while (index < Text.Length && char.IsWhiteSpace(Text[index]) == spaces)
            index++;
        return index;
    }

    string Admit(string text)
    {
        var admitted = new StringBuilder();
        foreach (var rune in text.ReplaceLineEndings(MultiLine ? "\n" : " ").Replace('\t', ' ').EnumerateRunes())
        {
            // Decimal digits of other scripts pass too, but are stored as 0 to 9.
            if (DigitsOnly && Rune.IsDigit(rune))
                admitted.Append((char)('0' + Rune.GetNumericValue(rune)));
            else if (!DigitsOnly && (!Rune.IsControl(rune) || rune.Value == '\n'))
                admitted.Append(rune.ToString());
        }
        return admitted.ToString();
    }

    /// <summary>
    /// Cuts before the character that would cross the limit. A negative room, as when the limit was
    /// lowered below the text's length, gives an empty string.
    /// </summary>
    static string Truncate(string text, int room) =>
        text.Length <= room
            ? text
            : text[..StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start <= room)];
}
