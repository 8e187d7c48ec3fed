/*
 * Answers requests for a member's friends, for the friend requests awaiting them, and for the
 * member behind a referral code. Both lists build their rows through RowsOf and Row, and so share
 * one column order. For each row a CountingMessages event is published first, and its subscribers
 * set the message counts that the row then reads.
 */
namespace VelvetAce.Server.Friends;

/// <summary>A friend's row is being written. Whoever keeps the private messages fills in their counts.</summary>
sealed record CountingMessages(Member Viewer, Member Friend)
{
    /// <summary>From the friend, and not yet read by the viewer.</summary>
    public int Unread { get; set; }
    public int Total { get; set; }
}

/// <summary>The lists of friends and of requests, and the search by referral code.</summary>
sealed class FriendLists : Feature
{
    /// <summary>
    /// The request's flags of these names are echoed in the reply, as "1" or empty.
    /// </summary>
    static readonly string[] Kinds = ["invitation", "friend_request", "daily_gift", "messages"];

    int capacity;

    protected internal override void Start()
    {
        capacity = Settings<FriendSettings>(FriendSettings.Section).Capacity;
        Handle("buddy_list", ListFriends);
        Handle("buddy_request_list", request =>
            request.Reply(RowsOf(Get<Friendships>().RequestsTo(request.Member), request))
        );
        Handle("rka", FindByCode);
    }

    void ListFriends(Request request)
    {
        // Null sorts before any number, so friends who are online come first, then those who left
        // most recently; equal times go by name.
        var chosen = Choose(request)
            .OrderBy(SecondsAway)
            .ThenBy(friend => friend.Name, StringComparer.InvariantCultureIgnoreCase);
        var reply = RowsOf(chosen, request);
        foreach (var kind in Kinds)
            reply[kind] = request.Text(kind) == "1" ? "1" : "";
        (reply["fcl"], reply["sfn"]) = (capacity, request.Text("fn") == "" ? "" : "1");
        request.Reply(reply);
    }

    IEnumerable<Member> Choose(Request request)
    {
        var viewer = request.Member;
        var friends = Server.Buddies.Of(viewer).Where(friend => !friend.IsOnHold);
        // A request for one member by id also looks among those whose friend requests are waiting,
        // and ignores the other filters.
        if (request.Data.Has("kxid"))
            return friends
                .Union(Get<Friendships>().RequestsTo(viewer))
                .Where(member => member.Id == request.Number("kxid"));
        // The filters add up: a friend must pass each one that is asked for. An empty or blank
        // name search lets everyone through.
        return friends
            .Where(friend =>
                friend.Name.Contains(request.Text("fn").Trim(), StringComparison.InvariantCultureIgnoreCase)
            )
            .Where(friend => request.Text("online") != "1" || SecondsAway(friend) is null)
            .Where(friend => request.Text("daily_gift") != "1" || Get<DailyGifts>().MayGive(viewer, friend));
    }

    /// <summary>
    /// The reply is empty both for an unknown code and for a member on hold.
    /// </summary>
    void FindByCode(Request request) =>
        request.Reply(
            new()
            {
                ["sonuc"] = Members.ByReferralCode(request.Text("r")) is { IsOnHold: false } found
                    ? found.Id.ToWire()
                    : "",
            }
        );

    DataObject RowsOf(IEnumerable<Member> members, Request request)
    {
        var socialFriends = (request.Data.GetStrings("fb_friends") ?? []).Where(id => id != "").ToHashSet();
        return new DataObject().WithRows(
            members.Select(
                (member, index) => Row(index + 1, request.Member, member, socialFriends.Contains(member.SocialId))
            )
        );
    }

    object[] Row(int order, Member viewer, Member member, bool isSocialFriend)
    {
        var (messages, away) = (new CountingMessages(viewer, member), SecondsAway(member));
        Publish(messages);
        // The table's name is shown only to a friend with no block in either direction.
        var table =
            member.Room is { IsTable: true } room && Get<Friendships>().AreOnGoodTerms(viewer, member) ? room.Name : "";
        return
        [
            order,
            member.Id,
            member.Name,
            member.Level,
            member.Chips,
            member.SocialId,
            member.Avatar,
            member.Flag,
            "",
            member.Gender,
            member.BuddyName,
            member.Photo,
            isSocialFriend,
            away ?? 0,
            away is null,
            table,
            messages.Unread,
            messages.Total,
            member.Vip,
            member.HidesSocialPicture,
            member.ReferralCode,
            member.Verified,
        ];
    }

    /// <summary>Null while the member is online. Computer players keep hours of their own, eight on and four off.</summary>
    long? SecondsAway(Member member)
    {
        if (!member.IsComputer)
            return member.IsOnline ? null : (long)(Now - member.LastSeen).TotalSeconds;
        // The clock runs in rounds of 12 hours, shifted by 7919 seconds per id so that computer
        // players do not all leave together. A remainder of 10,000 gives -18,800, which is online;
        // 30,000 gives 1,200, so away for 20 minutes. The long factor keeps a large id from
        // overflowing.
        const int Hour = 3600;
        var sinceLeaving = (Now.ToUnixTimeSeconds() + member.Id * 7919L) % (12 * Hour) - 8 * Hour;
        return sinceLeaving < 0 ? null : sinceLeaving;
    }
}
