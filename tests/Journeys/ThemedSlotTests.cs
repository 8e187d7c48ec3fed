using System.Net;
using VelvetAce.Client.Core;
using VelvetAce.Client.Core.Screens;
using VelvetAce.Client.Slots.Kit.Reels;
using VelvetAce.Engine.Text;
using VelvetAce.Harness;
using VelvetAce.Server.Core;

namespace VelvetAce.Tests.Journeys;

public sealed class ThemedSlotTests : IDisposable
{
    const long Stake = 50_000;
    const long Chips = 10_000_000;

    readonly TestCasino casino = new();
    int requests;

    public ThemedSlotTests() =>
        casino.Core.Events.Subscribe<CommandArriving>(arriving =>
            requests += arriving.Request.Command == "spinslot" ? 1 : 0
        );

    public void Dispose() => casino.Dispose();

    [Fact]
    public void Line_amount_win_box_pay_table_and_balance_agree()
    {
        var player = Enter();
        player.Click("Plus");
        player.SpinTo(SlotStops.Loss).UntilMachineRests();
        Assert.Equal(("100K", "$9,900,000", "0"), (player.TextOf("TotalBetAmountTxt"), Balance(player), Win(player)));

        player.SpinTo(SlotStops.LineWin).UntilMachineRests();
        player.Until(() => player.Shows("LineWinText"));
        Assert.Equal(("400K", "400K", "$10,200,000"), (player.TextOf("LineWinText"), Win(player), Balance(player)));
        Assert.Equal(4, player.FindAll("LitCell").Count());
        player.Click("PayTableIcon");
        player.Wait(0.5);
        Assert.Equal(" - 400K", player.TextOf("Psi/Txt4x"));
        player.Click("CloseBtn");

        Leave(player).UntilText("$10,200,000");
    }

    [Fact]
    public void Auto_and_turbo_charge_once_a_spin_whatever_is_clicked_and_stop_with_a_warning()
    {
        var player = Enter(chips: 8 * Stake).FixStops([.. Enumerable.Repeat(SlotStops.Loss, 8)]);
        player.Network.Delay = TimeSpan.FromSeconds(0.7);
        StartAuto(player, "AutoSpinNormalSpeed");
        player.Until(() => requests == 2);
        player.Click("AutoSpin");
        player.UntilMachineRests();
        Assert.Equal((2, "Auto"), (requests, player.TextOf("AutoSpin")));

        // Turbo in mid-spin does nothing; in the loss show it starts one spin, and the old show no second one.
        player.Click("SpinBtn");
        StartAuto(player, "TurboSpin");
        player.Click("Plus");
        player.Until(() => !player.Hub.Spinning);
        StartAuto(player, "TurboSpin");
        player.Until(() => !player.Hub.Spinning);
        Assert.Equal((4, "Stop", 4 * Stake), (requests, player.TextOf("AutoSpin"), player.Member.Chips));

        player.UntilShows("WarningPopup");
        player.Click("ButtonOk");
        player.UntilMachineRests();
        Assert.Equal((8, "Auto", "$0"), (requests, player.TextOf("AutoSpin"), Balance(player)));
    }

    [Fact]
    public void Holding_spin_for_two_seconds_starts_auto_mode()
    {
        var player = Enter();
        player.Click("AutoSpin");
        var button = player.Find("SpinBtn").WorldPosition;

        player.Stage.Input.PointerDown(button);
        player.Wait(2.1);
        player.Stage.Input.PointerUp(button);
        player.Wait(1);

        Assert.Equal((1, "Stop"), (requests, player.TextOf("AutoSpin")));
        player.Click("AutoSpin");
        Assert.Equal("Auto", player.TextOf("AutoSpin"));
    }

    [Fact]
    public void Auto_spins_do_not_go_on_behind_the_maintenance_screen()
    {
        var player = Enter().FixStops(SlotStops.Loss, SlotStops.Loss);
        StartAuto(player, "TurboSpin");
        player.Until(() => requests == 1);

        casino.Core.Operator.SetMaintenance(true);
        player.Wait(15);

        Assert.Equal(1, requests);
    }

    [Fact]
    public void A_connection_dropped_at_the_wheel_ends_in_the_lobby_with_the_prize_paid()
    {
        var player = Enter().SpinTo(SlotStops.Wheel);
        player.UntilShows("WheelSpinBtn");

        player.DropConnection();

        player.Until(() => player.Reconnected);
        player.UntilLobby().UntilText(Functions.currencyFormatter(player.Member.Chips));
        Assert.True(player.Member.Chips > Chips - Stake);
        Assert.Equal("200K", Win(player.EnterThemedSlot().SpinTo(SlotStops.LineWin).UntilMachineRests()));
    }

