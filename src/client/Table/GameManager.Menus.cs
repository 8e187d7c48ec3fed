using VelvetAce.Client.Table.Jars;
using VelvetAce.Client.Table.Menus;
using VelvetAce.Client.Table.Views;

namespace VelvetAce.Client.Table;

// The corner buttons, the side panels and the table's toasts.
sealed partial class GameManager
{
    CornerButtons Corners => field ??= new(this);
    LeftMenu pnlLeftMenu => field ??= new(this);
    HandRankPanel HandRankPanel => field ??= new();

    public void showLeftMenu() => pnlLeftMenu.openPanel();

    public void ShowHandRankMenu() => HandRankPanel.openPanel();

    public bool isUiVisible() => uiToggle;

    public void toggleUiButtons(bool status)
    {
        uiToggle = status;
        PlayPanelSound(status);
        if (!SitnGoRoom)
            ShowCashTableButtons(status);
        ShowChatButtons(status);
        (pnlLeftMenu.btnLeftMenuShowButtons.Active, pnlLeftMenu.btnLeftMenuHideButtons.Active) = (!status, status);
        if (Hub.LotteryEnabled)
            Corners.btnTicketsGroup.Active = status;
    }

    // The middle of the bottom edge holds the player's stack and hand, and the right their moves.
    public override void PlaceToast(NotificationPopup toast) =>
        toast.Docked(Anchor.BottomLeft, 12, 8).Find<ToastFrame>()?.Message.MaxWidth = 330;

    public void showNotificationPopup(string message, bool stay = false) => Toast.Show(message, stay);

    public void showNotificationPopupMiddle(string message, bool stay = false) => Toast.Middle(message, stay);

    public void showNotificationPopupTop(string tip, string message, bool stay = false, int lifetime = 0) =>
        Toast.Top(tip, message, stay, lifetime);

    public void showNotificationPopupSlotDetailed(string message, PackedUserRecord winner, int lifetime)
    {
        Toast.Winner(message, new RowSlotJackpotNotification(winner), lifetime);
        Sound.PlayOneShot(Sound.SoundSlotJackpot);
    }

    public void showNotificationPopupMiddleBJP(string message, PackedUserRecord winner) =>
        Toast.Winner(message, new RowBjpNotification(winner), winner.Lifetime);

    /// <summary>Explains the crown.</summary>
    public void MasaninKraliPopupGoster()
    {
        Find<TableKingPanel>()?.Destroy();
        Add(new TableKingPanel { Layer = 1 }.AtPoint(640, 236));
        Sound.PanelOpened();
    }

    public void levelUp(string YeniLevel) => ShowLevelUp(new LevelUpBadge(YeniLevel));

    /// <summary>The same, with stars rising round it.</summary>
    public void levelUpTrail(string YeniLevel)
    {
        var badge = new LevelUpBadge(YeniLevel);
        badge.Attach(new Destroy_LevelUpObjV2(badge.Add(JackpotEffects.LuckyWin().Hidden())));
        ShowLevelUp(badge);
    }

    void ShowLevelUp(LevelUpBadge badge)
    {
        Find<LevelUpBadge>()?.Destroy();
        Add(badge.AtPoint(640, 330));
        Sound.PlayIfOn(Sound.SoundLevelUp);
        if (IsSeated)
            OyuncuBilgileriGuncelle(playerSeatNo, false);
    }

    public static int IncreaseSeatNumber(int SeatNumber, int SeatCapacity) =>
        SeatNumber >= SeatCapacity ? 1 : SeatNumber + 1;

    void ShowStandUpButton(bool show) => pnlLeftMenu.btnLeftMenuStandUp.Active = show;

    void HideLeftMenu() => pnlLeftMenu.Active = false;

    void ShowChatButtons(bool show) => Corners.btnChat.Active = Corners.btnFriends.Active = show;

    void ShowCashTableButtons(bool show) =>
        CanakBtn.Active = CanakBtnBJP.Active = Corners.btnBuyChips.Active = Corners.btnRoomInfo.Active = show;

    static void PlayPanelSound(bool opening) => Sound.PlayIfOn(opening ? Sound.SoundOpenPanel : Sound.SoundClosePanel);
}
