using VelvetAce.Client.Table.Views;
using VelvetAce.Rules.Poker;

namespace VelvetAce.Client.Table;

// The players' cards, which never travel in room variables, and the strength of the own hand.
sealed partial class GameManager
{
    /// <summary>The face-down cards of each view.</summary>
    readonly SeatCards[][] cardBacks = new SeatCards[10][];

    /// <summary>The other players' cards have been asked for in this hand.</summary>
    bool ElSonuKartlar;

    /// <summary>The hands that lie open, from seat 1 on.</summary>
    string[]? ElSonuDigerKartlarListe;

    public IReadOnlyList<SeatCards> BacksOf(int seat) => cardBacks[getSeatIndex(seat)];

    [TableFeature]
    void AddHoleCards() =>
        Server.On("kart_goster", ShowOwnCards).On("elsonukart", OnHandsOpened).On("elgucu", OnHandPower);

    void DealBacks(int seat, bool animated)
    {
        foreach (var back in BacksOf(seat))
            if (animated)
                back.dealCardIndicator();
            else
                back.dealCardImmediately();
    }

    /// <summary>False if the seat had none.</summary>
    bool FoldBacks(int seat)
    {
        if (!BacksOf(seat)[0].cardsAreOnTable)
            return false;
        foreach (var back in BacksOf(seat))
            back.foldCardIndicator();
        return true;
    }

    void PutAwayBacks(int seat)
    {
        foreach (var back in BacksOf(seat))
            back.foldCardImmediately();
    }

    void PutAwayAllBacks()
    {
        foreach (var seat in TableState.SeatNumbers)
            PutAwayBacks(seat);
    }

    void userCards()
    {
        if (!IsSeated)
            FindOwnSeat();
        playerSeat?.hideCards();
        if (IsInHand)
            Send(
                "kart_goster",
                new()
                {
                    ["koltuk"] = playerSeatNo,
                    ["oyun_id"] = Table.HandId,
                    ["refresh"] = ForceTableRefresh ? 1 : null,
                }
            );
    }

    void ShowOwnCards(DataObject reply)
    {
        if (reply.Text("sonuc") != "success")
            return;
        var refresh = reply.GetInt("refresh");
        if (reply.Text("oyuncu_kartlar").Split(',') is { Length: >= 2 } cards)
        {
            playerSeat?.showCards(cards, showAnimation: refresh == 0);
            if (refresh == 1)
                showHandPower();
        }
        if (reply.GetInt("od") == 1)
            ViewOf(reply.Require<int>("k")).profileImageShrink();
    }

    void otherSeatCards()
    {
        if (ElSonuKartlar)
            return;
        ElSonuKartlar = true;
        Send("elsonukart");
    }

    void OnHandsOpened(DataObject reply)
    {
        if (reply.Text("test") == "error" || !ElSonuKartlar)
            return;
        ElSonuDigerKartlarListe = reply.Text("test").Split('-');
        ShowOpenHands();
    }

    void ShowOpenHands()
    {
        foreach (var (seat, hand) in Table.Seats.Zip(ElSonuDigerKartlarListe ?? []))
        {
            var view = ViewOf(seat.Number);
            if (!seat.IsInHand || hand.Split(',') is not { Length: >= 2 } cards)
                continue;
            PutAwayBacks(seat.Number);
            if (!view.ShownCards.Any())
                view.showCards(cards, showAnimation: !view.IsPlayer);
        }
    }

    void showHandPower() => Send("elgucu");

    void hideHandPower()
    {
        divHandPower.Active = false;
        divHandPower.CancelCalls();
    }

    void OnHandPower(DataObject reply)
    {
        var fields = reply.Text("sonuc").Split('-');
        showHandPowerUI((int)WireText.Parse(fields[0]), (int)WireText.Parse(fields[1]));
    }

    /// <summary>The name waits until the cards that make it have landed.</summary>
    void showHandPowerUI(int handPowerPercent, int handTypeIndex)
    {
        if (Hub.SettingToggleHandStrength == 0)
            return;
        divHandPower.Active = true;
        var onBoard = Table.Stage is >= GameStatus.Flop and <= GameStatus.Finished;
        if (!onBoard)
            divHandPower.Clear();
        var dealSeconds = HoleCardCount > 2 ? 1.6f : 2;
        divHandPower.After(onBoard ? 1 : dealSeconds, () => ElGucuGoster(handPowerPercent, (HandLevel)handTypeIndex));
    }

    void ElGucuGoster(int percent, HandLevel level)
    {
        if (!IsSeated || Table.Stage is < GameStatus.Preflop or > GameStatus.Finished)
            return;
        var name = arrayHandTypes[(int)level];
        if (level.IsHighHand() && divHandPower.tmpHandPower.Text != name)
        {
            Sound.PlayOneShotIfOn(Sound.SoundHeartBeatDrum);
            Toast.Show(Lang.YouWontEarnHandRewardIfOppentsFold, stay: true);
        }
        divHandPower.Show(name, percent / 100f);
    }
}
