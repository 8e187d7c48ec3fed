/*
 * Shows the lottery in three tabs: the rules, the player's own tickets, and the results. Each tab
 * goes through Ask, which selects its page, puts it into loading, opens the window and sends a
 * command; the reply with the same command name then fills the page and ends the loading. Opening
 * from outside starts with "lsc" alone, and the window appears when OnState receives the answer.
 * Ticket badges, claims and live winners arrive through their own calls and don't need a tab
 * change.
 */
namespace VelvetAce.Client.Lobby.Lottery;

/// <summary>The lottery's window, in the lobby and at a table. It listens to the server while it is hidden, too.</summary>
sealed class CanvasLottery : Popup
{
    readonly Tabs tabs;
    readonly RulesPage pnlLotteryRules = new();
    readonly MyTicketsPage pnlMyTickets;
    readonly ResultsPage pnlLotteryResults;
    readonly TicketCount imgTicketCount;
    readonly TicketCount imgMyTicketsTicketCount;
    readonly Action<long> chipBonusAnimation;
    /// <summary>
    /// True while the results page shows a lottery that is being drawn. Ask clears it and OnResults
    /// sets it, so winners that arrive between the two are not added to a list about to be
    /// replaced.
    /// </summary>
    bool showingDrawingLottery;

    /// <param name="buttonBadge">The badge on the scene's lottery button.</param>
    /// <param name="chipBonusAnimation">Shows the balance after a claim.</param>
    public CanvasLottery(Badge buttonBadge, Action<long> chipBonusAnimation)
        : base(width: 1040, height: 626)
    {
        (Active, Closed, this.chipBonusAnimation) = (false, Sound.PanelClosed, chipBonusAnimation);
        // The lambda reads the field when a lottery is chosen, not now, so the page may refer to
        // itself before it is assigned. The same holds for the results page.
        pnlMyTickets = new(id => Ask(pnlMyTickets!, "ctl", id), claimLotteryTicket);
        pnlLotteryResults = new(id => Ask(pnlLotteryResults!, "lrwtl", id));
        // The tabs must stay in the order of Pages, because Ask selects a tab by the index of its
        // page.
        tabs = new(
            new Tab("btnLotteryMenuRules", "", openTicketsScreen),
            new Tab("btnLotteryMenuMyTickets", "", () => Ask(pnlMyTickets, "ctl")),
            new Tab("btnLotteryMenuResults", "", () => Ask(pnlLotteryResults, "lrwtl"))
        );
        (imgTicketCount, imgMyTicketsTicketCount) = (new(buttonBadge), new(tabs[1].Badge));
        Content = new Column(Theme.Gap) { tabs, pnlLotteryRules, pnlMyTickets, pnlLotteryResults };
        Listeners = Hub.ListenersOf(this)
            .On("lsc", OnState)
            .On("cbl", pnlLotteryRules.Fill)
            .On("ctl", OnMyTickets)
            .On("lrwtl", OnResults)
            .On("lct", OnClaimed)
            .On("earned_ticket", OnTicketsEarned);
    }

    public ServerListeners Listeners { get; }

    /// <summary>
    /// Only asks for the lottery's state; the window opens in OnState.
    /// </summary>
    public static void openLotteryPanel() => Hub.Send("lsc");

    public void LoadLanguageVariables()
    {
        (Title, tabs[0].Text, tabs[1].Text, tabs[2].Text) = (
            Lang.LotteryTitle,
            Lang.LotteryRules,
            Lang.LotteryMenuMyTickets,
            Lang.LotteryMenuResults
        );
        foreach (var page in Pages)
            page.LoadTexts();
    }

    /// <summary>Shows how many tickets the player holds, marked if some are new.</summary>
    public void biletSayiGostergeleriniTazele(int cekilis_bilet_sayisi_toplam, int cekilis_bilet_sayisi_yeni)
    {
        imgTicketCount.Show(cekilis_bilet_sayisi_toplam, cekilis_bilet_sayisi_yeni > 0);
        imgMyTicketsTicketCount.Show(cekilis_bilet_sayisi_toplam, cekilis_bilet_sayisi_yeni > 0);
    }

