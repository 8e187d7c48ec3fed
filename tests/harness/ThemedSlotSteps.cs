using VelvetAce.Client.Slots.Kit;
using VelvetAce.Server.Slots;

namespace VelvetAce.Harness;

/// <summary>Playing a themed slot machine.</summary>
static class ThemedSlotSteps
{
    extension(TestPlayer player)
    {
        public SlotController Machine => player.Find<SlotController>();

        /// <summary>Gives the next spins these stops; see <see cref="SlotStops"/>.</summary>
        public TestPlayer FixStops(params int[][] spins)
        {
            foreach (var stops in spins)
                player.Casino.Get<ThemedSpins>().FixedStops.Enqueue(stops);
            return player;
        }

        /// <summary>Clicks Spin and plays until the reels have come to rest on these stops.</summary>
        public TestPlayer SpinTo(int[] stops)
        {
            player.FixStops(stops).Click("SpinBtn");
            player.Until(() => !player.Hub.Spinning);
            return player;
        }

        /// <summary>Plays until the machine waits for the player, and its counters have come to rest.</summary>
        public TestPlayer UntilMachineRests()
        {
            player.Until(
                () =>
                    player.Machine.stateMachine.CurrentState.AwaitsSpin
                    && player.Hub.FreeSpinCount == 0
                    && !player.Hub.Spinning,
                200
            );
            player.Wait(4.5);
            return player;
        }
    }
}
