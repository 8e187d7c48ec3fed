using VelvetAce.Server.Poker;

namespace VelvetAce.Server.Shop;

/// <summary>
/// Pays for watched adverts, a few times in each UTC day. It is also the way back for a member who has lost
/// everything: for them there is always one more video, and it pays for a seat at the lowest table.
/// </summary>
sealed class VideoBonus : Feature
{
    const string Day = "video.day";
    const string Watched = "video.watched";
    const string Permission = "video.permission";

    ShopSettings settings = null!;

    static long CheapestSeat => Stakes.Lowest().MinBuyIn;

    int Today => DateOnly.FromDateTime(Now.UtcDateTime).DayNumber;

    protected internal override void Start()
    {
        settings = Settings<ShopSettings>("Shop");
        Handle("video_watch_info", Describe);
        Handle("video_bonus", request =>
            request.Reply(request.Int("tip") == 0 ? Permit(request.Member) : Pay(request.Member))
        );
    }

    void Describe(Request request) =>
        request.Reply(
            new()
            {
                ["gunluk_video_limiti"] = settings.VideosPerDay,
                ["kalan_bonus_sayisi"] = ViewsLeft(request.Member),
                ["video_bonus"] = BonusFor(request.Member).ToWire(),
            }
        );

    DataObject Permit(Member member)
    {
        var allowed = ViewsLeft(member) > 0;
        if (allowed)
            member.Values.Set(Permission, BonusFor(member));
        return new() { ["Tip"] = 0, ["snc"] = allowed ? "success" : "error" };
    }

    DataObject Pay(Member member)
    {
        if (member.Values.Take(Permission) is not { } promised)
            return new() { ["Tip"] = 1, ["snc"] = "error" };

        var before = member.Chips;
        member.Values.Set(Watched, WatchedToday(member) + 1);
        member.Values.Set(Day, Today);
        Ledger.Credit(member, WireText.Parse(promised), "video bonus");
        return new()
        {
            ["Tip"] = 1,
            ["snc"] = "success",
            ["miktar"] = promised,
            ["earned_amount"] = promised,
            ["old_chip"] = before.ToWire(),
            ["chip"] = member.Chips.ToWire(),
        };
    }

    int WatchedToday(Member member) => member.Values.Number(Day) == Today ? (int)member.Values.Number(Watched) : 0;

    int ViewsLeft(Member member) => Math.Max(settings.VideosPerDay - WatchedToday(member), IsBroke(member) ? 1 : 0);

    long BonusFor(Member member) => Math.Max(settings.VideoChips, IsBroke(member) ? CheapestSeat : 0);

    // Chips that wait at a table are not lost, nor are those given to a friend: else each rescue could be passed on
    // and another one watched, without end.
    bool IsBroke(Member member) =>
        member.Chips < CheapestSeat && member.Seat is null && !SentChipsSince(member, Now - TimeSpan.FromDays(1));

    bool SentChipsSince(Member member, DateTimeOffset since) =>
        Db.One<bool>(
            "SELECT EXISTS (SELECT 1 FROM chip_transfers WHERE sender_id = @Id AND sent_at >= @since)",
            new { member.Id, since = since.ToUnixTimeSeconds() }
        );
}
