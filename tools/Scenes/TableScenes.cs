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