    [Fact]
    public void Free_spins_play_by_themselves_at_no_cost_with_the_bet_locked()
    {
        var player = Enter(chips: 2 * Stake).SpinTo(SlotStops.FreeSpins);
        player.FixStops([SlotStops.LineWin, .. Enumerable.Repeat(SlotStops.Loss, 7)]);
        player.Wait(8);
        Assert.Equal((1, "8"), (requests, player.TextOf("freespinswin/Message")));

        player.Click("OkBtn");
        player.Until(() => requests == 3);
        player.Click("MaxBet");
        player.UntilMachineRests();
        Assert.Equal((9, 1, "$250,000"), (requests, player.Hub.SlotBetKatSayi, Balance(player)));

        player.SpinTo(SlotStops.Loss);
        Assert.Equal(4 * Stake, player.Member.Chips);
    }

    [Fact]
    public void The_wheel_pays_the_sector_under_its_pointer_once_and_closes()
    {
        var player = Enter().SpinTo(SlotStops.Wheel);
        player.Network.Delay = TimeSpan.FromSeconds(0.3);
        player.Click("WheelSpinBtn");
        player.Click("WheelSpinBtn");
        Assert.False(player.CanClick("SpinBtn"));

        player.UntilText("You won");
        var prize = player
            .Machine.Events.Instantiator.MiniGame!.View.Sectors.MaxBy(sector => sector.WorldPosition.Y)!
            .coins;
        Assert.Equal(Functions.currencyFormatter(prize), player.TextOf("WheelPrize"));
        player.UntilMachineRests();
        Assert.Equal(Functions.paraCevir(prize), Win(player));
        player.SpinTo(SlotStops.Loss);

        Assert.Equal("0", Win(player));
        Assert.Equal(Functions.currencyFormatter(Chips - 2 * Stake + prize), Balance(player));
    }

    [Fact]
    public void A_click_beside_the_wheel_turns_it_but_not_while_it_turns()
    {
        var turns = 0;
        casino.Core.Events.Subscribe<CommandArriving>(arriving =>
            turns += arriving.Request is { Command: "spin_wheel_miktar" } request && request.Int("spin") == 1 ? 1 : 0
        );
        var player = Enter().SpinTo(SlotStops.Wheel);
        player.Until(() => player.CanClick("WheelSpinBtn"));

        player.ClickAt(new(40, 360));
        player.Wait(0.5);
        player.ClickAt(new(40, 360));
        player.UntilText("You won");

        Assert.Equal(1, turns);
        player.UntilMachineRests();
    }

    [Fact]
    public void A_jackpot_shows_the_servers_amount_and_leaves_nothing_behind_for_the_next_visit()
    {
        var player = Enter().SpinTo(SlotStops.Jackpot);
        var (jackpot, line) = (5_000_250, SlotStops.WinsOf(SlotStops.Jackpot).Units * Stake / 20);
        player.UntilShows("jackpotmega");
        Assert.Equal("$5,000,250", player.TextOf("jackpotmega/Message"));
        player.UntilText("Slot jackpot!");
        player.UntilMachineRests();
        Assert.Equal(Functions.paraCevir(jackpot + line), Win(player));
        Assert.Equal(Functions.currencyFormatter(Chips - Stake + jackpot + line), Balance(player));
        Assert.Equal("$45,002,250", player.TextOf("JackpotTxtTmp"));

        Leave(player).EnterThemedSlot().SpinTo(SlotStops.BigWin).UntilShows("bigwin");

        var bigWin = SlotStops.WinsOf(SlotStops.BigWin).Units * Stake / 20;
        Assert.Equal(Functions.currencyFormatter(bigWin), player.TextOf("bigwin/Message"));
        Assert.Equal(Functions.paraCevir(bigWin), Win(player.UntilMachineRests()));
    }

    [Fact]
    public void A_downloaded_theme_is_played_in_its_own_pictures_and_leaks_none_into_the_built_in_one()
    {
        var player = casino.NewGuest().ChooseMode("Slots");
        player.Network.Intercept = _ => new(HttpStatusCode.BadGateway);
        player.Click("SlotEgypt");
        player.UntilText("The download failed");
        player.Network.Intercept = null;
        player.Click("Back");

        player.EnterThemedSlot("Egypt").SpinTo(SlotStops.LineWin).UntilMachineRests();
        Assert.All(SymbolPictures(), name => Assert.Contains("/Egypt/", name));
        Assert.Equal("200K", Win(player));
        player.Click("MenuIcon");

        Leave(player).EnterThemedSlot();
        Assert.All(SymbolPictures(), name => Assert.Contains("/GREEK/", name));

        IEnumerable<string> SymbolPictures() => player.FindAll<SymbolView>().Select(view => view.Sprite!.Name);
    }

