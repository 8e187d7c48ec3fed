using System.CommandLine;
using System.Reflection;
using static System.FormattableString;

namespace VelvetAce.Tools.Slots;

/// <summary>A machine's whole return to the player as the server pays it, as a share of the chips bet.</summary>
sealed record MachineReturn(string Name, double Share);

/// <summary>One kind of slot machine in the <c>slots</c> command. Every class that implements this is found.</summary>
interface ISlotReport
{
    /// <summary>Writes whatever helps to tune the machine, and gives its lines of the summary.</summary>
    IReadOnlyList<MachineReturn> Run(TextWriter details);
}

static class SlotsCommand
{
    const double LeastReturn = 0.92;
    const double MostReturn = 0.97;

    public static Command Create()
    {
        var command = new Command(
            "slots",
            "Runs the pay-table tools and prints each slot machine's return to the player."
        );
        command.SetAction(_ => Run());
        return command;
    }

    static int Run()
    {
        var returns = Assembly
            .GetExecutingAssembly()
            .GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(ISlotReport)))
            .SelectMany(type => ((ISlotReport)Activator.CreateInstance(type)!).Run(Console.Out))
            .ToList();

        Console.WriteLine("\nReturn to the player, as the server pays it");
        foreach (var (name, share) in returns)
            Console.WriteLine(Invariant($"  {name, -44} {share * 100:F2}%{(IsFair(share) ? "" : "  OUT OF RANGE")}"));
        return returns.All(machine => IsFair(machine.Share)) ? 0 : 1;
    }

    static bool IsFair(double share) => share is >= LeastReturn and <= MostReturn;
}
