/*
 * Carries plain values with no logic: the hub keeps an instance in its lastProfileInfo property,
 * which starts blank and can be refilled or replaced, and text starts empty rather than null.
 */
namespace VelvetAce.Client.Core;

/// <summary>The profile that the profile panel drew last.</summary>
sealed class LastProfileInfo
{
    /// <summary>
    /// Starts at 0, which cannot be told from a time of 0 that was stored.
    /// </summary>
    public float lastProfileRequestTime { get; set; }
    public string uid { get; set; } = "";
    public string fbid { get; set; } = "";
    public string username { get; set; } = "";
    public string profileDeviceNo { get; set; } = "";
    public string avatar { get; set; } = "";
    public string avatarCustom { get; set; } = "";

    /// <summary>Hands played.</summary>
    public string OynananElSayisi { get; set; } = "";

    /// <summary>Hands won.</summary>
    public string KazanilanElSayisi { get; set; } = "";

    /// <summary>The biggest pot.</summary>
    public string EnBuyukPot { get; set; } = "";

    /// <summary>The best hand.</summary>
    public string EnIyiEl { get; set; } = "";
    /// <summary>
    /// A long, like the hub's USerChipAmount, because an int overflows above 2,147,483,647.
    /// </summary>
    public long CurrentChipAmount { get; set; }
    public int FlagNo { get; set; }
    public int gender { get; set; }
    /// <summary>
    /// An int rather than a bool, so a condition must compare it with a number; 0 also means not
    /// filled yet.
    /// </summary>
    public int we_blocked_them { get; set; }
    public int they_blocked_us { get; set; }
    public int reported { get; set; }
    public int isFriend { get; set; }
    public int isFacebookFriend { get; set; }

    /// <summary>The public player id.</summary>
    public string dumo_id { get; set; } = "";
    public int isFriendRequestSent { get; set; }

    /// <summary>Jackpots won.</summary>
    public string KazanilanJackpotSayisi { get; set; } = "";

    /// <summary>Big jackpots won.</summary>
    public string KazanilanBjpSayisi { get; set; } = "";
}
