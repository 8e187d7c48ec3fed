/*
 * Joins an editor, which holds text, caret and selection, to a view that draws them and a label
 * shown while there is nothing to draw. Typing, pointer and the Text property change the editor
 * inside Edit, which refreshes the view and then raises Changed if the text differs. Focus changes
 * and SetTextWithoutNotify go around Edit, so they call Refresh themselves and raise no Changed.
 * The input method's unfinished text stays out of the editor, and Refresh splices it in for
 * display.
 */
using System.Diagnostics.CodeAnalysis;
using VelvetAce.Engine.Text;

namespace VelvetAce.Engine.Controls;

/// <summary>Editable text with no frame of its own. <see cref="Node.Padding"/> keeps the text from its edges.</summary>
public partial class TextInput : Control
{
    const float UsualWidth = 240;

    readonly TextEditor editor = new();
    readonly TextInputView view;
    readonly Label placeholder;
    /// <summary>
    /// Empty when nothing is being composed, which is what OnKey and Refresh test for.
    /// </summary>
    string composition = "";

    public TextInput(TextStyle style)
    {
        var hint = style.Colored(style.Color.Faded(0.45f));
        placeholder = Add(new Label("", hint) { Stretch = Axes.Both, Floats = true });
        view = Add(new TextInputView(style) { Stretch = Axes.Both, Floats = true });
    }

    /// <summary>The text is different, whether by typing or by <see cref="Text"/>.</summary>
    public event Action<string>? Changed;

    /// <summary>Enter was pressed.</summary>
    public event Action<string>? Submitted;

    /// <summary>The keyboard went elsewhere.</summary>
    public event Action<string>? EditingEnded;

    /// <summary>
    /// Null counts as empty text. Assigning goes through Edit, so Changed stays silent if the
    /// editor ends with the text it had.
    /// </summary>
    [AllowNull]
    public string Text
    {
        get => editor.Text;
        set => Edit(() => editor.SetText(value ?? ""));
    }

    public string Placeholder
    {
        get => placeholder.Text;
        set => placeholder.Text = value;
    }
    public SKColor PlaceholderColor
    {
        get => placeholder.Color;
        set => placeholder.Color = value;
    }

    /// <summary>The colour of the caret and, faded, of the selection.</summary>
    public SKColor AccentColor
    {
        get => view.Accent;
        set => view.Accent = value;
    }

    /// <summary>Counted like <see cref="string.Length"/>.</summary>
    public int CharacterLimit
    {
        get => editor.CharacterLimit;
        set => editor.CharacterLimit = value;
    }

    public bool DigitsOnly
    {
        get => editor.DigitsOnly;
        set => editor.DigitsOnly = value;
    }

    /// <summary>Wraps and scrolls downward. Enter then starts a new line, and Control with Enter submits.</summary>
    public bool MultiLine
    {
        get => editor.MultiLine;
        set
        {
            // The getter reads the editor's copy alone, so the view's has to be set along with it.
            editor.MultiLine = view.Wraps = value;
            placeholder.Style = placeholder.Style with
            {
                VerticalAlign = value ? VerticalAlign.Top : VerticalAlign.Middle,
            };
        }
    }

    /// <summary>Shows a dot for each character, and keeps the text off the clipboard.</summary>
    public bool Masked
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public string SelectedText => editor.Selection;
    public override bool Focusable => true;
    public override Cursor Cursor => Cursor.Text;
    public override SKRect? TextArea => WorldBounds;

    /// <summary>
    /// Holds dots when masked, and includes unfinished text; Text does neither.
    /// </summary>
    internal string ShownText => view.Content.Text;

    public void SetTextWithoutNotify(string? text)
    {
        editor.SetText(text ?? "");
        Refresh();
    }

    public void SelectAll() => Edit(() => editor.Select(0, Text.Length));

    /// <summary>
    /// The text plays no part, so a long one scrolls or wraps and asks for no more room. With a
    /// style size of 20, one line asks for a height of 32 and a multi-line input for 100, before
    /// padding.
    /// </summary>
    protected override Vector2 Measure(float? width, float? height) =>
        new Vector2(UsualWidth, placeholder.Style.Size * (MultiLine ? 5 : 1.6f)) + Padding.Total;

    protected override void OnFocusChanged()
    {
        // Runs on gaining and on losing focus: unfinished text is dropped, not inserted, and the
        // caret goes to the end.
        composition = "";
        editor.MoveTo(Text.Length);
        Refresh();
        if (!Focused)
            EditingEnded?.Invoke(Text);
    }

    protected internal override void OnPress(Pointer pointer) =>
        Edit(() =>
        {
            var index = IndexAt(pointer);
            // A double click on masked text selects everything, since selecting a word would show
            // where the spaces are.
            if (pointer.Clicks > 2 || (pointer.Clicks == 2 && Masked))
                editor.Select(0, Text.Length);
            else if (pointer.Clicks == 2)
                editor.SelectWordAt(index);
            else
                editor.MoveTo(index, select: Stage.Input.Modifiers.HasFlag(Modifiers.Shift));
        });

    /// <summary>
    /// A single line takes only drags that run at least as far sideways as up or down: (5, 3) is
    /// accepted, (3, 5) is not.
    /// </summary>
    protected internal override bool AcceptsDrag(Vector2 moved) => MultiLine || Math.Abs(moved.X) >= Math.Abs(moved.Y);

    protected internal override void OnDrag(Pointer pointer) =>
        Edit(() => editor.MoveTo(IndexAt(pointer), select: true));

    /// <summary>
    /// The sign turns because ScrollLines counts downward: one notch of +1 moves the view a line
    /// toward the top.
    /// </summary>
    protected internal override bool OnWheel(Vector2 notches) => MultiLine && view.ScrollLines(-notches.Y);

    protected internal override void OnText(string text)
    {
        // Must be cleared before Edit, whose Refresh would otherwise show the unfinished text
        // beside the inserted one.
        composition = "";
        Edit(() => editor.Insert(text));
    }

    protected internal override void OnComposition(string text)
    {
        // Only the display changes, so Changed is not raised until the finished text arrives in
        // OnText.
        composition = text;
        Refresh();
    }

    int IndexAt(Pointer pointer) => view.IndexAt(view.ToLocal(pointer.World));

    void Edit(Action change)
    {
        var before = Text;
        change();
        Refresh();
        if (Text != before)
            Changed?.Invoke(Text);
    }

    void Refresh()
    {
        var (start, end) = (editor.SelectionStart, editor.SelectionEnd);
        var composed = start + composition.Length;
        // Unfinished text stands in for the selection. With "abcd", 1 to 3 selected and "xyz"
        // composed, the view shows "axyzd", marks 1 to 4 and puts the caret at 4.
        var content =
            composition == ""
                ? new InputContent(Text, editor.Caret, start, end)
                : new InputContent(
                    Text[..start] + composition + Text[end..],
                    composed,
                    start,
                    composed,
                    IsComposing: true
                );
        // There is one dot for each char, so caret, marks and pointer hits keep the same indices
        // as in the real text.
        view.Show(Masked ? content with { Text = new string('•', content.Text.Length) } : content, Focused);
        placeholder.Active = content.Text == "";
    }
}
