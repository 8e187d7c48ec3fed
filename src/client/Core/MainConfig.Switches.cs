namespace VelvetAce.Client.Core;

// The player's settings and the server's feature switches. An int switch is on at 1.
sealed partial class MainConfig
{
    public int SoundToggle { get; set; } = 1;
    public int VibrationToggle { get; set; } = 1;
    public int SettingToggleAutoRebuy { get; set; } = 1;
    public int SettingToggleAutoTopOff { get; set; } = 1;
    public int SettingToggleChatBubble { get; set; } = 1;
    public int SettingToggleFriendship { get; set; } = 1;
    public int SettingToggleHandStrength { get; set; } = 1;
    public int SettingToggleSpecialTheme { get; set; } = 1;
    public int SettingToggleNotificationLuckyBonus { get; set; } = 1;
    public int SettingToggleNotificationChipReceive { get; set; } = 1;
    public int SettingToggleNotificationEvents { get; set; } = 1;
    public int SettingToggleNotificationLeagues { get; set; } = 1;
    public bool SpecialThemeEnabled { get; set; } = true;
    public int LuckyBonus { get; set; } = 1;

    public int omaha { get; set; }
    public int slots { get; set; }
    public int slot_clover { get; set; }
    public int sitngo { get; set; }
    public bool PrivateRoomsEnabled { get; set; } = true;
    public bool UserCanEnterToPrivateRooms { get; set; }
    public bool ChristmasBonusEnabled { get; set; }
    public bool LotteryEnabled { get; set; }
    public string SpecialTheme { get; set; } = "";

    // Sit & Go prizes in percent of the pool, by table size and place.
    public int sitngo_5_1 { get; set; }
    public int sitngo_5_2 { get; set; }
    public int sitngo_9_1 { get; set; }
    public int sitngo_9_2 { get; set; }
    public int sitngo_9_3 { get; set; }
    public int sitngo_bb_increase_interval { get; set; }

    // Lottery tickets that come with each VIP and chip package.
    public int BuyVipBiletSayisi1 { get; set; }
    public int BuyVipBiletSayisi2 { get; set; }
    public int BuyVipBiletSayisi3 { get; set; }
    public int BuyChipBiletSayisi1 { get; set; }
    public int BuyChipBiletSayisi2 { get; set; }
    public int BuyChipBiletSayisi3 { get; set; }
    public int BuyChipBiletSayisi4 { get; set; }
    public int BuyChipBiletSayisi5 { get; set; }
    public int BuyChipBiletSayisi6 { get; set; }

    /// <summary>1 when tables are listed and picked from the client's own room list.</summary>
    public int KoltukOdaGlobal { get; set; }

    /// <summary>1 when slots are entered through the shared slot room.</summary>
    public int SlotCommonFlag { get; set; }

    /// <summary>The table's jar shows its payouts as percentages.</summary>
    public bool CanakYuzdeAktif { get; set; }

    /// <summary>The percentage of a slot jackpot that a win pays.</summary>
    public int SlotVerilecekJackpotYuzde { get; set; } = 10;

    public void StoreTicketCounts(DataObject reply)
    {
        BuyVipBiletSayisi1 = reply.GetInt("v_b_1");
        BuyVipBiletSayisi2 = reply.GetInt("v_b_2");
        BuyVipBiletSayisi3 = reply.GetInt("v_b_3");
        BuyChipBiletSayisi1 = reply.GetInt("c_b_1");
        BuyChipBiletSayisi2 = reply.GetInt("c_b_2");
        BuyChipBiletSayisi3 = reply.GetInt("c_b_3");
        BuyChipBiletSayisi4 = reply.GetInt("c_b_4");
        BuyChipBiletSayisi5 = reply.GetInt("c_b_5");
        BuyChipBiletSayisi6 = reply.GetInt("c_b_6");
    }

    // Not rebuy and top-off: the buy-in window may have changed those since, and stores them itself.
    void KeepTableSwitches(DataObject listing)
    {
        int Switch(string key) => listing.Text(key) == "1" ? 1 : 0;
        (SoundToggle, VibrationToggle) = (Switch("ayar_ses"), Switch("titresim"));
        SettingToggleChatBubble = Switch("sohbetbaloncuk");
        SettingToggleHandStrength = Switch("ayar_hand_strength");
    }
}
