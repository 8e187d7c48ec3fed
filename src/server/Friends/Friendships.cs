/*
 * Takes a friend request from the asking to its answer, and ends friendships. A pending request is
 * a row of friend_requests, while friendships and blocks are kept by BuddyList. Ask stores a
 * request or, where the other member has already asked, makes the two friends at once; Answer
 * accepts or denies a stored one. Computer players accept by timer, and their open answers are
 * scheduled anew when the server starts.
 */
using VelvetAce.Server.Lobby;

namespace VelvetAce.Server.Friends;

/// <summary>Friend requests, their answers, and the end of a friendship.</summary>
sealed class Friendships : Feature
{
    const int Accept = 1;
    const int Deny = 2;

    int capacity;

    BuddyList Buddies => Server.Buddies;

    /// <summary>Who is waiting for the member's answer, the latest first.</summary>
    public IReadOnlyList<Member> RequestsTo(Member member) =>
        [
            .. Members
                .Query(
                    "SELECT sender_id FROM friend_requests WHERE receiver_id = @Id ORDER BY rowid DESC",
                    new { member.Id }
                )
                .Where(sender => !IsBlockBetween(member, sender)),
        ];

    /// <summary>Friends, of whom neither has blocked the other.</summary>
    public bool AreOnGoodTerms(Member one, Member other) =>
        Buddies.AreFriends(one, other) && !IsBlockBetween(one, other);

    protected internal override void Start()
    {
        // Clears requests in both directions, so none stays pending from or to an erased member.
        When<Accounts.MemberErased>(erased =>
            Db.Execute("DELETE FROM friend_requests WHERE @Id IN (sender_id, receiver_id)", new { erased.Member.Id })
        );
        capacity = Settings<FriendSettings>(FriendSettings.Section).Capacity;
        Handle("buddy_ekle", Ask);
        Handle("buddy_kabul_red", Answer);
        Handle("buddy_sil", Remove);
        When<DescribingSelf>(own => own.Record["friend_invitation_count"] = RequestsTo(own.Member).Count);
        When<DescribingOther>(Describe);
        When<ServerStarted>(_ => ResumeComputersAnswers());
    }

    void Describe(DescribingOther profile)
    {
        // A block does not change this: it tells of the friendship alone, unlike AreOnGoodTerms.
        profile.Record["is_friend"] = Buddies.AreFriends(profile.Viewer, profile.Shown) ? 1 : 0;
        profile.Record["is_friend_request_sent"] = IsPending(profile.Viewer, profile.Shown) ? 1 : 0;
    }

    void Ask(Request request)
    {
        var (sender, receiver) = (request.Member, Members.Find(request.Text("fbs")));
        var refusal = RefusalOf(sender, receiver);
        // Asking a friend, or asking twice, is also answered "OK" but changes nothing. Where the
        // refusal is null the receiver is known, which the later null-forgiving marks rely on.
        request.Reply(new() { ["sonuc"] = refusal is null ? "OK" : "FAIL", ["sebep"] = refusal });
        if (refusal is not null || Buddies.AreFriends(sender, receiver!) || IsPending(sender, receiver!))
            return;
        if (IsPending(receiver!, sender))
            Befriend(sender, receiver!);
        else
            Deliver(sender, receiver!);
    }

    /// <summary>
    /// The first match decides the reason. A block and switched-off friend requests give the same
    /// one, so the sender cannot tell them apart.
    /// </summary>
    string? RefusalOf(Member sender, Member? receiver) =>
        receiver is null || receiver == sender || receiver.IsOnHold ? "unknown_player"
        : IsBlockBetween(sender, receiver) || !receiver.IsOn("ayar_friendship") ? "player_blocked_friend_requests"
        : IsFull(sender) ? "your_friend_list_full"
        : IsFull(receiver) ? "their_friend_list_full"
        : null;

    void Deliver(Member sender, Member receiver)
    {
        // The row goes in before the badges are refreshed, because friend_invitation_count is
        // counted from the table.
        Db.Execute("INSERT INTO friend_requests VALUES (@sender, @receiver)", Pair(sender, receiver));
        Buddies.Send(sender, receiver, $"friend_request-{sender.Id}-{receiver.Id}");
        RefreshBadges(receiver);
        if (receiver.IsComputer)
            AcceptInAWhile(sender, receiver);
    }

