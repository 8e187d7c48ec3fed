/*
 * Turns the server's reply about a player into typed values that the profile panel can draw. The
 * constructor reads every field once and fills gaps with defaults, so the card and the statistics
 * need not look at the reply again. The few properties with init are those the panel replaces by a
 * "with" copy when a relation or the picture changes before the next full reply. AsDrawnAt
 * flattens the record into the LastProfileInfo that the hub keeps.
 */
namespace VelvetAce.Client.Social.Profiles;

/// <summary>A "userinfo" reply as the profile panel reads it.</summary>
sealed record PlayerProfile
{
    const int LongestName = 25;

    public PlayerProfile(DataObject reply)
    {
        // A missing count becomes "0", so the number parser below gets digits even when the reply
        // leaves out the chips or the biggest pot.
        string Count(string key) => reply.GetString(key, "0");

        // Runes are counted, not chars, so the cut cannot split an emoji that takes two chars.
        var name = reply.Text("username").EnumerateRunes().ToList();
        // A name of 27 runes becomes its first 25 and three dots; one of exactly 25 stays whole.
        username = string.Concat(name.Take(LongestName)) + (name.Count > LongestName ? "..." : "");
        (uid, dumo_id, profileDeviceNo) = (Count("uid"), Count("dumo_id"), reply.Text("deviceno"));
        (level, referral_code) = (reply.Text("level"), reply.Text("referral_code"));
        (CurrentChipAmount, EnBuyukPot) = (WireText.Parse(Count("chip")), WireText.Parse(Count("biggestpot")));
        (OynananElSayisi, KazanilanElSayisi) = (Count("handsplayed"), Count("holdemwincount"));
        (OynananSitnGoSayisi, KazanilanSitnGoSayisi) = (Count("sitngoplayed"), Count("sitngowincount"));
        (KazanilanJackpotSayisi, KazanilanBjpSayisi, EnIyiEl) = (Count("ikj"), Count("ikb"), reply.Text("besthand"));
        (FlagNo, gender) = (reply.GetInt("flag"), reply.GetInt("cinsiyet"));
        (vip, VerifiedCheckNo) = (reply.GetInt("vip"), reply.GetInt("uvc"));
        (we_blocked_them, reported) = (reply.GetInt("we_blocked_them"), reply.GetInt("reported"));
        // If the reply has "cannot_add_friend", that value wins; "they_blocked_us" is only the
        // fallback.
        they_blocked_us = reply.GetInt("cannot_add_friend", reply.GetInt("they_blocked_us"));
        (isFriend, isFacebookFriend) = (reply.GetInt("is_friend"), reply.GetInt("is_facebook_friend"));
        isFriendRequestSent = reply.GetInt("is_friend_request_sent");
        Picture = new(
            reply.Text("avatar"),
            reply.Text("avatar_custom"),
            reply.Text("fbid"),
            Count("fb_foto_gizli"),
            gender.ToWire()
        );
    }

    public string uid { get; }
    public string dumo_id { get; }

    /// <summary>The address of buddy messages.</summary>
    public string profileDeviceNo { get; }
    public string username { get; }
    public string level { get; }
    public string referral_code { get; }
    public long CurrentChipAmount { get; }
    /// <summary>
    /// Replaced as a whole by a "with" copy when the player changes avatar, photo or gender, so the
    /// rest of the record stays as the server sent it.
    /// </summary>
    public AvatarInputs Picture { get; init; }
    public int FlagNo { get; }
    public int gender { get; }
    public int vip { get; }
    public int VerifiedCheckNo { get; }

    // Oynanan is played and Kazanilan won; an El is a hand.
    public string OynananElSayisi { get; }
    public string KazanilanElSayisi { get; }
    public string OynananSitnGoSayisi { get; }
    public string KazanilanSitnGoSayisi { get; }
    public string KazanilanJackpotSayisi { get; }
    public string KazanilanBjpSayisi { get; }

    /// <summary>The biggest pot.</summary>
    public long EnBuyukPot { get; }

    /// <summary>The best hand: five card codes joined by commas, or empty.</summary>
    public string EnIyiEl { get; }

    public int we_blocked_them { get; init; }
    public int they_blocked_us { get; }
    public int reported { get; }
    public int isFriend { get; init; }
    public int isFacebookFriend { get; }
    public int isFriendRequestSent { get; init; }

    /// <summary>An uploaded photo, or a built-in avatar that covers the social picture.</summary>
    public bool HasRemovablePicture =>
        Picture.Custom != "" || Picture is { SocialId: not ("" or "0"), Avatar: not "", SocialHidden: not "1" };

    /// <summary>
    /// The first matching arm decides, so a check number of 2 hides the VIP level: (2, 3) gives
    /// Exclusive, (1, 3) gives Ruby and (0, 0) gives Normal.
    /// </summary>
    public string PlayerType =>
        (VerifiedCheckNo, vip) switch
        {
            (2, _) => Lang.Exclusive,
            (_, 1) => Lang.VipPackageNameGold,
            (_, 2) => Lang.VipPackageNamePlatinum,
            (_, 3) => Lang.VipPackageNameRuby,
            _ => Lang.PlayerTypeNormal,
        };

    /// <summary>
    /// The time is stored with the copy because ProfilePanel.loadProfile measures its pause between
    /// profiles from it. When no avatar was chosen and the picture resolves to a built-in sprite,
    /// that sprite's name is stored in place of the empty one.
    /// </summary>
    public LastProfileInfo AsDrawnAt(float time) =>
        new()
        {
            lastProfileRequestTime = time,
            uid = uid,
            fbid = Picture.SocialId!,
            username = username,
            profileDeviceNo = profileDeviceNo,
            avatar = Picture is { Avatar: "", Source: AvatarSource.BuiltInSprite usual } ? usual.Name : Picture.Avatar!,
            avatarCustom = Picture.Custom!,
            OynananElSayisi = OynananElSayisi,
            KazanilanElSayisi = KazanilanElSayisi,
            EnBuyukPot = EnBuyukPot.ToWire(),
            EnIyiEl = EnIyiEl,
            CurrentChipAmount = CurrentChipAmount,
            FlagNo = FlagNo,
            gender = gender,
            we_blocked_them = we_blocked_them,
            they_blocked_us = they_blocked_us,
            reported = reported,
            isFriend = isFriend,
            isFacebookFriend = isFacebookFriend,
            dumo_id = dumo_id,
            KazanilanJackpotSayisi = KazanilanJackpotSayisi,
            KazanilanBjpSayisi = KazanilanBjpSayisi,
        };
}
