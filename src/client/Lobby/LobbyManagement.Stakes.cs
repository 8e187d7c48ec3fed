/*
 * Builds the shelf of cash game stakes and keeps it current. ShowStakeList records the chosen game
 * in the hub, empties the shelf and asks for "stake_liste"; OnStakeList turns the reply into
 * cards, or hands it to the Sit & Go code when it holds buy-ins. A later request repeats the
 * recorded choice, so other parts of the lobby call OdalariYerlestir after a change of balance or
 * VIP state. Cards lead to the seat choice, the room list or the shop.
 */
using VelvetAce.Client.Lobby.Games;
using VelvetAce.Client.Lobby.Games.Rooms;
using VelvetAce.Client.Lobby.Games.Stakes;

namespace VelvetAce.Client.Lobby;

// The stake cards of the cash games.
sealed partial class LobbyManagement
{
    /// <summary>
    /// Remembers which list is on show, so that OdalariYerlestir(0), as called after a purchase or
    /// a reward, still asks for the private one.
    /// </summary>
    bool showsPrivateStakes;

    /// <summary>The big blinds of the stake cards, in their order.</summary>
    public IEnumerable<long> OdaListeleriBigBlind => StakeCards.Select(card => WireText.Parse(card.BigBlind));

    CardShelf pnlTexasRooms => field ??= new CardShelf(nameof(pnlTexasRooms), BackToModeCards).Hidden();
    /// <summary>
    /// Read from the shelf at each use, so it follows the latest fill and is empty while the shelf
    /// has no stake cards.
    /// </summary>
    IEnumerable<RoomStakeCard> StakeCards => pnlTexasRooms.Cards.Children.OfType<RoomStakeCard>();

    /// <summary>The tables among the rooms that the client knows of.</summary>
    static IEnumerable<Room> KnownTables =>
        Hub.serverClient.Rooms.Where(room => room.Name != RoomNames.Lobby && room.Has("bigblind"));

    /// <summary>Builds the stake cards from the rooms' variables, without asking the server.</summary>
    public void OdalariYerlestir_Old()
    {
        // An empty "tip" or "-" marks a cash table, and any other value a tournament, whose
        // "mingiris" is offered as a buy-in. Where several cash tables share a big blind, the
        // first supplies the card's minimum.
        var isCash = KnownTables.ToLookup(room => room.Variables.Text("tip") is "" or "-");
        pnlTexasRooms.Fill(
            isCash[true]
                .DistinctBy(room => room.Text("bigblind"))
                .Select((room, rank) => NewStakeCard(rank, room.Text("bigblind"), room.Text("mingiris")))
        );
        OfferBuyIns(isCash[false].Select(room => room.Variables.Chips("mingiris")));
    }

    /// <summary>Asks for the stake list: the private one with 1.</summary>
    public void OdalariYerlestir(int privateRoom)
    {
        pnlTexasRooms.Clear(waiting: true);
        Send(
            "stake_liste",
            new()
            {
                ["pt"] = Hub.LobbyPokerType,
                ["tt"] = Hub.LobbyTournamentType,
                // A new balance refreshes the list that is shown, which may be the private one.
                ["pr"] = showsPrivateStakes ? 1 : privateRoom,
            }
        );
    }

    [LobbyFeature]
    void AddStakeLists()
    {
        GameArea.Add(pnlTexasRooms);
        Server.On("stake_liste", OnStakeList).On("stake_bjp_list", OnBigJackpots);
    }

    void ShowStakeList(string pokerType, string title, bool isPrivate = false)
    {
        (Hub.LobbyPokerType, Hub.LobbyTournamentType, showsPrivateStakes) = (pokerType, "", isPrivate);
        // Must follow the assignment above, because the request is made up from those hub values
        // and the flag.
        OdalariYerlestir(isPrivate ? 1 : 0);
        pnlTexasRooms.Open(title);
        (pnlModeButtons.Active, pnlSlotRooms.Active) = (false, false);
    }

    void OnStakeList(DataObject reply)
    {
        // Both kinds of list come under one message name, and "tt" tells them apart. For cash
        // games row[0] is the big blind, row[1] the players and row[2] the minimum.
        if (reply.Text("tt") == SitAndGo)
        {
            OnBuyInList(reply);
            return;
        }
        // Buy-ins from an earlier tournament list are dropped here, after which
        // calculateSliderValue gives 0.
        listSitnGoBuyIns.Clear();
        pnlTexasRooms.Fill(
            reply
                .Rows()
                .Select(
                    (row, rank) =>
                    {
                        var card = NewStakeCard(rank, bigBlind: row[0], statedMinimum: row[2]);
                        card.PokerTip = reply.Text("pt");
                        card.ShowPlayers(row.Chips(1));
                        return card;
                    }
                )
        );
    }

    void OnBigJackpots(DataObject push)
    {
        foreach (var card in StakeCards)
            if (push.Rows().FirstOrDefault(row => row[1] == card.BigBlind) is { } match)
                card.ShowBigJackpot(WireText.Parse(match[2]));
    }

    RoomStakeCard NewStakeCard(int rank, string bigBlind, string statedMinimum)
    {
        var minimum = RoomInfo.Minimum(statedMinimum, WireText.Parse(bigBlind));
        // Locked takes both too few chips and no VIP: 500 chips against a minimum of 1000 locks
        // the card at VIP 0 but not at VIP 1. A locked card opens the shop when clicked, though
        // its room list stays reachable.
        var card = new RoomStakeCard(rank, bigBlind, minimum, locked: CurrentChipAmount < minimum && UserVip == 0);
        card.Clicked = card.Locked ? () => SatinAlmaEkraniAcKapat(1) : () => showSeatSelectionPopup(bigBlind);
        card.RoomList.Clicked = () => listCanvasRooms(bigBlind);
        // In the tutorial the first card is the one left uncovered.
        if (Hub.MasayaGirisTutorial && rank > 0)
            card.Cover();
        return card;
    }
}
