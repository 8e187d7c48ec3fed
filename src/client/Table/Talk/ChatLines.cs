namespace VelvetAce.Client.Table.Talk;

/// <param name="message">Markup.</param>
sealed record ScrollerDataRoomChat(string message, float cellSize);

/// <summary>The latest lines of a chat, which rise from the bottom.</summary>
sealed class ChatLines : ListView<ScrollerDataRoomChat>
{
    const int MostLines = 30;
    const float ScrollSeconds = 0.5f;

    readonly List<ScrollerDataRoomChat> lines = [];

    public ChatLines(string name)
        : base(name, () => new RowRoomChat()) => (HeightOf, FillsFromBottom) = (line => line.cellSize, true);

    public void Append(ScrollerDataRoomChat line)
    {
        lines.Add(line);
        if (lines.Count > MostLines)
        {
            // The lines in view stay where they are, so that the new one still slides in.
            Offset -= lines[0].cellSize + Gap;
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
        Show(lines, keepPlace: true);
        ScrollToEnd(ScrollSeconds);
    }

    sealed class RowRoomChat : Node, ICell<ScrollerDataRoomChat>
    {
        readonly Label text;

        public RowRoomChat() => text = Add(new Label("", Theme.Body.Sized(16).Left) { IsMarkup = true }.Stretched());

        public void SetData(ScrollerDataRoomChat line) => text.Text = line.message;
    }
}
