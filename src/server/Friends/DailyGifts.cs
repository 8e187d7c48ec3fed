/*
 * Lets a member give each friend one gift a day, kept as a row of daily_gifts by sender, receiver
 * and day. Giving takes nothing from the sender and credits nobody yet; the receiver gets the
 * chips when Collect marks the waiting rows and pays for them together.
 */
namespace VelvetAce.Server.Friends;

/// <summary>A gift that the house pays for: one for each friend each day. It waits among the receiver's rewards.</summary>
sealed class DailyGifts : Feature
{
    /// <summary>What one gift is worth.</summary>
    public long Chips { get; private set; }

    /// <summary>
    /// Whole days since the Unix epoch, so a new gift day begins at midnight UTC.
    /// </summary>
    long Today => (Now - DateTimeOffset.UnixEpoch).Days;

    public bool MayGive(Member sender, Member receiver) =>
        Get<Friendships>().AreOnGoodTerms(sender, receiver)
        && !Db.One<bool>(
            "SELECT 1 FROM daily_gifts WHERE sender_id = @sender AND receiver_id = @receiver AND day = @Today",
            Key(sender, receiver)
        );

    public int UncollectedCount(Member member) =>
        Db.One<int>("SELECT count(*) FROM daily_gifts WHERE receiver_id = @Id AND NOT is_collected", new { member.Id });

    /// <summary>Credits every waiting gift, and gives their chips.</summary>
    public long Collect(Member member)
    {
        // The number of rows updated is the number of gifts paid, so a gift is not paid twice:
        // three at 250,000 give 750,000. They are paid at the present worth, whatever it was when
        // they were sent.
        var chips =
            Chips
            * Db.Execute(
                "UPDATE daily_gifts SET is_collected = 1 WHERE receiver_id = @Id AND NOT is_collected",
                new { member.Id }
            );
        Ledger.Credit(member, chips, "daily gifts");
        return chips;
    }

    protected internal override void Start()
    {
        Chips = Settings<FriendSettings>(FriendSettings.Section).GiftChips;
        Handle("send_daily_gift", Send);
    }

    void Send(Request request)
    {
        var (sender, receiver) = (request.Member, Members.Find(request.Text("uye_id")));
        if (receiver is null || !TryGive(sender, receiver))
        {
            request.Reply(new() { ["sonuc"] = "error", ["hatano"] = "1" });
            return;
        }
        request.Reply(
            new()
            {
                ["sonuc"] = "",
                ["chip"] = sender.Chips.ToWire(),
                ["amount"] = Chips.ToWire(),
            }
        );
        // A computer player gives back at once. Calling TryGive instead of Send means the return
        // gift sets off no further one.
        if (receiver.IsComputer)
            TryGive(receiver, sender);
    }

    bool TryGive(Member sender, Member receiver) =>
        MayGive(sender, receiver)
        && Db.Execute("INSERT INTO daily_gifts VALUES (@sender, @receiver, @Today, 0)", Key(sender, receiver)) == 1;

    object Key(Member sender, Member receiver) =>
        new
        {
            sender = sender.Id,
            receiver = receiver.Id,
            Today,
        };
}
