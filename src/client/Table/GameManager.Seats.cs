using VelvetAce.Client.Table.Views;
using VelvetAce.Rules.Poker;

namespace VelvetAce.Client.Table;

// Which view shows which seat, and who is in it. These arrays are indexed from 1.
sealed partial class GameManager
{
    readonly SeatInfo[] arraySeatsOrdered = new SeatInfo[10];
    readonly SitButton[] arraySitButtonsOrdered = new SitButton[10];
    readonly bool[] arrayEnabledSeats = new bool[10];
    readonly string[] arraySeatUserLevel = new string[10];
    readonly int[] arraySeatUserVip = new int[10];
    readonly DealerButton dealerButton = new();

    /// <summary>The player's own view, while they are seated.</summary>
    public SeatInfo? playerSeat { get; private set; }
    public TurnBar? playerTurnBar => playerSeat?.TurnBar;

    /// <summary>The nine views in screen order, clockwise from the croupier.</summary>
    public IEnumerable<SeatInfo> SeatViews => arraySeatsOrdered.Skip(1);

    public int getSeatIndex(int seat) =>
        Math.Max(0, Array.FindIndex(arraySeatsOrdered, view => view?.SeatNumber == seat));

    public SeatInfo ViewOf(int seat) => arraySeatsOrdered[getSeatIndex(seat)];

    public int calculateShiftedSeatNumber(int currentSeat, int playerSeat) =>
        SeatRotation.ViewOf(currentSeat, playerSeat, Table.Capacity);

    public void hideAllSitButtons()
    {
        foreach (var view in TableState.SeatNumbers)
            arraySitButtonsOrdered[view].Active = false;
    }

    void showAllSitButtons()
    {
        foreach (var view in TableState.SeatNumbers)
            OfferSeat(view);
    }

    void OfferSeat(int view) =>
        arraySitButtonsOrdered[view].Active =
            !SitnGoRoom && !IsSeated && arrayEnabledSeats[view] && !arraySeatsOrdered[view].Active;

    void AddSeats()
    {
        foreach (var seat in TableCodes.SeatsOf(Room.Int("masa_sinir")))
            arrayEnabledSeats[seat] = true;
        foreach (var index in TableState.SeatNumbers)
        {
            var view = arraySeatsOrdered[index] = SeatLayer.Add(new SeatInfo(index, HoleCardCount));
            (view.TurnBar.turnPeriod, view.TurnBar.CarryOut) = (Table.IsFast ? 10 : 11, CarryOutPreSelection);
            view.circleBorder.Clicked = () => openProfile(Table[view.SeatNumber].Player);
            view.btnGift.Clicked = () => GiftCanvasAc(index);
            view.btnTableKing.Clicked = () => MasaninKraliPopupGoster();
            arraySitButtonsOrdered[index] = SeatLayer.Add(new SitButton(index, () => SendSitRequest(view.SeatNumber)));
            cardBacks[index] =
            [
                .. Enumerable
                    .Range(0, HoleCardCount)
                    .Select(card => new SeatCards(index, card, HoleCardCount, Krupiyer)),
            ];
            FeltLayer.AddAll(cardBacks[index]);
        }
    }

    /// <summary>Turns the table so that this seat is at the bottom. The caller reloads the avatars.</summary>
    void shiftAllSeats(int ownSeat)
    {
        foreach (var seat in TableState.SeatNumbers)
        {
            var view = arraySeatsOrdered[calculateShiftedSeatNumber(seat, ownSeat)];
            // The name was another seat's, and the dealer would credit its owner with this seat's move.
            (view.SeatNumber, view.Username) = (seat, "");
            if (seat != Table.Queue || !Table.Stage.IsBetting())
                view.TurnBar.stopTurnTimer();
        }
        PutAwayAllBacks();
        PlaceDealerButton();
        HideBadges();
        ShowHideAllInAnimation(0, false);
        ShowCurrentMoves();
        foreach (var seat in Table.Seats.Where(seat => seat.IsInHand && seat.Number != playerSeatNo))
            DealBacks(seat.Number, animated: false);
        toggleSeatAvatars(false);
    }

