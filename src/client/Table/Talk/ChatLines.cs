namespace VelvetAce.Client.Table.Talk;

/// <param name="message">Markup.</param>
/// <param name="cellSize">The row's height, or 0 for as many lines as the message takes.</param>
sealed record ScrollerDataRoomChat(string message, float cellSize = 0);

/// <summary>The latest lines of a chat, which rise from the bottom.</summary>
sealed class ChatLines : ListView<ScrollerDataRoomChat>
{
    const int MostLines = 30;
    const float ScrollSeconds = 0.5f;
    const float LineHeight = 22;

    static readonly TextStyle Style = Theme.Body.Sized(16).Left;

    readonly List<ScrollerDataRoomChat> lines = [];

    // How many lines each message takes at the width below. Only rows that are shown are measured.
    readonly Dictionary<string, int> lineCounts = [];
    float measuredWidth;

    public ChatLines(string name)
        : base(name, () => new RowRoomChat()) => (HeightOf, FillsFromBottom) = (RowHeight, true);

    public void Append(ScrollerDataRoomChat line)
    {
        lines.Add(line);
        if (lines.Count > MostLines)
        {
            // The lines in view stay where they are, so that the new one still slides in.
            if (ActiveInHierarchy)
                Offset -= RowHeight(lines[0]) + Gap;
            lines.RemoveAt(0);
        }
        ShowNewest();
    }

    public void Clear()
    {
        lines.Clear();
        Show(lines);
    }

    public void ShowNewest()
    {
        if (!ActiveInHierarchy)
            return;
        _ = Size;
        Show(lines, keepPlace: true);
        ScrollToEnd(ScrollSeconds);
    }

    float RowHeight(ScrollerDataRoomChat line) =>
        line.cellSize > 0 ? line.cellSize : LinesOf(line.message) * LineHeight;

    int LinesOf(string message)
    {
        var width = Viewport.Width;
        if (width <= 0)
            return 1;
        if (width != measuredWidth || lineCounts.Count > 4 * MostLines)
        {
            measuredWidth = width;
            lineCounts.Clear();
        }
        if (!lineCounts.TryGetValue(message, out var count))
            lineCounts[message] = count = new Label(message, Style) { IsMarkup = true, MaxWidth = width }.LineCount;
        return count;
    }

    sealed class RowRoomChat : Node, ICell<ScrollerDataRoomChat>
    {
        readonly Label text;

        public RowRoomChat() => text = Add(new Label("", Style) { IsMarkup = true }.Stretched());

        public void SetData(ScrollerDataRoomChat line) => text.Text = line.message;
    }
}
