using VelvetAce.Client.Core;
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
    }

    [Gallery("table-omaha")]
    static void Omaha(Studio studio) => ShootShowdown(studio, FullTable(studio, "Omaha"));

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

    [Bench("table-showdown")]
    static void Showdown(Studio studio)
    {
        var player = FullTable(studio, "Texas");
        var table = player.Felt;
        player.CallUntil(() => table.Table.Stage == GameStatus.River);
        studio.Measure(() => player.CallUntil(() => table.Table.Stage == GameStatus.New));
    }

    static TestPlayer FullTable(Studio studio, string mode)
    {
        studio.Casino.WithCallers(8);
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
