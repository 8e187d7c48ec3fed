using VelvetAce.Client.Core;

namespace VelvetAce.Harness;

/// <summary>The clicks that take a player from the lobby to a game.</summary>
static class GameChoiceSteps
{
    /// <param name="mode">"Texas", "Omaha", "SitnGo", "Slots" or "Private".</param>
    public static TestPlayer ChooseMode(this TestPlayer player, string mode)
    {
        player.Click("Mode" + mode);
        return player;
    }

    /// <summary>Ends in the table's scene, before any buy-in.</summary>
    /// <param name="stake">The stake card, from 1.</param>
    /// <param name="seats">3, 5, 9, or 0 for any.</param>
    public static TestPlayer EnterTable(this TestPlayer player, string mode = "Texas", int stake = 1, int seats = 0)
    {
        player.ChooseMode(mode).Click($"Stake{stake}");
        player.Click($"CanvasRoomPlayerSelection/Seats{seats}");
        player.Click("CanvasRoomPlayerSelection/Enter");
        return player.Arrive(SceneNames.Table);
    }

    /// <summary>Enters the cheapest tournament.</summary>
    public static TestPlayer EnterSitAndGo(this TestPlayer player, int seats = 5)
    {
        player.ChooseMode("SitnGo").Click($"pnlSitnGo/Seats{seats}");
        player.Click("pnlSitnGo/Play");
        return player.Arrive(SceneNames.Table);
    }

    /// <summary>Opens a theme's stake screen, downloading the theme first if it has to.</summary>
    public static TestPlayer ChooseTheme(this TestPlayer player, string theme = "GREEK")
    {
        player.ChooseMode("Slots").Click("Slot" + theme);
        player.Until(() => player.TextOf($"Slot{theme}/Action") == player.Lang.ModeJoin);
        if (!player.Within(1, () => player.Shows("pnlSlotStake")))
            player.Click("Slot" + theme);
        player.UntilShows("pnlSlotStake");
        return player;
    }

    public static TestPlayer EnterThemedSlot(this TestPlayer player, string theme = "GREEK", int stake = 1)
    {
        player.ChooseTheme(theme);
        for (var step = 1; step < stake; step++)
            player.Click("pnlSlotStake/Plus");
        player.Click("pnlSlotStake/Enter");
        return player.Arrive(SceneNames.SlotKit);
    }

    static TestPlayer Arrive(this TestPlayer player, string scene)
    {
        player.UntilScene(scene);
        return player;
    }
}
