using VelvetAce.Client.Core;
using VelvetAce.Client.Slots.Clover;
using VelvetAce.Rules.Slots.Clover;
using VelvetAce.Server.Slots.Clover;

namespace VelvetAce.Harness;

/// <summary>Playing the clover machine.</summary>
static class CloverSteps
{
    extension(TestPlayer player)
    {
        public SlotController_Clover Clover => player.Find<SlotController_Clover>();
        public CloverDealer CloverDealer => player.Casino.Get<CloverSpins>().Dealer;

        public TestPlayer EnterClover(int stake = 1)
        {
            player.ChooseMode("Slots").Click("SlotClover");
            for (var step = 1; step < stake; step++)
                player.Click("pnlSlotCloverStake/Plus");
            player.Click("pnlSlotCloverStake/Enter");
            player.UntilScene(SceneNames.SlotClover);
            return player;
        }

        /// <summary>Gives the next spins and respins these stops; see <see cref="CloverStops"/>.</summary>
        public TestPlayer FixCloverStops(params int[][] spins)
        {
            foreach (var stops in spins)
                player.CloverDealer.FixedStops.Enqueue(stops);
            return player;
        }

        /// <summary>Clicks Spin and plays until the reels rest.</summary>
        public TestPlayer SpinClover(int times = 1)
        {
            for (var i = 0; i < times; i++)
            {
                player.Click("SpinBtn");
                var lobby = player.Find<Control>("LobbyBtn");
                player.Until(() => lobby.Interactable);
            }
            return player;
        }
    }
}

/// <summary>Reel stops of the clover machine that lead to one thing each.</summary>
static class CloverStops
{
    public static int[] Loss =>
        field ??= Find(window => !window.Tiles.Any() && window.Wins() is [] && !window.HasStar(0));

    public static int[] LineWin =>
        field ??= Find(window =>
            window.Tiles.Count() == 2 && !window.HasStar(0) && window.Wins() is [{ Line: > 2, Cells.Count: 4 }]
        );

    /// <summary>Three stars and a line win.</summary>
    public static int[] Stars =>
        field ??= Find(window => window.OffersStars && !window.StartsLink && window.Wins() is [_]);

    /// <summary>Six tiles with a mini among them, none on the last reel, and a line win.</summary>
    public static int[] Link =>
        field ??= Find(window =>
            window.Tiles.Count() == 6
            && window.Tiles.All(cell => cell.Reel < 4)
            && window.CellsOf(CloverSymbols.Mini).Any()
            && window.Wins() is [_]
        );

    /// <summary>A link feature in which the second respin adds a tile, which makes five respins in all.</summary>
    public static int[][] LinkWithReset =>
        [Link, Loss, Find(window => window.Tiles.ToList() is [{ Reel: 4 }]), Loss, Loss, Loss];

    public static int[] Jackpot(int symbol) => Find(window => window.Tiles.Count() == 1 && !window.HasStar(0), symbol);

    public static int[] Find(Func<CloverWindow, bool> passes, int? jackpot = null)
    {
        var random = new Random(1);
        while (true)
        {
            int[] stops = [.. CloverMachine.Strips.Select(strip => random.Next(strip.Length))];
            var window = new CloverWindow(stops);
            if (
                CloverJackpot.Both.All(prize => window.CellsOf(prize.Symbol).Any() == (prize.Symbol == jackpot))
                && passes(window)
            )
                return stops;
        }
    }
}
