/*
 * Prints the tuning tables of ThemedMachine, times two simulations of it, and reports its return
 * at the lowest and the highest bet. Only ReturnToPlayer feeds the entries that Run gives back;
 * the tables and simulations just write to the details.
 */
using VelvetAce.Rules.Slots;
using VelvetAce.Rules.Slots.Tuning;
using static System.FormattableString;

namespace VelvetAce.Tools.Slots;

sealed class ThemedSlotReport : ISlotReport
{
    public IReadOnlyList<MachineReturn> Run(TextWriter details)
    {
        var machine = ThemedMachine.Definition;
        var tools = new PayTableTools(machine, details.WriteLine);
        Print(details, tools.CreatePropabilityTable());
        Print(details, tools.CreatePayTable(out _, out _));

        details.WriteLine("These two count scatters in total bets and leave out wheel and jackpot:");
        var simulation = new WindowSimulation(machine, details.WriteLine);
        tools.Measure("calc time", () => simulation.CalcWin());
        // The fixed seed gives the test the same random numbers at every run, so two timings
        // compare like with like.
        tools.Measure("test time", () => simulation.TestWin(new Random(1)));

        var odds = new ReturnToPlayer(machine);
        details.WriteLine(
            Invariant(
                $"\nOf each spin: lines {odds.Lines:P2}, scatters {odds.Scatters:P2}, wheel {odds.Wheel(1):P2}, free spins {odds.FreeSpinsPerSpin:F3}"
            )
        );
        // Dividing 1 by a chance per spin turns it into a count of spins: 0.0005 prints as one in
        // 2000.
        details.WriteLine(
            Invariant(
                $"Jackpot {odds.Jackpot:P2}, one spin in {1 / odds.JackpotOdds:F0}; wheel one in {1 / odds.WheelOdds:F0}"
            )
        );
        return
        [
            .. new[] { 1, ThemedMachine.MaxMultiplier }.Select(bet => new MachineReturn(
                $"GREEK, Egypt and Atlantis, bet x{bet}",
                odds.Total(bet)
            )),
        ];
    }

    static void Print(TextWriter output, string[][] table)
    {
        // The first row sets the number of columns, so the table needs at least one row, and the
        // others must have as many cells as the first.
        var widths = table[0].Select((_, column) => table.Max(row => row[column].Length)).ToArray();
        foreach (var row in table)
            output.WriteLine(string.Join("  ", row.Select((cell, column) => cell.PadRight(widths[column]))).TrimEnd());
        output.WriteLine();
    }
}
