/*
 * Lets the player pick a Sit & Go buy-in and table size, shows the prizes and looks for a seat.
 * The buy-ins arrive with the stake list, and the slider holds an index into them. Each move of
 * the slider works out the shown buy-in and prizes again. PlaySitnGo sends the choice as "sger",
 * and OnSitAndGoFound loads the room that the reply names.
 */
using VelvetAce.Client.Lobby.Games.SitAndGo;

namespace VelvetAce.Client.Lobby;

// The entry to a Sit & Go tournament.
sealed partial class LobbyManagement
{
    /// <summary>The distinct buy-ins, in the server's order.</summary>
    public List<long> listSitnGoBuyIns { get; private set; } = [];

    SitAndGoWindow pnlSitnGo =>
        field ??= new SitAndGoWindow(BuyinSliderValueChanged, ShowSitnGoInfoScreen, PlaySitnGo).Hidden();

    int SitAndGoSeats => pnlSitnGo.PlayerCount.getSelectedPlayerCount();

    public void ShowSitnGoStakeScreen()
    {
        // A refreshed list must not lift it over a window that has opened since.
        if (!pnlSitnGo.IsOpen)
            pnlSitnGo.Open();
        ShowBuyInAndPrizes();
    }

    public void BuyinSliderValueChanged()
    {
        ShowBuyInAndPrizes();
        SliderTick.Play();
    }

    /// <summary>
    /// The slider holds a position, not an amount: with buy-ins 1000 and 5000, position 1 gives
    /// 5000. An empty list gives 0 instead of an exception.
    /// </summary>
    public long calculateSliderValue() => listSitnGoBuyIns.ElementAtOrDefault(pnlSitnGo.BuyInSlider.Value);

    /// <summary>
    /// Fills {sgp1}, {sgp2} and, for nine seats, {sgp3}. The pool is the buy-in times the seats,
    /// and multiplying before the whole-number division keeps the loss below one chip: five seats
    /// at 101 make 505, and 30 percent of that is 15150 / 100 = 151. Any size other than 9 is
    /// treated as 5.
    /// </summary>
    public string ReplaceSitnGoPrizes(string theText)
    {
        var nine = SitAndGoSeats == 9;
        var pool = calculateSliderValue() * (nine ? 9 : 5);
        int[] percents = nine ? [Hub.sitngo_9_1, Hub.sitngo_9_2, Hub.sitngo_9_3] : [Hub.sitngo_5_1, Hub.sitngo_5_2];
        foreach (var (place, percent) in percents.Index())
            theText = theText.Replace($"{{sgp{place + 1}}}", Functions.paraCevir(pool * percent / 100));
        return theText;
    }

    public void ShowSitnGoInfoScreen()
    {
        Sound.PanelOpened();
        var rules = Lang.SitnGoInfoText.Replace("{bbii}", Hub.sitngo_bb_increase_interval.ToWire());
        var prizes = ReplaceSitnGoPrizes(SitAndGoSeats == 9 ? Lang.SitnGoInfoPrizes9 : Lang.SitnGoInfoPrizes5);
        var info = new MessagePopup(Lang.SitnGoTitle, rules + prizes, new Staged("Art/Trophy"))
        {
            Name = "pnlSitnGoInfoScreen",
        };
        info.Message.IsMarkup = true;
        info.Open();
    }

    public void PlaySitnGo()
    {
        Send("oda_tarama");
        ConnectingObj.Active = true;
        var buyIn = calculateSliderValue();
        // A balance equal to the buy-in is enough. The amount is read once, so the one checked is
        // also the one sent.
        if (Hub.USerChipAmount < buyIn)
            GiveUpJoining(Lang.SitnGoNotEnoughChips);
        else
            Send("sger", new() { ["bb"] = buyIn.ToWire(), ["c"] = SitAndGoSeats });
    }

    [LobbyFeature]
    void AddSitAndGo()
    {
        // Otherwise the next refresh of the stake list would open the window again.
        Add(pnlSitnGo).Closed = () => Hub.LobbyTournamentType = "";
        Server.On("sger", OnSitAndGoFound);
        SliderTick.Reset();
    }

    /// <summary>
    /// The buy-ins are stored in any case, but the window is shown only while Sit &amp; Go is still
    /// the chosen type. A reply that arrives after the player has closed it therefore opens
    /// nothing.
    /// </summary>
    void OnBuyInList(DataObject reply)
    {
        OfferBuyIns(reply.Rows().Select(row => row.Chips(0)));
        if (listSitnGoBuyIns.Count > 0 && Hub.LobbyTournamentType == SitAndGo)
            ShowSitnGoStakeScreen();
    }

    /// <summary>
    /// Repeats are dropped, so 2000, 1000, 2000 leaves two entries and a slider maximum of 1. The
    /// floor of 0 keeps an empty list from giving a maximum of -1.
    /// </summary>
    void OfferBuyIns(IEnumerable<long> buyIns)
    {
        listSitnGoBuyIns = [.. buyIns.Distinct()];
        pnlSitnGo.BuyInSlider.Max = Math.Max(0, listSitnGoBuyIns.Count - 1);
    }

    void ShowBuyInAndPrizes()
    {
        pnlSitnGo.BuyIn.Text = Functions.currencyFormatter(calculateSliderValue());
        pnlSitnGo.Prizes.Text = ReplaceSitnGoPrizes(SitAndGoSeats == 9 ? Lang.SitnGoPrize9 : Lang.SitnGoPrize5);
    }

    void OnSitAndGoFound(DataObject reply)
    {
        if (reply.Text("rn") == "")
            GiveUpJoining(Lang.SitnGoNoRoomFound);
        else
            LoadRoom(reply.Text("rn"));
    }
}
