/*
 * Checks the slot machine's calculated odds against brute force, and the trip of its pay table
 * through JSON. The formulas are first held to a range of returns on the full machine, then
 * compared with a search of every window of a cut-down one, where the averages are exact.
 */
using VelvetAce.Rules.Slots;
using VelvetAce.Rules.Slots.Tuning;

namespace VelvetAce.Tests.Rules.Slots;

public class TuningTests
{
    static readonly SlotMachine Machine = ThemedMachine.Definition;

    [Fact]
    public void The_machine_returns_between_92_and_97_percent_at_every_bet()
    {
        var odds = new ReturnToPlayer(Machine);

        Assert.InRange(odds.Total(1), 0.92, 0.97);
        Assert.InRange(odds.Total(ThemedMachine.MaxMultiplier), 0.92, 0.97);
    }

    [Fact]
    public void The_formulas_and_the_lookup_agree_with_searching_every_window_of_a_small_machine()
    {
        // Seven stops on each of five reels give 16,807 windows, few enough to search them all.
        // Bonus and Scatter are appended so that each reel can show them.
        var small = Machine with
        {
            Reels =
            [
                .. Machine.Reels.Select(reel => new ReelData([
                    .. reel.symbOrder.Take(5),
                    Symbols.Bonus,
                    Symbols.Scatter,
                ])),
            ],
        };
        var (search, stops, spins) = (new WinSearch(small), new ComboCounterT([7, 7, 7, 7, 7]), new List<SpinWins>());
        // The counter starts on a valid combination, so the search comes before Next; a plain
        // while loop would miss the first window.
        do spins.Add(search.Search(small.Window(stops.combo)));
        while (stops.Next());

        var odds = new ReturnToPlayer(small);

        Assert.Equal(spins.Average(spin => spin.Units) / 20, odds.Lines + odds.Scatters, 1e-5);
        Assert.Equal(spins.Average(spin => spin.FreeSpins), odds.FreeSpinsPerSpin, 1e-5);
        Assert.Equal(spins.Average(spin => spin.OpensWheel ? 1 : 0), odds.WheelOdds, 1e-5);
        // CalcWin is on another scale, a hundred times larger and with scatters weighted by 20,
        // hence the wider tolerance.
        Assert.Equal((odds.Lines + odds.Scatters * 20) * 100, new WindowSimulation(small, _ => { }).CalcWin(), 1e-2);
    }

    [Fact]
    public void A_pay_table_comes_back_from_json_and_an_empty_one_is_ignored()
    {
        var json = new PayTableTools(Machine, _ => { }).PaytableToJsonString();
        // Starts from an empty table, so the lines compared below can only have come from the
        // JSON.
        var tools = new PayTableTools(Machine with { payTable = [] }, _ => { });

        tools.SetPayTableFromJson(json);
        tools.SetPayTableFromJson("""{"list":[]}""");

        Assert.Equal(json, tools.PaytableToJsonString());
        Assert.Equal(Machine.payTable[0].line, tools.Machine.payTable[0].line);
    }
}
