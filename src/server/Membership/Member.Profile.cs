namespace VelvetAce.Server.Membership;

// The stored profile. Reads see the database as it stands, and each write goes straight to it.
sealed partial class Member
{
    // Read again after a change to this row, or a rollback; not after every write to any table, as in a burst of
    // arrivals each member's row was read anew for almost every property.
    IDictionary<string, object?>? row;
    long rowRollbacks;

    /// <summary>The id that a player sees and quotes to support.</summary>
    public string PublicId => ReadText("public_id");

    /// <summary>Goes to other players wherever a device number is expected.</summary>
    public string BuddyName => ReadText("buddy_name");
    public string ReferralCode => ReadText("referral_code");
    public bool IsComputer => ReadNumber("is_computer") != 0;

    /// <summary>The balance, without escrow. Only the ledger changes it.</summary>
    public long Chips => ReadNumber("chips");
    public DateTimeOffset CreatedAt => ReadTime("created_at");

    /// <summary>1 is male and 0 female.</summary>
    public int Gender
    {
        get => (int)ReadNumber("gender");
        set => Write("gender", value);
    }

    /// <summary>The name of a built-in avatar, or empty.</summary>
    public string Avatar
    {
        get => ReadText("avatar");
        set => Write("avatar", value);
    }

    /// <summary>The name of the uploaded photo, or empty.</summary>
    public string Photo
    {
        get => ReadText("photo");
        set => Write("photo", value);
    }
    public string SocialId
    {
        get => ReadText("social_id");
        set => Write("social_id", value);
    }
    public bool HidesSocialPicture
    {
        get => ReadNumber("hides_social_picture") != 0;
        set => Write("hides_social_picture", value);
    }
    public bool IsPhotoBanned
    {
        get => ReadNumber("photo_banned") != 0;
        set => Write("photo_banned", value);
    }
    public int Flag
    {
        get => (int)ReadNumber("flag");
        set => Write("flag", value);
    }
    public string Language
    {
        get => ReadText("language");
        set => Write("language", value);
    }
    public int Experience
    {
        get => (int)ReadNumber("experience");
        set => Write("experience", value);
    }

    /// <summary>The level last bought, even if it has run out. Most code wants <see cref="Vip"/>.</summary>
    public int VipLevel
    {
        get => (int)ReadNumber("vip_level");
        set => Write("vip_level", value);
    }
    public DateTimeOffset VipUntil
    {
        get => ReadTime("vip_until");
        set => Write("vip_until", value.ToUnixTimeSeconds());
    }

    /// <summary>0 is no badge, 1 blue and 2 green.</summary>
    public int Verified
    {
        get => (int)ReadNumber("verified");
        set => Write("verified", value);
    }
    public string Authority
    {
        get => ReadText("authority");
        set => Write("authority", value);
    }
    public bool HasPrivateRoomPass
    {
        get => ReadNumber("private_rooms") != 0;
        set => Write("private_rooms", value);
    }

    /// <summary>The first-start gift has been paid.</summary>
    public bool HasClaimed
    {
        get => ReadNumber("has_claimed") != 0;
        set => Write("has_claimed", value);
    }
    public bool OwesPhoneCheck
    {
        get => ReadNumber("owes_phone_check") != 0;
        set => Write("owes_phone_check", value);
    }
    public DateTimeOffset BannedUntil
    {
        get => ReadTime("banned_until");
        set => Write("banned_until", value.ToUnixTimeSeconds());
    }
    public string BanReason
    {
        get => ReadText("ban_reason");
        set => Write("ban_reason", value);
    }
    public DateTimeOffset ChatBannedUntil
    {
        get => ReadTime("chat_banned_until");
        set => Write("chat_banned_until", value.ToUnixTimeSeconds());
    }
    public DateTimeOffset LastSeen
    {
        get => ReadTime("last_seen");
        set => Write("last_seen", value.ToUnixTimeSeconds());
    }
    public int HandsPlayed
    {
        get => (int)ReadNumber("hands_played");
        set => Write("hands_played", value);
    }
    public int HandsWon
    {
        get => (int)ReadNumber("hands_won");
        set => Write("hands_won", value);
    }
    public int SitAndGosPlayed
    {
        get => (int)ReadNumber("sit_and_gos_played");
        set => Write("sit_and_gos_played", value);
    }
    public int SitAndGosWon
    {
        get => (int)ReadNumber("sit_and_gos_won");
        set => Write("sit_and_gos_won", value);
    }
    public int JackpotsWon
    {
        get => (int)ReadNumber("jackpots_won");
        set => Write("jackpots_won", value);
    }
    public int BigJackpotsWon
    {
        get => (int)ReadNumber("big_jackpots_won");
        set => Write("big_jackpots_won", value);
    }
    public long BiggestPot
    {
        get => ReadNumber("biggest_pot");
        set => Write("biggest_pot", value);
    }

    /// <summary>Five card codes joined by commas, or empty.</summary>
    public string BestHand
    {
        get => ReadText("best_hand");
        set => Write("best_hand", value);
    }

    /// <summary>Set while the account is on hold: when it is to be removed for good.</summary>
    public DateTimeOffset? DeleteAt
    {
        get => Read("delete_at") is null ? null : ReadTime("delete_at");
        set => Write("delete_at", value?.ToUnixTimeSeconds());
    }

    /// <summary>Loses the bars that separate packed fields, control characters and outer spaces.</summary>
    public string Name
    {
        get => ReadText("name");
        set
        {
            Write("name", CleanName(value));
            Session?.SetVariables(UserVariables);
        }
    }

    public static string CleanName(string name) =>
        string.Concat(name.Where(letter => letter != '|' && !char.IsControl(letter))).Trim();

    string ReadText(string column) => (string)Read(column)!;

    long ReadNumber(string column) => (long)Read(column)!;

    DateTimeOffset ReadTime(string column) => DateTimeOffset.FromUnixTimeSeconds(ReadNumber(column));

    object? Read(string column)
    {
        if (row is null || rowRollbacks != server.Db.Rollbacks)
        {
            rowRollbacks = server.Db.Rollbacks;
            row =
                (IDictionary<string, object?>)
                    server.Db.One<object>("SELECT * FROM members WHERE id = @Id", new { Id })!;
        }
        return row[column];
    }

    /// <summary>The stored row has changed, so the next read reads it again.</summary>
    internal void Forget() => row = null;

    void Write(string column, object? value) =>
        server.Db.Execute($"UPDATE members SET {column} = @value WHERE id = @Id", new { value, Id });
}
