/*
 * Starts up a table and switches its server listeners on and off. OnStart sends the opening
 * requests, whose replies are handled by the features that registered for them, and draws what the
 * room variables already hold. The same start then splits: a sit-and-go player asks for a seat at
 * once, while a first-time visitor at another table is seated after a short delay. Texts are
 * loaded by one method that passes the call on to each panel.
 */
using VelvetAce.Client.Social.Profiles;

namespace VelvetAce.Client.Table;

// Entering a table: the controls, the first requests, and what is already under way.
sealed partial class GameManager
{
    const float FirstVisitSitDelay = 0.5f;

    /// <summary>The room and its buy-in limits, for a developer to switch on.</summary>
    readonly Label TestRoomInfo = new Label("", Theme.Caption) { IsMarkup = true }
        .AtPoint(340, 30)
        .Hidden();

    /// <summary>
    /// The lottery has its own listener switch, and both must change together here and in
    /// RemoveEventListener.
    /// </summary>
    public void AddEventListeners() => Server.Listening = canvasLottery.Listeners.Listening = true;

    public void RemoveEventListener()
    {
        Server.Listening = canvasLottery.Listeners.Listening = false;
        ProfilePanel.AbandonAll();
    }

    /// <summary>
    /// ShowLooks takes its pictures from the bundles and keeps the old ones when they are missing,
    /// so the looks are asked for again once downloaded.
    /// </summary>
    public override void OnTableLooksDownloaded() => OdaBilgileriYukle();

    /// <summary>Tries out the private rooms' table.</summary>
    public void specialTableTest() => TableImage.Show("SpecialTables/private");

    public void LoadLanguageVariables()
    {
        // The hand names are loaded first because the rank panel further down is given
        // arrayHandTypes.
        LoadHandTexts();
        ActiveGameButtons.LoadLanguageVariables();
        PassiveGameButtons.LoadLanguageVariables();
        RaiseBar.LoadLanguageVariables();
        Corners.LoadLanguageVariables();
        pnlLeftMenu.LoadLanguageVariables();
        pnlChat.LoadLanguageVariables();
        panelFriendsBuddies.LoadLanguageVariables();
        HandRankPanel.LoadLanguageVariables(arrayHandTypes);
        (CanakBtn.Title.Text, CanakBtnBJP.Title.Text) = (Lang.CanakBaslik, Lang.BigJackpot);
        // The small blind is shown as half the big one: a big blind of 200 reads 100 / 200.
        Corners.RoomName.Text = SitnGoRoom
            ? Lang.SitnGoTitle
            : $"{Room.Name} · {Functions.paraCevir(Table.BigBlind / 2)} / {Functions.paraCevir(Table.BigBlind)}";
    }

    protected override void OnStart()
    {
        OdaBilgileriYukle();
        // The server brings back whoever still has a seat. Anyone else would pay a new fee by entering.
        Hub.LastTableBeforeOffline = SitnGoRoom ? "" : Room.Name;
        LoadLanguageVariables();
        // 0 asks for the whole table; a seat number would bring only that seat.
        OyuncuBilgileriCek(0);
        ShowJarAmount();
        ShowBigJackpotAmount();
        Send("gift_liste");
        if (SitnGoRoom)
            EnterSitAndGo();
        else if (Hub.MasayaGirisTutorial)
            SeatNewcomer();
        ShowCurrentMoves();
        ShowTableActiveCards();
        SliderTick.Reset();
        // Comes before the next line, which prints minGiris and maxGiris.
        ReadBuyInLimits();
        TestRoomInfo.Text = $"{Room.Name}<br>{Functions.paraCevir(minGiris)} / {Functions.paraCevir(maxGiris)}";
        listChipPrices();
        Send("son_lobi_chip_kaydet");
        Send("CurrentChip", new() { ["kxuid"] = Prefs.GetString("kx_uid") });
        Send("vip_bonuslar");
        RequestOnlineFriends();
        if (Hub.SpecialTheme == "christmas" && Hub.SpecialThemeEnabled)
            Krupiyer.Head.Add(new Picture("Table/SantaHat") { Name = "imgSantaHat", Floats = true }.At(4, 36));
        Send("sunucu_ayarlar");
    }

    [TableFeature]
    void AddControls()
    {
        ControlLayer.AddAll([Corners, PassiveGameButtons, ActiveGameButtons, RaiseBar, TestRoomInfo]);
        Server.On("experience", _ => Stage.Log.Info($"Played hand {Table.HandId}"));
        AddJars(ControlLayer);
        AddAll([pnlLeftMenu, HandRankPanel]);
    }

    /// <summary>
    /// Asks for a seat without waiting for a tap, and hides the similar-table button along with the
    /// cash table ones.
    /// </summary>
    void EnterSitAndGo()
    {
        KoltukOturIstekGonder();
        pnlLeftMenu.btnLeftMenuSimilarTable.Active = false;
        ShowCashTableButtons(false);
    }

    /// <summary>
    /// The flag is cleared before the delayed request goes out, so entering another table does not
    /// seat the player automatically again.
    /// </summary>
    void SeatNewcomer()
    {
        Send("tutorialfinished", new() { ["t"] = "tutorial_masagiris" });
        Hub.MasayaGirisTutorial = false;
        After(FirstVisitSitDelay, KoltukOturIstekGonder);
    }
}
