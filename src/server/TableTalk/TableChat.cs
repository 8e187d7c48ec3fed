/*
 * Passes on what people say at a table and keeps the latest lines of each room for those who ask
 * for them later. Speak cleans and checks a line, then Say records it and sends it to the room.
 * The same record serves SendHistory and the flood check, so a line that skipped it would count
 * for neither. Say checks nothing itself: ban, length and flooding are tested in Speak alone.
 */
using VelvetAce.Rules.Poker;
using VelvetAce.Server.Poker.Requests;
using VelvetAce.Server.Poker.Tables;

namespace VelvetAce.Server.TableTalk;

/// <summary>What is said at the tables. A table remembers its last lines until its last person leaves.</summary>
sealed class TableChat : TableFeature
{
    /// <summary>
    /// Flooding is counted among the kept lines, so this must not fall below MostLinesInBurst, or
    /// the limit could not be reached.
    /// </summary>
    public const int LinesKept = 30;

    // Every line makes each listener send a request, so one flooder could get a whole table cut off.
    public const int MostLinesInBurst = 6;
    static readonly TimeSpan Burst = TimeSpan.FromSeconds(2);

    /// <summary>
    /// A room gets its entry with its first line and loses it when its last person leaves.
    /// </summary>
    readonly Dictionary<ServerRoom, Queue<Line>> histories = [];

    public void Say(PokerTable table, Member speaker, string text)
    {
        if (!histories.TryGetValue(table.Room, out var history))
            histories[table.Room] = history = [];
        // Seat 0 marks a speaker who has no seat. The seat is the one held while speaking, but the
        // name is read when the history is sent.
        history.Enqueue(new(speaker, table.OccupantOf(speaker)?.Seat ?? 0, text, Now));
        if (history.Count > LinesKept)
            history.Dequeue();
        table.Room.Say(speaker, text);
    }

    protected internal override void Start()
    {
        HandleAtTable("sohbetgonder", Speak);
        HandleAtTable("sohbet_list", SendHistory);
        Handle("sohbetkontrol", Vet);
        When<LeftRoom>(left =>
        {
            if (left.Room.People.Count == 0)
                histories.Remove(left.Room);
        });
    }

    void Speak(Request request, PokerTable table)
    {
        var banLeft = (request.Member.ChatBannedUntil - Now).TotalSeconds;
        // Line breaks and tabs become spaces, so words stay apart on a single line. A text of
        // nothing else ends up empty and is dropped below.
        var text = string.Concat(
                request
                    .Text("yazi")
                    .Select(letter => char.IsWhiteSpace(letter) || char.IsControl(letter) ? ' ' : letter)
            )
            .Trim();
        // A ban with 0.4 seconds left is reported as 1, not 0, and a very long one stops at the
        // largest int.
        if (banLeft > 0)
            request.Reply(new() { ["chatban_kalan_saniye"] = (int)Math.Clamp(banLeft, 1, int.MaxValue) });
        else if (text.Length is > 0 and <= TableCodes.LongestChatLine && !IsFlooding(table, request.Member))
            Say(table, request.Member, text);
    }

    /// <summary>
    /// Refused lines are not recorded, so they do not prolong the limit: after six quick lines the
    /// next is taken once the first of them is two seconds old.
    /// </summary>
    bool IsFlooding(PokerTable table, Member speaker) =>
        HistoryOf(table).Count(line => line.Speaker == speaker && Now - line.SaidAt < Burst) >= MostLinesInBurst;

    /// <summary>
    /// The empty queue for a silent room is not stored, so a line added to it would be lost.
    /// </summary>
    Queue<Line> HistoryOf(PokerTable table) => histories.GetValueOrDefault(table.Room) ?? [];

    void SendHistory(Request request, PokerTable table) =>
        request.Reply(
            new DataObject().WithRows(
                HistoryOf(table)
                    .Where(line => !Server.Buddies.HasBlocked(request.Member, line.Speaker))
                    .Select(line => new object[] { line.Seat, line.Text, line.Speaker.Name, line.Speaker.Authority })
            )
        );

    /// <summary>
    /// Tells whether the asker should be spared a line, and echoes it. An id that belongs to no
    /// member counts as blocked.
    /// </summary>
    void Vet(Request request)
    {
        var speaker = Members.Find(request.Int("kxid"));
        request.Reply(
            new()
            {
                ["blocked"] = speaker is null || Server.Buddies.HasBlocked(request.Member, speaker) ? 1 : 0,
                ["kxid"] = request.Int("kxid"),
                ["kxusername"] = request.Text("kxusername"),
                ["yazi"] = request.Text("yazi"),
            }
        );
    }

    sealed record Line(Member Speaker, int Seat, string Text, DateTimeOffset SaidAt);
}
