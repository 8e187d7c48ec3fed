/*
 * Builds the small panels over the felt and drives them from room variables and server pushes.
 * AddPanels puts them into their layers, binds the tip and tournament answers, and sets the blind
 * box for the first time. Tips take two paths: the sender's own answer only reports a refusal,
 * while the thanks come from the room variable that ShowTip reads. The restart notice and the
 * tournament result both end in ShowFarewell, whose button leads to the lobby.
 */
using VelvetAce.Client.Table.Views;

namespace VelvetAce.Client.Table;

// The small panels round the hand: waiting, quick chat, tips, the blind clock and the closing notices.
sealed partial class GameManager
{
    const float TipOfferSeconds = 3;
    const float BahsisThanksTime = 3;
    const float XpBarGap = 3;

    readonly WinningHandBanner WinningHandTypeBg = new();
    readonly HandPowerPanel divHandPower = new();
    readonly WaitPanel WaitForTheNextHand = new();
    readonly QuickChatPanel pnlQuickChat = new();
    readonly TipButton BahsisVerBtn = new();
    readonly BlindBox divNextBlind = new();
    readonly HandNumbers handNumbers = new();

    /// <summary>Placed under the own seat whenever it shows, over the room's name.</summary>
    readonly XpBar pnlExperience = new() { Layer = 1 };

    ChatBubble? BahsisTesekkurlerBtn;
    /// <summary>
    /// Set by ShowSitAndGoResult, and keeps ShowBlindBox from showing the box again while the room
    /// variable still says 1.
    /// </summary>
    bool sitAndGoEnded;
    readonly DoubleClickGuard tipSent = new(seconds: 1);

    /// <summary>The hands' names by level; 0 counts as a high card.</summary>
    string[] arrayHandTypes = [];

    /// <summary>Sets the fixed texts of the felt and its panels in the present language.</summary>
    void LoadHandTexts()
    {
        arrayHandTypes = Lang.HandNames();
        (PotObj.Title.Text, BahsisVerBtn.Caption.Text) = (Lang.Pot, Lang.TipTheDealer);
        divNextBlind.tmpNextBlindTitle.Text = Lang.SitnGoNextBlind;
        // The buttons are made in AddSeats, so that has to run before the texts are loaded; slot 0
        // holds none.
        foreach (var view in TableState.SeatNumbers)
            arraySitButtonsOrdered[view].Caption.Text = Lang["table.sitHere"];
    }

    void AddPanels()
    {
        FeltLayer.AddAll([handNumbers, WinningHandTypeBg]);
        ControlLayer.AddAll([
            divHandPower,
            WaitForTheNextHand,
            pnlQuickChat,
            BahsisVerBtn,
            divNextBlind,
            pnlExperience,
        ]);
        BahsisVerBtn.Clicked = BahsisVer;
        // OnExperience hides the room plate when the bar appears, and without this handler it
        // would stay hidden.
        pnlExperience.Gone += () => Corners.RoomPlate.Active = true;
        Server.On("bahsis", OnTipAnswer).On("sitngo_game_ended", ShowSitAndGoResult);
        ShowBlindBox();
    }

    /// <summary>
    /// Fills the panel with lines for a winner or a loser. With open false they are only made
    /// ready, but the ordinary chat buttons are hidden either way until CloseQuickChat.
    /// </summary>
    void OfferQuickChat(bool won, bool open)
    {
        ShowChatButtons(false);
        pnlQuickChat.Fill(
            won
                ? [Lang.QuickChatGoodGame, Lang.QuickChatItsLuck, Lang.QuickChatImPro, Lang.QuickChatGettingRich]
                : [Lang.QuickChatThatWasLuck, Lang.QuickChatCoolHand, Lang.QuickChatWellPlayed, Lang.QuickChatNoWay]
        );
        if (open)
            pnlQuickChat.Open();
    }

    void CloseQuickChat()
    {
        // The buttons come back only as far as uiToggle allows, not unconditionally.
        ShowChatButtons(uiToggle);
        pnlQuickChat.Close();
    }

    void OfferTip(bool offer)
    {
        // A hide still pending from a tap on the croupier would otherwise take away a button that
        // is offered now.
        CancelCalls(BahsisBtnGizle);
        BahsisVerBtn.Active = offer;
    }

    /// <summary>A tap on the croupier shows the tip button for a moment. A tip comes from a seat, so a watcher has none.</summary>
    void BahsisGoster()
    {
        // A button that already shows gets no timer, so a tap cannot cut short one that OfferTip
        // has put up.
        if (BahsisVerBtn.Active || !IsSeated)
            return;
        BahsisVerBtn.Active = true;
        After(TipOfferSeconds, BahsisBtnGizle);
    }

