using VelvetAce.Client.Lobby.Games.Modes;

namespace VelvetAce.Client.Lobby;

// The five mode cards, and the ways from them to each game's stakes.
sealed partial class LobbyManagement
{
    const string Holdem = "texas";
    const string SitAndGo = "sitngo";

    readonly Row pnlModeButtons = new Row(18) { Name = nameof(pnlModeButtons) }.AtPoint(640, 342);
    readonly Spinner modeButtonsLoader = new Spinner(64).AtPoint(640, 342);

    ModeCard[] ModeCards =>
        field ??= [
            new(ModeCard.Texas, Theme.GreenCard, showTexasHoldemStakeList),
            new(ModeCard.Omaha, Theme.BlueCard, showOmahaStakeList),
            new(ModeCard.SitnGo, Theme.AmberCard, showSitnGoStakeList),
            new(ModeCard.Slots, Theme.PinkCard, showSlotStakeListNew),
            new(ModeCard.Private, Theme.VioletCard, showPrivateStakeList),
        ];

    public void showTexasHoldemStakeList()
    {
        Sound.PanelOpened();
        ShowStakeList(Holdem, Lang.ModeNameTexas);
        PointTutorialAtStakes();
    }

    public void showOmahaStakeList()
    {
        if (TryMode(Hub.omaha))
            ShowStakeList("omaha", Lang.ModeNameOmaha);
    }

    public void showSitnGoStakeList()
    {
        if (!TryMode(Hub.sitngo))
            return;
        (Hub.LobbyPokerType, Hub.LobbyTournamentType) = (Holdem, SitAndGo);
        OdalariYerlestir(0);
    }

    public void showPrivateStakeListReal()
    {
        ShowStakeList(Holdem, Lang["games.private"], isPrivate: true);
        PointTutorialAtStakes();
    }

    public void populateModeCards()
    {
        // A card that was closed before has moved to the end of the row.
        foreach (var card in ModeCards)
            card.BringToFront();
        foreach (var card in ModeCards)
            card.populate();
        pnlSitnGo.Close();
        pnlSlotStake.Close();
        ShowModeCards();
        OdalariYerlestir(0);
    }

    public void SetModeCardsAsTutorial()
    {
        pnlTexasRooms.Back.Active = false;
        foreach (var card in ModeCards.Where(card => card.ModeName != ModeCard.Texas))
            card.PutOutOfReach();
        if (pnlTexasRooms.Active)
            PointTutorialAtStakes();
        else if (pnlSlotRooms.Active)
            ShowModeCards();
    }

    [LobbyFeature]
    void AddModeCards()
    {
        GameArea.AddAll([pnlModeButtons.Hidden(), modeButtonsLoader]);
        pnlModeButtons.AddAll(ModeCards);
        arrayModeCardSnow.AddRange(ModeCards.Select(card => card.Snow));

        // Until the server has said which games are open, the cards would show them all as closed.
        pnlModeButtons.Alpha = 0;
        SwitchesArrived += _ =>
        {
            modeButtonsLoader.Active = false;
            pnlModeButtons.FadeTo(1, Theme.OpenSeconds);
        };
    }

    void ShowModeCards()
    {
        (pnlTexasRooms.Active, pnlSlotRooms.Active, pnlModeButtons.Active) = (false, false, true);
        (Hub.LobbyTournamentType, showsPrivateStakes) = ("", false);
        if (EnterRoomPanel2.Active)
            (EnterRoomPanel.Active, EnterRoomPanel2.Active) = (true, false);
    }

    void BackToModeCards()
    {
        Sound.PanelClosed();
        ShowModeCards();
    }

    // While the hint to the wheel still shows, the hint to a table waits for it, as the two would overlap.
    void PointTutorialAtStakes()
    {
        if (Hub.MasayaGirisTutorial && !OpenLuckyBonusPanel.Active)
            (EnterRoomPanel.Active, EnterRoomPanel2.Active) = (false, true);
    }

    /// <summary>Answers a card's click: false, with a toast, when the server has switched its game off.</summary>
    static bool TryMode(int serverSwitch)
    {
        Sound.PanelOpened();
        if (serverSwitch != 1)
            Toast.Show(Lang.ModeComingSoonNotification);
        return serverSwitch == 1;
    }
}