    /// <summary>Adds a ticket that has just won to the results, if they are showing its draw.</summary>
    public void ShowWinner(PackedUserRecord winner)
    {
        if (!IsOpen || !showingDrawingLottery)
            return;
        pnlLotteryResults.addRow(ScrollerDataLotteryWonTicket.Of(winner));
        // A big win is left without this sound.
        if (!winner.IsBigWin)
            Sound.PlayIfOn(Sound.SoundLotteryWonSmall);
    }

    /// <summary>
    /// Builds a new array on each read, in the order of the tabs.
    /// </summary>
    LotteryPage[] Pages => [pnlLotteryRules, pnlMyTickets, pnlLotteryResults];

    /// <summary>
    /// State "2" leads to the results of the lottery named in "ci", and any other state to the
    /// rules. With "durum" "2" and "ci" "57", Ask sends "lrwtl" with "sl" set to "57".
    /// </summary>
    void OnState(DataObject reply)
    {
        if (reply.Text("durum") == "2")
            Ask(pnlLotteryResults, "lrwtl", reply.Text("ci"));
        else
            openTicketsScreen();
    }

    void openTicketsScreen() => Ask(pnlLotteryRules, "cbl");

    /// <summary>
    /// With no lottery given, "sl" is sent as null. The page goes into loading before the command
    /// is sent, so the spinner stands until the reply is filled in.
    /// </summary>
    void Ask(LotteryPage shown, string command, string? lottery = null)
    {
        showingDrawingLottery = false;
        tabs.Selected = Array.IndexOf(Pages, shown);
        foreach (var page in Pages)
            page.Active = page == shown;
        shown.IsLoading = true;
        Open();
        Sound.PanelOpened();
        Hub.Send(command, new() { ["sl"] = lottery });
    }

    void OnMyTickets(DataObject reply)
    {
        pnlMyTickets.Fill(reply);
        // Passing 0 as the new count takes the highlight off both badges once the tickets have
        // been listed.
        biletSayiGostergeleriniTazele(reply.GetInt("record_count"), 0);
    }

    void OnResults(DataObject reply)
    {
        // Avatars still queued for the previous rows are dropped before the new ones are filled
        // in. At a table there is no current lobby, so nothing happens.
        LobbyManagement.Current?.clearAvatarQueue();
        // The reply may come after the player has moved to another tab, so the page must also be
        // the active one.
        showingDrawingLottery = pnlLotteryResults.Active && reply.GetInt("cd") == 2;
        pnlLotteryResults.Fill(reply);
    }

    static void claimLotteryTicket(string ticket_id)
    {
        Sound.PanelOpened();
        Hub.Send("lct", new() { ["ti"] = ticket_id });
    }

    /// <summary>
    /// An error, or a balance that cannot be parsed, leaves the window open and the shown balance
    /// untouched.
    /// </summary>
    void OnClaimed(DataObject reply)
    {
        if (reply.Text("sonuc") == "error" || !WireText.TryParse(reply.GetString("tc"), out var balance))
            return;
        Close();
        chipBonusAnimation(balance);
    }

    void OnTicketsEarned(DataObject push)
    {
        biletSayiGostergeleriniTazele(push.GetInt("cbst"), push.GetInt("cbsy"));
        Sound.PlayIfOn(Sound.SoundEarnedTicket);
    }

    sealed class TicketCount(Badge badge)
    {
        const string EarnedTicket = nameof(EarnedTicket);

        readonly Animator animator = badge.Attach(
            new Animator
            {
                [EarnedTicket] = new Clip(0.5f).Scale(badge, (0, 1), (0.15f, 1.6f), (0.5f, 1, Ease.OutBack)),
            }
        );

        /// <summary>
        /// The badge swells to 1.6 times its size and settles back within half a second on each
        /// call, even if the total is unchanged.
        /// </summary>
        public void Show(int total, bool someAreNew)
        {
            (badge.Count, badge.Ink) = (total, someAreNew ? Theme.NewTickets : Theme.White);
            badge.Style = someAreNew ? Theme.BadgeBox with { Fill = Theme.Gold } : Theme.BadgeBox;
            animator.Play(EarnedTicket);
        }
    }
}
