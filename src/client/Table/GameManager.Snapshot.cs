using VelvetAce.Client.Table.Views;
using VelvetAce.Rules.Poker;

namespace VelvetAce.Client.Table;

// The whole picture at once, with the profiles that the room variables do not carry.
sealed partial class GameManager
{
    bool FirstLoad = true;

    /// <summary>A hand in progress has been drawn; later snapshots leave folds, card backs and the pot alone.</summary>
    bool gameLoaded;

    /// <summary>A full redraw is being asked for.</summary>
    bool ForceTableRefresh { get; set; }

    /// <summary>The rake, and the big jackpot's share of a pot, in percent.</summary>
    int OyunVergi,
        OyunVergiBJP;

    /// <summary>Above 0, a big jackpot is collected among the rewards.</summary>
    int BjpToplamaSuresi;

    // What the jars pay, in percent.
    public int BjpVerilecekYuzde { get; private set; }
    public int CanakYuzde8 { get; private set; }
    public int CanakYuzde9 { get; private set; }
    public int CanakYuzde10 { get; private set; }

    /// <summary>Asks for the snapshot of one seat, or with 0 of the whole table.</summary>
    public void OyuncuBilgileriCek(int koltukNo) => Send("masa_oyun_goster", new() { ["koltuk"] = koltukNo });

    public void OyuncuBilgileriCekTumu() => OyuncuBilgileriCek(0);

    [TableFeature]
    void AddSnapshot() => Server.On("masa_oyun_goster", DrawSnapshot);

    void DrawSnapshot(DataObject snapshot)
    {
        ReadTableSettings(snapshot);
        var asked = snapshot.Require<int>("istek_koltuk_no");
        var ownSeat = snapshot.GetInt("oyuncu_koltuk_no");
        var foundOwnSeat = (ForceTableRefresh || (asked == 0 && !IsSeated)) && FindOwnSeat(ownSeat);
        foreach (var seat in Table.Seats)
            if (arrayEnabledSeats[getSeatIndex(seat.Number)] && (asked < 1 || asked == seat.Number))
                DrawSeat(seat, snapshot, wholeTable: asked == 0, ownSeat);
        if (!gameLoaded)
            ShowMiddlePot();
        if (FirstLoad)
            showAvatar(0, true);
        FirstLoad = false;
        if (foundOwnSeat)
            Run(TakeOwnSeatAgain());

        ShowStandUpButton(IsSeated && !SitnGoRoom);
        showAllSitButtons();
        gameLoaded |= asked == 0 && (GameStatus)snapshot.Require<int>("game") != GameStatus.Idle;
        if (Table.King > 0)
            ShowCrown();
        ShowOpenHands();
    }

    void ReadTableSettings(DataObject snapshot)
    {
        (OyunVergi, OyunVergiBJP) = (snapshot.Require<int>("vergi"), snapshot.Require<int>("vergi_bjp"));
        (BjpVerilecekYuzde, BjpToplamaSuresi) = (
            snapshot.Require<int>("bjp_verilecek_yuzde"),
            snapshot.GetInt("bjpts")
        );
        Hub.CanakYuzdeAktif = snapshot.GetInt("canak_yuzde_aktif") == 1;
        CanakYuzde8 = snapshot.GetInt("canak_yuzde_8");
        CanakYuzde9 = snapshot.GetInt("canak_yuzde_9");
        CanakYuzde10 = snapshot.GetInt("canak_yuzde_10");
    }

    bool FindOwnSeat()
    {
        if (Table.Seats.FirstOrDefault(seat => seat.Player == Hub.UyeNo) is { Number: > 0 } own)
            playerSeatNo = own.Number;
        return IsSeated;
    }

    /// <summary>
    /// Takes the seat that the server gives as the player's. A seat that they have left still shows their id while
    /// the hand in it plays on, and is not theirs.
    /// </summary>
    bool FindOwnSeat(int given)
    {
        if (given > 0 && Table[given].Player == Hub.UyeNo)
            playerSeatNo = given;
        return IsSeated;
    }

    void DrawSeat(SeatRecord seat, DataObject snapshot, bool wholeTable, int ownSeat)
    {
        var view = ViewOf(seat.Number);
        var inHand = (SeatStatus)snapshot.Require<int>(seat.Key("durum")) == SeatStatus.InGame;
        if (snapshot.Require<string>(seat.Key("adsoyad")) == "")
        {
            DrawEmptySeat(view);
            return;
        }
        DrawPlayer(seat, view, snapshot, inHand, ownSeat);
        if (wholeTable && inHand && seat.Number == Table.Queue)
            ResumeTurn(seat, view, snapshot);
        if (gameLoaded)
            return;
        if ((Move)snapshot.Require<int>(seat.Key("hamle")) == Move.Fold)
            view.profileImageShrink();
        if (inHand && seat.Number != playerSeatNo)
        {
            view.profileImageReset();
            DealBacks(seat.Number, animated: false);
        }
    }

    void DrawEmptySeat(SeatInfo view)
    {
        if (view.SeatNumber == playerSeatNo)
        {
            ForgetOwnSeat();
            SitPopupKapat(0);
        }
        view.Vacate();
    }

    void DrawPlayer(SeatRecord seat, SeatInfo view, DataObject snapshot, bool inHand, int ownSeat)
    {
        string Text(string field) => snapshot.Require<string>(seat.Key(field));

        var isNew = !view.Active || view.Username != Text("adsoyad") || ForceTableRefresh;
        var stack = WireText.Parse(Text("chip"));
        (view.Active, view.Username) = (true, Text("adsoyad"));
        view.Level = arraySeatUserLevel[seat.Number] = Text("level");
        view.updateVipBadge(arraySeatUserVip[seat.Number] = snapshot.GetInt(seat.Key("vip")));
        view.toggleVerifiedCheck(snapshot.GetInt(seat.Key("vc")));
        view.ShowStack(stack, allIn: inHand && stack == 0);
        view.ShowAvatar(
            new(Text("avatar"), Text("avatar_custom"), Text("fbid"), Text("fb_foto_gizli"), Text("cinsiyet")),
            false
        );
        if (!isNew)
            return;
        view.ShowLook(folded: SitsOut(seat));
        // The player's own cards do not come again with a snapshot.
        if (!view.IsPlayer)
            view.hideCards();
        if (seat.Number != playerSeatNo && seat.Number != ownSeat)
            return;
        (playerSeatNo, SitPopupFlag) = (seat.Number, 0);
        SitPopupKapat(0);
    }

    void ResumeTurn(SeatRecord seat, SeatInfo view, DataObject snapshot)
    {
        if (snapshot.Require<int>(seat.Key("kalan_tur_suresi")) is > 0 and var secondsLeft)
        {
            // The server's clock ran on meanwhile, and its turn ends a second after the ring.
            view.TurnBar.startTurnTimer(Math.Clamp(secondsLeft - 1, 1, (int)view.TurnBar.turnPeriod));
            view.profileImageReset();
        }
        if (!Table.Stage.IsBetting())
            return;
        if (seat.Number == playerSeatNo || snapshot.Text(seat.Key("cihazid")) == Hub.CihazNo)
            showActiveButtons();
        else if (IsInHand)
            showPassiveButtons();
    }

    IEnumerable<Wait> TakeOwnSeatAgain()
    {
        yield return Wait.Seconds(1);
        oyuncuKoltugaOturtVeDigerOyunculariGuncelle();
        yield return Wait.Seconds(1);
        showAvatar(0, true);
    }
}
