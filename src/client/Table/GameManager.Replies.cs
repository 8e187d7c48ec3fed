/*
 * Handles the server's answers about the player: sitting down, standing up, balance, gifts and
 * experience. AddOwnReplies binds them, and small flags set before a request decide what its
 * answer does. A granted seat goes through SitDown, which turns the table and reloads the avatars.
 * Standing up goes through LeaveOwnView and ends either in the lobby or in a fresh balance.
 * OnBalance stores the amount and may then offer chips or the buy-in window.
 */
using VelvetAce.Client.Table.Gifts;
using VelvetAce.Rules.Poker;

namespace VelvetAce.Client.Table;

// The answers about the player's own seat, balance, gifts and progress.
sealed partial class GameManager
{
    /// <summary>The next balance only refreshes the labels.</summary>
    bool ChipGuncellemeFlag;

    /// <summary>1 when the next balance may open the buy-in window.</summary>
    int SitPopupFlag;

    /// <summary>1 when the player is standing up in order to leave.</summary>
    int RequestedtoLobby;

    /// <summary>True until the first gift catalogue has come.</summary>
    bool OdayaIlkGiris = true;

    bool AutoSitRequest { get; set; }

    /// <summary>The player's balance, as the table last heard it.</summary>
    public long UserChipMiktar { get; private set; }

    public IReadOnlyList<GiftOffer> GiftListe { get; private set; } = [];
    public IReadOnlyList<GiftOffer> EmojiListe { get; private set; } = [];

    [TableFeature]
    void AddOwnReplies() =>
        Server
            .On("otur", OnSitAnswer)
            .On("kalk", _ => OnStoodUp())
            .On("CurrentChip", OnBalance)
            .On("gift_al", OnGiftAnswer)
            .On("gift_liste", OnGiftCatalogue)
            .On("experience", OnExperience)
            .On("level_up", push => OnLevelUp(push.Text("level")))
            .On("won_with_high_hand", push => ReportHighHand((HandLevel)push.GetInt("hand_level")));

    /// <summary>
    /// The outcome is found as a marker inside the "test" text. In a tournament room, too few chips
    /// lead to the lobby and a full room to a similar one; at other tables the player stays and
    /// gets an offer of chips or an error.
    /// </summary>
    void OnSitAnswer(DataObject reply)
    {
        var answer = reply.Text("test");
        if (answer.Contains("xxsuccessxx"))
        {
            Hub.USerChipAmount = WireText.Parse(reply.Text("currentChip"));
            // The seat follows the marker: "xxsuccessxx4" splits at "xx" into "", "success" and
            // "4", so index 2 is the seat.
            SitDown((int)WireText.Parse(answer.Split("xx")[2]));
        }
        else if (answer.Contains("xxnotenoughchipsxx"))
        {
            if (SitnGoRoom)
                LoadLobbyScene();
            else
                OfferChips();
        }
        else if (SitnGoRoom && (answer.Contains("xxnoseatsxx") || answer.Contains("xxsameipxx")))
            GoToSimilarSitnGoRoom();
        else if (answer.Contains("xxnoseatsxx"))
        {
            ShowSittingError();
            // An automatic request leaves the buy-in window as it is.
            if (!AutoSitRequest)
                SitPopupKapat(0);
        }
    }

    void SitDown(int seat)
    {
        ShowStandUpButton(!SitnGoRoom);
        SitPopupKapat(0);
        WaitForTheNextHand.Show(SitnGoRoom ? Lang.SitnGoGameWillBeginWhenFull : Lang.WaitForTheNextHand);
        // Has to be set before the table turns, because shiftAllSeats deals card backs to every
        // seat in the hand except this one.
        playerSeatNo = seat;
        shiftAllSeats(seat);
        Sound.PanelClosed();
        Stage.FindTagged("SpeechBubble").ForEach(bubble => bubble.Active = false);
        avatarTimestamp = Stage.Host.Clock.GetUtcNow().Ticks;
        avatarQueue.Clear();
        // shiftAllSeats ends by hiding the avatars, so all of them are loaded again here, after
        // it.
        showAvatar(0, true);
    }

