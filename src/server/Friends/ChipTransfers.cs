/*
 * Moves chips between friends and records each transfer as a row of chip_transfers. Those rows are
 * also what the daily limits are worked out from: Left subtracts the last 24 hours' sum from the
 * configured limit. Transfer makes its checks first, then moves the chips through the ledger and
 * only then writes the row, so a refused transfer uses up no limit. The history request reads the
 * same rows.
 */
namespace VelvetAce.Server.Friends;

/// <summary>Chips sent from one friend to another, within daily limits, and their history.</summary>
sealed class ChipTransfers : Feature
{
    /// <summary>
    /// These codes go to the client as "sonuc", so changing a value changes the protocol.
    /// </summary>
    const string Done = "OK";
    const string OverSendersLimit = "0";
    const string OverReceiversLimit = "1";
    const string Unaffordable = "2";
    const string Invalid = "3";
    const string BlockedByReceiver = "4";
    const string ReceiverBlocked = "5";
    const string NotFriends = "6";
    const int HistoryLength = 200;

    FriendSettings settings = null!;

    BuddyList Buddies => Server.Buddies;

    protected internal override void Start()
    {
        settings = Settings<FriendSettings>(FriendSettings.Section);
        Handle("sendchip_limit", StateLimits);
        Handle("send_chip", request =>
            request.Reply(
                new() { ["sonuc"] = Transfer(request.Member, Members.Find(request.Text("r")), request.Number("a")) }
            )
        );
        Handle("chip_transfer_list", ListHistory);
    }

    /// <summary>
    /// An unknown receiver gets no reply at all. An unlimited side is sent as -1, just as Left
    /// returns it.
    /// </summary>
    void StateLimits(Request request)
    {
        if (Members.Find(request.Text("r")) is not { } receiver)
            return;
        request.Reply(
            new()
            {
                ["senderlimit"] = LeftToSend(request.Member).ToWire(),
                ["receiverlimit"] = LeftToReceive(request.Member, receiver).ToWire(),
                ["receiverid"] = receiver.Id.ToWire(),
                ["receivername"] = receiver.Name,
                ["userchip"] = request.Member.Chips.ToWire(),
            }
        );
    }

    /// <summary>
    /// The first failed check decides the code, so the order matters: a sender who is blocked
    /// learns of the block even if the two are not friends.
    /// </summary>
    string Transfer(Member sender, Member? receiver, long chips)
    {
        if (receiver is null || receiver.IsOnHold || chips <= 0)
            return Invalid;
        if (Buddies.HasBlocked(receiver, sender))
            return BlockedByReceiver;
        if (Buddies.HasBlocked(sender, receiver))
            return ReceiverBlocked;
        if (!Buddies.AreFriends(sender, receiver))
            return NotFriends;
        if (Exceeds(chips, LeftToSend(sender)))
            return OverSendersLimit;
        // The second test keeps the receiver's balance within a long. It subtracts because adding
        // the two amounts could itself overflow.
        if (Exceeds(chips, LeftToReceive(sender, receiver)) || chips > long.MaxValue - receiver.Chips)
            return OverReceiversLimit;
        if (!Ledger.TryTransfer(sender, receiver, chips, "transfer"))
            return Unaffordable;

        Db.Execute(
            "INSERT INTO chip_transfers VALUES (NULL, @sender, @receiver, @chips, @now)",
            new
            {
                sender = sender.Id,
                receiver = receiver.Id,
                chips,
                now = Now.ToUnixTimeSeconds(),
            }
        );
        // At a table a new balance would open the buy-in or the shop.
        if (receiver.Room == Rooms.Lobby)
            receiver.SendBalance();
        return Done;
    }

    void ListHistory(Request request)
    {
        // A side of "sender" keeps only what the member sent, "receiver" only what they received,
        // and any other text keeps both.
        var transfers = Db.Query<(long Id, int Sender, int Receiver, long Chips, long SentAt)>(
            """
            SELECT id, sender_id, receiver_id, chips, sent_at FROM chip_transfers
            WHERE (sender_id = @Id AND @side <> 'receiver') OR (receiver_id = @Id AND @side <> 'sender')
            ORDER BY id DESC LIMIT @HistoryLength
            """,
            new
            {
                request.Member.Id,
                side = request.Text("f"),
                HistoryLength,
            }
        );
        request.Reply(
            new DataObject().WithRows(
                transfers.Select(row => Row(row.Id, Members[row.Sender], Members[row.Receiver], row.Chips, row.SentAt))
            )
        );
    }

    /// <summary>
    /// The columns carry no names, so their order is the format. Details of the two members come in
    /// pairs, sender first.
    /// </summary>
    static object[] Row(long id, Member from, Member to, long chips, long sentAt) =>
        [
            id,
            .. Side(from),
            .. Side(to),
            chips,
            sentAt,
            from.Vip,
            to.Vip,
            from.HidesSocialPicture,
            to.HidesSocialPicture,
            from.ReferralCode,
            to.ReferralCode,
            "",
            "",
            from.Verified,
            to.Verified,
        ];

    static object[] Side(Member member) =>
        [member.Id, member.Name, member.SocialId, member.Gender, member.Avatar, member.Photo];

    /// <summary>
    /// NoLimit is -1, so it is tested first; otherwise any positive amount would exceed it.
    /// </summary>
    static bool Exceeds(long chips, long limit) => limit != FriendSettings.NoLimit && chips > limit;

    long LeftToSend(Member sender) => Left(settings.DailySendLimit, "sender_id", sender);

    /// <summary>
    /// Gives 0 even without a receive limit when the two are not on good terms or the receiver is
    /// on hold.
    /// </summary>
    long LeftToReceive(Member sender, Member receiver) =>
        Get<Friendships>().AreOnGoodTerms(sender, receiver) && !receiver.IsOnHold
            ? Left(settings.DailyReceiveLimit, "receiver_id", receiver)
            : 0;

    /// <summary>
    /// The column name goes into the SQL text because it cannot be a parameter; both callers pass a
    /// constant. With a limit of 500,000,000 and 480,000,000 used, 20,000,000 is left.
    /// </summary>
    long Left(long limit, string column, Member member)
    {
        if (limit == FriendSettings.NoLimit)
            return limit;
        var used = Db.One<long>(
            $"SELECT coalesce(sum(chips), 0) FROM chip_transfers WHERE {column} = @Id AND sent_at > @since",
            new { member.Id, since = Now.AddDays(-1).ToUnixTimeSeconds() }
        );
        // Without the floor of 0, going over a lowered limit by one chip would give -1, which
        // means no limit.
        return Math.Max(0, limit - used);
    }
}
