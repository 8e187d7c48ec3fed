namespace VelvetAce.Server.Lobby;

/// <summary>A member's own "userinfo" is about to go out. Listeners add the keys that only its owner may see.</summary>
sealed record DescribingSelf(Member Member, DataObject Record);

/// <summary>Another member's "userinfo" is about to go to the viewer. Listeners add how the two stand to each other.</summary>
sealed record DescribingOther(Member Viewer, Member Shown, DataObject Record);

/// <summary>Answers "userinfo", which fills both the lobby's bars and the profile panel.</summary>
sealed class UserInfo : Feature
{
    const string AskedForReview = "lobby.asked_for_review";
    const string OfferedShop = "lobby.offered_shop";

    LobbySettings settings = null!;

    protected internal override void Start()
    {
        settings = Settings<LobbySettings>(LobbySettings.Section);
        Handle("userinfo", Describe, weight: 4);
    }

    /// <summary>Pushes a member's own record, which refreshes the lobby's bars and counts.</summary>
    public void SendOwn(Member member)
    {
        var record = Profile(member).Merge(OwnKeys(member));
        Publish(new DescribingSelf(member, record));
        member.Send("userinfo", record);
    }

    void Describe(Request request)
    {
        var shown = request.Text("kxuid") == "" ? request.Member : Members.Find(request.Text("kxuid"));
        if (shown == request.Member)
            SendOwn(shown);
        else if (shown is not null)
        {
            var record = Profile(shown);
            Publish(new DescribingOther(request.Member, shown, record));
            request.Reply(record);
        }
    }

    static DataObject Profile(Member member) =>
        new()
        {
            ["uid"] = member.Id.ToWire(),
            ["username"] = member.Name,
            ["dumo_id"] = member.PublicId,
            ["deviceno"] = member.BuddyName,
            ["level"] = member.Level.ToWire(),
            ["chip"] = member.Chips.ToWire(),
            ["flag"] = member.Flag,
            ["cinsiyet"] = member.Gender,
            ["vip"] = member.Vip,
            ["uvc"] = member.Verified,
            ["avatar"] = member.Avatar,
            ["avatar_custom"] = member.Photo,
            ["avatar_ban"] = member.IsPhotoBanned.ToWire(),
            ["fbid"] = member.SocialId,
            ["fb_foto_gizli"] = member.HidesSocialPicture.ToWire(),
            ["referral_code"] = member.ReferralCode,
            ["handsplayed"] = member.HandsPlayed.ToWire(),
            ["holdemwincount"] = member.HandsWon.ToWire(),
            ["sitngoplayed"] = member.SitAndGosPlayed.ToWire(),
            ["sitngowincount"] = member.SitAndGosWon.ToWire(),
            ["ikj"] = member.JackpotsWon.ToWire(),
            ["ikb"] = member.BigJackpotsWon.ToWire(),
            ["biggestpot"] = member.BiggestPot.ToWire(),
            ["besthand"] = member.BestHand,
            ["user_is_requester"] = 0,
        };

    DataObject OwnKeys(Member member)
    {
        var (reached, next) = (Levels.StartOf(member.Level), Levels.StartOf(member.Level + 1));
        var isBroke = member is { Chips: 0, HandsPlayed: > 0, Seat: null };
        return new()
        {
            ["user_is_requester"] = 1,
            ["lagms"] = settings.MaximumLagMs,
            ["tip"] = member.Authority,
            ["kxdil"] = member.Language,
            ["vip_kalan_gun"] = member.VipDaysLeft,
            ["experience"] = member.Experience,
            ["previous_experience_limit"] = reached,
            ["experience_limit"] = next,
            ["experience_needed"] = next - reached,
            ["oyuncu_sayisi_goster"] = "1",
            ["ayar_ses"] = member.IsOn("ayar_ses").ToWire(),
            ["ayar_muzik"] = member.IsOn("ayar_muzik").ToWire(),
            ["ayar_titresim"] = member.IsOn("titresim").ToWire(),
            ["buy_chip_goster"] = OnceWhile(isBroke, member, OfferedShop),
            ["review_goster"] = OnceWhile(member.HandsPlayed >= settings.HandsBeforeReview, member, AskedForReview),
        };
    }

    /// <summary>1 the first time that the condition is seen to hold. Only the lobby acts on it, so it waits for that.</summary>
    int OnceWhile(bool holds, Member member, string key)
    {
        if (member.Room != Rooms.Lobby || holds == member.Values.Flag(key))
            return 0;
        member.Values.Set(key, holds);
        return holds ? 1 : 0;
    }
}