    void Answer(Request request)
    {
        var (receiver, sender, answer) = (request.Member, Members.Find(request.Text("fbs")), request.Int("t"));
        // Denying needs only a pending request; accepting also needs no block and room in both
        // lists. Any other answer fails, and a failed one leaves the request pending.
        var isValid =
            sender is not null
            && (answer == Deny ? IsPending(sender, receiver) : answer == Accept && MayAccept(sender, receiver));
        request.Reply(
            new()
            {
                ["sonuc"] = isValid ? "OK" : "FAIL",
                ["k"] = sender?.Id.ToWire(),
                ["answer"] = answer,
            }
        );
        if (isValid && answer == Accept)
            Befriend(sender!, receiver);
        else if (isValid)
            Forget(sender!, receiver);
    }

    void Remove(Request request)
    {
        var friend = Members.Find(request.Text("fbs"));
        if (friend is not null && Buddies.AreFriends(request.Member, friend))
            Buddies.Unlink(request.Member, friend);
        // Replies "OK" even if the two were not friends, so a repeated removal does no harm.
        request.Reply(new() { ["sonuc"] = "OK" });
    }

    /// <summary>
    /// Waits 6 to 19 seconds, as the upper bound of Next is exclusive. Blocks and full lists may
    /// have changed meanwhile, so they are checked when the timer fires; a request that can no
    /// longer be accepted is deleted.
    /// </summary>
    void AcceptInAWhile(Member sender, Member computer) => Timers.After(Random.Next(6, 20), () =>
        {
            if (MayAccept(sender, computer))
                Befriend(sender, computer);
            else
                Forget(sender, computer);
        });

    void ResumeComputersAnswers()
    {
        const string Waiting =
            "SELECT sender_id, receiver_id FROM friend_requests JOIN members ON id = receiver_id WHERE is_computer";
        foreach (var (sender, computer) in Db.Query<(int, int)>(Waiting))
            AcceptInAWhile(Members[sender], Members[computer]);
    }

    /// <summary>
    /// Clears both directions because callers differ in order: Ask passes the later asker first,
    /// though the stored row has the other member as its sender.
    /// </summary>
    void Befriend(Member one, Member other)
    {
        Forget(one, other);
        Forget(other, one);
        Buddies.Link(one, other);
    }

    void Forget(Member sender, Member receiver) =>
        Db.Execute(
            "DELETE FROM friend_requests WHERE sender_id = @sender AND receiver_id = @receiver",
            Pair(sender, receiver)
        );

    /// <summary>
    /// Only a member in the lobby is sent the new record; elsewhere nothing is pushed.
    /// </summary>
    void RefreshBadges(Member member)
    {
        if (member.Room == Rooms.Lobby)
            Get<UserInfo>().SendOwn(member);
    }

    /// <summary>
    /// Shared by Answer and the computers' timer, so players and computers accept under the same
    /// rules.
    /// </summary>
    bool MayAccept(Member sender, Member receiver) =>
        IsPending(sender, receiver) && !IsBlockBetween(sender, receiver) && !IsFull(sender) && !IsFull(receiver);

    /// <summary>
    /// Direction matters: a request from the receiver to the sender does not count.
    /// </summary>
    bool IsPending(Member sender, Member receiver) =>
        Db.One<bool>(
            "SELECT 1 FROM friend_requests WHERE sender_id = @sender AND receiver_id = @receiver",
            Pair(sender, receiver)
        );

    /// <summary>
    /// With a capacity of 300, a member with 299 friends may still gain one.
    /// </summary>
    bool IsFull(Member member) => Buddies.Of(member).Count >= capacity;

    bool IsBlockBetween(Member one, Member other) => Buddies.HasBlocked(one, other) || Buddies.HasBlocked(other, one);

    static object Pair(Member sender, Member receiver) => new { sender = sender.Id, receiver = receiver.Id };
}