    [Fact]
    public void Leaving_in_mid_spin_keeps_the_music_switch_and_frees_the_bet()
    {
        var player = Enter();
        player.Until(() => MusicPlays(player));
        player.Click("SettingsIcon");
        player.Click("MusicBtn");
        player.Click("CloseBtn");
        player.Until(() => !MusicPlays(player), 2);
        player.FixStops(SlotStops.FreeSpins).Click("SpinBtn");

        Leave(player).EnterThemedSlot().Click("Plus");
        player.SpinTo(SlotStops.Loss).UntilMachineRests();

        Assert.Equal(Chips - 3 * Stake, player.Member.Chips);
        Assert.False(MusicPlays(player));
        casino.Core.Operator.SetMaintenance(true);
        player.Until(player.Shows<Offline>);
        casino.Core.Operator.SetMaintenance(false);
        player.Until(() => !player.Shows<Offline>());
    }

    [Fact]
    public void A_spin_that_the_server_refuses_costs_nothing_and_leaves_the_machine_usable()
    {
        var player = Enter();
        player.Hub.SlotMiktar = "12345";
        player.Click("SpinBtn");
        Assert.Equal(("$10,000,000", "0"), (Balance(player.UntilMachineRests()), Win(player)));

        player.Hub.SlotMiktar = "50000";
        Assert.Equal("200K", Win(player.SpinTo(SlotStops.LineWin).UntilMachineRests()));
    }

    [Fact]
    public void Over_thousands_of_spins_the_win_shown_is_the_win_paid()
    {
        var player = Enter(chips: 1000 * Chips)
            .FixStops(SlotStops.Jackpot, SlotStops.FreeSpins, SlotStops.Wheel, SlotStops.Jackpot);
        var (machine, paid, wheelPaid, wheels) = (player.Machine, 0L, 0L, 0);
        player.Do(() =>
            player
                .Hub.ListenersOf(machine.controls)
                .On("spinslot", reply =>
                    (paid, wheelPaid) = (reply.Chips("userguncelchip") - reply.Chips("userdusmuschip"), 0)
                )
                .On("spin_wheel_miktar", reply => wheelPaid = reply.Chips("VerilecekMiktar"))
        );
        machine.Events.Instantiator.CloseEvent += () => wheels++;
        var (winBox, balance) = (player.Find<Label>("YourWinAmountTxt"), player.Find<Label>("BalanceTxtTmp"));
        machine.controls.autoPlayFreeSpins = false;
        casino.Clock.FrameSeconds = 1 / 3f;

        for (var spin = 0; spin < 2000; spin++)
        {
            player.Do(spin % 20 < 10 ? machine.controls.LineBetPlus_Click : machine.controls.LineBetMinus_Click);
            player.Do(machine.stateMachine.CurrentState.Spin_Click);
            player.Until(() =>
            {
                if (machine.Events.Instantiator.MiniGame is { View.SpinBtn.Interactable: true })
                    player.Click("WheelSpinBtn");
                return machine.stateMachine.CurrentState.AwaitsSpin;
            });
            player.Until(() => winBox.Text == (paid + wheelPaid > 0 ? Functions.paraCevir(paid + wheelPaid) : "0"), 3);
            Assert.Equal(
                paid,
                machine.MPlayer.WinCoins * (player.Hub.SlotJackpotKazanildi ? 1 : player.Read(() => machine.LineUnit))
            );
            Assert.Equal(
                (player.Member.Chips, player.Hub.FreeSpinCount),
                (player.Hub.USerChipAmount, machine.controls.FreeSpins)
            );
        }

        player.Until(() => balance.Text == Functions.currencyFormatter(player.Member.Chips));
        Assert.Equal(2000, requests);
        Assert.True(wheels > 3);
    }

    TestPlayer Enter(long chips = Chips) => casino.NewGuest(chips).EnterThemedSlot();

    static TestPlayer Leave(TestPlayer player)
    {
        player.Click("GoToLobbyIcon");
        return player.UntilLobby();
    }

    static void StartAuto(TestPlayer player, string speed)
    {
        player.Click("AutoSpin");
        player.Click(speed);
    }

    static string Balance(TestPlayer player) => player.TextOf("BalanceTxtTmp");

    static string Win(TestPlayer player) => player.TextOf("YourWinAmountTxt");

    static bool MusicPlays(TestPlayer player) => player.Stage.Mixer.Audible.Any(clip => clip.Name == "Slots/Music");
}