    void OnStoodUp()
    {
        LeaveOwnView();
        if (RequestedtoLobby == 1)
        {
            // Cleared before leaving, so that a later standing up is not taken for another wish to
            // leave.
            RequestedtoLobby = 0;
            LoadLobbyScene();
        }
        else
            RefreshBalance();
        Sound.PanelClosed();
    }

    void LeaveOwnView()
    {
        WaitForTheNextHand.Active = false;
        OfferTip(false);
        ShowStandUpButton(false);
        HideLeftMenu();
        HideAllMoveButtons();
        hideHandPower();
        ForgetOwnSeat();
        // The own cards went with the view; a hand that lies open shows them again, as to anyone watching.
        ShowOpenHands();
    }

    void RefreshBalance()
    {
        // Set before the request, so that OnBalance only updates the labels. One answer uses the
        // flag up, and the next balance may open windows again.
        ChipGuncellemeFlag = true;
        Send("CurrentChip");
    }

    void OnBalance(DataObject reply)
    {
        Hub.USerChipAmount = UserChipMiktar = WireText.Parse(reply.Text("chip"));
        ShowBalance();
        // Without a minimum buy-in from the room, 20 big blinds count: 1000 at a big blind of 50.
        var least = Room.Variables.Chips("mingiris") is not 0 and var given ? given : 20 * Table.BigBlind;
        // The order matters: a mere refresh opens nothing, and a watcher who cannot afford the
        // minimum is offered chips before the buy-in window is considered.
        if (ChipGuncellemeFlag)
            ChipGuncellemeFlag = false;
        else if (!IsSeated && UserChipMiktar < least)
            OfferChips();
        else if (SitPopupFlag == 1)
            SitPopupAc();
    }

    void OfferChips()
    {
        WaitForTheNextHand.Active = false;
        SitPopupKapat(0);
        OpenBuyChipsCanvas();
    }

    static void OnGiftAnswer(DataObject reply)
    {
        // An answer with no recipients or no gift is taken as a refusal for lack of chips.
        if (reply.Text("recipients") == "" || reply.Text("gift") == "")
            Toast.Show(Lang.GiftNoMoney);
    }

    void OnGiftCatalogue(DataObject reply)
    {
        (GiftListe, EmojiListe) = (GiftOffer.ListIn(reply, "gift"), GiftOffer.ListIn(reply, "emoji"));
        EmojiSekmeGoster();
        // The first catalogue comes in silently; the sound plays only for later ones.
        if (!OdayaIlkGiris)
            Sound.PanelOpened();
        OdayaIlkGiris = false;
    }

    void OnExperience(DataObject push)
    {
        // Experience for other seats is ignored, and so is a push that comes while no own view is
        // bound, as there is no plate to place the bar under.
        if (push.Require<int>("seat_no") != playerSeatNo || playerSeat is null)
            return;
        // A bar 20 high is placed 13 below the plate: the gap of 3 plus half its height.
        pnlExperience.WorldPosition = playerSeat.UnderPlate - new Vector2(0, XpBarGap + pnlExperience.Height / 2);
        pnlExperience.showXp(push);
        // The bar takes the place of the room's name for as long as it shows; see AddPanels for its return.
        Corners.RoomPlate.Active = false;
    }

    void OnLevelUp(string level)
    {
        levelUp(level);
        // Level "10" looks for an event named "Level10"; a level with no event of that name is not
        // reported.
        if (Enum.TryParse<AttributionEvent>("Level" + level, out var milestone))
            Attribution.Report(milestone);
    }

    static void ReportHighHand(HandLevel level)
    {
        // The names in this range must also exist as attribution events, because Enum.Parse throws
        // on an unknown name. Lower hands are left out.
        if (level is >= HandLevel.FourOfAKind and <= HandLevel.RoyalFlush)
            Attribution.Report(Enum.Parse<AttributionEvent>($"{level}"));
    }
}