    /// <summary>Refreshes one seat whose player may have changed.</summary>
    /// <param name="koltukYerleriniDegistir">Redraws all seats if it is the player's.</param>
    void OyuncuBilgileriGuncelle(int i, bool koltukYerleriniDegistir)
    {
        if (Table[i].IsEmpty)
        {
            (arraySeatUserLevel[i], arraySeatUserVip[i]) = ("", 0);
            ViewOf(i).Vacate();
            HideBadge(i);
            showAllSitButtons();
            return;
        }
        if (Table[i].Player == Hub.UyeNo)
        {
            playerSeatNo = i;
            hideAllSitButtons();
            KartlarDegis();
        }
        OyuncuBilgileriCek(i);
        if (playerSeatNo == i && koltukYerleriniDegistir)
            OyuncuYerleriDegistir();
    }

    /// <summary>Binds the player's view and moves any cards that lie open to their owners' new places.</summary>
    void KartlarDegis()
    {
        BindOwnSeat();
        if (ElSonuDigerKartlarListe is null)
            return;
        foreach (var view in SeatViews)
            view.hideCards();
        ShowOpenHands();
    }

    void BindOwnSeat()
    {
        var view = ViewOf(playerSeatNo);
        if (view != playerSeat)
            playerSeat?.IsPlayer = false;
        (playerSeat, view.IsPlayer) = (view, true);
    }

    void ForgetOwnSeat()
    {
        playerSeat?.IsPlayer = false;
        (playerSeat, playerSeatNo) = (null, 0);
    }

    /// <summary>Redraws all seats after the table has turned. The snapshot that it asks for brings the names.</summary>
    void OyuncuYerleriDegistir()
    {
        foreach (var seat in Table.Seats)
        {
            var view = ViewOf(seat.Number);
            if (seat.IsEmpty)
                view.Vacate();
            else
                Reseat(seat, view);
            OfferSeat(view.Index);
        }
        OyuncuBilgileriCek(0);
    }

    void Reseat(SeatRecord seat, SeatInfo view)
    {
        (view.Active, view.Username, view.Level) = (true, "", arraySeatUserLevel[seat.Number]);
        view.TurnBar.stopTurnTimer();
        view.ShowStack(seat.Stack, seat.IsAllIn);
        view.updateVipBadge(arraySeatUserVip[seat.Number]);
        view.ShowLook(folded: SitsOut(seat));
        if (seat.Number == Table.Queue && Table.Stage.IsBetting() && seat.IsInHand)
            view.TurnBar.startTurnTimer(0);
    }

    /// <summary>Between hands nobody is in one, and only a held seat is greyed.</summary>
    bool SitsOut(SeatRecord seat) => Table.IsBetweenHands ? seat.Status == SeatStatus.Reserved : !seat.IsInHand;

    /// <param name="seatNo">0 for all seats.</param>
    void showAvatar(int seatNo, bool forceRefresh)
    {
        foreach (var seat in Table.Seats.Where(seat => seatNo == 0 || seat.Number == seatNo))
        {
            var view = ViewOf(seat.Number);
            if (seat.Avatar is not null)
                (view.Active, arraySitButtonsOrdered[view.Index].Active) = (true, false);
            view.ShowAvatar(seat.Avatar, forceRefresh);
        }
    }

    void toggleSeatAvatars(bool status)
    {
        foreach (var view in SeatViews)
            view.toggleAvatar(status);
    }

    /// <param name="seatIndex">A view, or 0 for all.</param>
    void ShowHideAllInAnimation(int seatIndex, bool status)
    {
        foreach (var view in SeatViews.Where(view => seatIndex == 0 || view.Index == seatIndex))
            view.IsAllIn = status;
    }

    void UpdatePlayersChip(int seat)
    {
        ViewOf(seat).UpdateChipAmount(Table[seat].Stack, Table[seat].IsAllIn);
        if (seat == playerSeatNo)
            RefreshBalance();
    }

    void MoveDealerButton()
    {
        if (Table.Dealer >= 1)
            dealerButton.move(TableLayout.DealerSpot(getSeatIndex(Table.Dealer)));
    }

    void PlaceDealerButton()
    {
        MoveDealerButton();
        dealerButton.Arrive();
    }
}
