/*
 * Takes in the server's switches and brings the lobby into line with them. OnServerSwitches stores
 * the values in the hub, then updates the dock, the theme and the mode cards, and finally raises
 * SwitchesArrived for whoever needs the same reply. The stored values are also read elsewhere,
 * such as the prize percentages of Sit & Go.
 */
using VelvetAce.Client.Lobby.Shell;

namespace VelvetAce.Client.Lobby;

// What the server offers: the reply "sunucu_ayarlar", in which an absent switch is off.
sealed partial class LobbyManagement
{
    readonly ChristmasDecor christmasDecor = new ChristmasDecor().Hidden();

    /// <summary>The hub holds the server's switches now. The reply has the lottery's keys too.</summary>
    event Action<DataObject>? SwitchesArrived;

    /// <summary>What wears snow while the Christmas theme is on, such as the mode cards' caps.</summary>
    public List<Node> arrayModeCardSnow { get; } = [];

    public bool IsChristmasShown => christmasDecor.Active;

    /// <summary>
    /// Themes other than "christmas" are ignored, in both directions: the decor stays as it was.
    /// </summary>
    public void toggleSpecialTheme(string theme, bool isActive)
    {
        if (theme != "christmas")
            return;
        christmasDecor.Active = christmasDecor.psSnow.Active = isActive;
        // Snow whose node has been destroyed stays in the list until this point, and must go
        // before the rest is switched.
        arrayModeCardSnow.RemoveAll(snow => snow.IsDestroyed);
        arrayModeCardSnow.ForEach(snow => snow.Active = isActive);
    }

    [LobbyFeature]
    void AddServerSwitches() => Server.On("sunucu_ayarlar", OnServerSwitches);

    void OnServerSwitches(DataObject reply)
    {
        // The switch can show the VIP button but not hide it: once active, it stays so when a
        // later reply has 0.
        Dock.Vip.Active |= reply.GetInt("vip_buton_goster") == 1;
        Hub.SpecialTheme = reply.Text("tema");
        toggleSpecialTheme(Hub.SpecialTheme, Hub.SpecialThemeEnabled);
        // Comes before populateModeCards, so that the hub already holds the new switches when the
        // cards are filled.
        StoreGameSwitches(reply);
        populateModeCards();

        Hub.ChristmasBonusEnabled = reply.GetInt("cba") == 1;
        Dock.OfferChristmasGift(Hub.ChristmasBonusEnabled);
        if (Hub.ChristmasBonusEnabled)
            ChristmasBonusCounter();

        Hub.LotteryEnabled = reply.GetInt("ca") == 1;
        if (Hub.LotteryEnabled)
            (Dock.Lottery.Active, Dock.Lottery.Status.Text) = (true, Lang.LotteryTitle);
        Hub.StoreTicketCounts(reply);
        // Raised last, so a handler finds the switches and ticket counts of this reply in the hub.
        SwitchesArrived?.Invoke(reply);
    }

    /// <summary>
    /// Overwrites each value on every reply. A key left out counts as 0, which turns its game off
    /// and does not keep the former setting.
    /// </summary>
    static void StoreGameSwitches(DataObject reply)
    {
        Hub.sitngo = reply.GetInt("sitngo");
        Hub.sitngo_5_1 = reply.GetInt("sitngo_5_1");
        Hub.sitngo_5_2 = reply.GetInt("sitngo_5_2");
        Hub.sitngo_9_1 = reply.GetInt("sitngo_9_1");
        Hub.sitngo_9_2 = reply.GetInt("sitngo_9_2");
        Hub.sitngo_9_3 = reply.GetInt("sitngo_9_3");
        Hub.sitngo_bb_increase_interval = reply.GetInt("sitngo_bb_increase_interval");
        Hub.omaha = reply.GetInt("omaha");
        Hub.SlotVerilecekJackpotYuzde = reply.GetInt("slot_jp_verilecek_yuzde");
        Hub.slots = reply.GetInt("slots");
        Hub.slot_clover = reply.GetInt("slotclover");
        Hub.PrivateRoomsEnabled = reply.GetInt("pra") == 1;
        Hub.UserCanEnterToPrivateRooms = reply.GetInt("ucetpr") == 1;
        Hub.SlotCommonFlag = reply.GetInt("sc");
    }
}
