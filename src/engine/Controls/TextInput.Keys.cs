/*
 * Turns key presses into caret moves, edits and clipboard work on the shared editor. OnKey tries
 * submitting first, then a caret target, then a command, and runs the last two inside Edit, so
 * that the view is refreshed and a new text is announced.
 */
namespace VelvetAce.Engine.Controls;

public partial class TextInput
{
    protected internal override bool OnKey(KeyPress key)
    {
        // Until its text is finished, the keys belong to the input method.
        if (composition != "")
            return true;
        if (key.Key == Key.Enter && (!MultiLine || key.Control))
            Submitted?.Invoke(Text);
        else if (CaretTarget(key) is { } index)
            Edit(() => editor.MoveTo(index, key.Shift));
        else if (Command(key) is { } command)
            Edit(command);
        // Letters and spaces arrive again as text, and must not set off shortcuts on the way.
        return key.Key is not (Key.Tab or Key.Escape);
    }

    /// <summary>
    /// Null means that the key moves no caret, and OnKey then looks for a command. The arms are
    /// tried in order, so Home reaches index 0 only in a single line or with Control. The x of
    /// -Width or 2 * Width aims past the ends of the caret's line.
    /// </summary>
    int? CaretTarget(KeyPress key) =>
        key.Key switch
        {
            Key.Left or Key.Right => Sideways(key),
            Key.Home when MultiLine && !key.Control => view.IndexFromCaret(lines: 0, x: -Width),
            Key.End when MultiLine && !key.Control => view.IndexFromCaret(lines: 0, x: 2 * Width),
            Key.Up when MultiLine => view.IndexFromCaret(lines: -1),
            Key.Down when MultiLine => view.IndexFromCaret(lines: 1),
            Key.Home or Key.Up => 0,
            Key.End or Key.Down => Text.Length,
            _ => null,
        };

    int Sideways(KeyPress key)
    {
        // Left steps back (-1) in left-to-right text, but forward (1) where the view reads right
        // to left.
        var direction = (key.Key == Key.Left) != view.IsRightToLeft ? -1 : 1;
        // Without Shift an arrow drops the selection at its edge and takes no step: with 2 to 5
        // selected, going back lands on 2.
        if (editor.HasSelection && !key.Shift)
            return direction < 0 ? editor.SelectionStart : editor.SelectionEnd;
        return Step(direction, key);
    }

    // Jumping by words would give away where a password has spaces.
    int Step(int direction, KeyPress key) =>
        Masked && key.Control ? (direction < 0 ? 0 : Text.Length) : editor.Step(direction, byWord: key.Control);

    /// <summary>
    /// Shift with Delete must be matched as a cut before the general Delete arm, which accepts any
    /// modifiers. Enter gets here only if it did not submit.
    /// </summary>
    Action? Command(KeyPress key) =>
        (key.Key, key.Modifiers) switch
        {
            (Key.A, Modifiers.Control) => SelectAll,
            (Key.C or Key.Insert, Modifiers.Control) => Copy,
            (Key.X, Modifiers.Control) or (Key.Delete, Modifiers.Shift) => Cut,
            (Key.V, Modifiers.Control) or (Key.Insert, Modifiers.Shift) => () => editor.Insert(Stage.Host.Clipboard),
            (Key.Backspace, _) => () => editor.DeleteTo(Step(-1, key)),
            (Key.Delete, _) => () => editor.DeleteTo(Step(1, key)),
            (Key.Enter, _) => () => editor.Insert("\n"),
            _ => null,
        };

    void Copy()
    {
        if (editor.HasSelection && !Masked)
            Stage.Host.Clipboard = editor.Selection;
    }

    void Cut()
    {
        // Copying has to precede the deletion, which takes the selected text away. A masked input
        // neither copies nor deletes.
        Copy();
        if (!Masked)
            editor.DeleteTo(editor.Caret);
    }
}