    void BahsisBtnGizle() => BahsisVerBtn.Active = false;

    void BahsisVer()
    {
        // The guard is armed only by a tap that gets through, so dropped taps do not lengthen the
        // wait.
        if (tipSent.Holds)
            return;
        tipSent.Arm();
        Send("bahsis");
    }

    static void OnTipAnswer(DataObject reply)
    {
        if (reply.Text("sonuc") == "no_money")
            Toast.Show(Lang.TipNoMoney);
    }

    void ShowTip()
    {
        // Splits at the first hyphen only, so a name may hold hyphens itself: "5-a-b" gives seat
        // "5" and name "a-b". A value without a hyphen, such as an empty one, shows nothing.
        if (Room.Text("bahsis").Split('-', 2) is not [var seat, var name])
            return;
        BahsisTesekkurlerBtn?.Destroy();
        BahsisTesekkurlerBtn = EffectLayer.Add(
            new ChatBubble($"{Lang.TipThanks} {name}", BahsisThanksTime, pointsUp: true).AtPoint(640, 128)
        );
        // The amount shown is the table's big blind, as the variable carries only seat and name.
        // The seat number is turned into a view index, because the table may be rotated.
        EffectLayer
            .Add(new KazanilanPot(Functions.paraCevir(Table.BigBlind)))
            .FlyToCroupierFrom(getSeatIndex((int)WireText.Parse(seat)));
        Sound.PlayOneShotIfOn(Sound.SoundGiveTip);
    }

    /// <summary>The blind clock shows only while the player's tournament runs: the table resets it when it ends.</summary>
    void ShowBlindBox()
    {
        divNextBlind.Active = Room.Variables.GetInt("game_sitngo") == 1 && !sitAndGoEnded;
        ShowBlinds();
    }

    /// <summary>
    /// The small blind is taken as half the big one: 100 gives 50 and 100.
    /// </summary>
    void ShowBlinds() =>
        divNextBlind.tmpNextBlind.Text =
            $"{Functions.paraCevir(Table.BigBlind / 2)}/{Functions.paraCevir(Table.BigBlind)}";

    /// <summary>
    /// Counts down to the next rise: with an interval of 60 and a counter of 130, 130 % 60 is 10,
    /// so 50 shows. At an exact multiple the full 60 shows, not 0. An interval of 0 or less clears
    /// the text and avoids a division by zero.
    /// </summary>
    void ShowBlindClock() =>
        divNextBlind.tmpNextBlindTime.Text = Hub.sitngo_bb_increase_interval is > 0 and var interval
            ? $"{interval - Room.Int("sitngo_sayac") % interval}{Lang.SitnGoSecondsShort}"
            : "";

    void ShowRestartNotice()
    {
        if (Room.Int("restart") == 1)
            ShowFarewell(
                "RestartCanvas",
                "",
                Lang.RestartYazi,
                new Staged("Art/Tools"),
                "RestartOk",
                Lang.RestartOkBtn
            );
    }

    void ShowSitAndGoResult(DataObject push)
    {
        (sitAndGoEnded, divNextBlind.Active) = (true, false);
        // A prize of 0 chooses the texts and picture for a loss, whatever the rank; any other
        // amount counts as a win.
        var prize = push.Chips("chips_won");
        var (title, text, picture) =
            prize == 0
                ? (Lang.SitnGoGameEndedYouLostTitle, Lang.SitnGoGameEndedYouLostDescription, "Art/Cards")
                : (Lang.SitnGoGameEndedYouWonTitle, Lang.SitnGoGameEndedYouWonDescription, "Art/Trophy");
        // {p} becomes the rank and {c} the prize; a text without a placeholder passes through
        // unchanged.
        text = text.Replace("{p}", push.GetInt("derece").ToWire()).Replace("{c}", Functions.currencyFormatter(prize));
        ShowFarewell(
            "CanvasSitnGoEndGame",
            title,
            text,
            new Staged(picture) { Lively = prize != 0 },
            "btnSitnGoEndGame",
            Lang.GoToLobby
        );
    }

    void ShowFarewell(string name, string title, string text, Node picture, string button, string caption) =>
        new MessagePopup(title, text, picture, new Button(button, caption, Theme.Primary, () => goToLobby()))
        {
            Name = name,
            SeeThrough = true,
        }.Open();
}
