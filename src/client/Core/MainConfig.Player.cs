namespace VelvetAce.Client.Core;

// Who is playing, and what they own.
sealed partial class MainConfig
{
    /// <summary>The device id. It alone logs the player in, so it is never shown or logged.</summary>
    public string CihazNo { get; set; } = "";
    public string iOsVendorId { get; set; } = "";

    /// <summary>The player's member number.</summary>
    public string UyeNo { get; set; } = "";

    public string Username { get; set; } = "";
    public string FbID { get; set; } = "";

    /// <summary>The e-mail address of a social login.</summary>
    public string Eposta { get; set; } = "";

    public string Avatar { get; set; } = "";
    public string CustomAvatar { get; set; } = "";

    /// <summary>1 is male.</summary>
    public int Gender { get; set; }

    /// <summary>The chosen country flag.</summary>
    public int SeciliFlag { get; set; }

    // A social-network session sets none of these.
    public bool GuestLogin { get; set; }
    public bool EmailLogin { get; set; }
    public bool AppleLogin { get; set; }
    public bool GoogleLogin { get; set; }

    /// <summary>The player's authority.</summary>
    public string Yetki { get; set; } = "";

    public long USerChipAmount { get; set; }
    public LastProfileInfo lastProfileInfo { get; set; } = new();

    /// <summary>Members whose table chat is hidden.</summary>
    public List<int> MuteList { get; set; } = [];
    public float lastChatSentTime { get; set; }

    /// <summary>0 none, 1 gold, 2 platinum, 3 ruby.</summary>
    public int vip { get; set; }
    public string VipName { get; set; } = "";
    public int VipRemainingDays { get; set; }
    public int VipExpBonus { get; set; }
    public int VipCanEnterTables { get; set; }
    public int VipLuckyBonus { get; set; }
    public int VipLevelReward { get; set; }
    public int VipHandReward { get; set; }
    public int VipBuyChip { get; set; }

    public bool IsAdministrator => Yetki == "yonetici";
}
