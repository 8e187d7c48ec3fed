using VelvetAce.Client.Core;
using VelvetAce.Client.Core.Widgets;
using VelvetAce.Rules.Poker;

namespace VelvetAce.Tools.Scenes;

static class TableScenes
{
    [Gallery("table-holdem")]
    static void Holdem(Studio studio)
    {
        var player = FullTable(studio, "Texas");
        var table = player.Felt;
        player.Until(() => player.OwnCardsOnScreen != "");
        player.Wait(1.25);
        studio.Shoot("deal");
        player.CallUntil(() => table.Table.Stage == GameStatus.Turn);
        player.UntilTurn().Wait(2);
        studio.Shoot("turn");
        ShootShowdown(studio, player);
        player.Click("BahsisVerBtn");
        player.Wait(0.6);
        studio.Shoot("tip");
        player.Until(() => player.Shows<XpBar>());
        player.Wait(0.5);
        studio.Shoot("experience");
    }

    [Gallery("table-omaha")]
    static void Omaha(Studio studio)
    {
        // In the small blind, where the pot limit counts the player's own blind once.
        var player = FullTable(studio, "Omaha", button: 9).UntilTurn();
        player.Click("btnRaiseActive");
        player.Click("btnAllin");
        player.Wait(0.5);
        studio.Shoot("raise");
        ShootShowdown(studio, player);
    }

    /// <summary>After an all-in short of a full raise, the one who bet first is offered only Fold and Call.</summary>
    [Gallery("table-closed")]
    static void BettingClosed(Studio studio)
    {
        var (bettor, caller) = (studio.Casino.NewGuest(name: "NovaJack"), studio.Casino.NewGuest(name: "Mira"));
        studio.Casino.BetIntoAShortAllIn("Texas", bettor, caller);
        bettor.Wait(1);
        studio.Shoot("fold-or-call", bettor);
    }

    /// <summary>
    /// A stack short of the smallest raise but deeper than every rival's: the All-in button puts in the whole stack.
    /// </summary>
    [Gallery("table-all-in")]
    static void AllIn(Studio studio)
    {
        var (bettor, player) = (studio.Casino.NewGuest(name: "Mira"), studio.Casino.NewGuest(name: "NovaJack"));
        studio.Casino.FaceARaiseShortOfTheStack(bettor, player);
        player.Wait(1);
        studio.Shoot("", player);
    }

    /// <summary>The raise bar at its top, where the richest rival's reach is short of the stack: it shows that amount.</summary>
    [Gallery("table-raise-top")]
    static void RaiseTop(Studio studio)
    {
        var (bettor, player) = (studio.Casino.NewGuest(name: "Mira"), studio.Casino.NewGuest(name: "NovaJack"));
        studio.Casino.ToTheFlopWithAComputer(
            "Texas",
            bettor,
            player,
            1_200_000,
            _ => new(Move.Call),
            secondBuysMore: 5
        );
        bettor.Click("btnCheckActive");
        player.UntilTurn().Click("btnRaiseActive");
        player.Click("btnAllin");
        player.Wait(0.5);
        studio.Shoot("", player);
    }

    /// <summary>A newcomer who sits down as two computer players are heads-up waits, greyed, for the big blind.</summary>
    [Gallery("table-newcomer")]
    static void Newcomer(Studio studio)
    {
        studio.Casino.WithCallers(2).NextButton = 9;
        var player = studio.Casino.NewGuest(chips: 50_000_000, name: "NovaJack").EnterTable(seats: 9);
        var table = player.Felt.Table;
        player.Until(() => table.Stage == GameStatus.Preflop, seconds: 30);
        player.BuyIn();
        var firstHand = table.HandId;
        player.Until(() => table.HandId == firstHand + 1 && table.Stage == GameStatus.Preflop);
        player.Wait(2);
        studio.Shoot("waiting");
        player.Until(() => table.HandId == firstHand + 2 && player.OwnCardsOnScreen != "");
        player.Wait(2);
        studio.Shoot("big-blind");
    }

    /// <summary>
    /// What a watcher sees of one who stood up all in: the seat with its name, its cards turned and its pot, to the end
    /// of the hand.
    /// </summary>
    [Gallery("table-leaver")]
    static void Leaver(Studio studio)
    {
        studio.Casino.WithCallers(1).ComputerStack = 4_000_000;
        studio.Casino.StackDeck(own: "s14 h14", computers: "s13 h3", board: "d2 c7 h9 s4 d11");
        var leaver = studio.Casino.NewGuest(name: "Mira").SitAtFirstTable();
        var watcher = studio.Casino.NewGuest(name: "NovaJack").Join(leaver);
        var table = watcher.Felt.Table;
        leaver.UntilTurn().GoAllIn();
        watcher.Until(() => table.Queue == 0);
        leaver.ChooseFromTableMenu("StandUp");
        watcher.Until(() => table.LastPot == 1);
        watcher.Wait(1.5);
        studio.Shoot("showdown", watcher);
    }

    [Gallery("table-away")]
    static void ServerAway(Studio studio)
    {
        studio.Casino.WithCallers(3);
        var player = studio.Casino.NewGuest(chips: 50_000_000, name: "NovaJack").SitAtFirstTable();
        player.UntilTurn();
        studio.Casino.Server.Stop();
        player.UntilShows("btnConnect");
        player.Wait(1);
        studio.Shoot("cannot-connect");
        studio.Casino.Server.Start();
        player.Click("btnConnect");
        player.UntilScene(SceneNames.Lobby);
        player.UntilText(player.Lang["lobby.tableLost"]);
        player.Wait(1);
        studio.Shoot("seat-lost");
    }

    /// <summary>Four of a kind wins a side pot without the jar, which flies for the main pot's straight flush.</summary>
    [Gallery("table-jar")]
    static void Jar(Studio studio)
    {
        var (quads, _) = studio.Casino.AllInWithASidePot(
            people: "c9 h2 | d2 c3",
            computer: "s6 s5",
            board: "s9 s8 s7 h9 d9"
        );
        var table = quads.Felt;
        quads.Until(() => table.Table.LastPot == 1, 30);
        quads.Wait(1.5);
        studio.Shoot("side-pot", quads);
        quads.UntilShows("ChipParticle");
        quads.Wait(0.2);
        studio.Shoot("main-pot", quads);
    }

    [Bench("table-showdown")]
    static void Showdown(Studio studio)
    {
        var player = FullTable(studio, "Texas");
        var table = player.Felt;
        player.CallUntil(() => table.Table.Stage == GameStatus.River);
        studio.Measure(() => player.CallUntil(() => table.Table.Stage == GameStatus.New));
    }

    static TestPlayer FullTable(Studio studio, string mode, int? button = null)
    {
        studio.Casino.WithCallers(8).NextButton = button;
        if (mode == "Texas")
            studio.Casino.StackDeck(own: "s14 h13", board: "d13 c9 h14 s12 d14");
        return studio.Casino.NewGuest(chips: 50_000_000, name: "NovaJack").SitAtFirstTable(mode);
    }

    static void ShootShowdown(Studio studio, TestPlayer player)
    {
        var table = player.Felt;
        player.CallUntil(() => table.Table.LastPot > 0);
        player.Wait(1);
        studio.Shoot("showdown");
    }
}
